namespace Wendra.Game.Data.Masters;

/// <summary>One cell of a farm.</summary>
public sealed class AppMasterField
{
    public int Id;
    public int X;
    public int Y;

    /// <summary>The size stage of the farm, counted from 0, that the cell comes with.</summary>
    public int Level;

    public static AppMasterField Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        X = row.Int("x"),
        Y = row.Int("y"),
        Level = row.Int("level"),
    };
}

/// <summary>Where a house stands.</summary>
public sealed class AppMasterFarmHouse
{
    /// <summary>The farm: 0 own, 1 couple, 2 resort.</summary>
    public int Id;

    public HouseTypeEnum Type;
    public int X;
    public int Y;

    public static AppMasterFarmHouse Read(JsonObject row) => new()
    {
        Id = row.Int("farm_id"),
        Type = row.Enum<HouseTypeEnum>("type"),
        X = row.Int("x"),
        Y = row.Int("y"),
    };
}

/// <summary>One grade of the house, with its sense bonus.</summary>
public sealed class AppMasterHouse
{
    public int Grade;
    public int Atr;
    public int Price;
    public int NeedLevel;

    public static AppMasterHouse Read(JsonObject row) => new()
    {
        Grade = row.Int("grade"),
        Atr = row.Int("add_atr"),
        Price = row.Int("price"),
        NeedLevel = row.Int("need_level"),
    };
}
