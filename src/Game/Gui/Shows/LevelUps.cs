using Wendra.Protocol.Common;

namespace Wendra.Game.Gui.Shows;

/// <summary>Which levels an answer reports as risen: the player's, the couple's, or both.</summary>
public readonly record struct LevelUps(bool Farm, bool Couple)
{
    private const string FarmKey = "levelup";
    private const string CoupleKey = "couple_levelup";

    public bool Any => Farm || Couple;

    public static LevelUps In(JsonObject answer) => new(answer.Has(FarmKey), answer.Has(CoupleKey));

    /// <summary>Also puts the new levels into the player's records.</summary>
    public static LevelUps Read(JsonObject answer)
    {
        if (answer.Section(FarmKey) is { } levelUp)
            UserData.Answers.SetUserLevelUp(levelUp);
        if (answer.Section(CoupleKey) is { } coupleLevelUp)
            UserData.Answers.SetFarmCoupleLevelUp(UserData.FarmCouple, coupleLevelUp);
        return In(answer);
    }

    /// <summary>As <see cref="Read(JsonObject)"/>, from an answer record's two sections.</summary>
    public static LevelUps Read(FarmLevelUp? farm, CoupleLevelUp? couple)
    {
        if (farm is not null)
            UserData.Answers.SetUserLevelUp(farm);
        if (couple is not null)
            UserData.Answers.SetFarmCoupleLevelUp(UserData.FarmCouple, couple);
        return new(farm is not null, couple is not null);
    }
}
