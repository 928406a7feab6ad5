/*
 * Carries choices from one screen to the next as plain settable properties with no logic of their
 * own. Nothing here checks, resets or announces a value, and writing one leaves the others as they
 * were. A reader therefore gets the last value written or, before any write, the initial one, so a
 * screen must set what its target reads before that target reads it.
 */
namespace Wendra.Game.Data.Stores;

/// <summary>
/// What a screen leaves for the scene it opens. Each value stays until a screen writes it again; an id of -1 is none.
/// </summary>
public sealed class Navigation
{
    public string PrevSceneName { get; set; } = "";

    /// <summary>Display name of the scene that was refused while the farm tutorial runs.</summary>
    public string ErrorSceneName { get; set; } = CommonTexts.SceneNameStart;

    /// <summary>
    /// With no initializer, this starts as the enum member whose value is 0, so renumbering that
    /// enum changes the starting mode.
    /// </summary>
    public AppGameData.PhotoViewMode CurrentPhotoViewMode { get; set; }
    public AppGameData.PhotoControllerMode CurrentPhotoControllerMode { get; set; }
    /// <summary>
    /// Passed to MasterStore.GetMasterField, Single and Friend both look in the own farm's table.
    /// </summary>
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
    /// <summary>
    /// Starts at -1, so an unset choice stays distinct from an id of 0.
    /// </summary>
    public int NoticeSelectId { get; set; } = -1;
    public int HelpSelectId { get; set; } = -1;
    public LivingKind LivingKind { get; set; } = LivingKind.Chat;
    /// <summary>
    /// Starts at 0, unlike the ids above that start at -1.
    /// </summary>
    public int RankingId { get; set; }
    public RankingSeasonKind RankingSeasonKind { get; set; } = RankingSeasonKind.Regular;
    public RankingKind RankingKind { get; set; } = RankingKind.List;
    public RankingRankTabKind RankingRankTabKind { get; set; } = RankingRankTabKind.Own;
    public int AvatarContestId { get; set; }
    public int FixTextKind { get; set; }
}
