namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// A framed, whole-screen look at one avatar or a couple, over a dark background that a tap closes. The owner
/// makes it once, fills it whenever the avatar to show changes, shows it on a tap and destroys it at its end.
/// It builds its objects at the top of the scene, so that any screen can own one.
/// </summary>
public abstract partial class PopupBase
{
    public const string AtlasName = "Atlas/Common/AvatarPreview/PopupUI";

    protected const float RootDepth = -10;
    private const float BackgroundCover = 1.05f;

    private readonly bool _controlsShortMenu;
    private Action? _closeAction;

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
}
