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

    public static AppMasterAvatar Read(JsonObject row) => new()
    {
        Id = row.Int("id", -1),
        Name = row.Text("name"),
        Rarity = row.Enum<Raritykind>("rarity"),
        Value = row.Int("value"),
        Unsalable = row.Int("unsalable", 1),
        Ungivable = row.Int("ungivable", 1),
        Category = row.Enum("category", AvatarCategoryEnum.Top),
        Type = row.Enum<AvatarTypeEnum>("type"),
        Occupy = row.Int("occupy"),
        Layer = row.Enum<AvatarLayerEnum>("layer"),
        ExLayer = row.Int("ex_layer"),
        Sex = row.Enum<AvatarSexEnum>("sex"),
        IsMarried = row.Enum<MarriedEnum>("married"),
        ApMax = row.Int("add_ap"),
        Str = row.Int("add_str"),
        Inte = row.Int("add_int"),
        Atr = row.Int("add_atr"),
        Explanation = row.Text("text"),
        Color = row.Int("color"),
        Friendly = row.Long("friendship"),
    };
}

/// <summary>A set of avatar parts and the sense that wearing it adds.</summary>
public sealed class AppMasterAvatarSeries
{
    public int Id;
    public int Atr;
    public string Name = "";

    public static AppMasterAvatarSeries Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        Atr = row.Int("atr"),
        Name = row.Text("name"),
    };
}
