using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Menus;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.View;

/// <summary>What taps, swipes and pinches do: they go to the cells under the pointer, or they move the view.</summary>
internal sealed class FarmGestures(MainFarmBase farm)
{
    /// <summary>How often a swipe is tested on its way across the height of a cell, so that it skips none.</summary>
    private const int SwipeTestsPerCell = 4;

    private const float PinchStep = FarmLayout.FarmPinchZoomStep;

    private Camera MainView => farm.Stage.Camera;

    /// <summary>Whether a swipe marks cells. Otherwise it drags the farm.</summary>
    private bool IsSwipeMarking => farm.Action.InActionClass switch
    {
        ClassId.None => false,
        ClassId.Object or ClassId.Cage =>
            (Cage.ActionNo)farm.Action.ActionNo is not (Cage.ActionNo.Move or Cage.ActionNo.Reverse),
        _ => true,
    };

    public void Bind()
    {
        farm.TouchChecker.OnTapped = Tapped;
        farm.TouchChecker.OnPressed = Pressed;
        farm.TouchChecker.OnSwiped = Swiped;
        farm.TouchChecker.OnPinchedIn = PinchedIn;
        farm.TouchChecker.OnPinchedOut = PinchedOut;
    }

    private void Tapped(Vector2 at)
    {
        CellAt(at)?.OnTapped();
        if (farm.Action.InActionClass == ClassId.None && farm.TouchChecker.Enable)
            farm.SetGuiActive(true);
    }

    /// <summary>
    /// A cell whose tap opens a menu of goods in the frame of the release has the window paint the menu's rim from the
    /// press on; it is let go a moment later unless the menu has shown by then.
    /// </summary>
    private void Pressed(Vector2 at)
    {
        if (farm.Action.InActionClass != ClassId.None || CellAt(at) is not { OpensMenuOnTap: true })
            return;
        StockMenu.Rises.Foresee();
        StockMenu.Rises.LetGoSoon();
    }

    private void Swiped(Vector2 from, Vector2 to)
    {
        if (!IsSwipeMarking)
        {
            farm.Camera.Pin(MainView.ScreenToWorld(from), to);
            return;
        }

        var length = Vector2.Distance(MainView.ScreenToWorld(from), MainView.ScreenToWorld(to));
        var steps = Math.Max(1, (int)MathF.Ceiling(length / farm.Grid.CellSize.Y * SwipeTestsPerCell));
        var crossed = Enumerable.Range(0, steps + 1)
            .Select(step => CellAt(Vector2.Lerp(from, to, (float)step / steps)))
            .OfType<FarmCollider>()
            .Distinct()
            .ToList();

        // What one cell does may replace the next, or open a window.
        foreach (var cell in crossed.Where(cell => farm.TouchChecker.Enable && cell.Owner.IsActive))
            cell.OnSwiped();
    }

    private void PinchedIn(Vector2 at) => Pinched(PinchStep, at);

    private void PinchedOut(Vector2 at) => Pinched(-PinchStep, at);

    private void Pinched(float pixels, Vector2 at)
    {
        if (farm.Action.InActionClass is ClassId.None or ClassId.Object)
            farm.Camera.Zoom(pixels, at);
    }

    private FarmCollider? CellAt(Vector2 point) =>
        farm.Stage.Touch.Raycast(point).SelectMany(hit => hit.Owner.Components).OfType<FarmCollider>().FirstOrDefault();
}
