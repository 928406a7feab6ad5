using Wendra.Game.Data.IndexList;

namespace Wendra.Game.Gui.Items;

/// <summary>A sub-category of an item tab: the category it stands for, its tab picture and its name.</summary>
public sealed record ItemSubTab(int Category, string Picture, string Name);

/// <summary>A kind of holding as the item lists show it.</summary>
/// <param name="Kind">The kind under which its index lists and list settings are kept.</param>
/// <param name="RequestBit">Its bit in the "id" of "user.get_item".</param>
public sealed record ItemTab(
    WarehouseKind Tab, ItemKind Kind, int RequestBit, string Picture, string Name, IReadOnlyList<ItemSubTab> SubTabs)
{
    /// <summary>The category that stands for all of them: None on the interior tab, -1 elsewhere.</summary>
    public int AllCategory => Tab == WarehouseKind.Interior ? (int)InteriorCategory.None : ItemIndexList.AllCategories;

    /// <summary>The name of a sub-category; that of the tab for all of them.</summary>
    public string SubTabName(int category) =>
        SubTabs.FirstOrDefault(sub => sub.Category == category) is { Name: not "" } sub ? sub.Name : Name;
}

/// <summary>The eight kinds of holdings, with their sub-categories from the top of the column.</summary>
public static class ItemTabs
{
    public static IReadOnlyList<ItemTab> All { get; } =
    [
        new(WarehouseKind.Animal, ItemKind.Animal, 32, "b_tab_007", "どうぶつ", [Every(-1)]),
        new(WarehouseKind.Crop, ItemKind.Crop, 1, "tab_090", "ごはん",
        [
            Every(-1), new(1, "tab_075", "ふつう"), new(2, "tab_077", "カップル"), new(3, "tab_078", "ブランド"),
        ]),
        new(WarehouseKind.Product, ItemKind.ProductB, 128, "b_tab_008", "せいひん", [Every(-1)]),
        new(WarehouseKind.Cage, ItemKind.Cage, 64, "b_tab_009", "どうぶつの庭", [Every(-1)]),
        new(WarehouseKind.Object, ItemKind.Object, 2, "tab_091", "オブジェクト",
        [
            Every(-1), new(0, "tab_079", "1マス"), new(1, "tab_080", "2マス"), new(2, "tab_081", "4マス"),
            new(3, "tab_082", "6マス"), new(4, "tab_083", "9マス"),
        ]),
        new(WarehouseKind.Interior, ItemKind.Interior, 16, "tab_092", "インテリア",
        [
            Every(0), new(1, "tab_084", "フレーム"), new(3, "tab_085", "天井"), new(4, "tab_086", "床置き"),
            new(5, "tab_087", "壁掛け"), new(6, "tab_088", "床"), new(7, "tab_089", "壁紙"),
        ]),
        new(WarehouseKind.Avatar, ItemKind.Avatar, 4, "tab_093", "アバターアイテム",
        [
            Every(-1), new(5, "tab_006", "トップス"), new(6, "tab_007", "ボトムス"), new(7, "tab_008", "靴下"),
            new(8, "tab_009", "靴"), new(9, "tab_010", "髪飾り"), new(10, "tab_011", "ネックレス"),
            new(11, "tab_012", "右手アイテム"), new(12, "tab_013", "左手アイテム"), new(0, "tab_014", "顔"),
            new(4, "tab_015", "髪型"), new(13, "tab_016", "顔アクセ"), new(1, "tab_017", "目"),
            new(2, "tab_018", "鼻"), new(3, "tab_019", "口"), new(14, "tab_020", "背中アイテム"),
            new(15, "tab_021", "オブジェ"), new(16, "tab_022", "背景"),
        ]),
        new(WarehouseKind.Item, ItemKind.Item, 8, "tab_094", "アイテム", []),
    ];

    /// <summary>The tab of a kind; null for the gift box and the valuables, which are no item lists.</summary>
    public static ItemTab? Of(WarehouseKind kind) => All.FirstOrDefault(tab => tab.Tab == kind);

    /// <summary>The tab that holds a kind, in any rank; null for a kind that the warehouse does not hold.</summary>
    public static ItemTab? Holding(ItemKind kind) => All.FirstOrDefault(tab => tab.Kind == kind.Unranked());

    private static ItemSubTab Every(int category) => new(category, "tab_073", "");
}
