/*
 * Keeps the choices that pass from one scene to the next as plain properties, each paired with a
 * method that only assigns it. The property setters are public too, so both ways of writing have
 * the same effect. No value is checked, and reading one does not reset it. A scene opened without
 * its value being written first therefore works with the last one written, or with the start
 * value.
 */
namespace Wendra.Game.Data;

// What a screen leaves for the scene it opens. Each value stays until a screen writes it again; an id of -1 is none.
public sealed partial class AppGameData
{
    /// <summary>
    /// Decides which table getNowFarm returns: Couple and Resort have their own, and every other
    /// value, Friend included, gets m_appMyFarm.
    /// </summary>
    public FarmType m_selectFarmType { get; set; } = FarmType.Single;
    /// <summary>
    /// Starts at 0, not at -1, as do the gacha kind, ranking id, avacon id and fix text kind, so a
    /// test for -1 does not detect that nothing was written.
    /// </summary>
    public int m_selectUserId { get; set; }
    public HomeKind m_homeKind { get; set; } = HomeKind.None;
    public int m_roomBannerId { get; set; } = -1;
    public ProfileKind m_profileKind { get; set; } = ProfileKind.None;
    /// <summary>
    /// Starts on a real choice rather than None, so reading Crop does not tell whether a screen
    /// chose it.
    /// </summary>
    public WarehouseKind m_warehouseKind { get; set; } = WarehouseKind.Crop;
    public AvatarCategoryEnum m_clothesKind { get; set; } = AvatarCategoryEnum.Face;
    public ShopKind m_shopKind { get; set; } = ShopKind.None;
    public ShopTabKind m_shopTabKind { get; set; } = ShopTabKind.New;
    public int m_gachaKind { get; set; }
    public AvatarSexEnum m_gachaSex { get; set; } = AvatarSexEnum.None;
    public GachaSpecialKind m_gachaSpecial { get; set; } = GachaSpecialKind.Normal;
    public FriendKind m_friendKind { get; set; } = FriendKind.FriendList;
    public FriendApplyKind m_friendApplyKind { get; set; } = FriendApplyKind.Reply;
    public FriendPropKind m_friendPropKind { get; set; } = FriendPropKind.Request;
    public QuestKind m_questKind { get; set; } = QuestKind.Own;
    public NoticeKind m_noticeKind { get; set; } = NoticeKind.Manage;
    public int m_noticeSelectId { get; set; } = -1;
    /// <summary>
    /// Given to getMasterHelpData, an id that no row has, such as the -1 here, yields a new row
    /// with id -1 instead of null.
    /// </summary>
    public int m_helpSelectId { get; set; } = -1;
    public LivingKind m_livingKind { get; set; } = LivingKind.Chat;
    public int m_rankingId { get; set; }
    public RankingRSKind m_rankingRSKind { get; set; } = RankingRSKind.Regular;
    public RankingKind m_rankingKind { get; set; } = RankingKind.List;
    public RankingRankTabKind m_rankingRankTabKind { get; set; } = RankingRankTabKind.Own;
    public int m_avaconId { get; set; }
    public int m_fixTextKind { get; set; }

    /// <summary>
    /// Leaves m_selectUserId as it was; a caller that changes both farm type and user must make
    /// both calls, or the new type is paired with the earlier user.
    /// </summary>
    public void setSelectFarmType(FarmType value) => m_selectFarmType = value;
    public void setSelectUserId(int value) => m_selectUserId = value;
    public void setHomeKind(HomeKind value) => m_homeKind = value;
    public void setRoomBannerId(int value) => m_roomBannerId = value;
    public void setProfileKind(ProfileKind value) => m_profileKind = value;
    public void setWarehouseKind(WarehouseKind value) => m_warehouseKind = value;
    public void setClothesKind(AvatarCategoryEnum value) => m_clothesKind = value;
    public void setShopKind(ShopKind value) => m_shopKind = value;
    public void setShopTabKind(ShopTabKind value) => m_shopTabKind = value;
    public void setGachaKind(int value) => m_gachaKind = value;
    public void setGachaSex(AvatarSexEnum value) => m_gachaSex = value;
    public void setGachaSpecial(GachaSpecialKind value) => m_gachaSpecial = value;
    public void setFriendKind(FriendKind value) => m_friendKind = value;
    public void setFriendApplyKind(FriendApplyKind value) => m_friendApplyKind = value;
    public void setFriendPropKind(FriendPropKind value) => m_friendPropKind = value;
    public void setQuestKind(QuestKind value) => m_questKind = value;
    /// <summary>
    /// Does not touch m_noticeSelectId, which keeps the earlier id until setNoticeSelectId writes
    /// it.
    /// </summary>
    public void setnNoticeKind(NoticeKind value) => m_noticeKind = value;
    public void setNoticeSelectId(int value) => m_noticeSelectId = value;
    public void setHelpSelectId(int value) => m_helpSelectId = value;
    public void setLivingKind(LivingKind value) => m_livingKind = value;
    public void setRankingId(int value) => m_rankingId = value;
    public void setRankingRSKind(RankingRSKind value) => m_rankingRSKind = value;
    public void setRankingKind(RankingKind value) => m_rankingKind = value;
    public void setRankingRankTabKind(RankingRankTabKind value) => m_rankingRankTabKind = value;
    public void setAvaconId(int value) => m_avaconId = value;
    public void setFixTextKind(int value) => m_fixTextKind = value;
}
