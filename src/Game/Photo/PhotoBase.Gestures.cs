using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

namespace Wendra.Game.Photo;

// Moving and turning the avatars under the finger, and sizing them with the wheel, which stands for a pinch.
public sealed partial class PhotoBase
{
    /// <summary>A drag acts only once it has lasted more frames than this.</summary>
    private const int TouchActiveFrame = 2;

    private const float PinchFactor = 2.5f;

    /// <summary>How far apart a pinch's fingers move for one notch of the wheel, in pixels.</summary>
    private const float NotchSpread = 12;

    private const float SmallestScale = 0.5f;
    private const float LargestScale = 2;

    private bool isAvaCtrl;
    private float touchFrame;
    private Vector2 nowTouchPos;
    private Vector2 prevTouchPos;

    private static Vector2 Finger => Stage.Current.Touch.Position;

    private void OnTouchStart(GuiElement gui) => nowTouchPos = prevTouchPos = Finger;

    private void OnMove(GuiElement gui)
    {
        if (!ReadyToAct(gui) || avalist[gui.id] is not { } avatar)
            return;
        var (now, before) = Follow(LayerName.Default);
        avatar.Owner.MoveTo(avatar.Position.XY() + now - before);
    }

    /// <summary>Turns the chosen avatar about itself as far as the finger swept round it.</summary>
    private void OnRotate(GuiElement gui)
    {
        if (selectCtrlAvaId == AvaID.None)
        {
            touchFrame = 0;
            return;
        }

        if (!ReadyToAct(null))
            return;
        var avatar = avalist[(int)selectCtrlAvaId];
        var (now, before) = Follow(LayerName.Default);
        var centre = avatar.Position.XY();
        avatar.Owner.Rotation += (Angle(now - centre) - Angle(before - centre)) * 57.29578f;

        static float Angle(Vector2 arm) => MathF.Atan2(arm.Y, arm.X);
    }

    /// <summary>
    /// Counts the first frames of a drag, which do nothing; the first one after them only chooses the dragged avatar.
    /// </summary>
    private bool ReadyToAct(GuiElement? dragged)
    {
        if (!isAvaCtrl || touchFrame <= TouchActiveFrame)
        {
            touchFrame++;
            return false;
        }

        if (dragged is not null && (selectCtrlAvaId == AvaID.None || (int)selectCtrlAvaId != dragged.id))
        {
            SelectAvatar((AvaID)dragged.id);
            return false;
        }

        return true;
    }

    /// <summary>The finger now and a frame before, in world units; the guide icon stands where it was.</summary>
    private (Vector2 Now, Vector2 Before) Follow(int layer)
    {
        nowTouchPos = Finger;
        var camera = Stage.Current.Camera;
        var (now, before) = (camera.ScreenToWorld(nowTouchPos, layer), camera.ScreenToWorld(prevTouchPos, layer));
        if (ctrlGuideIcon is { } icon)
        {
            icon.Shown = true;
            icon.Owner.MoveTo(camera.ScreenToWorld(prevTouchPos, LayerName.GUI));
        }

        prevTouchPos = nowTouchPos;
        return (now, before);
    }

    /// <summary>The wheel spreads or closes the fingers of a pinch over the chosen avatar, within its limits.</summary>
    private void PinchCtrl()
    {
        var wheel = Stage.Current.Touch.Wheel;
        if (!isAvaCtrl || wheel == 0 || !IsLoaded((int)selectCtrlAvaId))
            return;
        var id = (int)selectCtrlAvaId;
        var start = initAvaScale[id];
        var avatar = avalist[id];
        var delta = -wheel * NotchSpread * PinchFactor;
        var size = avatar.Size - new Vector2(delta, delta * start.Y / start.X);
        avatar.Size = Vector2.Clamp(size, start * SmallestScale, start * LargestScale);
    }

    private void GuideIconCtrl()
    {
        if (!Stage.Current.Touch.IsHeld)
            ctrlGuideIcon?.Shown = false;
    }

    private void OnCtrlModeChange(int id)
    {
        var changed = (Mode, id) switch
        {
            (PhotoCtrlMode.Rotation, 0) => PhotoCtrlMode.Move,
            (PhotoCtrlMode.Move, 1) => PhotoCtrlMode.Rotation,
            _ => (PhotoCtrlMode?)null,
        };
        if (changed is not { } mode)
        {
            if (Mode == PhotoCtrlMode.Shoot && IsCouple)
                SelectAvatar(AvaID.None);
            return;
        }

        Mode = mode;
        moveCtrlChangeBtn?.ChangeTexture(mode == PhotoCtrlMode.Move ? 1 : 0);
        rotateCtrlChangeBtn?.ChangeTexture(mode == PhotoCtrlMode.Move ? 0 : 1);
        changeHelpText();
        changeGuideIcon();
        isAvaCtrl = true;
        foreach (var avatar in avalist)
        {
            avatar.onMouse = mode == PhotoCtrlMode.Move
                ? avatar.onMouse with { onDrag = OnMove, onUpAsButton = null }
                : avatar.onMouse with
                {
                    onDrag = IsCouple ? null : OnRotate,
                    onUpAsButton = IsCouple ? OnSelectAvatar : null,
                };
            if (IsCouple)
                avatar.ChangeColor(selectColor);
        }

        if (IsCouple)
            selectCtrlAvaId = AvaID.None;
        ShowRotateArea();
    }
}
