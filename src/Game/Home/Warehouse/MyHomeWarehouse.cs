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
public sealed partial class MyHomeWarehouse(IWarehouseHost host) : GuiScreen
{
    public const int ListMax = 12;
    public const int ColumnItemCnt = 5;
    public const int ColumnOtherCnt = 4;

    private const string ListLocalDataFileName = "WareListConf";

    private readonly ItemListSettings _settings = new(ListLocalDataFileName);
    private Phase _phase = Phase.Update;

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

    public ViewScene CurrentViewScene { get; private set; }

    /// <summary>The kinds that the next "user.get_item" asks for.</summary>
    public WarehouseKind ServerRequestKind { get; private set; } = WarehouseKind.ALL;

    /// <summary>The page on show, from 0. The receiving pop-ups read it.</summary>
    public int PageNum { get; set; }

    public int PageMax => _pager.MaxPageNum;

    /// <summary>The last gift or valuables list said that the server holds more than it sent.</summary>
    public bool MoreFlag { get; private set; }

    /// <summary>The senders of the listed gifts, for the pop-up that offers one.</summary>
    public List<FriendUser> PresentFriendUsers { get; } = [];

    /// <summary>The settings of the current kind: the stored record, so its changes are saved.</summary>
    private ListConfig ListConf { get; set; } = new();

    /// <summary>The sub-category shown; all is -1, or 0 on the interior tab.</summary>
    private int ListCategory { get; set; } = ItemIdxList.AllCategories;

    /// <summary>Whether the answer of the request under way draws the list.</summary>
    private bool _isActiveListFlag;

    private static WarehouseKind Kind => GameData.Navigation.WarehouseKind;

    /// <summary>The item tab on show; null on the gift box and the valuables box.</summary>
    private static ItemTab? CurrentTab => ItemTabs.Of(Kind);

    /// <summary>Starts a load: the screen's only way to ask the server for its lists.</summary>
    public void ChangePhase(Phase next, WarehouseKind kind, int page)
    {
        ChangePhase(next);
        PageNum = page;
        ServerRequestKind = kind;
    }

    protected override string LogName => "MyHomeWarehouse";

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetItem:
                CurrentViewScene = ViewScene.None;
                GetServerAvatarItem(redraw: false);
                ChangePhase(Phase.SetItemWait);
                break;
            case Phase.SetPresentInit:
                GetServerPresent(redraw: false);
                ChangePhase(Phase.SetPresentInitWait);
                break;
            case Phase.SetSavedItemInit:
                GetServerSavedItem(redraw: true);
                ChangePhase(Phase.SetSavedItemInitWait);
                break;
            case Phase.SetPresent:
                CurrentViewScene = ViewScene.None;
                GetServerPresent(redraw: true);
                ChangePhase(Phase.SetPresentWait);
                break;
            case Phase.SetSavedItem:
                CurrentViewScene = ViewScene.None;
                GetServerSavedItem(redraw: true);
                ChangePhase(Phase.SetSavedItemWait);
                break;
            case Phase.LockRequest:
                SetServerLockItem(_lockTarget);
                ChangePhase(Phase.LockRequestWait);
                break;
            case Phase.UpdateMsk:
                Shell.LoadMaskActive(false);
                CurrentViewScene = ViewScene.None;
                ChangePhase(Phase.Update);
                break;
        }
    }

    protected override void OnDestroy()
    {
        _settings.Save();
        base.OnDestroy();
    }

    private void ChangePhase(Phase next)
    {
        LogPhase(next);
        _phase = next;
    }

    /// <summary>Loads the settings file once and takes the current kind's choice; the boxes have none.</summary>
    private void SetListSetting()
    {
        if (CurrentTab is not { } tab)
            return;
        ListCategory = tab.AllCategory;
        ListConf = _settings.For(tab);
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
