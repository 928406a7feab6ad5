namespace Wendra.Game.Interior;

/// <summary>
/// Dragging a selection along its row: it follows the finger inside the room and snaps to a slot when let go.
/// </summary>
public sealed class InteriorDrag(InteriorManager room)
{
    private const float TapZone = DisplayLayout.TapZone;

    public bool IsDragged { get; private set; }
    public float PreviousX { get; private set; }
    public float CurrentX { get; private set; }

    private float _initTouchPosition;
    private bool _isInitTap;
    private bool _isExit;

    /// <summary>Frames, wall and floor patterns cover their whole band, so they neither move nor snap.</summary>
    private bool SelectionIsFixed => InteriorSlots.IsSingle(room.SelectKind);

    private static float PointerX => Stage.Current.Touch.Position.X;

    private InteriorView View => room.View;

    /// <summary>The quad over the selection takes the press, the drag, the release and the tap.</summary>
    internal void BindMoveQuad(GuiElement quad) => quad.SetOnMouseFunc(new()
    {
        OnDown = _ => OnListDown(),
        OnDrag = _ => OnListDrag(),
        OnUp = _ => OnListUp(),
        OnEnter = _ => _isExit = false,
        OnUpAsButton = _ => OnListTap(),
    });

    /// <summary>
    /// The quad behind it covers the room, so that a drag anywhere moves the selection; such a drag snaps only when
    /// it leaves the room or the selection is set. Its press starts the drag afresh rather than from the last one.
    /// </summary>
    internal void BindScrollQuad(GuiElement quad) => quad.SetOnMouseFunc(new()
    {
        OnDown = _ => OnListDown(),
        OnDrag = _ => OnListDrag(),
        OnExit = _ => _isExit = true,
    });

    private void OnListDown()
    {
        PreviousX = _initTouchPosition = PointerX;
        (IsDragged, _isInitTap, _isExit) = (false, true, false);
    }

    private void OnListDrag()
    {
        if (SelectionIsFixed || View.InteriorMoveCollisionObject is not { } quad || View.Background is not { } back)
            return;
        CurrentX = PointerX;
        if (_isExit)
        {
            Snap();
            PreviousX = CurrentX;
            return;
        }

        var half = quad.Size.X / 2;
        var (left, right) = (back.Position.X - View.RoomSize.X / 2, back.Position.X + View.RoomSize.X / 2);
        var centre = quad.Position.X + CurrentX - PreviousX;
        centre = centre - half < left ? left + half : centre + half > right ? right - half : centre;
        room.EditView.TransEditInterior(centre);

        IsDragged = PreviousX != CurrentX;
        if (_isInitTap && Math.Abs(CurrentX - _initTouchPosition) < TapZone)
            IsDragged = false;
        else
            _isInitTap = false;
        PreviousX = CurrentX;
    }

    private void OnListUp()
    {
        if (!SelectionIsFixed)
            Snap();
    }

    private void OnListTap()
    {
        if (SelectionIsFixed || IsDragged || View.Background is not { } back)
            return;
        var x = PointerX - Stage.Current.ScreenSize.X / 2;
        if (Math.Abs(x - back.Position.X) > ScreenLayout.ScreenSize.X / 2)
            return;
        DebugLog.Info($"OnListTap : {View.InteriorMoveCollisionObject?.Id}");
        Snap();
    }

    /// <summary>Sets a selection that may move on the slot nearest to where it stands.</summary>
    internal void Snap()
    {
        if (View.InteriorMoveCollisionObject is { } quad && !SelectionIsFixed)
            room.EditView.CalcEditMoveEndFieldId(quad.Position.X, quad.Size.X);
    }
}
