namespace Wendra.Game.Data;

/// <summary>What sets the own, couple, resort and friend farms apart.</summary>
/// <param name="Wire">The number by which the server knows the farm.</param>
/// <param name="HouseType">The houses that count towards the size of the grid.</param>
public sealed record FarmTraits(FarmType Type, int Wire, HouseTypeEnum HouseType, float OffsetY, string Music)
{
    private static readonly FarmTraits[] All =
    [
        new(FarmType.Single, 0, HouseTypeEnum.Myself, AppDefine.FARM_MY_Y_OFFSET, "nouenOne"),
        new(FarmType.Couple, 1, HouseTypeEnum.Husband, AppDefine.FARM_COUPLE_Y_OFFSET, "nouenCouple"),
        new(FarmType.Resort, 2, HouseTypeEnum.Myself, AppDefine.FARM_RESORT_Y_OFFSET, "nouenOne"),
        new(FarmType.Friend, 0, HouseTypeEnum.Myself, AppDefine.FARM_MY_Y_OFFSET, "nouenOne"),
    ];

    public List<AppMasterFarmHouse> Houses =>
        GameData.AppFarmHouse.FindAll(house => house.Type == HouseType);

    /// <summary>The house that stands on the farm. The resort has none.</summary>
    public AppMasterFarmHouse? House => Type switch
    {
        FarmType.Resort => null,
        FarmType.Couple => Houses.Find(house => house.Id != 0),
        _ => Houses.FirstOrDefault(),
    };

    /// <summary>How many sizes the land can have.</summary>
    public int LevelCount => Type switch
    {
        FarmType.Couple => AppDefine.FARM_COUPLE_FIELD_LEVEL_MAX,
        FarmType.Resort => AppDefine.FARM_RESORT_FIELD_LEVEL_MAX,
        _ => AppDefine.FARM_OWN_FIELD_LEVEL_MAX,
    };

    public static FarmTraits Of(FarmType type) => All.First(kind => kind.Type == type);
}
