using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Board.Own;
using Wendra.Game.Data.Friends;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Friend;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;
using Wendra.Game.Gui.Items;
using Wendra.Game.Home.Items;
using Wendra.Game.Home.Profile;
using Wendra.Game.Home.Warehouse;

namespace Wendra.Game.Home;

/// <summary>
/// The root of the home scene: the profile, the clothes and the warehouse, with their pop-ups and those of the
/// friends that also open here. On its first frame it opens the screen that the way here asked for; after that the
/// screens hand the player on among themselves, and the root remembers whether the profile or the warehouse was last.
/// </summary>
public sealed class MyHomeBase : FriendHostScene, IDivorceHost, IItemsHost, IWarehouseHost
{
    public enum Phase { Update = 0, Wait = 1 }

    public enum MenuId { None = 0, Profile = 1, Warehouse = 2 }

    private Phase _phase;
    private MenuId _menuId = MenuId.None;

    public Clothes.MyHomeClothes MyClothes => field ??= GuiScreen.Instantiate(Gui, new Clothes.MyHomeClothes(this));

    public Clothes.MyHomeClothesConfirm MyClothesConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new Clothes.MyHomeClothesConfirm(this));

    public MyHomeProfile MyProfile => field ??= GuiScreen.Instantiate(Gui, new MyHomeProfile(this));

    public ProfileRankingPopup ProfileRankingPopup =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileRankingPopup());

    public ProfileBlackListPopup ProfileBlackListPopup =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopup(this));

    public ProfileBlackListPopupAdd ProfileBlackListAdd =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopupAdd(this));

    public ProfileBlackListPopupSub ProfileBlackListSub =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopupSub(this));

    public MyHomeDivorceDecrease MyDivorceDecrease =>
        field ??= GuiScreen.Instantiate(Owner, new MyHomeDivorceDecrease(this));

    public OwnBoardGreetingEdit OwnBoardGreeting => field ??= GuiScreen.Instantiate(Gui, new OwnBoardGreetingEdit());

    /// <summary>The profile's whole-screen look at the shown user's avatar.</summary>
    public PopupProfile AvaPrevPopupProf => field ??= new PopupProfile();

    /// <summary>The application for a divorce from the spouse whose profile is shown, and its countdowns.</summary>
    public FriendDivorces Divorces => field ??= new FriendDivorces(this);

    public MyHomeWarehouse MyWarehouse => field ??= GuiScreen.Instantiate(Gui, new MyHomeWarehouse(this));

    public WarehouseExpansionWindow MyWareAdd =>
        field ??= GuiScreen.Instantiate(Gui, new WarehouseExpansionWindow());

    public WarehousePopups Items => field ??= new WarehousePopups(this);

    public override string? ReloadScene => SceneName.MyHome;

    public override string PresentBackButton => IsMenu(MenuId.Warehouse) ? "button_172" : "button_091";

    public bool IsMenu(MenuId id) => _menuId == id;

    public void SetMenuId(MenuId id) => _menuId = id;

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- myHomeBase phase : {next}");
        _phase = next;
    }

    /// <summary>Opens the clothes screen on its items.</summary>
    public void OpenClothes() => MyClothes.Open();

    /// <summary>Shows the profile of the selected user, loaded afresh.</summary>
    public void OpenProfile()
    {
        MyProfile.ChangeSetUserPhase();
        MyProfile.SetActive(true);
    }

    public void OpenItem(WarehouseKind kind, ItemEntry item) => Items.OpenItem(kind, item);

    public void OpenBulkSale(
        WarehouseKind kind, int itemCount, long money, List<int> itemIds, List<int> itemCounts, List<int> itemStates) =>
        Items.OpenBulkSale(kind, itemCount, money, itemIds, itemCounts, itemStates);

    public void OpenGift(int index, int ouid) => Items.OpenGift(index, ouid);

    public void OpenValuable(int index) => Items.OpenValuable(index);

    public void OpenReceiveAll(WarehouseKind box, int page) => Items.OpenReceiveAll(box, page);

    /// <summary>The status bar comes back with the window's going; the profile lies open beneath.</summary>
    public void OnDivorceDeclined()
    {
    }

    public void AfterDivorceApplied() => FriendDivorces.ToProfile();

    /// <summary>Shows the profile again, loaded afresh, as after any step that changed the relation.</summary>
    public override void ResetKindScene() => OpenProfile();

    public override void AfterRequest(RequestStep step) => OpenProfile();

    public override void AfterProposalRefused(string api) => OpenProfile();

    /// <summary>Puts the present screen in place of the profile.</summary>
    public override void OpenPresent(UserStatus receiver)
    {
        HideProfile();
        FriendPresent.Open(receiver);
    }

    public override void OnPresentBack() => LeavePresent();

    /// <summary>After a refused present the gift box shows its first page.</summary>
    public override void OnPresentSent(bool refused) => LeavePresent(refused);

    /// <summary>The possessions did not come: the profile or the gift box comes back, in the same home.</summary>
    public override void OnItemsRefused()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        FriendPresent.SetActive(false);
        LeavePresent();
    }

    int IItemsHost.BoxPage
    {
        get => MyWarehouse.Page;
        set => MyWarehouse.Page = value;
    }

    bool IItemsHost.BoxHasMore => MyWarehouse.HasMore;

    IReadOnlyList<FriendUser> IItemsHost.GiftSenders => MyWarehouse.PresentFriendUsers;

    SceneObject? IItemsHost.WarehouseTutorialCursor => MyWarehouse.TutorialCursor;

    void IItemsHost.RedrawBox() => MyWarehouse.SetList(true);

    void IItemsHost.ReloadWarehouse(WarehouseKind kind, int page) => MyWarehouse.Reload(kind, page);

    void IItemsHost.OpenPresentFromWarehouse(UserStatus receiver)
    {
        // The present screen then leads back to the gift box rather than the profile.
        SetMenuId(MenuId.Warehouse);
        MyWarehouse.SetActive(false);
        FriendPresent.Open(receiver);
    }

    void IWarehouseHost.OpenClothes() => OpenClothes();

    protected override void OpenFirstScreen()
    {
        ChangePhase(Phase.Update);
        DebugLog.Info("myHomeBase Start");
    }

    // The screen is chosen on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (_phase != Phase.Update)
            return;
        switch (GameData.Navigation.HomeKind)
        {
            case HomeKind.None or HomeKind.Profile:
                OpenProfile();
                break;
            case HomeKind.Warehouse:
                OpenWarehouse();
                break;
            case HomeKind.Clothes:
                OpenClothes();
                break;
        }

        ChangePhase(Phase.Wait);
    }

    private void HideProfile() => MyProfile.SetActive(false);

    // The present screen came from the gift box when the return-gift offer was shown last, else from the profile.
    private void LeavePresent(bool fromStart = false)
    {
        if (!IsMenu(MenuId.Warehouse))
        {
            GameData.Navigation.HomeKind = HomeKind.Profile;
            OpenProfile();
            return;
        }

        GameData.Navigation.HomeKind = HomeKind.Warehouse;
        GameData.Navigation.WarehouseKind = WarehouseKind.Gift;
        ReturnToGifts(fromStart);
    }

    /// <summary>Opens the warehouse on the list that the warehouse kind names.</summary>
    private void OpenWarehouse()
    {
        MyWarehouse.LoadAll();
        MyWarehouse.SetActive(true);
    }

    /// <summary>Shows the gift box again at the page that it showed, or at its first.</summary>
    private void ReturnToGifts(bool fromStart = false)
    {
        var page = fromStart ? 0 : MyWarehouse.Page;
        MyWarehouse.Reload(WarehouseKind.Gift, page);
        MyWarehouse.SetActive(true);
    }
}
