using Wendra.Game.Data.Bonuses;
using static Wendra.Game.Data.Define.AppDefine;

namespace Wendra.Game.Gui.Common;

// What things are called, for any item kind.
public static class ItemNames
{
    private static readonly string[] MarriageStatusNames =
        ["指定しない", "婚活中", "友達募集中", "女友達募集中", "男友達募集中", "牧場集中"];

    private static readonly Dictionary<ItemKind, string> FixedItemNames = new()
    {
        [ItemKind.Money] = MONEY_NAME,
        [ItemKind.Gold] = GOLD_NAME,
        [ItemKind.PaidDiamond] = GOLD_NAME,
        [ItemKind.GratuitousAlgt] = All_GACHA_TICKET_NAME,
        [ItemKind.OnerousAlgt] = All_GACHA_TICKET_NAME,
        [ItemKind.ItemSet] = "セットアイテム",
        [ItemKind.Gold_Chip] = GOLD_CHIP_NAME,
        [ItemKind.ResortFarm] = RESORT_FARM_NAME,
    };

    private static readonly Dictionary<ItemKind, string[]> CategoryNames = new()
    {
        [ItemKind.Crop] =
            [CROP_KIND_NORMAL_CAN_NAME, CROP_KIND_NORMAL_BAG_NAME, CROP_KIND_COUPLE_NAME, CROP_KIND_BRAND_NAME],
        [ItemKind.Object] = [OBJECT_KIND_1, OBJECT_KIND_2, OBJECT_KIND_4, OBJECT_KIND_6, OBJECT_KIND_9],
        [ItemKind.Avatar] =
        [
            AVATER_KIND_FACE, AVATER_KIND_EYE, AVATER_KIND_NOSE, AVATER_KIND_MOUTH, AVATER_KIND_HAIR, AVATER_KIND_TOP,
            AVATER_KIND_BOTTOM, AVATER_KIND_SOCKS, AVATER_KIND_SHOES, AVATER_KIND_HAIR_ORN, AVATER_KIND_NECK_ORN,
            AVATER_KIND_RHAND_ORN, AVATER_KIND_LHAND_ORN, AVATER_KIND_FACE_ORN, AVATER_KIND_WING, AVATER_KIND_FRONT,
            AVATER_KIND_BACK,
        ],
        [ItemKind.Interior] =
        [
            "", INTERIOR_KIND_FRAME, "", INTERIOR_KIND_CEILING, INTERIOR_KIND_FLOOR, INTERIOR_KIND_WALL,
            INTERIOR_KIND_FLOOR_PATTERN, INTERIOR_KIND_WALL_PATTERN,
        ],
        [ItemKind.Animal] = [ANIMAL_KIND_NORMAL, ANIMAL_KIND_COUPLE, ANIMAL_KIND_BRAND],
        [ItemKind.Cage] = [CAGE_KIND_4, CAGE_KIND_6, CAGE_KIND_9],
    };

    public static string GetMarriageStatsuName(MarriageStatus status) =>
        MarriageStatusNames.ElementAtOrDefault((int)status) ?? MarriageStatusNames[0];

    /// <summary>A thing's name; for crops and products, optionally with the rank in full or as a letter.</summary>
    public static string GetItemName(ItemKind kind, int id, bool rank = false, bool is_easy_rank = false)
    {
        string name = kind == ItemKind.GachaTicket
            ? GameData.GetMasterGachaTicketData(id).Name + "チケット"
            : FixedItemNames.GetValueOrDefault(kind) ?? Goods.Of(kind, id)?.Name ?? "";
        return name + kind.Rank() switch
        {
            null => "",
            CropRankEnum.Seed => is_easy_rank ? CROP_RANK_SEED_UNIT : rank ? " " : "",
            var letter => is_easy_rank ? $" {letter}" : rank ? $" {letter}ランク" : "",
        };
    }

    /// <summary>A count with the kind's unit.</summary>
    public static string GetItemNum(ItemKind kind, long num) => num.ToString(CultureInfo.InvariantCulture) + kind switch
    {
        ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => FixedItemNames[kind],
        ItemKind.GachaTicket or ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => "枚",
        _ => IsCountable(kind) ? "個" : "",
    };

    /// <summary>The count that stands beside a reward's picture; money shows none.</summary>
    public static string GetHaveItemNumTexture(ItemKind kind, long num) =>
        kind == ItemKind.Money ? "" : num.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name of the category to which a thing belongs.</summary>
    public static string GetItemKindName(ItemKind kind, int id) =>
        Goods.Of(kind, id) is { } goods ? GetItemKindNameFromCategory(kind, goods.Category) : "";

    public static string GetItemKindNameFromCategory(ItemKind kind, int category, bool shortNameFlg = false)
    {
        string name = CategoryNames.GetValueOrDefault(kind.Unranked())?.ElementAtOrDefault(category) ?? "";
        return shortNameFlg ? name.Replace("アイテム", "") : name;
    }

    /// <summary>A reward on one line: its name and its count.</summary>
    public static string SetLoginBonusItemText(ItemInfo item)
    {
        string name = GetItemName(item.Kind, item.Id, is_easy_rank: true);
        string count = GetItemNum(item.Kind, item.Num);
        return item.Kind.Unranked() switch
        {
            ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => count,
            ItemKind.ItemSet or ItemKind.Gold_Chip or ItemKind.ProductB => name + count,
            _ => IsCountable(item.Kind) ? $"{name} {count}" : "",
        };
    }

    private static bool IsCountable(ItemKind kind) => kind != ItemKind.Field && Enum.IsDefined(kind);
}
