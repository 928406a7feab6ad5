namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// A framed, whole-screen look at one avatar or a couple, over a dark background that a tap closes. The owner
/// makes it once, fills it whenever the avatar to show changes, shows it on a tap and destroys it at its end.
/// It builds its objects at the top of the scene, so that any screen can own one.
/// </summary>
public abstract partial class PopupBase
{
    public const string atlasName = "Atlas/Common/AvatarPreview/PopupUI";

    protected const float RootDepth = -10;
    private const float BackgroundCover = 1.05f;

    private readonly bool shortMenuControlFlg;
    private Action? closeAction;

    protected PopupBase(ViewType vt, int slots)
    {
        view_type = vt;
        shortMenuControlFlg = true;
        for (var slot = 0; slot < slots; slot++)
        {
            userInfo.Add(new UserStatus());
            avatarInfo.Add(new UserWearAvatar());
        }

        View = new GuiView(null, LayerName.PopUp, 0, "AvaPopGUI");
        popupGUI = View.Root;
        popupGUI.LocalPosition = new Vector3(0, 0, RootDepth);
        popupBg = View.Picture(atlasName + "/black_margin", Place.Center).Sized(CommonFunc.ScreenSize * BackgroundCover)
            .Named("popupBg");
        popupBg.Moved(0, 0, GuiView.DepthStep);
        SetTouchSet(popupBg, vt == ViewType.CoupleWearInfo);
        popupBg.Shown = false;
        Portraits = View.Nearer();
    }

    /// <summary>The root of everything the preview made.</summary>
    public SceneObject popupGUI { get; }

    /// <summary>The dark background that takes the preview's touches.</summary>
    public GUI3DTextureBase popupBg { get; }

    /// <summary>The list of what is worn, for the kinds of preview that have one.</summary>
    public WearInfo? wearInfo { get; protected set; }

    public ViewType view_type { get; }

    /// <summary>Worn set per slot, husband first.</summary>
    public List<UserWearAvatar> avatarInfo { get; } = [];

    /// <summary>User per slot; only the id and the sex are used.</summary>
    public List<UserStatus> userInfo { get; } = [];

    /// <summary>Whether the portrait is meant to be visible.</summary>
    public bool isShow { get; private set; }

    /// <summary>While set, showing and hiding leave the background alone: another preview's serves both.</summary>
    public bool popupBgLock { get; private set; }

    protected GuiView View { get; }

    /// <summary>The plane in front of the background, where the portraits stand.</summary>
    protected GuiView Portraits { get; }

    private int Slots => view_type is ViewType.Couple or ViewType.CoupleWearInfo ? 2 : 1;

    /// <summary>Puts a user and the set they wear into the first slot and shows them.</summary>
    public void setInfo(UserStatus usrInfo, UserWearAvatar avaInfo)
    {
        userInfo[0] = usrInfo;
        avatarInfo[0] = avaInfo;
        wearInfo?.setInfo();
        UpdateView();
    }

    public void setActiveState(bool flg)
    {
        if (!popupGUI.Exists())
            return;
        if (!popupBgLock)
            popupBg.Shown = flg;
        wearInfo?.ResetPos();
        wearInfo?.SetActive(flg);
        isShow = flg;
        ChangeViewState(flg);
        if (shortMenuControlFlg)
            ShortMenuFunc.setShortMenuActive(!flg, ShortMenuFunc.WholeBar);
    }

    /// <summary>The action run after the player has closed the preview by a tap; null for none.</summary>
    public void setCloseAction(Action? clsAct) => closeAction = clsAct;

    public void LockPopupBG(bool lockFlg)
    {
        popupBgLock = lockFlg;
        popupBg.Shown = !lockFlg;
    }

    /// <summary>Tears the preview down; a second call does nothing.</summary>
    public void Destroy()
    {
        if (!popupGUI.Exists())
            return;
        View.Destroy();
        closeAction = null;
    }

    /// <summary>The frame of a slot's portrait, by which the panel sizes its rows.</summary>
    public abstract GuiElement GetAvaFrameObj(int idx);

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
        var problem = userInfo.Count < Slots ? "userInfo not enough count"
            : avatarInfo.Count < Slots ? "avatarInfo not enough count"
            : null;
        if (problem is not null)
            DebugLog.Info("AvatarPreview : " + problem);
        return problem is null;
    }

    /// <summary>A picture's arrival shows the figure if the preview is up by then.</summary>
    protected void OnPictureArrived()
    {
        if (isShow)
            ChangeViewState(true);
    }
}
