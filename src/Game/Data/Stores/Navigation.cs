namespace Wendra.Game.Data.Stores;

/// <summary>
/// What a screen leaves for the scene it opens. Each value stays until a screen writes it again; an id of -1 is none.
/// </summary>
public sealed class Navigation
{
    public string PrevSceneName { get; set; } = "";

    /// <summary>Display name of the scene that was refused while the farm tutorial runs.</summary>
    public string ErrorSceneName { get; set; } = AppDefine.SceneNameStart;

    public AppGameData.PhotoViewMode CurrentPhotoViewMode { get; set; }
    public AppGameData.PhotoCtrlMode CurrentPhotoCtrlMode { get; set; }
    public bool InteriorSettingFlag { get; set; } = true;
    public FarmType SelectFarmType { get; set; } = FarmType.Single;
    public int SelectUserId { get; set; }
    public HomeKind HomeKind { get; set; } = HomeKind.None;
    public int RoomBannerId { get; set; } = -1;
    public ProfileKind ProfileKind { get; set; } = ProfileKind.None;
    public WarehouseKind WarehouseKind { get; set; } = WarehouseKind.Crop;
    public AvatarCategory ClothesKind { get; set; } = AvatarCategory.Face;
    public ShopKind ShopKind { get; set; } = ShopKind.None;
    public ShopTabKind ShopTabKind { get; set; } = ShopTabKind.New;
    public int GachaKind { get; set; }
    public AvatarSex GachaSex { get; set; } = AvatarSex.None;
    public GachaSpecialKind GachaSpecial { get; set; } = GachaSpecialKind.Normal;
    public FriendKind FriendKind { get; set; } = FriendKind.FriendList;
    public FriendApplyKind FriendApplyKind { get; set; } = FriendApplyKind.Reply;
    public FriendPropKind FriendPropKind { get; set; } = FriendPropKind.Request;
    public QuestKind QuestKind { get; set; } = QuestKind.Own;
    public NoticeKind NoticeKind { get; set; } = NoticeKind.Manage;
    public int NoticeSelectId { get; set; } = -1;
    public int HelpSelectId { get; set; } = -1;
    public LivingKind LivingKind { get; set; } = LivingKind.Chat;
    public int RankingId { get; set; }
    public RankingRSKind RankingRSKind { get; set; } = RankingRSKind.Regular;
    public RankingKind RankingKind { get; set; } = RankingKind.List;
    public RankingRankTabKind RankingRankTabKind { get; set; } = RankingRankTabKind.Own;
    public int AvaconId { get; set; }
    public int FixTextKind { get; set; }

    public void SetSelectFarmType(FarmType value) => SelectFarmType = value;
    public void SetSelectUserId(int value) => SelectUserId = value;
    public void SetHomeKind(HomeKind value) => HomeKind = value;
    public void SetRoomBannerId(int value) => RoomBannerId = value;
    public void SetProfileKind(ProfileKind value) => ProfileKind = value;
    public void SetWarehouseKind(WarehouseKind value) => WarehouseKind = value;
    public void SetClothesKind(AvatarCategory value) => ClothesKind = value;
    public void SetShopKind(ShopKind value) => ShopKind = value;
    public void SetShopTabKind(ShopTabKind value) => ShopTabKind = value;
    public void SetGachaKind(int value) => GachaKind = value;
    public void SetGachaSex(AvatarSex value) => GachaSex = value;
    public void SetGachaSpecial(GachaSpecialKind value) => GachaSpecial = value;
    public void SetFriendKind(FriendKind value) => FriendKind = value;
    public void SetFriendApplyKind(FriendApplyKind value) => FriendApplyKind = value;
    public void SetFriendPropKind(FriendPropKind value) => FriendPropKind = value;
    public void SetQuestKind(QuestKind value) => QuestKind = value;
    public void SetnNoticeKind(NoticeKind value) => NoticeKind = value;
    public void SetNoticeSelectId(int value) => NoticeSelectId = value;
    public void SetHelpSelectId(int value) => HelpSelectId = value;
    public void SetLivingKind(LivingKind value) => LivingKind = value;
    public void SetRankingId(int value) => RankingId = value;
    public void SetRankingRSKind(RankingRSKind value) => RankingRSKind = value;
    public void SetRankingKind(RankingKind value) => RankingKind = value;
    public void SetRankingRankTabKind(RankingRankTabKind value) => RankingRankTabKind = value;
    public void SetAvaconId(int value) => AvaconId = value;
    public void SetFixTextKind(int value) => FixTextKind = value;
}
