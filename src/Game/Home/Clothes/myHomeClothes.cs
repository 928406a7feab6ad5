using Wendra.Game.Data.Couples;
using Wendra.Game.Download;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Clothes;

/// <summary>
/// The wardrobe: the owned avatar parts of one category on the left, twelve to a page, and the avatar on the right.
/// A tap wears or takes off; nothing is sent until the outfit is saved through <see cref="myHomeClothesConfirm"/>.
/// A long press locks or unlocks a part.
/// </summary>
public sealed partial class myHomeClothes(myHomeBase parentBase) : GuiScreen
{
    public const int listMax = 12;
    public const int columnCnt = 4;

    private const string listLocalDataFileName = "ClothesListConf";

    private readonly ItemListSettings settings = new(listLocalDataFileName, bySex: false);

    private Phase m_phase = Phase.Update;

    /// <summary>The pictures of the saved outfits, the player's and the partner's, are still to be fetched.</summary>
    private bool selfAvaUpdFlg;

    private bool partAvaUpdFlg;

    /// <summary>From the showing until its first page stands.</summary>
    private bool initView;

    /// <summary>The position of the part whose lock is being turned over; -1 for none.</summary>
    private int m_lock_target = -1;

    public enum Phase
    {
        SetItem = 0,
        SetItemWait = 1,
        ResourceCheck = 2,
        DLExec = 5,
        Update = 10,
        LockRequestWait = 12,
    }

    /// <summary>Where the player goes once the outfit is saved; None stays.</summary>
    public enum SelectScene { None = -1, Friend = 0, Gacha = 1, MyFarm = 2, Photo = 3 }

    /// <summary>The buttons, by which their pictures are named.</summary>
    public enum ButtonKind
    {
        MyFarm = 0,
        Friend = 1,
        Gacha = 2,
        Photo = 3,
        Save = 4,
        TakeOff = 5,
        Sort = 6,
        Matching = 7,
    }

    /// <summary>The outfit as it was when the screen loaded it or last saved it.</summary>
    public UserWearAvatar wearAvatarInit { get; private set; } = new();

    /// <summary>The outfit being dressed. Its sets are those of the entry outfit.</summary>
    public UserWearAvatar wearAvatar { get; private set; } = new();

    /// <summary>The parts that this player may wear, copied from the possessions.</summary>
    public List<ItemEntry> itemList { get; } = [];

    /// <summary>Positions in <see cref="itemList"/> of the current tab, sort and keyword, in order.</summary>
    public List<int> actIdxList { get; private set; } = [];

    /// <summary>The partner, as far as the answer names them: id (-1 for none) and sex.</summary>
    public UserStatus? partnerStatus { get; private set; }

    public UserWearAvatar? partnerWearAvatar { get; private set; }

    public List<CoupleChatUserData> coupleUserData { get; private set; } = [];

    public PartEnum part { get; private set; } = PartEnum.None;

    /// <summary>Whether the outfit was saved during the clothes tutorial.</summary>
    public bool isTutorialSaved { get; private set; }

    /// <summary>Opens the screen on the all tab and loads it afresh.</summary>
    public void Open()
    {
        GameData.setHomeKind(HomeKind.Clothes);
        GameData.setClothesKind(AvatarCategoryEnum.None);
        setActive(true);
        _changePhase(Phase.SetItem);
    }

    protected override string LogName => "myHomeClothes";

    protected override void OnUpdate()
    {
        switch (m_phase)
        {
            case Phase.SetItem:
                _changePhase(Phase.SetItemWait);
                getServerAvatarStatus();
                break;
        }
    }

    protected override void OnDestroy()
    {
        itemList.Clear();
        settings.Save();
        clothPreview?.Destroy();
        partnerPreview?.Destroy();
        base.OnDestroy();
    }

