namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// A framed, whole-screen look at one avatar or a couple, over a dark background that a tap closes. The owner
/// makes it once, fills it whenever the avatar to show changes, shows it on a tap and destroys it at its end.
/// It builds its objects at the top of the scene, so that any screen can own one. A tap closes it; a sideways swipe
/// slides the panel; a long hold copies the name of a worn item.
/// </summary>
public abstract class PopupBase
{
    public const string AtlasName = "Atlas/Common/AvatarPreview/PopupUI";

    protected const float RootDepth = -10;
    private const float BackgroundCover = 1.05f;

    private const float LongHoldSeconds = 0.7f;

    /// <summary>The least sideways move in a frame, in world units, that slides the panel.</summary>
    private const float SwipeStep = 1;

    private readonly bool _controlsShortMenu;

    /// <summary>When the preview was put up: the second tap of the double tap that opened it lands on it.</summary>
    private readonly RepeatedTap _shown = new();
    private Action? _closeAction;

    private Vector3 _prevTouchPosition;
    private bool _isSwipe;
    private float _holdTime;
    private bool _isLongHold;
    private bool _isCopiedToClipboard;

    protected PopupBase(ViewType vt, int slots)
    {
        ViewType = vt;
        _controlsShortMenu = true;
        for (var slot = 0; slot < slots; slot++)
        {
            UserInfo.Add(new UserStatus());
            AvatarInfo.Add(new UserWearAvatar());
        }

        View = new GuiView(null, LayerName.Popup, 0, "AvaPopGUI");
        PopupGui = View.Root;
        PopupGui.LocalPosition = new Vector3(0, 0, RootDepth);
        PopupBackground = View.Picture(AtlasName + "/black_margin", Place.Center)
            .Sized(ScreenLayout.ScreenSize * BackgroundCover)
            .Named("popupBg");
        PopupBackground.Moved(0, 0, GuiView.DepthStep);
        SetTouchSet(PopupBackground, vt == ViewType.CoupleWearInfo);
        PopupBackground.Shown = false;
        Portraits = View.Nearer();
    }

    /// <summary>The root of everything the preview made.</summary>
    public SceneObject PopupGui { get; }

    /// <summary>The dark background that takes the preview's touches.</summary>
    public Gui3DTextureBase PopupBackground { get; }

    /// <summary>The list of what is worn, for the kinds of preview that have one.</summary>
    public WearInfo? WearInfo { get; protected set; }

    public ViewType ViewType { get; }

    /// <summary>Worn set per slot, husband first.</summary>
    public List<UserWearAvatar> AvatarInfo { get; } = [];

    /// <summary>User per slot; only the id and the sex are used.</summary>
    public List<UserStatus> UserInfo { get; } = [];

    /// <summary>Whether the portrait is meant to be visible.</summary>
    public bool IsShow { get; private set; }

    /// <summary>While set, showing and hiding leave the background alone: another preview's serves both.</summary>
    public bool PopupBackgroundLock { get; private set; }

    protected GuiView View { get; }

    /// <summary>The plane in front of the background, where the portraits stand.</summary>
    protected GuiView Portraits { get; }

    /// <summary>Where the current touch went down, in the world.</summary>
    protected Vector3 HoldPosition { get; private set; }

    private int Slots => ViewType is ViewType.Couple or ViewType.CoupleWearInfo ? 2 : 1;

    /// <summary>Puts a user and the set they wear into the first slot and shows them.</summary>
    public void SetInfo(UserStatus userInfo, UserWearAvatar avaInfo)
    {
        UserInfo[0] = userInfo;
        AvatarInfo[0] = avaInfo;
        WearInfo?.ShowWornItems();
        UpdateView();
    }

    public void SetActiveState(bool flg)
    {
        if (!PopupGui.Exists())
            return;
        if (!PopupBackgroundLock)
            PopupBackground.Shown = flg;
        WearInfo?.ResetPosition();
        WearInfo?.SetActive(flg);
        IsShow = flg;
        if (flg)
            _shown.Acted();
        ChangeViewState(flg);
        if (_controlsShortMenu)
            ShortMenuFunc.SetShortMenuActive(!flg, ShortMenuFunc.WholeBar);
    }

    /// <summary>The action run after the player has closed the preview by a tap; null for none.</summary>
    public void SetCloseAction(Action? clsAct) => _closeAction = clsAct;

    public void LockPopupBackground(bool locked)
    {
        PopupBackgroundLock = locked;
        PopupBackground.Shown = !locked;
    }

