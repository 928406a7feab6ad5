using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Clocks;

/// <summary>An animal as it stands so many seconds after the farm answer. It grows only while it has food.</summary>
public readonly record struct AnimalClock(UserPutAnimal Animal, bool IsChild, int Elapsed)
{
    /// <summary>Seconds until it grows up or its product is ready.</summary>
    public int GrowthRemainTime => Math.Max(0, (int)Animal.Growth - GrowthTime);

    public bool HasGrown => Animal.Growth - GrowthTime <= 0;

    /// <summary>It has given its last product and can only be sold.</summary>
    public bool IsComplete => !IsChild && Animal.Repeat <= 0;

    public bool IsReadyToShip => !IsChild && !IsComplete && HasGrown;
    public bool IsHungry => Animal.Food - Elapsed <= 0;
    public bool WantsLove => Animal.Love - Elapsed <= FarmLayout.InitLoveTime;

    /// <summary>The icon that its owner sees.</summary>
    public CellIcon? OwnersIcon => this switch
    {
        { IsComplete: true } => CellIcon.Complete,
        { IsReadyToShip: true } => Animal is { IsBaby: true, IsFixItem: false } ? CellIcon.Baby : CellIcon.Ship,
        { HasGrown: true } => null,
        { IsHungry: true } => CellIcon.Food,
        { WantsLove: true } => CellIcon.Love,
        _ => Animal.IsFixItem ? CellIcon.SRank : null,
    };

    private int GrowthTime => (int)Math.Min(Animal.Food, Elapsed);
}
