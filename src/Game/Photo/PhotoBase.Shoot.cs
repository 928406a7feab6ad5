using Wendra.Engine.Audio;
using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

namespace Wendra.Game.Photo;

// The shoot button: a tap enters shoot mode and the next one takes the photo; a long press takes one at once. And the
// other buttons of the column.
public sealed partial class PhotoBase
{
    /// <summary>Frames of holding the shoot button that make a quick shot.</summary>
    private const int LongPressFrames = 10;

    private bool isCanShoot = true;

    public bool IsCapturing => !isCanShoot;

    private void OnShootDown() => touchFrame = 0;

    private void OnShootLongTap()
    {
        touchFrame++;
        DebugLog.Info($"OnShootLongTap touch frame : {touchFrame}");
        if (touchFrame != LongPressFrames || !isCanShoot)
            return;

        // A quick shot in shoot mode ends it, as a tap would, so that the mode buttons work again.
        if (Mode == PhotoCtrlMode.Shoot)
        {
            Mode = historyCtrlMode;
            shootModeCollision?.Shown = false;
        }

        TakePhoto();
        CtrlGUI?.Shown = true;
        changeHelpText();
        DebugLog.Info("OnShootLongTap Exec");
    }

    private void OnShootUp()
    {
        if (touchFrame >= LongPressFrames)
        {
            touchFrame = 0;
            return;
        }

        if (Mode != PhotoCtrlMode.Shoot)
        {
            historyCtrlMode = Mode;
            Mode = PhotoCtrlMode.Shoot;
            changeHelpText();
            CtrlGUI?.Shown = false;
            shootModeCollision?.Shown = true;
            shootSetup();
            selectCtrlAvaId = AvaID.None;
            SelectAvatar(AvaID.None);
            return;
        }

        if (!isCanShoot)
            return;
        TakePhoto();
        Mode = historyCtrlMode;
        CtrlGUI?.Shown = true;
        changeHelpText();
    }

    private void OnShootModeEnd()
    {
        shootModeCollision?.Shown = false;
        Mode = historyCtrlMode;
        changeHelpText();
        if (!IsCouple)
            selectCtrlAvaId = AvaID.Self;
        CtrlGUI?.Shown = true;
    }

    /// <summary>Starts a photo; the shutter sounds whatever the settings say.</summary>
    private void TakePhoto()
    {
        Shutter();
        shootSetup();
        isCanShoot = false;
        StartRoutine(CaptureScreenCoroutine());
        shootModeCollision?.Shown = false;
        selectCtrlAvaId = AvaID.None;
        SelectAvatar(AvaID.None);
        if (!IsCouple)
            selectCtrlAvaId = AvaID.Self;
    }

    /// <summary>Every avatar at full colour for the photo.</summary>
    private void shootSetup()
    {
        foreach (var avatar in avalist)
            avatar.ChangeColor(selectColor);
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
        for (var id = 0; id < avalist.Count; id++)
        {
            if (IsLoaded(id))
                initAvatarTransform(id, false);
        }
    }

    private void OnUIRotate() => TurnWindow();

    private void OnCloseHelp() => helpText?.Shown = false;

    /// <summary>The partner takes the size of the player's own avatar.</summary>
    private void OnCoupleScaleSync()
    {
        var own = selfCouplePart == PartEnum.Wife ? 1 : 0;
        if (avalist.Count == 2 && IsLoaded(own))
            avalist[1 - own].Size = avalist[own].Size;
    }

    /// <summary>The one in front goes behind.</summary>
    private void OnCoupleZPosReplace()
    {
        if (avalist.Count != 2)
            return;
        var (first, second) = (avalist[0].Owner, avalist[1].Owner);
        (first.LocalPosition, second.LocalPosition) = (first.LocalPosition with { Z = second.LocalPosition.Z },
            second.LocalPosition with { Z = first.LocalPosition.Z });
    }
}