    /// <summary>Tears the preview down; a second call does nothing.</summary>
    public void Destroy()
    {
        if (!PopupGui.Exists())
            return;
        View.Destroy();
        _closeAction = null;
    }

    /// <summary>The frame of a slot's portrait, by which the panel sizes its rows.</summary>
    public abstract GuiElement GetAvaFrameObject(int index);

    /// <summary>Shows the slots on the portraits; false, changing nothing, when a slot is missing.</summary>
    public bool UpdateView()
    {
        if (!CheckSetParam())
            return false;
        Fill();
        return true;
    }

    protected abstract void Fill();

    protected abstract void ChangeViewState(bool flg);

    /// <summary>Gives an element the tap set, or the swipe set that also slides the panel.</summary>
    protected void SetTouchSet(GuiElement element, bool swipe) => element.SetOnMouseFunc(swipe
        ? new GuiDefine.MouseHandler<GuiElement>
        {
            OnDown = gui =>
            {
                OnTouchControllerDown(gui);
                OnLongHoldCheckStart(gui);
            },
            OnDrag = gui =>
            {
                OnTouchController(gui);
                OnLongHoldCheckProcess(gui);
            },
            OnUp = OnTouchControllerUp,
        }
        : new GuiDefine.MouseHandler<GuiElement>
        {
            OnDown = OnLongHoldCheckStart,
            OnDrag = OnLongHoldCheckProcess,
            OnUpAsButton = OnBackgroundTap,
        });

    protected void OnBackgroundTap(GuiElement gui)
    {
        if (_isCopiedToClipboard)
        {
            _isCopiedToClipboard = false;
            return;
        }

        if (_shown.IsRepeat)
            return;
        SoundPlayer.PlaySE("tap");
        SetActiveState(false);
        _isSwipe = false;
        _closeAction?.Invoke();
    }

    /// <summary>A release in the swipe set: a tap, unless the touch slid the panel.</summary>
    protected virtual void OnTouchControllerUp(GuiElement gui)
    {
        if (!_isSwipe)
        {
            OnBackgroundTap(gui);
            return;
        }

        FinishSlide();
        _isSwipe = false;
    }

    /// <summary>After a swipe the panel slides on to whichever end it last moved towards.</summary>
    protected virtual void FinishSlide() => WearInfo?.XPositionCorrection();

    protected virtual void OnSwipe(GuiElement gui, float diffX) => WearInfo?.Swipe(diffX);

    protected virtual bool OnCopyHoldItemNameToClipboard(GuiElement gui)
    {
        if (WearInfo is not { } panel || ViewType == ViewType.CoupleWearInfo && !panel.IsOpened)
            return false;
        return panel.CopyHoldItemNameToClipboard(HoldPosition);
    }

    protected bool CheckSetParam()
    {
        var problem = UserInfo.Count < Slots ? "userInfo not enough count"
            : AvatarInfo.Count < Slots ? "avatarInfo not enough count"
            : null;
        if (problem is not null)
            DebugLog.Info("AvatarPreview : " + problem);
        return problem is null;
    }

    /// <summary>A picture's arrival shows the figure if the preview is up by then.</summary>
    protected void OnPictureArrived()
    {
        if (IsShow)
            ChangeViewState(true);
    }

    /// <summary>Where the held point is, in the world.</summary>
    protected static Vector3 TouchPosition() =>
        Stage.Current.Camera.ScreenToWorld(Stage.Current.Touch.Position, LayerName.Popup).WithZ(0);

    private void OnTouchControllerDown(GuiElement gui) => _prevTouchPosition = TouchPosition();

    private void OnTouchController(GuiElement gui)
    {
        var position = TouchPosition();
        var diffX = position.X - _prevTouchPosition.X;
        if (diffX >= SwipeStep || diffX <= -SwipeStep)
        {
            _isSwipe = true;
            OnSwipe(gui, diffX);
        }

        _prevTouchPosition = position;
    }

    private void OnLongHoldCheckStart(GuiElement gui)
    {
        HoldPosition = TouchPosition();
        _holdTime = 0;
        _isLongHold = false;

        // The toast of a copy may have caught the release that ended it; a new touch is a new gesture.
        _isCopiedToClipboard = false;
    }

    private void OnLongHoldCheckProcess(GuiElement gui)
    {
        _holdTime += Stage.Current.DeltaTime;
        if (_holdTime < LongHoldSeconds || _isLongHold)
            return;
        _isLongHold = true;
        _isCopiedToClipboard = OnCopyHoldItemNameToClipboard(gui);
        if (_isCopiedToClipboard)
            SoundPlayer.PlaySE("tap");
    }
}
