using Wendra.Game.Download;

namespace Wendra.Game.Farm;

/// <summary>
/// The way from the first request to the idle farm, a phase at a time: the farm's data, what it owns, the pictures it
/// lacks, the sale, the replacement of the tutorial's tables, the arrival pop-ups, the news and the level-up shows.
/// Every change to the farm goes the whole way again.
/// </summary>
internal sealed class FarmLoading(MainFarmBase farm)
{
    /// <summary>Phases with nothing to wait for share a frame, which keeps each reload short.</summary>
    private const int MostPhasesPerFrame = 8;

    private const float GcTime = 30;

    private float _deltaTimeGC;
    private bool _isBuilt;

    private FarmDownloads Downloads => field ??= new FarmDownloads(farm);

    /// <summary>Runs the phases due this frame.</summary>
    public void Step()
    {
        // The scene's first build is made in two frames, the second before any phase that follows it.
        farm.Grid.FinishFarmObjects();
        for (var run = 0; run < MostPhasesPerFrame; run++)
        {
            var phase = farm.Phase;
            RunPhase();
            if (farm.Phase == phase)
                break;
        }
    }

    private void RunPhase()
    {
        switch (farm.Phase)
        {
            case FarmPhase.MypageData:
                Load(farm.FarmServer.RequestMyPage, FarmPhase.MypageDataWait, FarmPhase.ItemsDataInit);
                break;
            case FarmPhase.FarmDataInit:
                Load(farm.FarmServer.RequestFarmStatus, FarmPhase.FarmDataWait, FarmPhase.ItemsDataInit);
                break;
            case FarmPhase.ItemsDataInit:
                farm.Grid.ReadAhead();
                Downloads.ForeseeView();
                Load(farm.FarmServer.RequestFarmItems, FarmPhase.ItemsDataWait, FarmPhase.ResourceCheck);
                break;
            case FarmPhase.ResourceCheck:
                Load(Downloads.EntryResource, FarmPhase.DownloadExec, FarmPhase.DownloadEnd);
                break;
            case FarmPhase.DownloadEnd:
                farm.ChangePhase(FarmPhase.ShopSaleInit);
                // The scene's first build is unseen in this frame, under the mask or veiled until it is painted.
                if (_isBuilt)
                    farm.Grid.ResetFarmObject();
                else
                    farm.Grid.BeginFarmObjects();
                farm.Veil.PaintCells(first: !_isBuilt);
                _isBuilt = true;
                break;
            case FarmPhase.ShopSaleInit:
                Load(farm.Page.ShopSale.RequestBillingGetSaleInfo, FarmPhase.ShopSaleWait,
                    FarmPhase.ResourceDataCheck);
                break;
            case FarmPhase.ResourceDataCheck:
                farm.ChangePhase(Downloads.CheckResourceData() ? FarmPhase.ResourceDataStart : FarmPhase.PopupInit);
                break;
            case FarmPhase.ResourceDataStart:
                Downloads.ShowView();
                farm.ChangePhase(FarmPhase.ResourceDataWait);
                break;
            case FarmPhase.ResourceDataWait when Shell.ExternalResourceManager is { IsExec: false, IsAllExec: false }:
                farm.ChangePhase(FarmPhase.ResourceDataEnd);
                break;
            case FarmPhase.ResourceDataEnd:
                Downloads.HideView();
                farm.ChangePhase(FarmPhase.ResourceDataCheck);
                break;
            case FarmPhase.PopupInit:
                farm.SetTouchEnable(false);
                farm.CheckPopup.CheckMyPagePopup();
                break;
            case FarmPhase.PopupWait when farm.PopupHide:
                farm.PopupHide = false;
                farm.ChangePhase(FarmPhase.PopupInit);
                break;
            case FarmPhase.TelopInit:
                Load(farm.Page.Telop.RequestList, FarmPhase.TelopWait, FarmPhase.SetFarm);
                break;
            case FarmPhase.SetFarm:
                Unveil();
                farm.ChangePhase(FarmPhase.Update);
                break;
            case FarmPhase.Update:
                ShowFarm();
                farm.ChangePhase(FarmPhase.UpdateMsk);
                break;
            case FarmPhase.UpdateMsk:
                HandOver();
                farm.ChangePhase(FarmPhase.Wait);
                break;
            case FarmPhase.ShowInit:
                farm.StartNextShow();
                break;
            case FarmPhase.ShowWait when farm.ShowHide:
                farm.ShowHide = false;
                farm.ChangePhase(FarmPhase.ShowInit);
                break;
            case FarmPhase.Wait:
                Idle();
                break;
        }
    }

    /// <summary>Starts a loading step. Its end leads on, unless the farm has been sent elsewhere meanwhile.</summary>
    private void Load(Action<Action> start, FarmPhase waiting, FarmPhase next)
    {
        farm.SetTouchEnable(false);
        Shell.Loading.LoadAndServerObjectActive(true);
        farm.Clock.IsRunning = false;
        farm.ChangePhase(waiting);
        start(() =>
        {
            if (farm.IsPhase(waiting))
                farm.ChangePhase(next);
        });
    }

    /// <summary>The farm may be ready before what was put up for the wait has gone by itself.</summary>
    private void Unveil()
    {
        Shell.FarmHandOver.IsActiveFarmMask(false);
        Shell.Loading.ClearTips();
        Downloads.CutFadeShort();
    }

    private void ShowFarm()
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        farm.Clock.IsRunning = true;
        farm.SetGuiActive(true);
        farm.ShortMenu.ShortMenuViewActive(true);
    }

    private void HandOver()
    {
        Shell.Loading.LoadMaskActive(false);
        farm.CurtainDefault3D.SetActive(false);
        farm.SetTouchEnable(true);
        farm.Markers.ShowLevelUps();
    }

    private void Idle()
    {
        farm.Clock.Tick();

        _deltaTimeGC += farm.Stage.DeltaTime;
        if (_deltaTimeGC > GcTime)
        {
            _deltaTimeGC = 0;
            Shell.RequestGcCollect();
            Shell.RequestUnloadUnusedAssets();
        }
    }
}
