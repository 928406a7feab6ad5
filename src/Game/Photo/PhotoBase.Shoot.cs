using Wendra.Engine.Audio;
using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

namespace Wendra.Game.Photo;

// The shoot button: a tap enters shoot mode and the next one takes the photo; a long press takes one at once. And the
// other buttons of the column.
public sealed partial class PhotoBase
{
    /// <summary>Frames of holding the shoot button that make a quick shot.</summary>
    private const int LongPressFrames = 10;

    private bool _isCanShoot = true;

    public bool IsCapturing => !_isCanShoot;

    private void OnShootDown() => _touchFrame = 0;

    private void OnShootLongTap()
    {
        _touchFrame++;
        DebugLog.Info($"OnShootLongTap touch frame : {_touchFrame}");
        if (_touchFrame != LongPressFrames || !_isCanShoot)
            return;

        // A quick shot in shoot mode ends it, as a tap would, so that the mode buttons work again.
        if (Mode == PhotoCtrlMode.Shoot)
        {
            Mode = _historyCtrlMode;
            _shootModeCollision?.Shown = false;
        }

        TakePhoto();
        _ctrlGUI?.Shown = true;
        ChangeHelpText();
        DebugLog.Info("OnShootLongTap Exec");
    }

    private void OnShootUp()
    {
        if (_touchFrame >= LongPressFrames)
        {
            _touchFrame = 0;
            return;
        }

        if (Mode != PhotoCtrlMode.Shoot)
        {
            _historyCtrlMode = Mode;
            Mode = PhotoCtrlMode.Shoot;
            ChangeHelpText();
            _ctrlGUI?.Shown = false;
            _shootModeCollision?.Shown = true;
            ShootSetup();
            SelectCtrlAvaId = AvaID.None;
            SelectAvatar(AvaID.None);
            return;
        }

        if (!_isCanShoot)
            return;
        TakePhoto();
        Mode = _historyCtrlMode;
        _ctrlGUI?.Shown = true;
        ChangeHelpText();
    }

    private void OnShootModeEnd()
    {
        _shootModeCollision?.Shown = false;
        Mode = _historyCtrlMode;
        ChangeHelpText();
        if (!IsCouple)
            SelectCtrlAvaId = AvaID.Self;
        _ctrlGUI?.Shown = true;
    }

    /// <summary>Starts a photo; the shutter sounds whatever the settings say.</summary>
    private void TakePhoto()
    {
        Shutter();
        ShootSetup();
        _isCanShoot = false;
        StartRoutine(CaptureScreenCoroutine());
        _shootModeCollision?.Shown = false;
        SelectCtrlAvaId = AvaID.None;
        SelectAvatar(AvaID.None);
        if (!IsCouple)
            SelectCtrlAvaId = AvaID.Self;
    }

    /// <summary>Every avatar at full colour for the photo.</summary>
    private void ShootSetup()
    {
        foreach (var avatar in _avalist)
            avatar.ChangeColor(SelectColor);
    }

    private void Shutter()
    {
        var speaker = Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>();
        if (Assets.Sound("Sound/se/shutter") is { } click)
            speaker.PlayOneShot(click);
    }

    /// <summary>Back to where each avatar started; one whose picture is not in yet has nowhere to go back to.</summary>
    private void OnReset()
    {
        for (var id = 0; id < _avalist.Count; id++)
        {
            if (IsLoaded(id))
                InitAvatarTransform(id, false);
        }
    }

    private void OnUIRotate() => TurnWindow();

    private void OnCloseHelp() => _helpText?.Shown = false;

    /// <summary>The partner takes the size of the player's own avatar.</summary>
    private void OnCoupleScaleSync()
    {
        var own = _selfCouplePart == CoupleRole.Wife ? 1 : 0;
        if (_avalist.Count == 2 && IsLoaded(own))
            _avalist[1 - own].Size = _avalist[own].Size;
    }

    /// <summary>The one in front goes behind.</summary>
    private void OnCoupleZPosReplace()
    {
        if (_avalist.Count != 2)
            return;
        var (first, second) = (_avalist[0].Owner, _avalist[1].Owner);
        (first.LocalPosition, second.LocalPosition) = (first.LocalPosition with { Z = second.LocalPosition.Z },
            second.LocalPosition with { Z = first.LocalPosition.Z });
    }
}
