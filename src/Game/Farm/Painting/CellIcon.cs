namespace Wendra.Game.Farm.Painting;

/// <summary>A status icon of a crop or an animal.</summary>
/// <param name="Name">The name of its still picture and, for a crop, of its animation.</param>
/// <param name="AnimalPath">The animation of an animal's icon.</param>
public sealed record CellIcon(string Name, string? AnimalPath = null)
{
    public static readonly CellIcon Bird = new(PathDefine.APREFAB_EFFECT_BIRD_ICON);
    public static readonly CellIcon Insect = new(PathDefine.APREFAB_EFFECT_INSECT_ICON);
    public static readonly CellIcon Harvest = new(PathDefine.APREFAB_EFFECT_HARVEST_ICON);
    public static readonly CellIcon Guard = new(PathDefine.APREFAB_EFFECT_GUARD_ICON);
    public static readonly CellIcon Rank = new(PathDefine.APREFAB_EFFECT_MANURE1_ICON);
    public static readonly CellIcon Dry = new(PathDefine.APREFAB_EFFECT_DRY_ICON);
    public static readonly CellIcon Manure = new(PathDefine.APREFAB_EFFECT_MANURE_ICON);

    public static readonly CellIcon Complete = new("animal_complete_icon", PathDefine.APREFAB_ANIMAL_IEF_COMPLETE);
    public static readonly CellIcon Baby = new("animal_child_icon", PathDefine.APREFAB_ANIMAL_IEF_CHILD);
    public static readonly CellIcon Ship = new("animal_ship_icon", PathDefine.APREFAB_ANIMAL_IEF_SHIP);
    public static readonly CellIcon Food = new("animal_food_icon", PathDefine.APREFAB_ANIMAL_IEF_FOOD);
    public static readonly CellIcon Love = new("animal_love_icon", PathDefine.APREFAB_ANIMAL_IEF_LOVE);
    public static readonly CellIcon SRank = new("animal_srank_icon", PathDefine.APREFAB_ANIMAL_IEF_SRANK);
}
