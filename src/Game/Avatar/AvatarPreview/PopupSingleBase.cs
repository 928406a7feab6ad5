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
        portrait = composed ? Portrait.Composed(Portraits.Group("avatar")) : Fetched(Portraits.Group("avatar"));

        // The frame's right edge stands half a border right of the middle, and the panel starts just beyond it.
        framePortraitHarfWidth = portrait.BorderWidth;
        frameWidth = portrait.avaFrame.Width;
        portrait.Carrier.Translate(-(frameWidth - framePortraitHarfWidth) / 2, 0, 0);
        wearInfo = WearInfo.Instantiate(this);
        ChangeViewState(false);
    }

    /// <summary>Another preview's panel that follows this one's swipes and holds; null unless two are linked.</summary>
    public WearInfo? complianceWearInfo { get; set; }

    public float framePortraitHarfWidth { get; }
    public float frameWidth { get; }

    protected Portrait portrait { get; }

    public override GuiElement GetAvaFrameObj(int idx) => portrait.avaFrame;

    /// <summary>With touchCtl the background slides the panels, which lie on their row backgrounds.</summary>
    public void setPopupBGFunc(bool touchCtl)
    {
        SetTouchSet(popupBg, touchCtl);
        wearInfo?.SetBGActives(touchCtl);
        wearInfo?.SetPosItemNames(touchCtl);
    }

    /// <summary>Puts the preview back in its place, or one frame to the right of it.</summary>
    public void ResetAvatarPos(bool reverse)
    {
        var x = reverse ? frameWidth - framePortraitHarfWidth : 0;
        popupGUI.LocalPosition = new Vector3(x, 0, RootDepth);
    }

    /// <summary>Stands this preview on the left and another on the right, sharing this one's background.</summary>
    public void LinkRight(PopupSingleBase right)
    {
        setPopupBGFunc(true);
        right.setPopupBGFunc(true);
        ResetAvatarPos(false);
        right.ResetAvatarPos(true);
        right.LockPopupBG(true);
        right.popupGUI.Translate(0, 0, -RightNearer);
        complianceWearInfo = right.wearInfo;
        right.complianceWearInfo = null;
        right.setCloseAction(null);
        setCloseAction(() =>
        {
            right.LockPopupBG(false);
            right.setActiveState(false);
        });
    }

    /// <summary>Shows this preview alone, closed by a tap, in its own place.</summary>
    public void ShowAlone()
    {
        setPopupBGFunc(false);
        ResetAvatarPos(false);
        complianceWearInfo = null;
        setActiveState(true);
    }

    protected override void Fill() => portrait.Fill(userInfo[0], avatarInfo[0]);

    protected void Rename(string name) => popupGUI.Name = name;

    protected override void ChangeViewState(bool flg) => portrait.Show(flg);

    protected override void OnSwipe(GuiElement gui, float diffX)
    {
        base.OnSwipe(gui, diffX);
        complianceWearInfo?.Swipe(diffX);
    }

    protected override void FinishSlide()
    {
        base.FinishSlide();
        complianceWearInfo?.XPosCorrection();
    }

    protected override bool OnCopyHoldItemNameToClipboard(GuiElement gui)
    {
        if (complianceWearInfo is not null && wearInfo?.isOpened != true)
            return false;
        return base.OnCopyHoldItemNameToClipboard(gui)
            || complianceWearInfo?.CopyHoldItemNameToClipboard(HoldPosition) == true;
    }

    private Portrait Fetched(GuiView carrier) => Portrait.Fetched(carrier, OnPictureArrived);
}
