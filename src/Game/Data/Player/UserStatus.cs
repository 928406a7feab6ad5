namespace Wendra.Game.Data.Player;

/// <summary>One user's parameters: the player's own, or those of another user whom a screen shows.</summary>
public sealed class UserStatus
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public Gender Sex { get; set; }

    /// <summary>The public number by which others search for the user.</summary>
    public int Code { get; set; }

    /// <summary>The account's state; 1 is stopped under the terms of use.</summary>
    public int Status { get; set; }

    /// <summary>The restrictions lifted so far, one <see cref="RestrictionKind"/> bit each.</summary>
    public int Restriction { get; set; }

    // HP: one point comes back every ApInterval seconds after ApUpdatedAt (seconds since 1970).
    public int Ap { get; set; }
    public int ApMax { get; set; }
    public int ApInterval { get; set; }
    public long ApUpdatedAt { get; set; }

    /// <summary>
    /// HP that farm work marked on the device has cost, which the server hears of only when the work is sent: an
    /// answer that comes meanwhile, as on the player's return to the game, does not know of it.
    /// </summary>
    public int ApOnHold { get; set; }

    // Strength, intelligence and sense, with the parts that make them up.
    public int Strength { get; set; }
    public int Intelligence { get; set; }
    public int Sense { get; set; }
    public int ApBase { get; set; }
    public int BaseStrength { get; set; }
    public int BaseIntelligence { get; set; }
    public int BaseSense { get; set; }
    public int AvatarSense { get; set; }
    public int ObjectSense { get; set; }
    public int HouseSense { get; set; }
    public int StatusPt { get; set; }

    // The farm level and the marriage level; the "before" values date from the latest level-up.
    public int Level { get; set; }
    public int BeforeLevel { get; set; }
    public long Exp { get; set; }
    public long ExpNext { get; set; }
    public int MarriageLevel { get; set; }
    public int BeforeMarriageLevel { get; set; }
    public long MarriageExp { get; set; }
    public long MarriageExpNext { get; set; }
    public int FarmPt { get; set; }

    /// <summary>How many plowed fields the farm may hold.</summary>
    public int FarmMax { get; set; }

    // Wealth: money is earned in the game, gold is the diamonds.
    public long Money { get; set; }
    public long Gold { get; set; }
    public int GoldChip { get; set; }
    public long TotalAsset { get; set; }

    // Warehouse slots for each kind.
    public int CropCap { get; set; }
    public int ObjectCap { get; set; }
    public int AvatarCap { get; set; }
    public int ItemCap { get; set; }
    public int InteriorCap { get; set; }
    public int AnimalCap { get; set; }
    public int CageCap { get; set; }
    public int ProductCap { get; set; }

    // Marriage and divorce; the ids are -1 where there is no couple, spouse or applicant.
    public MarriageStatus Kstate { get; set; }
    public int CoupleIndex { get; set; }

    /// <summary>The player's couple that an answer last told had parted, or -1: older lists still name it.</summary>
    public int PartedCoupleIndex { get; set; } = -1;

    public int PartnerUserId { get; set; }
    public string PartnerName { get; set; } = "";
    public int PartnerNeglect { get; set; }
    public int DivorceCount { get; set; }
    public int DivorceUserId { get; set; }
    public string DivorcedAt { get; set; } = "";

    // The profile.
    public string Comment { get; set; } = "";
    public string LastLoginAt { get; set; } = "";
    public string RegisteredAt { get; set; } = "";
    public string Birthday { get; set; } = "";
    public int BirthPublic { get; set; }
    public int GoodCount { get; set; }

    // What is waiting for the user.
    public int PresentCount { get; set; }
    public int ProposeCount { get; set; }
    public int FriendRecvCount { get; set; }
    public int NewTopic { get; set; }
    public int NewReply { get; set; }

    // How a shown user stands to the player.
    public int Friend { get; set; }
    public long Friendship { get; set; }
    public bool IsBlackListed { get; set; }
    public int PresentStatus { get; set; }
    public int SendProposeStatus { get; set; }
    public string SendProposeExpiry { get; set; } = "";
    public int RecvProposeStatus { get; set; }
    public string RecvProposeExpiry { get; set; } = "";
    public string AvatarGoodGivenAt { get; set; } = "";

    /// <summary>When the player last received a present or, for a shown user, last sent that user one.</summary>
    public string LastPresentAt { get; set; } = "";

    public bool IsMarried => CoupleIndex >= 0;

    /// <summary>True while the farm tutorial runs: finishing it is what lifts the marriage restriction.</summary>
    public bool InTutorial => (Restriction & (int)RestrictionKind.Marriage) == 0;
}
