namespace Wendra.Game.Data.Player;

/// <summary>One user's parameters: the player's own, or those of another user whom a screen shows.</summary>
public sealed class UserStatus
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public SexEnum sex { get; set; }

    /// <summary>The public number by which others search for the user.</summary>
    public int code { get; set; }

    /// <summary>The account's state; 1 is stopped under the terms of use.</summary>
    public int status { get; set; }

    /// <summary>The restrictions lifted so far, one <see cref="RestrictionKind"/> bit each.</summary>
    public int restriction { get; set; }

    // HP: one point comes back every apInterval seconds after apUpdateDttm (seconds since 1970).
    public int ap { get; set; }
    public int apMax { get; set; }
    public int apInterval { get; set; }
    public long apUpdateDttm { get; set; }

    // Strength, intelligence and sense, with the parts that make them up.
    public int str { get; set; }
    public int inte { get; set; }
    public int atr { get; set; }
    public int apBase { get; set; }
    public int strBase { get; set; }
    public int inteBase { get; set; }
    public int atrBase { get; set; }
    public int atrAva { get; set; }
    public int atrObj { get; set; }
    public int atrHouse { get; set; }
    public int statusPt { get; set; }

    // The farm level and the marriage level; the "before" values date from the latest level-up.
    public int level { get; set; }
    public int beforeLevel { get; set; }
    public long exp { get; set; }
    public long expNext { get; set; }
    public int marriyLevel { get; set; }
    public int beforeMarriyLevel { get; set; }
    public long marriageExp { get; set; }
    public long marriageExpNext { get; set; }
    public int farmPt { get; set; }

    /// <summary>How many plowed fields the farm may hold.</summary>
    public int farmMax { get; set; }

    // Wealth: money is earned in the game, gold is the diamonds.
    public long money { get; set; }
    public long gold { get; set; }
    public int goldChip { get; set; }
    public long totalAsset { get; set; }

    // Warehouse slots for each kind.
    public int cropCap { get; set; }
    public int objectCap { get; set; }
    public int avatarCap { get; set; }
    public int itemCap { get; set; }
    public int interiorCap { get; set; }
    public int animalCap { get; set; }
    public int cageCap { get; set; }
    public int productCap { get; set; }

    // Marriage and divorce; the ids are -1 where there is no couple, spouse or applicant.
    public MarriageStatus kstate { get; set; }
    public int coupleIdx { get; set; }
    public int partnerUserId { get; set; }
    public string partnerName { get; set; } = "";
    public int partnerNeglect { get; set; }
    public int divorceNum { get; set; }
    public int divorceUserId { get; set; }
    public string divorceDttm { get; set; } = "";

    // The profile.
    public string comment { get; set; } = "";
    public string lastLoginDttm { get; set; } = "";
    public string registerDttm { get; set; } = "";
    public string birthDttm { get; set; } = "";
    public int birthPublic { get; set; }
    public int goodNum { get; set; }

    // What is waiting for the user.
    public int presentNum { get; set; }
    public int proposeNum { get; set; }
    public int friendRecvNum { get; set; }
    public int newTopic { get; set; }
    public int newReply { get; set; }

    // How a shown user stands to the player.
    public int friend { get; set; }
    public long friendship { get; set; }
    public bool blackListFlag { get; set; }
    public int presentStatus { get; set; }
    public int sendProposeStatus { get; set; }
    public string sendProposeExpliry { get; set; } = "";
    public int recvProposeStatus { get; set; }
    public string recvProposeExpliry { get; set; } = "";
    public string avatarGoodDttm { get; set; } = "";

    /// <summary>When the player last received a present or, for a shown user, last sent that user one.</summary>
    public string lastPresentDttm { get; set; } = "";

    public bool IsMarried => coupleIdx >= 0;

    /// <summary>True while the farm tutorial runs: finishing it is what lifts the marriage restriction.</summary>
    public bool getTutorialFlg() => (restriction & (int)RestrictionKind.Marriage) == 0;
}
