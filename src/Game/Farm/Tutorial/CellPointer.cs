namespace Wendra.Game.Farm.Tutorial;

/// <summary>
/// The tutorial's arrow among the cells, where it pans and zooms with the farm. A view that the player has moved
/// away is brought back as far as it takes to show the arrow and its cell.
/// </summary>
public static class CellPointer
{
    private const float CellScale = 0.25f;
    private const float CellDepth = -0.001f;

    /// <summary>The view's counterpart among the cells, which pans and zooms with the farm.</summary>
    public static GuiView AmongCells(this GuiView view) => view.AtDepth(CellDepth, LayerName.IgnoreRaycast);

    /// <summary>Points at a cell from its lower right, clear of what covers that share of the screen's top.</summary>
    public static void PointAtCell(this GuiView view, MainFarmBase farm, int fieldId, float coveredTop = 0)
    {
        var point = Beside(farm, fieldId, 0.6f, -0.6f);
        farm.Camera.Reveal(coveredTop, Beside(farm, fieldId, -0.5f, 0.5f), Beside(farm, fieldId, 1, -1));
        view.AmongCells().Pointer(Place.Center.Plus(point.X, point.Y), CellScale);
    }

    /// <summary>
    /// Sweeps an arrow to and fro along a line of cells, as a swiping finger would. The whole line is brought into
    /// view, with the arrow at either end, whichever way the line runs across the screen, clear of what covers that
    /// share of the screen's top.
    /// </summary>
    public static void SweepCells(this GuiView view, MainFarmBase farm, int from, int to, float coveredTop = 0)
    {
        farm.Camera.Reveal(coveredTop, Beside(farm, from, -0.5f, 0.5f), Beside(farm, from, 1, -1),
            Beside(farm, to, -0.5f, 0.5f), Beside(farm, to, 1, -1));
        var arrow = view.AmongCells().Picture("Animation/arrow/Texture/arrow", Place.Center, scale: CellScale).Owner;
        arrow.Rotation = 45;
        arrow.Add(new Sweep(Beside(farm, from, 0.4f, -0.6f), Beside(farm, to, 0.6f, -0.4f)));
    }

    private static Vector2 Beside(MainFarmBase farm, int fieldId, float widths, float heights) =>
        farm.Grid.ConvertFieldIdToPosition(fieldId) + new Vector2(widths, heights) * farm.Grid.CellSize;

    private sealed class Sweep(Vector2 cursorMovePointA, Vector2 cursorMovePointB) : Component
    {
        private const float RadiansPerSecond = 2.3f;

        private float _phase;

        protected override void OnCreate() => OnUpdate();

        protected override void OnUpdate()
        {
            Owner.MoveTo(Vector2.Lerp(cursorMovePointA, cursorMovePointB, (MathF.Sin(_phase) + 1) / 2));
            // Within a turn: a float that only grew took in a frame's step ever more coarsely, and none after days.
            _phase = (_phase + Stage.DeltaTime * RadiansPerSecond) % MathF.Tau;
        }
    }
}
