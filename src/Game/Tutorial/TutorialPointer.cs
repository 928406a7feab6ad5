using Wendra.Game.Farm;

namespace Wendra.Game.Tutorial;

/// <summary>The tutorial's bobbing arrow. Unturned, it points up and to the left.</summary>
public static class TutorialPointer
{
    private const float ButtonScale = 0.75f;
    private const float CellScale = 0.25f;
    private const float CellDepth = -0.001f;
    private const float OverStatusBar = -5;

    /// <summary>Puts the arrow at a place of a view, turned anticlockwise by so many degrees.</summary>
    public static AnimControl Pointer(this GuiView view, Place at, float scale = ButtonScale, float angle = 0)
    {
        var arrow = AnimControl.InstantiateAnimation(PathDefine.APREFAB_ARROW);
        view.Put(arrow.Owner, at);
        arrow.Owner.Scale *= CommonFunc.ScaleGUI * scale;
        arrow.Owner.Rotation = angle;
        return arrow;
    }

    /// <summary>Points at a button of a pop-up from its lower right, so many button heights down.</summary>
    public static void PointAtButton(this GuiView view, GuiElement button, float drop = 0.8f) =>
        view.Over(button).AtDepth(OverStatusBar, LayerName.ShortMenu).Pointer((1, 0.5 - drop));

    /// <summary>The view's counterpart among the cells, which pans and zooms with the farm.</summary>
    public static GuiView AmongCells(this GuiView view) => view.AtDepth(CellDepth, LayerName.IgnoreRaycast);

    /// <summary>Points at a cell from its lower right.</summary>
    public static void PointAtCell(this GuiView view, MainFarmBase farm, int fieldId)
    {
        var point = Beside(farm, fieldId, 0.6f, -0.6f);
        view.AmongCells().Pointer(Place.Center.Plus(point.X, point.Y), CellScale);
    }

    /// <summary>Sweeps an arrow to and fro along a line of cells, as a swiping finger would.</summary>
    public static void SweepCells(this GuiView view, MainFarmBase farm, int from, int to)
    {
        var arrow = view.AmongCells().Picture("Animation/arrow/Texture/arrow", Place.Center, scale: CellScale).Owner;
        arrow.Rotation = 45;
        arrow.Add(new Sweep(Beside(farm, from, 0.4f, -0.6f), Beside(farm, to, 0.6f, -0.4f)));
    }

    private static Vector2 Beside(MainFarmBase farm, int fieldId, float widths, float heights) =>
        farm.Grid.ConvertFieldIDToPosition(fieldId) + new Vector2(widths, heights) * farm.Grid.CellSize;

    private sealed class Sweep(Vector2 cursorMovePointA, Vector2 cursorMovePointB) : Component
    {
        private const float RadiansPerSecond = 2.3f;

        private float phase;

        protected override void OnCreate() => OnUpdate();

        protected override void OnUpdate()
        {
            Owner.MoveTo(Vector2.Lerp(cursorMovePointA, cursorMovePointB, (MathF.Sin(phase) + 1) / 2));
            phase += Stage.DeltaTime * RadiansPerSecond;
        }
    }
}
