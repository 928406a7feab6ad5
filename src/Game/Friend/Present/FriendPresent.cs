using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;
using Wendra.Protocol;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Friend.Present;

/// <summary>
/// Lets the player choose one possession for a friend or the spouse, under eight tabs with sub-categories, a page
/// at a time. A tap opens the host's confirmation, which gives it.
/// </summary>
public partial class FriendPresent(IPresentHost host) : GuiScreen
{
    public const int ColumnItemCount = 5;
    public const int ColumnOtherCount = 4;
    public const int ListMax = 12;

    private const string ListLocalDataFileName = "PresentListConf";
    private const int ListLocalDataVer = 2;

    private readonly ItemListSettings _settings = new(ListLocalDataFileName, ListLocalDataVer);

    /// <summary>The giftable cells of each tab, built once a showing and then reused.</summary>
    private readonly Dictionary<WarehouseKind, List<ItemEntry>> _cacheItemInfos = ItemTabs.All
        .ToDictionary(tab => tab.Tab, _ => new List<ItemEntry>());

    /// <summary>The chosen sub-category of each tab: all of them at first.</summary>
    private readonly Dictionary<WarehouseKind, int> _categoryKinds = [];

    private Phase _phase = Phase.Update;

    /// <summary>Whether the first possessions of this showing have come.</summary>
    private bool _isInit;

    public enum Phase
    {
        SetCircle,
        SetCircleWait,
        SetItem,
        SetItemWait,
        UpdateMsk,
        Update,
    }

    public Phase CurrentPhase => _phase;

    /// <summary>The recipient; only the id and the name are needed.</summary>
    protected UserStatus TargetUser { get; private set; } = new();

    protected int SenderId { get; private set; }

    /// <summary>The settings of the current tab's kind: the stored record, so its changes are saved.</summary>
    protected ListConfig ListConf { get; private set; } = new();

    /// <summary>The sub-category shown; all is -1, or 0 on the interior tab.</summary>
    protected int ListCategory { get; private set; } = ItemIndexList.AllCategories;

    /// <summary>The cells of the current tab.</summary>
    protected List<ItemEntry> ItemInfos { get; private set; } = [];

    /// <summary>Positions in <see cref="ItemInfos"/> of the cells shown, in order.</summary>
    protected List<int>? ActIndexList { get; private set; }

    protected int PresentPage { get; set; }

    /// <summary>The display position of the cell last tapped, and its tab; -1 for none.</summary>
    protected int CursorId { get; set; } = -1;

    protected WarehouseKind CursorTab { get; set; }

    /// <summary>A practice copy shows crops of its own, and its tabs and its way back answer no touch.</summary>
    protected virtual IEnumerable<UserHaveCrop>? PracticeCrops => null;

    protected bool IsPractice => PracticeCrops is not null;

    protected static ItemTab CurrentTab =>
        ItemTabs.Of(GameData.Navigation.WarehouseKind) ?? ItemTabs.Of(WarehouseKind.Crop)!;

    /// <summary>Starts the machine at a phase: the openers start it at <see cref="Phase.SetCircle"/>.</summary>
    public void ChangePhase(Phase next) => ChangePhaseCore(next);

    /// <summary>Shows the screen for a recipient and starts loading the possessions from a phase.</summary>
    public void Open(UserStatus receiver, Phase first = Phase.SetCircle)
    {
        SetActive(true);
        SetInfo(receiver);
        ChangePhase(first);
    }

    /// <summary>Names the recipient and shows the host's way back.</summary>
    public virtual void SetInfo(UserStatus data)
    {
        TargetUser = data;
        PresentPage = 0;
        Refresh();
    }

    /// <summary>Builds the cells of the current tab afresh from the warehouse stock.</summary>
    public virtual void FillItems()
    {
        ActIndexList = null;
        var tab = CurrentTab;
        ItemEntries.Fill(tab, _cacheItemInfos[tab.Tab], UserData.ItemIndex, IsGivable, PracticeCrops);
    }

    /// <summary>Asks for the possessions of the current tab, with the crops the first time of a showing.</summary>
    public virtual void RequestItems()
    {
        SceneChanges.LoadScreenIndicator(true);
        var id = CurrentTab.RequestBit;
        if (!_isInit && CurrentTab.Tab != WarehouseKind.Crop)
            id |= ItemTabs.Of(WarehouseKind.Crop)!.RequestBit;
        Api.Call(Calls.Items, new(id), OnItems, afterError: host.OnItemsRefused);
    }

    /// <summary>Loads the settings file once and takes the current tab's choice.</summary>
    protected void ApplyListSetting()
    {
        if (ItemTabs.Of(GameData.Navigation.WarehouseKind) is not { } tab)
            return;
        ListCategory = tab.AllCategory;
        ListConf = _settings.For(tab);
    }

    protected override string LogName => "FriendPresent";

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetCircle:
                ChangePhaseCore(Phase.SetCircleWait);
                break;
            case Phase.SetCircleWait:
                ChangePhaseCore(Phase.SetItem);
                break;
            case Phase.SetItem:
                if (UserData.ItemIndex.GetListCountFromKind(CurrentTab.Kind) > 0)
                {
                    ChangePhaseCore(Phase.Update);
                    SetList(false);
                }
                else
                {
                    RequestItems();
                    ChangePhaseCore(Phase.SetItemWait);
                }
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadMaskActive(false);
                ChangePhaseCore(Phase.Update);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The orders registered for the run reach into the items, and would keep the scene alive.
        UserData.ItemIndex.ClearIndexListAll(isClearSortFunc: true);
        foreach (var cache in _cacheItemInfos.Values)
            cache.Clear();
        _settings.Save();
        base.OnDestroy();
    }

    protected void ChangePhaseCore(Phase next) => Enter(ref _phase, next);

    private static bool IsGivable(Holding holding) => holding switch
    {
        { Ungivable: 1 } or { Locked: true } => false,

        // The last of a part that the player wears stays on them.
        { Kind: ItemKind.Avatar, Count: 1 } => !UserData.WearAvatar.ItemIds.Contains(holding.Id),
        _ => true,
    };

    private void OnItems(ItemsAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        UserData.Answers.SetItems(answer);
        var brand = !_isInit && PresentFunc.SetKindCropSpecial();
        _categoryKinds.Clear();
        if (brand)
        {
            GameData.Navigation.WarehouseKind = WarehouseKind.Crop;
            _categoryKinds[WarehouseKind.Crop] = (int)CropCategory.Brand;
        }

        _isInit = true;
        ApplyListSetting();
        ListCategory = CategoryOf(CurrentTab);
        Shell.Loading.LoadAndServerObjectActive(false);
        ChangePhaseCore(Phase.UpdateMsk);
        SetTabLeft(scrollToEnd: brand);
        SetList(true);
    }

    /// <summary>The sub-category chosen on a tab.</summary>
    private int CategoryOf(ItemTab tab) => _categoryKinds.GetValueOrDefault(tab.Tab, tab.AllCategory);
}
