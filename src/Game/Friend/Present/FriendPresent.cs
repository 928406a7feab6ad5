using Wendra.Game.Data.IdxList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Friend.Present;

/// <summary>
/// Lets the player choose one possession for a friend or the spouse, under eight tabs with sub-categories, a page
/// at a time. A tap opens the host's confirmation, which gives it.
/// </summary>
public partial class FriendPresent(IPresentHost host) : GuiScreen
{
    public const int columnItemCnt = 5;
    public const int columnOtherCnt = 4;
    public const int listMax = 12;

    private const string listLocalDataFileName = "PresentListConf";
    private const int listLocalDataVer = 2;

    private readonly ItemListSettings settings = new(listLocalDataFileName, listLocalDataVer);

    /// <summary>The giftable cells of each tab, built once a showing and then reused.</summary>
    private readonly Dictionary<WarehouseKind, List<ItemEntry>> cacheItemInfos = ItemTabs.All
        .ToDictionary(tab => tab.Tab, _ => new List<ItemEntry>());

    /// <summary>The chosen sub-category of each tab: all of them at first.</summary>
    private readonly Dictionary<WarehouseKind, int> categoryKinds = [];

    private Phase m_phase = Phase.Update;

    /// <summary>Whether the first possessions of this showing have come.</summary>
    private bool isInit;

    public enum Phase
    {
        SetCircle,
        SetCircleWait,
        SetItem,
        SetItemWait,
        UpdateMsk,
        Update,
    }

    public Phase phase => m_phase;

    /// <summary>The recipient; only the id and the name are needed.</summary>
    protected UserStatus targetUser { get; private set; } = new();

    protected int ouid { get; private set; }

    /// <summary>The settings of the current tab's kind: the stored record, so its changes are saved.</summary>
    protected ListConfig listConf { get; private set; } = new();

    /// <summary>The sub-category shown; all is -1, or 0 on the interior tab.</summary>
    protected int listCategory { get; private set; } = ItemIdxList.AllCategories;

    /// <summary>The cells of the current tab.</summary>
    protected List<ItemEntry> itemInfos { get; private set; } = [];

    /// <summary>Positions in <see cref="itemInfos"/> of the cells shown, in order.</summary>
    protected List<int>? actIdxList { get; private set; }

    protected int presentPageNum { get; set; }

    /// <summary>The display position of the cell last tapped, and its tab; -1 for none.</summary>
    protected int cursorId { get; set; } = -1;

    protected WarehouseKind cursorTab { get; set; }

    /// <summary>A practice copy shows crops of its own, and its tabs and its way back answer no touch.</summary>
    protected virtual IEnumerable<UserHaveCrop>? PracticeCrops => null;

    protected bool IsPractice => PracticeCrops is not null;

    protected static ItemTab CurrentTab => ItemTabs.Of(GameData.m_warehouseKind) ?? ItemTabs.Of(WarehouseKind.Crop)!;

    /// <summary>Starts the machine at a phase: the openers start it at <see cref="Phase.SetCircle"/>.</summary>
    public void ChangePhase(Phase next) => _changePhase(next);

    /// <summary>Shows the screen for a recipient and starts loading the possessions from a phase.</summary>
    public void Open(UserStatus receiver, Phase first = Phase.SetCircle)
    {
        setActive(true);
        SetInfo(receiver);
        ChangePhase(first);
    }

    /// <summary>Names the recipient and shows the host's way back.</summary>
    public virtual void SetInfo(UserStatus data)
    {
        targetUser = data;
        presentPageNum = 0;
        Refresh();
    }

    /// <summary>Builds the cells of the current tab afresh from the warehouse stock.</summary>
    public virtual void setItemInfo()
    {
        actIdxList = null;
        var tab = CurrentTab;
        ItemEntries.Fill(tab, cacheItemInfos[tab.Tab], UserData.m_itemIdx, IsGivable, PracticeCrops);
    }

    /// <summary>Asks for the possessions of the current tab, with the crops the first time of a showing.</summary>
    public virtual void getServerAvatarItem()
    {
        CommonFunc.loadScreenIndicator(true);
        var id = CurrentTab.RequestBit;
        if (!isInit && CurrentTab.Tab != WarehouseKind.Crop)
            id |= ItemTabs.Of(WarehouseKind.Crop)!.RequestBit;
        Api.Call("user.get_item", new() { ["id"] = id }, getRequestItemList, afterError: host.OnItemsRefused);
    }

    /// <summary>Loads the settings file once and takes the current tab's choice.</summary>
    protected void setListSetting()
    {
        if (ItemTabs.Of(GameData.m_warehouseKind) is not { } tab)
            return;
        listCategory = tab.AllCategory;
        listConf = settings.For(tab);
    }

    protected override string LogName => "FriendPresent";

    protected override void OnUpdate()
    {
        switch (m_phase)
        {
            case Phase.SetCircle:
                _changePhase(Phase.SetCircleWait);
                break;
            case Phase.SetCircleWait:
                _changePhase(Phase.SetItem);
                break;
            case Phase.SetItem:
                if (UserData.m_itemIdx.getListCountFromKind(CurrentTab.Kind) > 0)
                {
                    _changePhase(Phase.Update);
                    SetList(false);
                }
                else
                {
                    getServerAvatarItem();
                    _changePhase(Phase.SetItemWait);
                }
                break;
            case Phase.UpdateMsk:
                Shell.loadMaskActive(false);
                _changePhase(Phase.Update);
                break;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var cache in cacheItemInfos.Values)
            cache.Clear();
        settings.Save();
        base.OnDestroy();
    }

    protected void _changePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    private static bool IsGivable(Holding holding) => holding switch
    {
        { Ungivable: 1 } or { Locked: true } => false,

        // The last of a part that the player wears stays on them.
        { Kind: ItemKind.Avatar, Count: 1 } => !UserData.m_wearAvatar.itemIds.Contains(holding.Id),
        _ => true,
    };

    private void getRequestItemList(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        UserData.setApi_get_item(answer);
        var brand = !isInit && PresentFunc.setKindCropSpecial();
        categoryKinds.Clear();
        if (brand)
        {
            GameData.setWarehouseKind(WarehouseKind.Crop);
            categoryKinds[WarehouseKind.Crop] = (int)CropCategoryEnum.Brand;
        }

        isInit = true;
        setListSetting();
        listCategory = CategoryOf(CurrentTab);
        Shell.loadAndServerObjActive(false);
        _changePhase(Phase.UpdateMsk);
        setTabLeft(scrollToEnd: brand);
        SetList(true);
    }

    /// <summary>The sub-category chosen on a tab.</summary>
    private int CategoryOf(ItemTab tab) => categoryKinds.GetValueOrDefault(tab.Tab, tab.AllCategory);
}
