using Wendra.Game.Download;
using Wendra.Game.Farm.View;

namespace Wendra.Game.Farm;

// The way from the first request to the idle farm. Every change to the farm goes the whole way again.
public sealed partial class MainFarmBase
{
    /// <summary>Phases with nothing to wait for share a frame, which keeps each reload short.</summary>
    private const int MostPhasesPerFrame = 8;

    private const float GcTime = 30;

    private FarmPhase _phase;
    private float _deltatimeGC;
    private bool _isBuilt;

    /// <summary>An arrival pop-up sets this as it closes.</summary>
    public bool PopupHide { get; set; }

    /// <summary>A level-up show sets this as it ends.</summary>
    public bool ShowHide { get; set; }

    private FarmDownloads Downloads => field ??= new FarmDownloads(this);
    private FarmVeil Veil => field ??= new FarmVeil(this);
    private FarmPhase BasePhase => Kind.Type == FarmType.Single ? FarmPhase.MypageData : FarmPhase.FarmDataInit;

    public bool IsPhase(FarmPhase phase) => _phase == phase;

    public void ChangePhase(FarmPhase next)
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

    /// <summary>Keeps what the mask covers, and what waits to be painted, out of the frame.</summary>
    internal void VeilWhileHidden() => Veil.Refresh(Bars);

    /// <summary>Keeps the scenery out of the frame while the mask hides it, or while it is painted.</summary>
    public void VeilScenery() => Veil.VeilScenery();

    /// <summary>Has the window paint the scenery at the view just set, if it waited unseen for it.</summary>
    public void PaintSceneryAtItsView(bool wasShown)
    {
        Veil.PaintSceneryAtItsView(wasShown);
        VeilWhileHidden();
    }

    private void RunPhase()
    {
        switch (_phase)
        {
            case FarmPhase.MypageData:
                Load(FarmServer.GetServerMyPage, FarmPhase.MypageDataWait, FarmPhase.PossDataInit);
                break;
            case FarmPhase.FarmDataInit:
                Load(FarmServer.GetServerFarmData, FarmPhase.FarmDataWait, FarmPhase.PossDataInit);
                break;
            case FarmPhase.PossDataInit:
                Grid.ReadAhead();
                Downloads.ForeseeView();
                Load(FarmServer.GetServerPossData, FarmPhase.PossDataWait, FarmPhase.ResourceCheck);
                break;
            case FarmPhase.ResourceCheck:
                Load(Downloads.EntryResource, FarmPhase.DLExec, FarmPhase.DLEnd);
                break;
            case FarmPhase.DLEnd:
                ChangePhase(FarmPhase.ShopSaleInit);
                Grid.ResetFarmObject();
                Veil.PaintCells(first: !_isBuilt);
                _isBuilt = true;
                break;
            case FarmPhase.ShopSaleInit:
                Load(Page.ShopSale.RequestBillingGetSaleInfo, FarmPhase.ShopSaleWait, FarmPhase.ResourceDataCheck);
                break;
            case FarmPhase.ResourceDataCheck:
                ChangePhase(Downloads.CheckResourceData() ? FarmPhase.ResourceDataStart : FarmPhase.PopupInit);
                break;
            case FarmPhase.ResourceDataStart:
                Downloads.ShowView();
                ChangePhase(FarmPhase.ResourceDataWait);
                break;
            case FarmPhase.ResourceDataWait when Shell.ExtResManager is { IsExec: false, IsAllExec: false }:
                ChangePhase(FarmPhase.ResourceDataEnd);
                break;
            case FarmPhase.ResourceDataEnd:
                Downloads.HideView();
                ChangePhase(FarmPhase.ResourceDataCheck);
                break;
            case FarmPhase.PopupInit:
                SetTouchEnable(false);
                CheckPopup.CheckMyPagePopup();
                break;
            case FarmPhase.PopupWait when PopupHide:
                PopupHide = false;
                ChangePhase(FarmPhase.PopupInit);
                break;
            case FarmPhase.TelopInit:
                Load(Page.Telop.RequestList, FarmPhase.TelopWait, FarmPhase.SetFarm);
                break;
            case FarmPhase.SetFarm:
                Unveil();
                ChangePhase(FarmPhase.Update);
                break;
            case FarmPhase.Update:
                ShowFarm();
                ChangePhase(FarmPhase.UpdateMsk);
                break;
            case FarmPhase.UpdateMsk:
                HandOver();
                ChangePhase(FarmPhase.Wait);
                break;
            case FarmPhase.ShowInit:
                StartNextShow();
                break;
            case FarmPhase.ShowWait when ShowHide:
                ShowHide = false;
                ChangePhase(FarmPhase.ShowInit);
                break;
            case FarmPhase.Wait:
                Idle();
                break;
        }
    }

    /// <summary>Starts a loading step. Its end leads on, unless the farm has been sent elsewhere meanwhile.</summary>
    private void Load(Action<Action> start, FarmPhase waiting, FarmPhase next)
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
        if (_deltatimeGC > GcTime)
        {
            _deltatimeGC = 0;
            Shell.RequestGCCollect();
            Shell.RequestUnloadUnusedAssets();
        }
    }
}
