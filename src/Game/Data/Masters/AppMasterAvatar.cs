/*
 * Converts the protocol's rows for avatar parts and for sets of parts into the game's own objects.
 * The two classes do not call each other: each has a static From that builds a new object from one
 * row and keeps no reference to that row.
 */
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One avatar part.</summary>
public sealed class AppMasterAvatar
{
    public int Id;
    public string Name = "";
    public Raritykind Rarity;
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public AvatarCategoryEnum Category;
    public AvatarTypeEnum Type;

    /// <summary>The slots that the part takes. Parts that share a bit exclude each other.</summary>
    public int Occupy;

    public AvatarLayerEnum Layer;
    public int ExLayer;
    public AvatarSexEnum Sex;
    public MarriedEnum IsMarried;
    public int ApMax;
    public int Str;
    public int Inte;
    public int Atr;
    public string Explanation = "";
    public int Color;
    public int BuyPriceCharges;
    public int Sense;
    public long Friendly;
    public bool PresentFlag;

    /// <summary>
    /// Occupy is taken over as a raw bit mask: parts with 6 and 4 share the bit 4 and exclude each
    /// other, while 6 and 1 share none. The enum casts do not check that a member exists for the
    /// number. A null Married becomes 0 and a null Text an empty string, so Explanation is not null
    /// afterwards.
    /// </summary>
    public static AppMasterAvatar From(AvatarMaster row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Rarity = (Raritykind)row.Rarity,
        Value = row.Value,
        Unsalable = row.Unsalable,
        Ungivable = row.Ungivable,
        Category = (AvatarCategoryEnum)row.Category,
        Type = (AvatarTypeEnum)row.Type,
        Occupy = row.Occupy,
        Layer = (AvatarLayerEnum)row.Layer,
        ExLayer = row.ExLayer,
        Sex = (AvatarSexEnum)row.Sex,
        IsMarried = (MarriedEnum)(row.Married ?? 0),
        Explanation = row.Text ?? "",
        Color = row.Color,
    };
}

/// <summary>A set of avatar parts and the sense that wearing it adds.</summary>
public sealed class AppMasterAvatarSeries
{
    public int Id;
    public int Atr;
    public string Name = "";

    public static AppMasterAvatarSeries From(AvatarSeriesMaster row) =>
        new() { Id = row.Id, Atr = row.Atr, Name = row.Name };
}
