namespace Wendra.Game.Farm;

// The way from the first request to the idle farm. Every change to the farm goes the whole way again.
public sealed partial class MainFarmBase
{
    /// <summary>Phases with nothing to wait for share a frame, which keeps each reload short.</summary>
    private const int MostPhasesPerFrame = 8;

    private const float GC_TIME = 30;

    private Phase _phase;
    private float _deltatimeGC;
    private bool _isBuilt;

    /// <summary>
    /// Whether the cells of the scene's first build wait, veiled, for the window to paint them. A farm loaded from a
    /// farm is built under a mask that is still rising, and its cells showed in the frame of the answer that built
    /// them, which painted all their pictures.
    /// </summary>
    private bool _areCellsPainting;

    /// <summary>
    /// Whether the scenery, unseen until the farm's view was set, waits veiled for the window to paint it at that view
    /// while the mask is still rising. The resort reached from the own farm lies off the view that was left, and its
    /// whole ground and sky were painted in the frame that first showed them.
    /// </summary>
    private bool _isSceneryPainting;

    /// <summary>The steps of the farm. Those that end in "Wait" are left when their answer or pop-up says so.</summary>
    public enum Phase
    {
        Init,
        MypageData,
        MypageDataWait,
        FarmDataInit,
        FarmDataWait,
        PossDataInit,
        PossDataWait,
        ResourceCheck,
        DLExec,
        DLEnd,
        ShopSaleInit,
        ShopSaleWait,
        ResourceDataCheck,
        ResourceDataStart,
        ResourceDataWait,
        ResourceDataEnd,
        PopupInit,
        PopupWait,
        TelopInit,
        TelopWait,
        SetFarm,
        Update,
        UpdateMsk,
        ShowInit,
        ShowWait,
        Wait,
    }

    /// <summary>An arrival pop-up sets this as it closes.</summary>
    public bool PopupHide { get; set; }

    /// <summary>A level-up show sets this as it ends.</summary>
    public bool ShowHide { get; set; }

    private FarmDownloads Downloads => field ??= new FarmDownloads(this);
    private Phase BasePhase => Kind.Type == FarmType.Single ? Phase.MypageData : Phase.FarmDataInit;

