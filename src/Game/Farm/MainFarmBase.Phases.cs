namespace Wendra.Game.Farm;

// The way from the first request to the idle farm. Every change to the farm goes the whole way again.
public sealed partial class MainFarmBase
{
    private Phase m_phase;

    public enum Phase
    {
        Init = 0,
        MypageData = 2,
        MypageDataWait,
        FarmDataInit,
        FarmDataWait,
        PossDataInit,
        PossDataWait,
        ResourceCheck,
        DLExec = 11,
        DLEnd,
        AnimationLoadWait,
        ShopSaleInit,
        ShopSaleWait,
        SetFarm,
        ResourceDataCheck,
        ResourceDataStart,
        ResourceDataWait,
        ResourceDataEnd,
        ReadyUpdate,
        PopupInit,
        PopupWait,
        TelopInit,
        TelopWait,
        Update = 27,
        UpdateMsk = 26,
        ShowInit = 29,
        ShowWait,
        ObjInit,
        ObjWait,
        Wait,
    }

    /// <summary>An arrival pop-up sets this as it closes.</summary>
    public bool popupHide { get; set; }

    /// <summary>A level-up show sets this as it ends.</summary>
    public bool showHide { get; set; }

    private Phase m_base_phase => Kind.Type == FarmType.Single ? Phase.MypageData : Phase.FarmDataInit;

    public bool IsPhase(Phase phase) => m_phase == phase;

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- MainFarmBase phase : {next}");
        m_phase = next;
    }

    /// <summary>Loads the whole farm from the server again.</summary>
    public void ChangeBasePhase() => ChangePhase(m_base_phase);

    protected override void OnStart() => MeasureGrid();
}
