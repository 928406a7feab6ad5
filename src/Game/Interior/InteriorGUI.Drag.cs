namespace Wendra.Game.Interior;

// Dragging a selection along its row: it follows the finger inside the room and snaps to a slot when let go.
public sealed partial class InteriorGUI
{
    private const float TapZone = AppDefine.initTapInterval;

    public bool isDraged { get; private set; }
    public float pastX { get; private set; }
    public float nowX { get; private set; }

    private float initTouchPos;
    private bool isInitTap;
    private bool isExit;

    /// <summary>Frames, wall and floor patterns cover their whole band, so they neither move nor snap.</summary>
    private bool SelectionIsFixed => InteriorSlots.IsSingle(Room.m_selectKind);

    private static float PointerX => Stage.Current.Touch.Position.X;

    /// <summary>The quad over the selection takes the press, the drag, the release and the tap.</summary>
    internal void BindMoveQuad(GuiElement quad) => quad.SetOnMouseFunc(new()
    {
        onDown = _ => OnListDown(),
        onDrag = _ => OnListDrag(),
        onUp = _ => OnListUp(),
        onEnter = _ => isExit = false,
        onUpAsButton = _ => OnListTap(),
    });

    /// <summary>
    /// The quad behind it covers the room, so that a drag anywhere moves the selection; such a drag snaps only when
    /// it leaves the room or the selection is set. Its press starts the drag afresh rather than from the last one.
    /// </summary>
    internal void BindScrollQuad(GuiElement quad) => quad.SetOnMouseFunc(new()
    {
        onDown = _ => OnListDown(),
        onDrag = _ => OnListDrag(),
        onExit = _ => isExit = true,
    });

    private void OnListDown()
    {
        pastX = initTouchPos = PointerX;
        (isDraged, isInitTap, isExit) = (false, true, false);
    }

    private void OnListDrag()
    {
        if (SelectionIsFixed || Room.interiorMoveCollisionObj is not { } quad || Room.background is not { } room)
            return;
        nowX = PointerX;
        if (isExit)
        {
            Snap();
            pastX = nowX;
            return;
        }

        var half = quad.Size.X / 2;
        var (left, right) = (room.Position.X - Room.RoomSize.X / 2, room.Position.X + Room.RoomSize.X / 2);
        var centre = quad.Position.X + nowX - pastX;
        centre = centre - half < left ? left + half : centre + half > right ? right - half : centre;
        Room.transEditInterior(centre);

        isDraged = pastX != nowX;
        if (isInitTap && Math.Abs(nowX - initTouchPos) < TapZone)
            isDraged = false;
        else
            isInitTap = false;
        pastX = nowX;
    }

    private void OnListUp()
    {
        if (!SelectionIsFixed)
            Snap();
    }

    private void OnListTap()
    {
        if (SelectionIsFixed || isDraged || Room.background is not { } room)
            return;
        var x = PointerX - Stage.Current.ScreenSize.X / 2;
        if (Math.Abs(x - room.Position.X) > CommonFunc.ScreenSize.X / 2)
            return;
        DebugLog.Info($"OnListTap : {Room.interiorMoveCollisionObj?.id}");
        Snap();
    }

    private void Snap()
    {
        if (Room.interiorMoveCollisionObj is { } quad && !SelectionIsFixed)
            Room.calcEditMoveEndFieldId(quad.Position.X, quad.Size.X);
    }
}
