namespace Wendra.Game.Data;

/// <summary>What sets the own, couple, resort and friend farms apart.</summary>
/// <param name="Wire">The number by which the server knows the farm.</param>
/// <param name="HouseType">The houses that count towards the size of the grid.</param>
public sealed record FarmTraits(FarmType Type, int Wire, HouseType HouseType, float OffsetY, string Music)
{
    private static readonly FarmTraits[] All =
    [
        new(FarmType.Single, 0, HouseType.Myself, FarmLayout.FarmOwnYOffset, "nouenOne"),
        new(FarmType.Couple, 1, HouseType.Husband, FarmLayout.FarmCoupleYOffset, "nouenCouple"),
        new(FarmType.Resort, 2, HouseType.Myself, FarmLayout.FarmResortYOffset, "nouenOne"),
        new(FarmType.Friend, 0, HouseType.Myself, FarmLayout.FarmOwnYOffset, "nouenOne"),
    ];

    public List<MasterFarmHouse> Houses =>
        GameData.Masters.FarmHouses.FindAll(house => house.Type == HouseType);

    /// <summary>The house that stands on the farm. The resort has none.</summary>
    public MasterFarmHouse? House => Type switch
    {
        FarmType.Resort => null,
        FarmType.Couple => Houses.Find(house => house.Id != 0),
        _ => Houses.FirstOrDefault(),
    };

    /// <summary>How many sizes the land can have.</summary>
    public int LevelCount => Type switch
    {
        FarmType.Couple => ServerRules.FarmCoupleFieldLevelMax,
        FarmType.Resort => ServerRules.FarmResortFieldLevelMax,
        _ => ServerRules.FarmOwnFieldLevelMax,
    };

    public static FarmTraits Of(FarmType type) => All.First(kind => kind.Type == type);
}
