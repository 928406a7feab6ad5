namespace Wendra.Game.Data.Masters;

/// <summary>One cell of a farm.</summary>
public sealed class AppMasterField
{
    public int id;
    public int x;
    public int y;

    /// <summary>The size stage of the farm, counted from 0, that the cell comes with.</summary>
    public int level;

    public static AppMasterField Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        x = row.Int("x"),
        y = row.Int("y"),
        level = row.Int("level"),
    };
}

/// <summary>Where a house stands.</summary>
public sealed class AppMasterFarmHouse
{
    /// <summary>The farm: 0 own, 1 couple, 2 resort.</summary>
    public int id;

    public HouseTypeEnum type;
    public int x;
    public int y;

    public static AppMasterFarmHouse Read(JsonObject row) => new()
    {
        id = row.Int("farm_id"),
        type = row.Enum<HouseTypeEnum>("type"),
        x = row.Int("x"),
        y = row.Int("y"),
    };
}

/// <summary>One grade of the house, with its sense bonus.</summary>
public sealed class AppMasterHouse
{
    public int grade;
    public int atr;
    public int price;
    public int needLevel;

    public static AppMasterHouse Read(JsonObject row) => new()
    {
        grade = row.Int("grade"),
        atr = row.Int("add_atr"),
        price = row.Int("price"),
        needLevel = row.Int("need_level"),
    };
}
