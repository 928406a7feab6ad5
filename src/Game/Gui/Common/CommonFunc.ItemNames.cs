/*
 * Builds the Japanese names, counts and category labels shown for an item kind and id. A name
 * comes from a fixed table where the kind has one, otherwise from the goods' master row, and a
 * rank suffix may follow. The login bonus line joins the name and count methods, then picks a
 * layout by unranked kind. Lookups that find nothing give an empty string rather than an
 * exception.
 */
using Wendra.Game.Data.Bonuses;

namespace Wendra.Game.Gui.Common;

// What things are called, for any item kind.
public static partial class CommonFunc
{
    private const string LimitedTicketName = "限定ガチャチケット";

    /// <summary>
    /// The position is the number of the MarriageStatus value, so the order must follow that enum;
    /// entry 0 doubles as the fallback.
    /// </summary>
    private static readonly string[] MarriageStatusNames =
        ["指定しない", "婚活中", "友達募集中", "女友達募集中", "男友達募集中", "牧場集中"];

    /// <summary>
    /// Kinds named here ignore the id. Money, Gold and PaidDiamond must stay, because getItemNum
    /// indexes them directly and would throw without them.
    /// </summary>
    private static readonly Dictionary<ItemKind, string> FixedItemNames = new()
    {
        [ItemKind.Money] = "マリー",
        [ItemKind.Gold] = "ダイヤ",
        [ItemKind.PaidDiamond] = "ダイヤ",
        [ItemKind.GratuitousAlgt] = LimitedTicketName,
        [ItemKind.OnerousAlgt] = LimitedTicketName,
        [ItemKind.ItemSet] = "セットアイテム",
        [ItemKind.Gold_Chip] = "ダイヤのカケラ ",
        [ItemKind.ResortFarm] = "リゾート牧場",
    };

    /// <summary>
    /// Keyed by unranked kind, then by category number. The empty Interior entries hold places 0
    /// and 2, so that 3 still finds 天井.
    /// </summary>
    private static readonly Dictionary<ItemKind, string[]> CategoryNames = new()
    {
        [ItemKind.Crop] = ["通常_缶", "通常_袋", "カップル", "ブランド"],
        [ItemKind.Object] = ["1マス", "2マス", "4マス", "6マス", "9マス"],
        [ItemKind.Avatar] =
        [
            "顔", "目", "鼻", "口", "髪型", "トップス", "ボトムス", "靴下", "靴", "髪飾り", "ネックレス",
            "右手アイテム", "左手アイテム", "顔アクセ", "背中アイテム", "オブジェクト", "背景",
        ],
        [ItemKind.Interior] = ["", "フレーム", "", "天井", "床置", "壁掛", "床", "壁紙"],
        [ItemKind.Animal] = ["どうぶつ", "カップル", "ブランド"],
        [ItemKind.Cage] = ["4マス", "6マス", "9マス"],
    };

    public static string getMarriageStatsuName(MarriageStatus status) =>
        MarriageStatusNames.ElementAtOrDefault((int)status) ?? MarriageStatusNames[0];

    /// <summary>A thing's name; for crops and products, optionally with the rank in full or as a letter.</summary>
    public static string getItemName(ItemKind kind, int id, bool rank = false, bool is_easy_rank = false)
    {
        // Gacha tickets are named by id, so they are settled before the fixed table is asked.
        string name = kind == ItemKind.GachaTicket
            ? GameData.getMasterGachaTicketData(id).name + "チケット"
            : FixedItemNames.GetValueOrDefault(kind) ?? Goods.Of(kind, id)?.Name ?? "";
        // The switch binds tighter than the plus, so it yields only the suffix. The easy form wins
        // if both flags are set, and a letter is the enum member's own name: B gives " B" or "
        // Bランク".
        return name + kind.Rank() switch
        {
            null => "",
            CropRankEnum.Seed => is_easy_rank ? "のタネ" : rank ? " " : "",
            var letter => is_easy_rank ? $" {letter}" : rank ? $" {letter}ランク" : "",
        };
    }

    /// <summary>A count with the kind's unit.</summary>
    public static string getItemNum(ItemKind kind, long num) => num.ToString(CultureInfo.InvariantCulture) + kind switch
    {
        ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => FixedItemNames[kind],
        ItemKind.GachaTicket or ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => "枚",
        _ => IsCountable(kind) ? "個" : "",
    };

    /// <summary>The count that stands beside a reward's picture; money shows none.</summary>
    public static string getHaveItemNumTexture(ItemKind kind, long num) =>
        kind == ItemKind.Money ? "" : num.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name of the category to which a thing belongs.</summary>
    public static string getItemKindName(ItemKind kind, int id) =>
        Goods.Of(kind, id) is { } goods ? getItemKindNameFromCategory(kind, goods.Category) : "";

    public static string getItemKindNameFromCategory(ItemKind kind, int category, bool shortNameFlg = false)
    {
        // An unlisted kind and a category outside the array, negative ones included, both end as
        // "".
        string name = CategoryNames.GetValueOrDefault(kind.Unranked())?.ElementAtOrDefault(category) ?? "";
        return shortNameFlg ? name.Replace("アイテム", "") : name;
    }

    /// <summary>A reward on one line: its name and its count.</summary>
    public static string setLoginBonusItemText(ItemInfo item)
    {
        string name = getItemName(item.kind, item.id, is_easy_rank: true);
        string count = getItemNum(item.kind, item.num);
        // Money and diamonds show the count alone, since its unit is already their name: 50 Gold
        // reads 50ダイヤ.
        return item.kind.Unranked() switch
        {
            ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => count,
            ItemKind.ItemSet or ItemKind.Gold_Chip or ItemKind.ProductB => name + count,
            _ => IsCountable(item.kind) ? $"{name} {count}" : "",
        };
    }

    /// <summary>
    /// Enum.IsDefined turns away numbers that match no ItemKind member, so they get no unit and an
    /// empty reward line.
    /// </summary>
    private static bool IsCountable(ItemKind kind) => kind != ItemKind.Field && Enum.IsDefined(kind);
}
