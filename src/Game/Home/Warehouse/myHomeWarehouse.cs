using Wendra.Game.Data.Friends;
using Wendra.Game.Data.IdxList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Warehouse;

/// <summary>
/// Everything the player owns and has not placed, a kind at a time under ten tabs, with the gift box and the
/// valuables box. Each opening loads the stock, the gifts and the valuables afresh; the cells lead to the host's
/// pop-ups, a long press locks a holding, and sale mode gathers pieces for one sale.
/// </summary>
public sealed partial class myHomeWarehouse(IWarehouseHost host) : GuiScreen
{
    public const int listMax = 12;
    public const int columnItemCnt = 5;
    public const int columnOtherCnt = 4;

    private const string listLocalDataFileName = "WareListConf";

    private readonly ItemListSettings settings = new(listLocalDataFileName);
    private Phase m_phase = Phase.Update;

    public enum Phase
    {
        SetItem = 0,
        SetItemWait = 1,
        SetPresentInit = 2,
        SetPresentInitWait = 3,
        SetSavedItemInit = 4,
        SetSavedItemInitWait = 5,
        SetPresent = 6,
        SetPresentWait = 7,
        SetSavedItem = 8,
        SetSavedItemWait = 9,
        LockRequest = 10,
        LockRequestWait = 11,
        UpdateMsk = 12,
        Update = 13,
    }

    public enum ViewScene
    {
        None = 0,

        /// <summary>Cells are picked for one sale.</summary>
        SelecrSale = 1,
    }

    public ViewScene viewScene { get; private set; }

    /// <summary>The kinds that the next "user.get_item" asks for.</summary>
    public WarehouseKind m_serverRequestKind { get; private set; } = WarehouseKind.ALL;

    /// <summary>The page on show, from 0. The receiving pop-ups read it.</summary>
    public int m_pageNum { get; set; }

    public int m_pageMax => pager.maxPageNum;

    /// <summary>The last gift or valuables list said that the server holds more than it sent.</summary>
    public bool m_moreFlag { get; private set; }

    /// <summary>The senders of the listed gifts, for the pop-up that offers one.</summary>
    public List<FriendUser> presentFriendUsers { get; } = [];

    /// <summary>The settings of the current kind: the stored record, so its changes are saved.</summary>
    private ListConfig listConf { get; set; } = new();

    /// <summary>The sub-category shown; all is -1, or 0 on the interior tab.</summary>
    private int listCategory { get; set; } = ItemIdxList.AllCategories;

    /// <summary>Whether the answer of the request under way draws the list.</summary>
    private bool isActiveListFlag;

    private static WarehouseKind Kind => GameData.m_warehouseKind;

    /// <summary>The item tab on show; null on the gift box and the valuables box.</summary>
    private static ItemTab? CurrentTab => ItemTabs.Of(Kind);

    /// <summary>Starts a load: the screen's only way to ask the server for its lists.</summary>
    public void ChangePhase(Phase next, WarehouseKind kind, int page)
    {
        _changePhase(next);
        m_pageNum = page;
        m_serverRequestKind = kind;
    }

    protected override string LogName => "myHomeWarehouse";

    protected override void OnUpdate()
    {
        switch (m_phase)
        {
            case Phase.SetItem:
                viewScene = ViewScene.None;
                getServerAvatarItem(redraw: false);
                _changePhase(Phase.SetItemWait);
                break;
            case Phase.SetPresentInit:
                getServerPresent(redraw: false);
                _changePhase(Phase.SetPresentInitWait);
                break;
            case Phase.SetSavedItemInit:
                getServerSavedItem(redraw: true);
                _changePhase(Phase.SetSavedItemInitWait);
                break;
            case Phase.SetPresent:
                viewScene = ViewScene.None;
                getServerPresent(redraw: true);
                _changePhase(Phase.SetPresentWait);
                break;
            case Phase.SetSavedItem:
                viewScene = ViewScene.None;
                getServerSavedItem(redraw: true);
                _changePhase(Phase.SetSavedItemWait);
                break;
            case Phase.LockRequest:
                setServerLockItem(m_lock_target);
                _changePhase(Phase.LockRequestWait);
                break;
            case Phase.UpdateMsk:
                Shell.loadMaskActive(false);
                viewScene = ViewScene.None;
                _changePhase(Phase.Update);
                break;
        }
    }

    protected override void OnDestroy()
    {
        settings.Save();
        base.OnDestroy();
    }

    private void _changePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    /// <summary>Loads the settings file once and takes the current kind's choice; the boxes have none.</summary>
    private void setListSetting()
    {
        if (CurrentTab is not { } tab)
            return;
        listCategory = tab.AllCategory;
        listConf = settings.For(tab);
    }

    /// <summary>The phase that loads a kind afresh: the boxes alone, or the stock with both boxes.</summary>
    private void Reload(WarehouseKind kind)
    {
        var (next, asked) = kind switch
        {
            WarehouseKind.Gift => (Phase.SetPresent, WarehouseKind.ALL),
            WarehouseKind.Valuable => (Phase.SetSavedItem, WarehouseKind.ALL),
            _ => (Phase.SetItem, kind),
        };
        ChangePhase(next, asked, 0);
    }
}
