namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// A preview of one avatar beside the list of what it wears. Two of them can stand side by side, as the wardrobe
/// shows a player beside the spouse: then the left one's background serves both, and its swipes and holds reach
/// the right one's panel too.
/// </summary>
public abstract class PopupSingleBase : PopupBase
{
    private const float RightNearer = 5;

    protected PopupSingleBase(bool composed)
        : base(ViewType.SingleWearInfo, 1)
    {
        Portrait = composed ? Portrait.Composed(Portraits.Group("avatar")) : Fetched(Portraits.Group("avatar"));

        // The frame's right edge stands half a border right of the middle, and the panel starts just beyond it.
        FrameBorderWidth = Portrait.BorderWidth;
        FrameWidth = Portrait.AvaFrame.Width;
        Portrait.Carrier.Translate(-(FrameWidth - FrameBorderWidth) / 2, 0, 0);
        WearInfo = WearInfo.Instantiate(this);
        ChangeViewState(false);
    }

    /// <summary>Another preview's panel that follows this one's swipes and holds; null unless two are linked.</summary>
    public WearInfo? ComplianceWearInfo { get; set; }

    public float FrameBorderWidth { get; }
    public float FrameWidth { get; }

    protected Portrait Portrait { get; }

    public override GuiElement GetAvaFrameObject(int index) => Portrait.AvaFrame;

    /// <summary>With touchCtl the background slides the panels, which lie on their row backgrounds.</summary>
    public void SetPopupBackgroundFunc(bool touchCtl)
    {
        SetTouchSet(PopupBackground, touchCtl);
        WearInfo?.SetBackgroundActives(touchCtl);
        WearInfo?.SetPositionItemNames(touchCtl);
    }

    /// <summary>Puts the preview back in its place, or one frame to the right of it.</summary>
    public void ResetAvatarPosition(bool reverse)
    {
        var x = reverse ? FrameWidth - FrameBorderWidth : 0;
        PopupGui.LocalPosition = new Vector3(x, 0, RootDepth);
    }

    /// <summary>Stands this preview on the left and another on the right, sharing this one's background.</summary>
    public void LinkRight(PopupSingleBase right)
    {
        SetPopupBackgroundFunc(true);
        right.SetPopupBackgroundFunc(true);
        ResetAvatarPosition(false);
        right.ResetAvatarPosition(true);
        right.LockPopupBackground(true);
        right.PopupGui.Translate(0, 0, -RightNearer);
        ComplianceWearInfo = right.WearInfo;
        right.ComplianceWearInfo = null;
        right.SetCloseAction(null);
        SetCloseAction(() =>
        {
            right.LockPopupBackground(false);
            right.SetActiveState(false);
        });
    }

    /// <summary>Shows this preview alone, closed by a tap, in its own place.</summary>
    public void ShowAlone()
    {
        SetPopupBackgroundFunc(false);
        ResetAvatarPosition(false);
        ComplianceWearInfo = null;
        SetActiveState(true);
    }

    protected override void Fill() => Portrait.Fill(UserInfo[0], AvatarInfo[0]);

    protected void Rename(string name) => PopupGui.Name = name;

    protected override void ChangeViewState(bool flg) => Portrait.Show(flg);

    protected override void OnSwipe(GuiElement gui, float diffX)
    {
        base.OnSwipe(gui, diffX);
        ComplianceWearInfo?.Swipe(diffX);
    }

    protected override void FinishSlide()
    {
        base.FinishSlide();
        ComplianceWearInfo?.XPositionCorrection();
    }

    protected override bool OnCopyHoldItemNameToClipboard(GuiElement gui)
    {
        if (ComplianceWearInfo is not null && WearInfo?.IsOpened != true)
            return false;
        return base.OnCopyHoldItemNameToClipboard(gui)
            || ComplianceWearInfo?.CopyHoldItemNameToClipboard(HoldPosition) == true;
    }

    private Portrait Fetched(GuiView carrier) => Portrait.Fetched(carrier, OnPictureArrived);
}
