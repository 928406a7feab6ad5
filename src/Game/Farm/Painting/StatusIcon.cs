using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Painting;

/// <summary>The one icon that a cell can carry. It is made anew only when another is wanted.</summary>
public sealed class StatusIcon(CellIcon icon) : Component
{
    public CellIcon Icon { get; } = icon;

    /// <summary>Shows an icon on a cell, or none.</summary>
    public static void Put(MainFarmBase farm, int fieldId, CellIcon? icon) =>
        Put(farm.Grid.FarmObjectEffImages, farm, fieldId, icon);

    /// <summary>Leaves the icon of a used item on a cell until the action ends.</summary>
    internal static void Leave(MainFarmBase farm, int fieldId, CellIcon icon) =>
        Put(farm.Grid.FarmActionEffectIcons, farm, fieldId, icon);

    private static void Put(SceneObject?[] slots, MainFarmBase farm, int fieldId, CellIcon? icon)
    {
        if (slots[fieldId]?.Get<StatusIcon>()?.Icon == icon)
            return;
        slots.Discard(fieldId);
        if (icon is not null && farm.Grid.FarmColliders[fieldId] is { } cell)
            slots.Replace(fieldId, IFarmPainter.Current.MakeIcon(icon, cell, farm)).Add(new StatusIcon(icon));
    }
}
