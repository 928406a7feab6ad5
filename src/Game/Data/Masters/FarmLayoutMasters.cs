using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One cell of a farm.</summary>
[XmlType("AppMasterField")]
public sealed class MasterField
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("x")]
    public int X;
    [XmlElement("y")]
    public int Y;

    /// <summary>The size stage of the farm, counted from 0, that the cell comes with.</summary>
    [XmlElement("level")]
    public int Level;

    public static MasterField From(FieldMaster row) =>
        new() { Id = row.Id, X = row.X, Y = row.Y, Level = row.Level };
}

/// <summary>Where a house stands.</summary>
[XmlType("AppMasterFarmHouse")]
public sealed class MasterFarmHouse
{
    /// <summary>The farm: 0 own, 1 couple, 2 resort.</summary>
    [XmlElement("id")]
    public int Id;

    [XmlElement("type")]
    public HouseType Type;
    [XmlElement("x")]
    public int X;
    [XmlElement("y")]
    public int Y;

    public static MasterFarmHouse From(FarmHouseMaster row) =>
        new() { Id = row.FarmId, Type = (HouseType)row.Type, X = row.X, Y = row.Y };
}

/// <summary>One grade of the house, with its sense bonus.</summary>
[XmlType("AppMasterHouse")]
public sealed class MasterHouse
{
    [XmlElement("grade")]
    public int Grade;
    [XmlElement("atr")]
    public int Atr;
    [XmlElement("price")]
    public int Price;
    [XmlElement("needLevel")]
    public int NeedLevel;

    public static MasterHouse From(HouseMaster row) =>
        new() { Grade = row.Grade, Atr = row.AddAtr, Price = row.Price, NeedLevel = row.NeedLevel };
}
