namespace Wendra.Game.Farm.Painting;

/// <summary>A status icon of a crop or an animal.</summary>
/// <param name="Name">The name of its still picture and, for a crop, of its animation.</param>
/// <param name="AnimalPath">The animation of an animal's icon.</param>
public sealed record CellIcon(string Name, string? AnimalPath = null)
{
    public static readonly CellIcon Bird = new(PathDefine.AprefabEffectBirdIcon);
    public static readonly CellIcon Insect = new(PathDefine.AprefabEffectInsectIcon);
    public static readonly CellIcon Harvest = new(PathDefine.AprefabEffectHarvestIcon);
    public static readonly CellIcon Guard = new(PathDefine.AprefabEffectGuardIcon);
    public static readonly CellIcon Rank = new(PathDefine.AprefabEffectManure1Icon);
    public static readonly CellIcon Dry = new(PathDefine.AprefabEffectDryIcon);
    public static readonly CellIcon Manure = new(PathDefine.AprefabEffectManureIcon);

    public static readonly CellIcon Complete = new("animal_complete_icon", PathDefine.AprefabAnimalIefComplete);
    public static readonly CellIcon Baby = new("animal_child_icon", PathDefine.AprefabAnimalIefChild);
    public static readonly CellIcon Ship = new("animal_ship_icon", PathDefine.AprefabAnimalIefShip);
    public static readonly CellIcon Food = new("animal_food_icon", PathDefine.AprefabAnimalIefFood);
    public static readonly CellIcon Love = new("animal_love_icon", PathDefine.AprefabAnimalIefLove);
    public static readonly CellIcon SRank = new("animal_srank_icon", PathDefine.AprefabAnimalIefSrank);
}