    private void _changePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    private void getServerAvatarStatus()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("avatar.get_status", new() { ["partner"] = 1 }, getRequestAvatarStatus,
            afterError: () => CommonFunc.changeScene(SceneName.MainFarm));
    }

    private void getRequestAvatarStatus(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        var partner = UserData.setApi_avatar_get_status(answer);
        GameData.setSelectUserId(Player.id);
        if (partner?["users"] is { } users)
            ReadPartner(partner, users);

        Dressing.checkAvatarType(UserData.m_wearAvatar, UserData.m_haveAvatar, Player.sex);
        selfAvaUpdFlg = partAvaUpdFlg = true;
        setInitWearAvatar(UserData.m_wearAvatar);
        initCategoryList();
        setKindList();
        ResourceCheck();
    }

    /// <summary>Takes the spouse's id, sex and clothes from the couple's list; the name is not needed here.</summary>
    private void ReadPartner(JsonObject partner, JsonNode users)
    {
        partnerStatus = new UserStatus { id = -1 };
        coupleUserData = [];
        GameData.setCoupleChatUserData(coupleUserData, users);
        foreach (var user in coupleUserData)
        {
            if (user.userId == Player.id)
                part = user.part;
            else
                (partnerStatus.id, partnerStatus.sex) = (user.userId, user.sex);
        }

        if (partnerStatus.id == -1)
            return;
        partnerWearAvatar = new UserWearAvatar();
        if (partner.Section("partner_avatar") is { Count: > 0 } worn)
            UserData.setWearAvatar(worn, partnerWearAvatar);
        Refresh();
    }

    /// <summary>Rebuilds the page once the pictures of its parts, and of the outfits, are on the device.</summary>
    private void ResourceCheck()
    {
        _changePhase(Phase.ResourceCheck);
        List<int> needed = [.. PageItems()];
        if (selfAvaUpdFlg)
            needed.AddRange(UserData.m_wearAvatar.itemIds);
        if (partAvaUpdFlg && partnerWearAvatar is { } partnerWear)
            needed.AddRange(partnerWear.itemIds);
        (selfAvaUpdFlg, partAvaUpdFlg) = (false, false);
        _changePhase(Phase.DLExec);
        After(DownloadGate.For(avatars: needed), DLEnd);
    }

    private void DLEnd()
    {
        if (initView)
        {
            OpenOncePainted();
            return;
        }

        _changePhase(Phase.Update);
        setList();
        Shell.loadAndServerObjActive(false);
        Shell.loadMaskActive(false);
    }

    /// <summary>
    /// Shows the first page and the outfit once the window has painted them, behind the loading mask: both come with
    /// the answer, and the frame that showed them at once waited for every part and icon. Meanwhile the page stands
    /// aside, and the figure as it was, while a hidden twin in the outfit stands where it will show.
    /// </summary>
    private void OpenOncePainted()
    {
        setList();
        var rows = cells?.Rows.Root;
        rows?.SetActive(false);
        DropDressedAhead();
        dressedAhead = DressAhead(wearAvatar);
        SceneObject[] coming = [.. new[] { rows, dressedAhead?.Owner }.OfType<SceneObject>()];
        After(Wait.For(Stage.PaintAhead(coming)), () =>
        {
            rows?.SetActive(true);
            _changePhase(Phase.Update);
            setAvatarView();
            DropDressedAhead();
            Refresh();
            Shell.loadAndServerObjActive(false);
            Shell.loadMaskActive(false);
            initView = false;
        });
    }

    /// <summary>A long press turns the part's lock over, once for each press.</summary>
    private bool OnListHold(int position)
    {
        if (m_lock_target >= 0 || m_phase != Phase.Update || position >= actIdxList.Count)
            return false;
        SoundPlayer.playSE("tap");
        m_lock_target = position;
        _changePhase(Phase.LockRequestWait);
        setServerLockItem(position);
        return true;
    }

    private void setServerLockItem(int lock_target)
    {
        CommonFunc.loadScreenIndicator(true);
        var id = itemList[actIdxList[lock_target]].itemId;
        Api.Call("user.lock_item", new() { ["kind"] = ItemKind.Avatar, ["ids[]"] = id }, getRequestLockItem,
            afterError: () => CommonFunc.changeScene(SceneName.MainFarm));
    }

    private void getRequestLockItem(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        DebugLog.Info("RequestLockItem ok");
        if (ItemLocks.Turned(answer, itemList, actIdxList[m_lock_target], WarehouseKind.Avatar))
            Refresh();

        m_lock_target = -1;
        Shell.loadAndServerObjActive(false);
        Shell.loadMaskActive(false);
        _changePhase(Phase.Update);
    }
}
