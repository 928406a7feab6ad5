namespace Wendra.Game.Farm;

/// <summary>The steps of the farm. Those that end in "Wait" are left when their answer or pop-up says so.</summary>
public enum FarmPhase
{
    Init,
    MypageData,
    MypageDataWait,
    FarmDataInit,
    FarmDataWait,
    ItemsDataInit,
    ItemsDataWait,
    ResourceCheck,
    DownloadExec,
    DownloadEnd,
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
