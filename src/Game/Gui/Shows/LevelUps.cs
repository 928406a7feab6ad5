using Wendra.Protocol.Common;

namespace Wendra.Game.Gui.Shows;

/// <summary>Which levels an answer reports as risen: the player's, the couple's, or both.</summary>
public readonly record struct LevelUps(bool Farm, bool Couple)
{
    public bool Any => Farm || Couple;

    /// <summary>Also puts the new levels into the player's records.</summary>
    public static LevelUps Read(FarmLevelUp? farm, CoupleLevelUp? couple)
    {
        if (farm is not null)
            UserData.Answers.SetUserLevelUp(farm);
        if (couple is not null)
            UserData.Answers.SetFarmCoupleLevelUp(UserData.FarmCouple, couple);
        return new(farm is not null, couple is not null);
    }
}
