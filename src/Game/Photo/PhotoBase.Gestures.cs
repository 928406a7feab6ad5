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

    private bool _isAvaCtrl;
    private float _touchFrame;
    private Vector2 _nowTouchPos;
    private Vector2 _prevTouchPos;

    private static Vector2 Finger => Stage.Current.Touch.Position;

    private void OnTouchStart(GuiElement gui) => _nowTouchPos = _prevTouchPos = Finger;

    private void OnMove(GuiElement gui)
    {
        if (!ReadyToAct(gui) || _avalist[gui.Id] is not { } avatar)
            return;
        var (now, before) = Follow(LayerName.Default);
        avatar.Owner.MoveTo(avatar.Position.XY() + now - before);
    }

    /// <summary>Turns the chosen avatar about itself as far as the finger swept round it.</summary>
    private void OnRotate(GuiElement gui)
    {
        if (SelectCtrlAvaId == AvaID.None)
        {
            _touchFrame = 0;
            return;
        }

        if (!ReadyToAct(null))
            return;
        var avatar = _avalist[(int)SelectCtrlAvaId];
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
        if (!_isAvaCtrl || _touchFrame <= TouchActiveFrame)
        {
            _touchFrame++;
            return false;
        }

        if (dragged is not null && (SelectCtrlAvaId == AvaID.None || (int)SelectCtrlAvaId != dragged.Id))
        {
            SelectAvatar((AvaID)dragged.Id);
            return false;
        }

        return true;
    }

    /// <summary>The finger now and a frame before, in world units; the guide icon stands where it was.</summary>
    private (Vector2 Now, Vector2 Before) Follow(int layer)
    {
        _nowTouchPos = Finger;
        var camera = Stage.Current.Camera;
        var (now, before) = (camera.ScreenToWorld(_nowTouchPos, layer), camera.ScreenToWorld(_prevTouchPos, layer));
        if (_ctrlGuideIcon is { } icon)
        {
            icon.Shown = true;
            icon.Owner.MoveTo(camera.ScreenToWorld(_prevTouchPos, LayerName.GUI));
        }

        _prevTouchPos = _nowTouchPos;
        return (now, before);
    }

    /// <summary>The wheel spreads or closes the fingers of a pinch over the chosen avatar, within its limits.</summary>
    private void PinchCtrl()
    {
        var wheel = Stage.Current.Touch.Wheel;
        if (!_isAvaCtrl || wheel == 0 || !IsLoaded((int)SelectCtrlAvaId))
            return;
        var id = (int)SelectCtrlAvaId;
        var start = _initAvaScale[id];
        var avatar = _avalist[id];
        var delta = -wheel * NotchSpread * PinchFactor;
        var size = avatar.Size - new Vector2(delta, delta * start.Y / start.X);
        avatar.Size = Vector2.Clamp(size, start * SmallestScale, start * LargestScale);
    }

    private void GuideIconCtrl()
    {
        if (!Stage.Current.Touch.IsHeld)
            _ctrlGuideIcon?.Shown = false;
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
        _moveCtrlChangeBtn?.ChangeTexture(mode == PhotoCtrlMode.Move ? 1 : 0);
        _rotateCtrlChangeBtn?.ChangeTexture(mode == PhotoCtrlMode.Move ? 0 : 1);
        ChangeHelpText();
        ChangeGuideIcon();
        _isAvaCtrl = true;
        foreach (var avatar in _avalist)
        {
            avatar.OnMouse = mode == PhotoCtrlMode.Move
                ? avatar.OnMouse with { OnDrag = OnMove, OnUpAsButton = null }
                : avatar.OnMouse with
                {
                    OnDrag = IsCouple ? null : OnRotate,
                    OnUpAsButton = IsCouple ? OnSelectAvatar : null,
                };
            if (IsCouple)
                avatar.ChangeColor(SelectColor);
        }

        if (IsCouple)
            SelectCtrlAvaId = AvaID.None;
        ShowRotateArea();
    }
}
