namespace Wendra.Game.Farm.Menus;

/// <summary>What the detail window says of an entry.</summary>
/// <param name="Caution">Why the entry cannot be chosen; null when it can.</param>
public sealed record Offer(string Explanation, string Question, string? Caution = null)
{
    private static bool OnCoupleFarm => GameData.Navigation.SelectFarmType == FarmType.Couple;

    /// <summary>Names the raising skill that the entry needs, and refuses a player who lacks it.</summary>
    public Offer NeedingStrength(int need) => Needing("育成スキル", need, Player.Strength);

    /// <summary>The same for the skill with objects.</summary>
    public Offer NeedingIntelligence(int need) => Needing("オブジェスキル", need, Player.Intelligence);

    /// <summary>Refuses what is reserved for another farm.</summary>
    public Offer ReservedFor(FarmLimit farm, string coupleOnly, string ownOnly) => (farm, OnCoupleFarm) switch
    {
        (FarmLimit.Couple, false) => this with { Caution = coupleOnly },
        (FarmLimit.Own, true) => this with { Caution = ownOnly },
        _ => this,
    };

    /// <summary>Refuses a pen or an object that belongs on the couple farm alone.</summary>
    public Offer Placed(bool coupleFarmOnly) =>
        coupleFarmOnly && !OnCoupleFarm ? this with { Caution = "カップル牧場にしか置けません" } : this;

    private Offer Needing(string skill, int needed, int held) => this with
    {
        Question = $"{Question}\n必要{skill} : {needed}",
        Caution = Caution ?? (held < needed ? $"{skill}が足りません" : null),
    };
}