    public bool IsPhase(Phase phase) => _phase == phase;

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- MainFarmBase phase : {next}");
        _phase = next;
    }

    /// <summary>Loads the whole farm from the server again.</summary>
    public void ChangeBasePhase() => ChangePhase(BasePhase);

    protected override void OnUpdate()
    {
        for (var run = 0; run < MostPhasesPerFrame; run++)
        {
            var phase = _phase;
            RunPhase();
            if (_phase == phase)
                break;
        }

        VeilWhileHidden();
    }

    /// <summary>
    /// What the mask covers in full stays out of the frame, its pictures painted meanwhile: the bars too, which rise
    /// as the mask begins to fade, in a frame in which it still covers them.
    /// </summary>
    private void VeilWhileHidden()
    {
        var hidden = Shell.IsFarmHidden;
        Grid.VeilWhileHidden(hidden || _areCellsPainting || IsSceneryVeiled);
        VeilScenery();
        foreach (var bar in Bars ?? [])
            bar.Owner.Veiled = hidden;
    }

    /// <summary>Keeps the scenery out of the frame while the mask hides it, or while it is painted.</summary>
    public void VeilScenery() =>
        Shell.VeilFarmScenery(Shell.IsFarmHidden || IsSceneryVeiled, Camera.IsSet, Camera.ShowsItsGround);

    /// <summary>Whether the scenery is painted under the mask: the cells, which stand on it, wait with it.</summary>
    private bool IsSceneryVeiled => _isSceneryPainting && Shell.IsFarmMaskCovering;

    /// <summary>
    /// Has the window paint the scenery at the view just set, if it waited unseen for it, and shows it once painted:
    /// at the latest as the mask turns to leave, so that the farm never shows without it.
    /// </summary>
    public void PaintSceneryAtItsView(bool wasShown)
    {
        if (!wasShown && !_isSceneryPainting)
        {
            _isSceneryPainting = true;
            StartRoutine(ShowSceneryOncePainted());
        }

        VeilWhileHidden();
    }

    private void RunPhase()
    {
        switch (_phase)
        {
            case Phase.MypageData:
                Load(FarmServer.GetServerMyPage, Phase.MypageDataWait, Phase.PossDataInit);
                break;
            case Phase.FarmDataInit:
                Load(FarmServer.GetServerFarmData, Phase.FarmDataWait, Phase.PossDataInit);
                break;
            case Phase.PossDataInit:
                Grid.ReadAhead();
                Downloads.ForeseeView();
                Load(FarmServer.GetServerPossData, Phase.PossDataWait, Phase.ResourceCheck);
                break;
            case Phase.ResourceCheck:
                Load(Downloads.EntryResource, Phase.DLExec, Phase.DLEnd);
                break;
            case Phase.DLEnd:
                ChangePhase(Phase.ShopSaleInit);
                Grid.ResetFarmObject();
                _areCellsPainting = !_isBuilt && !Shell.IsFarmHidden;
                if (_areCellsPainting)
                    StartRoutine(ShowCellsOncePainted());
                _isBuilt = true;
                break;
            case Phase.ShopSaleInit:
                Load(Page.ShopSale.RequestBillingGetSaleInfo, Phase.ShopSaleWait, Phase.ResourceDataCheck);
                break;
            case Phase.ResourceDataCheck:
                ChangePhase(Downloads.CheckResourceData() ? Phase.ResourceDataStart : Phase.PopupInit);
                break;
            case Phase.ResourceDataStart:
                Downloads.ShowView();
                ChangePhase(Phase.ResourceDataWait);
                break;
            case Phase.ResourceDataWait when Shell.ExtResManager is { IsExec: false, IsAllExec: false }:
                ChangePhase(Phase.ResourceDataEnd);
                break;
            case Phase.ResourceDataEnd:
                Downloads.HideView();
                ChangePhase(Phase.ResourceDataCheck);
                break;
            case Phase.PopupInit:
                SetTouchEnable(false);
                CheckPopup.CheckMyPagePopup();
                break;
            case Phase.PopupWait when PopupHide:
                PopupHide = false;
                ChangePhase(Phase.PopupInit);
                break;
            case Phase.TelopInit:
                Load(Page.Telop.RequestList, Phase.TelopWait, Phase.SetFarm);
                break;
            case Phase.SetFarm:
                Unveil();
                ChangePhase(Phase.Update);
                break;
            case Phase.Update:
                ShowFarm();
                ChangePhase(Phase.UpdateMsk);
                break;
            case Phase.UpdateMsk:
                HandOver();
                ChangePhase(Phase.Wait);
                break;
            case Phase.ShowInit:
                StartNextShow();
                break;
            case Phase.ShowWait when ShowHide:
                ShowHide = false;
                ChangePhase(Phase.ShowInit);
                break;
            case Phase.Wait:
                Idle();
                break;
        }
    }

    /// <summary>Starts a loading step. Its end leads on, unless the farm has been sent elsewhere meanwhile.</summary>
    private void Load(Action<Action> start, Phase waiting, Phase next)
    {
        SetTouchEnable(false);
        Shell.LoadAndServerObjActive(true);
        Clock.IsActiveUpdateFlag = false;
        ChangePhase(waiting);
        start(() =>
        {
            if (IsPhase(waiting))
                ChangePhase(next);
        });
    }

    /// <summary>Shows the cells of the first build once the window has painted them, a frame or so after.</summary>
    private IEnumerator<Wait> ShowCellsOncePainted()
    {
        do
            yield return Wait.Frame;
        while (Grid.IsPainting);
        _areCellsPainting = false;
        VeilWhileHidden();
    }

    private IEnumerator<Wait> ShowSceneryOncePainted()
    {
        do
            yield return Wait.Frame;
        while (Shell.IsFarmMaskCovering && ((SceneObject?[])[Shell.FarmBackGround, Shell.FarmSkyBg,
            Shell.FarmSkyEffect]).Any(part => part is not null && Stage.IsPainting(part)));
        _isSceneryPainting = false;
        VeilWhileHidden();
    }

    /// <summary>The farm may be ready before what was put up for the wait has gone by itself.</summary>
    private void Unveil()
    {
        Shell.IsActiveFarmMask(false);
        Shell.ClearTips();
        Downloads.CutFadeShort();
    }

    private void ShowFarm()
    {
        Shell.LoadAndServerObjActive(false);
        Clock.IsActiveUpdateFlag = true;
        SetGUIActive(true);
        ShortMenu.ShortMenuViewActive(true);
    }

    private void HandOver()
    {
        Shell.LoadMaskActive(false);
        CurtainDefault3D.SetActive(false);
        SetTouchEnable(true);
        Markers.SetTroutLevelUp();
    }

    private void Idle()
    {
        Clock.Tick();

        _deltatimeGC += Stage.DeltaTime;
        if (_deltatimeGC > GC_TIME)
        {
            _deltatimeGC = 0;
            Shell.RequestGCCollect();
            Shell.RequestUnloadUnusedAssets();
        }
    }
}
