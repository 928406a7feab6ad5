/*
 * Turns an item kind and id into the words a player reads: name, rank, count with unit, and
 * category. Most wording comes from the CommonTexts constants, gathered in tables that are filled
 * once and only read afterwards. Names try the fixed table before the goods' master row, while
 * category labels go through the unranked kind, so ranks of one crop share a label. The reward
 * line is composed from the name and count methods, so a change to either shows there too.
 */
using Wendra.Game.Data.Bonuses;
using Wendra.Protocol.Common;
using static Wendra.Game.Data.Define.CommonTexts;

namespace Wendra.Game.Gui.Common;

// What things are called, for any item kind.
public static class ItemNames
{
    /// <summary>
    /// Indexed by the numeric value of MarriageStatus; inserting an entry in the middle would shift
    /// the label of each later status.
    /// </summary>
    private static readonly string[] MarriageStatusNames =
        ["指定しない", "婚活中", "友達募集中", "女友達募集中", "男友達募集中", "牧場集中"];

    /// <summary>
    /// One name per kind, whatever the id. GetItemCount also takes its unit for Money, Gold and
    /// PaidDiamond from here by direct index, so removing one of those makes it throw
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<ItemKind, string> FixedItemNames = new()
    {
        [ItemKind.Money] = MoneyName,
        [ItemKind.Gold] = GoldName,
        [ItemKind.PaidDiamond] = GoldName,
        [ItemKind.GratuitousAlgt] = AllGachaTicketName,
        [ItemKind.OnerousAlgt] = AllGachaTicketName,
        [ItemKind.ItemSet] = "セットアイテム",
        [ItemKind.GoldChip] = GoldChipName,
        [ItemKind.ResortFarm] = ResortFarmName,
    };

    /// <summary>
    /// Each array is read by category number, so order matters. Interior has blanks at 0 and 2,
    /// which give an empty label and keep the ceiling at 3. A ranked kind needs no entry of its
    /// own, as the lookup strips the rank first.
    /// </summary>
    private static readonly Dictionary<ItemKind, string[]> CategoryNames = new()
    {
        [ItemKind.Crop] =
            [CropKindNormalCanName, CropKindNormalBagName, CropKindCoupleName, CropKindBrandName],
        [ItemKind.Object] = [ObjectKind1, ObjectKind2, ObjectKind4, ObjectKind6, ObjectKind9],
        [ItemKind.Avatar] =
        [
            AvatarKindFace, AvatarKindEye, AvatarKindNose, AvatarKindMouth, AvatarKindHair, AvatarKindTop,
            AvatarKindBottom, AvatarKindSocks, AvatarKindShoes, AvatarKindHairOrn, AvatarKindNeckOrn,
            AvatarKindRhandOrn, AvatarKindLhandOrn, AvatarKindFaceOrn, AvatarKindWing, AvatarKindFront,
            AvatarKindBack,
        ],
        [ItemKind.Interior] =
        [
            "", InteriorKindFrame, "", InteriorKindCeiling, InteriorKindFloor, InteriorKindWall,
            InteriorKindFloorPattern, InteriorKindWallPattern,
        ],
        [ItemKind.Animal] = [AnimalKindNormal, AnimalKindCouple, AnimalKindBrand],
        [ItemKind.Cage] = [CageKind4, CageKind6, CageKind9],
    };

    /// <summary>
    /// A number beyond the table, or a negative one, is shown as entry 0 instead of failing.
    /// </summary>
    public static string GetMarriageStatusName(MarriageStatus status) =>
        MarriageStatusNames.ElementAtOrDefault((int)status) ?? MarriageStatusNames[0];

    /// <summary>A thing's name; for crops and products, optionally with the rank in full or as a letter.</summary>
    public static string GetItemName(ItemKind kind, int id, bool rank = false, bool isEasyRank = false)
    {
        // The ticket's name depends on its id, so it bypasses the table; other kinds fall through
        // from fixed name to goods name to "".
        string name = kind == ItemKind.GachaTicket
            ? GameData.Masters.GetMasterGachaTicketData(id).Name + "チケット"
            : FixedItemNames.GetValueOrDefault(kind) ?? Goods.Of(kind, id)?.Name ?? "";
        // Only the suffix is chosen by the switch, which binds before the plus. No rank adds
        // nothing, and isEasyRank takes precedence over rank. Other ranks print their enum member
        // name, so renaming a CropRank member changes the text on screen.
        return name + kind.Rank() switch
        {
            null => "",
            CropRank.Seed => isEasyRank ? CropRankSeedUnit : rank ? " " : "",
            var letter => isEasyRank ? $" {letter}" : rank ? $" {letter}ランク" : "",
        };
    }

    /// <summary>A count with the kind's unit.</summary>
    public static string GetItemCount(ItemKind kind, long count) =>
        count.ToString(CultureInfo.InvariantCulture) + kind switch
    {
        ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => FixedItemNames[kind],
        ItemKind.GachaTicket or ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => "枚",
        _ => IsCountable(kind) ? "個" : "",
    };

    /// <summary>The count that stands beside a reward's picture; money shows none.</summary>
    public static string HeldCountText(ItemKind kind, long count) =>
        kind == ItemKind.Money ? "" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name of the category to which a thing belongs.</summary>
    public static string GetItemKindName(ItemKind kind, int id) =>
        Goods.Of(kind, id) is { } goods ? GetItemKindNameFromCategory(kind, goods.Category) : "";

    public static string GetItemKindNameFromCategory(ItemKind kind, int category, bool shortName = false)
    {
        // Either lookup may miss, giving "" so that the Replace below has a string to work on.
        string name = CategoryNames.GetValueOrDefault(kind.Unranked())?.ElementAtOrDefault(category) ?? "";
        // The short form drops アイテム wherever it occurs; a label without it comes back unchanged.
        return shortName ? name.Replace("アイテム", "") : name;
    }

    /// <summary>A reward on one line: its name and its count.</summary>
    public static string SetLoginBonusItemText(ItemRow item)
    {
        string name = GetItemName(item.Kind, item.ItemId, isEasyRank: true);
        string count = GetItemCount(item.Kind, item.ItemNum);
        // Ranked products all arrive here as ProductB. That arm adds no space between name and
        // count, whereas the default arm does. For currencies the name is left out because the
        // count already ends in it.
        return item.Kind.Unranked() switch
        {
            ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => count,
            ItemKind.ItemSet or ItemKind.GoldChip or ItemKind.ProductB => name + count,
            _ => IsCountable(item.Kind) ? $"{name} {count}" : "",
        };
    }

    /// <summary>
    /// Field is a defined kind but is not counted in pieces: GetItemCount gives its bare number,
    /// and the reward line stays empty.
    /// </summary>
    private static bool IsCountable(ItemKind kind) => kind != ItemKind.Field && Enum.IsDefined(kind);
}
