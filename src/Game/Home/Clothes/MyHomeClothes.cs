using Wendra.Game.Data.Couples;
using Wendra.Game.Download;
using Wendra.Game.Gui.Items;
using Wendra.Protocol;
using Wendra.Protocol.Avatars;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Home.Clothes;

/// <summary>
/// The wardrobe: the owned avatar parts of one category on the left, twelve to a page, and the avatar on the right.
/// A tap wears or takes off; nothing is sent until the outfit is saved through <see cref="MyHomeClothesConfirm"/>.
/// A long press locks or unlocks a part.
/// </summary>
public sealed partial class MyHomeClothes(MyHomeBase parentBase) : GuiScreen
{
    public const int ListMax = 12;
    public const int ColumnCnt = 4;

    private const string ListLocalDataFileName = "ClothesListConf";

    private readonly ItemListSettings _settings = new(ListLocalDataFileName, bySex: false);

    private Phase _phase = Phase.Update;

    /// <summary>The pictures of the saved outfits, the player's and the partner's, are still to be fetched.</summary>
    private bool _selfAvaUpdFlg;

    private bool _partAvaUpdFlg;

    /// <summary>From the showing until its first page stands.</summary>
    private bool _initView;

    /// <summary>The position of the part whose lock is being turned over; -1 for none.</summary>
    private int _lockTarget = -1;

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
    public UserWearAvatar WearAvatarInit { get; private set; } = new();

    /// <summary>The outfit being dressed. Its sets are those of the entry outfit.</summary>
    public UserWearAvatar WearAvatar { get; private set; } = new();

    /// <summary>The parts that this player may wear, copied from the possessions.</summary>
    public List<ItemEntry> ItemList { get; } = [];

    /// <summary>Positions in <see cref="ItemList"/> of the current tab, sort and keyword, in order.</summary>
    public List<int> ActIdxList { get; private set; } = [];

    /// <summary>The partner, as far as the answer names them: id (-1 for none) and sex.</summary>
    public UserStatus? PartnerStatus { get; private set; }

    public UserWearAvatar? PartnerWearAvatar { get; private set; }

    public List<CoupleChatUserData> CoupleUserData { get; private set; } = [];

    public CoupleRole Part { get; private set; } = CoupleRole.None;

    /// <summary>Whether the outfit was saved during the clothes tutorial.</summary>
    public bool IsTutorialSaved { get; private set; }

    /// <summary>Opens the screen on the all tab and loads it afresh.</summary>
    public void Open()
    {
        GameData.Navigation.HomeKind = HomeKind.Clothes;
        GameData.Navigation.ClothesKind = AvatarCategory.None;
        SetActive(true);
        ChangePhase(Phase.SetItem);
    }

