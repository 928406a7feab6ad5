/*
 * Starts and applies item actions on crops. OnItemYes turns the chosen item's category into an
 * action; later taps reach UseItem, which looks after the rules, the stock and the icon left on
 * the cell. ItemUses links each such action to its effect and icon.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

// Fertilisers and guards: each crop takes one piece and no HP.
public sealed partial class Crop
{
    private const string TooRipe = "収穫が可能なためアイテムは使用できません";

    private static readonly Color ItemBarColor = Color.FromRgb(0xffeb04);

    /// <summary>
    /// Two actions may share one look: GrowWorm shows the same effect and icon as Fertilizer.
    /// </summary>
    private static readonly Dictionary<ActionNo, ItemUse> ItemUses = new()
    {
        [ActionNo.Fertilizer] = new(new("manure", PathDefine.AprefabEffectManure), CellIcon.Manure),
        [ActionNo.Guard] = new(new("guard", PathDefine.AprefabEffectGuard), CellIcon.Guard),
        [ActionNo.FixRank] = new(new("midori", PathDefine.AprefabEffectManure1), CellIcon.Rank),
        [ActionNo.GrowWorm] = new(new("manure", PathDefine.AprefabEffectManure), CellIcon.Manure),
    };

    public void OnItemButton()
    {
        SoundPlayer.PlaySE("tap");
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActMenuItem.Show(ItemCategory.CropAddGrowth, OnItemYes, OnBackButton);
    }

    /// <summary>Starts using the chosen item. This crop takes none until it is tapped like any other.</summary>
    public void OnItemYes()
    {
        // All three conditions are checked before Begin, so a refusal leaves the current action
        // alone.
        if (!Rule.Hold(
                ParentFarm,
                Rule.Error(!UserData.Farm.HasCropOn(FieldId), NoCrop),
                Rule.Error(!HasChosenItem, NoItem),
                Rule.Error(IsRipe, TooRipe)))
            return;
        SoundPlayer.PlaySE("tap");
        // Any category without an arm of its own is used as a fertiliser.
        Begin(ChosenItem.Category switch
        {
            ItemCategory.CropGuard => ActionNo.Guard,
            ItemCategory.FixRank => ActionNo.FixRank,
            ItemCategory.GrowWorm => ActionNo.GrowWorm,
            _ => ActionNo.Fertilizer,
        });
        ParentFarm.Announce(ItemsLeftText, LargeFont, ItemBarColor);
    }

    private BulkResult UseItem(ItemUse use, BulkStep? bulk)
    {
        // A rank item must raise the crop's rank: if FixRank is 2, an item worth 2 is refused and
        // one worth 3 is accepted.
        var isFixed = ChosenItem.Category == ItemCategory.FixRank
            && Status.FixRank >= ParentFarm.Action.ItemFixRankVal;
        return Attempt(
            bulk,
            Use,
            Rule.OutOf(!HasChosenItem, NoItem),
            Rule.Unfit(isFixed, "すでに使っているため使用できません"),
            Rule.Unfit(IsRipe, TooRipe),
            Limit);

        void Use()
        {
            // The item is taken first, so the text at the end shows what is left.
            UserData.SubItem(ParentFarm.Action.SelectId, 1);
            Mark(use.Effect, bulk, () => StatusIcon.Leave(ParentFarm, FieldId, use.Icon));
            ParentFarm.Explain(ItemsLeftText, LargeFont);
        }
    }

    private sealed record ItemUse(CellEffect Effect, CellIcon Icon);
}
