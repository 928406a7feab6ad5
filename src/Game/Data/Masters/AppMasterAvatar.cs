namespace Wendra.Game.Data.Masters;

/// <summary>One avatar part.</summary>
public sealed class AppMasterAvatar
{
    public int id;
    public string name = "";
    public Raritykind rarity;
    public int value;
    public int unsalable;
    public int ungivable;
    public AvatarCategoryEnum category;
    public AvatarTypeEnum type;

    /// <summary>The slots that the part takes. Parts that share a bit exclude each other.</summary>
    public int occupy;

    public AvatarLayerEnum layer;
    public int exLayer;
    public AvatarSexEnum sex;
    public MarriedEnum isMarried;
    public int apMax;
    public int str;
    public int inte;
    public int atr;
    public string explanation = "";
    public int color;
    public int buyPriceCharges;
    public int sense;
    public long friendly;
    public bool presentFlag;

    public static AppMasterAvatar Read(JsonObject row) => new()
    {
        id = row.Int("id", -1),
        name = row.Text("name"),
        rarity = row.Enum<Raritykind>("rarity"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable", 1),
        ungivable = row.Int("ungivable", 1),
        category = row.Enum("category", AvatarCategoryEnum.Top),
        type = row.Enum<AvatarTypeEnum>("type"),
        occupy = row.Int("occupy"),
        layer = row.Enum<AvatarLayerEnum>("layer"),
        exLayer = row.Int("ex_layer"),
        sex = row.Enum<AvatarSexEnum>("sex"),
        isMarried = row.Enum<MarriedEnum>("married"),
        apMax = row.Int("add_ap"),
        str = row.Int("add_str"),
        inte = row.Int("add_int"),
        atr = row.Int("add_atr"),
        explanation = row.Text("text"),
        color = row.Int("color"),
        friendly = row.Long("friendship"),
    };
}

/// <summary>A set of avatar parts and the sense that wearing it adds.</summary>
public sealed class AppMasterAvatarSeries
{
    public int id;
    public int atr;
    public string name = "";

    public static AppMasterAvatarSeries Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        atr = row.Int("atr"),
        name = row.Text("name"),
    };
}
