using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Menus;

namespace Wendra.Game.Farm.Hud.CellMenu;

/// <summary>The menu of a tapped cell: buttons along both edges of the screen, and a panel about the cell.</summary>
public sealed partial class FarmActionView(MainFarmBase parentFarm)
{
    private const int TextSize = 40;
    private const float Depth = -3;

    /// <summary>The heights of the right column's places, from the top down.</summary>
    private static ReadOnlySpan<double> RightRows => [0.61, 0.46, 0.31, 0.16];

    /// <summary>The heights of the left column's places, from the bottom up.</summary>
    private static ReadOnlySpan<double> LeftRows => [0.16, 0.31, 0.46];

    private readonly GuiView _view = new(parentFarm.GuiButton, LayerName.Gui, Depth, nameof(FarmActionView));

    public void Close() => _view.Clear();

    private static Slot Right(int position) => new((1, RightRows[position]), Anchor.MiddleRight);

    private static Slot Left(int position) => new((0, LeftRows[position]), Anchor.MiddleLeft);

    /// <summary>The tutorial keeps the player to the action that it teaches.</summary>
    private static bool Teaches(params ReadOnlySpan<TutorialQuestKind> steps) =>
        steps.Contains(GameData.Tutorial.TutorialKindId);

    /// <summary>Adds a button. The cell's handler plays the sound, as it may refuse.</summary>
    private Gui3DTextureBase AddButton(string picture, Slot slot, Action onTap, bool locked = false) => locked
        ? _view.Picture(Pictures.Looks(picture), slot.At, slot.Anchor).Named(picture)
        : _view.Button(picture, slot.At, null, onTap, slot.Anchor);

    /// <summary>Adds a button that opens a menu of goods in the frame of its tap: the window paints it ahead.</summary>
    private Gui3DTextureBase AddMenuButton(string picture, Slot slot, Action onTap, bool locked = false) => locked
        ? AddButton(picture, slot, onTap, locked)
        : AddButton(picture, slot, onTap).LeadsToWhileShown(StockMenu.Rises);

    private void AddBackButton(FarmCollider cell) =>
        AddButton("button_010", new Slot((1, 1), Anchor.UpperRight), cell.OnBackButton);

    /// <summary>A place at the edge of the screen, and the side of a button that touches it.</summary>
    private readonly record struct Slot(Place At, Anchor Anchor);
}