    protected override string LogName => "MyHomeClothes";

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetItem:
                ChangePhase(Phase.SetItemWait);
                GetServerAvatarStatus();
                break;
        }
    }

    protected override void OnDestroy()
    {
        ItemList.Clear();
        _settings.Save();
        _clothPreview?.Destroy();
        _partnerPreview?.Destroy();
        base.OnDestroy();
    }

    private void ChangePhase(Phase next)
    {
        LogPhase(next);
        _phase = next;
    }

    private void GetServerAvatarStatus()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.AvatarStatus, new(Partner: 1), GetRequestAvatarStatus,
            afterError: () => SceneChanges.ChangeScene(SceneName.MainFarm));
    }

    private void GetRequestAvatarStatus(WardrobeAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        var partner = UserData.Answers.SetWardrobe(answer);
        GameData.Navigation.SelectUserId = Player.Id;
        if (partner is not null)
            ReadPartner(partner);

        Dressing.CheckAvatarType(UserData.WearAvatar, UserData.HaveAvatar, Player.Sex);
        _selfAvaUpdFlg = _partAvaUpdFlg = true;
        SetInitWearAvatar(UserData.WearAvatar);
        InitCategoryList();
        SetKindList();
        ResourceCheck();
    }

    /// <summary>Takes the spouse's id, sex and clothes from the couple's list; the name is not needed here.</summary>
    private void ReadPartner(Spouses partner)
    {
        PartnerStatus = new UserStatus { Id = -1 };
        CoupleUserData = [.. partner.Users.Select(CoupleChatUserData.From)];
        foreach (var user in CoupleUserData)
        {
            if (user.UserId == Player.Id)
                Part = user.Part;
            else
                (PartnerStatus.Id, PartnerStatus.Sex) = (user.UserId, user.Sex);
        }

        if (PartnerStatus.Id == -1)
            return;
        PartnerWearAvatar = partner.PartnerAvatar is { } worn ? UserWearAvatar.From(worn) : new UserWearAvatar();
        Refresh();
    }

    /// <summary>Rebuilds the page once the pictures of its parts, and of the outfits, are on the device.</summary>
    private void ResourceCheck()
    {
        ChangePhase(Phase.ResourceCheck);
        List<int> needed = [.. PageItems()];
        if (_selfAvaUpdFlg)
            needed.AddRange(UserData.WearAvatar.ItemIds);
        if (_partAvaUpdFlg && PartnerWearAvatar is { } partnerWear)
            needed.AddRange(partnerWear.ItemIds);
        (_selfAvaUpdFlg, _partAvaUpdFlg) = (false, false);
        ChangePhase(Phase.DLExec);
        After(DownloadGate.For(avatars: needed), DLEnd);
    }

    private void DLEnd()
    {
        if (_initView)
        {
            OpenOncePainted();
            return;
        }

        ChangePhase(Phase.Update);
        SetList();
        Shell.LoadAndServerObjActive(false);
        Shell.LoadMaskActive(false);
    }

    /// <summary>
    /// Shows the first page and the outfit once the window has painted them, behind the loading mask: both come with
    /// the answer, and the frame that showed them at once waited for every part and icon. Meanwhile the page stands
    /// aside, and the figure as it was, while a hidden twin in the outfit stands where it will show.
    /// </summary>
    private void OpenOncePainted()
    {
        SetList();
        var rows = _cells?.Rows.Root;
        rows?.SetActive(false);
        DropDressedAhead();
        _dressedAhead = DressAhead(WearAvatar);
        SceneObject[] coming = [.. new[] { rows, _dressedAhead?.Owner }.OfType<SceneObject>()];
        After(Wait.For(Stage.PaintAhead(coming)), () =>
        {
            rows?.SetActive(true);
            ChangePhase(Phase.Update);
            SetAvatarView();
            DropDressedAhead();
            Refresh();
            Shell.LoadAndServerObjActive(false);
            Shell.LoadMaskActive(false);
            _initView = false;
        });
    }

    /// <summary>A long press turns the part's lock over, once for each press.</summary>
    private bool OnListHold(int position)
    {
        if (_lockTarget >= 0 || _phase != Phase.Update || position >= ActIdxList.Count)
            return false;
        SoundPlayer.PlaySE("tap");
        _lockTarget = position;
        ChangePhase(Phase.LockRequestWait);
        SetServerLockItem(position);
        return true;
    }

    private void SetServerLockItem(int lockTarget)
    {
        SceneChanges.LoadScreenIndicator(true);
        var id = ItemList[ActIdxList[lockTarget]].ItemId;
        Api.Call(Calls.LockItems, new((int)ItemKind.Avatar, [id]), GetRequestLockItem,
            afterError: () => SceneChanges.ChangeScene(SceneName.MainFarm));
    }

    private void GetRequestLockItem(LockAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestLockItem ok");
        if (ItemLocks.Turned(answer, ItemList, ActIdxList[_lockTarget], WarehouseKind.Avatar))
            Refresh();

        _lockTarget = -1;
        Shell.LoadAndServerObjActive(false);
        Shell.LoadMaskActive(false);
        ChangePhase(Phase.Update);
    }
}
