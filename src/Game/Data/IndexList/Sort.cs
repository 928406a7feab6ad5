namespace Wendra.Game.Data.IndexList;

/// <summary>The orders in which a list of possessions can be shown.</summary>
public enum Sort
{
    None,
    UpdateTimeDesc,
    RareDesc,
    RareAsc,
    HarvestUpDesc,
    HarvestUpAsc,
    ProductUpDesc,
    LockItem,
    ItemNum,
    Max,
}

/// <summary>Narrows a list of avatar parts to those for one sex. No other kind has a filter.</summary>
public enum AvaOptFilter
{
    None,
    Man,
    Woman,
    Common,
    Max,
}
