using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Actions;

/// <summary>One reason to refuse a step, with how the player is told and what it means to a bulk run.</summary>
internal readonly record struct Rule(bool IsBroken, Rule.Kinds Kind, string? Text)
{
    public enum Kinds
    {
        /// <summary>This cell does not qualify; a bulk run passes over it.</summary>
        Unfit,

        /// <summary>As Unfit, with the error sound.</summary>
        Error,

        /// <summary>HP or stock has run out, which the information bar says in red.</summary>
        Short,

        /// <summary>An item has run out, which a toast says.</summary>
        OutOf,

        /// <summary>The action holds as many steps as one request may carry.</summary>
        Limit,
    }

    /// <summary>Without a text the cell refuses silently.</summary>
    public static Rule Unfit(bool when, string? text = null) => new(when, Kinds.Unfit, text);

    public static Rule Error(bool when, string text) => new(when, Kinds.Error, text);

    public static Rule Short(bool when, string text) => new(when, Kinds.Short, text);

    public static Rule OutOf(bool when, string text) => new(when, Kinds.OutOf, text);

    public static Rule Limit(MainFarmBase farm) =>
        new(farm.Action.ActionCount >= ServerRules.FarmActionMax, Kinds.Limit, "これ以上連続して行動することはできません");

    /// <summary>Tells the player about the first broken rule. True when none is broken.</summary>
    public static bool Hold(MainFarmBase farm, params Rule[] rules)
    {
        var broken = Array.Find(rules, rule => rule.IsBroken);
        broken.Tell(farm);
        return !broken.IsBroken;
    }

    /// <summary>
    /// The first broken rule decides, as for a tap: an unfit cell is passed over, anything else ends the run. A bulk
    /// run keeps quiet about unfit cells, and about a shortage once it has done something.
    /// </summary>
    public static FarmCollider.BulkResult Judge(MainFarmBase farm, BulkStep step, Rule[] rules)
    {
        var broken = Array.Find(rules, rule => rule.IsBroken);
        if (!broken.IsBroken)
            return FarmCollider.BulkResult.Success;
        if (broken.Kind == Kinds.Unfit)
            return FarmCollider.BulkResult.Failed;
        if (step.Index == 0 || broken.Kind == Kinds.Limit)
            broken.Tell(farm);
        return FarmCollider.BulkResult.Break;
    }

    private void Tell(MainFarmBase farm)
    {
        if (Text is null)
            return;
        if (Kind == Kinds.Short)
            farm.Complain(Text);
        else
            Shell.RiseMessagePopup(Text, isRed: true, isErrorSe: Kind == Kinds.Error);
    }
}
