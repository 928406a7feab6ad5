using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Couple;

/// <summary>The player's couple, as the couple farm knows it.</summary>
public sealed class FarmCouple : CoupleStanding
{
    /// <summary>Points that wait to raise the couple farm's land level.</summary>
    public int FarmPt { get; set; }

    public string DivorcedAt { get; set; } = "";
    public int DivorceUserId { get; set; }
    public int FieldMax { get; set; }

    // What the partner's harvests have earned for the player since the last visit.
    public long SavingsExp { get; set; }
    public long SavingsMoney { get; set; }

    // The farm points that the latest couple level-up gave, and the level that gives the next.
    public int AddFarmPt { get; set; }
    public int NextFarmPtLevel { get; set; }

    /// <summary>The couple chat has something unread.</summary>
    public bool NewChat { get; set; }

    public void Clear() => From(new CoupleShare());

    /// <summary>Takes the couple as the own couple farm's answer shows it.</summary>
    public void From(CoupleShare couple)
    {
        Take(couple);
        FarmPt = couple.FarmPoints;
        DivorceUserId = couple.DivorceApplicant ?? 0;
        FieldMax = couple.FieldMax;
        SavingsExp = couple.SavingsExp;
        SavingsMoney = couple.SavingsMoney;
        NewChat = false;
        DivorcedAt = couple.DivorceAt ?? DateText.None;
        AddFarmPt = NextFarmPtLevel = 0;
    }
}
