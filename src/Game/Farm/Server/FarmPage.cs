using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Player.Couple;
using Wendra.Game.Data.Quests;
using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Hud.Bars;
using Wendra.Game.Shop;
using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Server;

/// <summary>What the server's answers say about the farm on show.</summary>
public sealed class FarmPage
{
    /// <summary>Stands for the id of a quest, notice or contest where there is none.</summary>
    public const int None = -1;

    /// <summary>The user whose farm is on show.</summary>
    public UserStatus UserData { get; } = new();

    /// <summary>Who lives here: one user, or both partners of a couple.</summary>
    public List<OtherUser> FarmOwnerList { get; } = [];

    public FarmOwnerCouple FarmOwnerCouple { get; } = new();
    public bool IsFriend { get; set; }
    public bool IsSpouse { get; set; }
    public FarmContestInfo FarmContestInfo { get; } = new() { ContestId = None };
    public Telop Telop { get; } = new();
    public ShopSale ShopSale { get; } = new();

    // What waits to be shown on arrival.
    public List<LoginBonusRow> LoginBonusList { get; } = [];
    public ComebackBonus? ComebackBonusInfo { get; set; }
    public RunningDailyPack? DailyPackResult { get; set; }
    public QuestInfo QuestInfo { get; } = new() { Id = None };
    public TyphoonReport TyphoonInfo { get; set; } = new();
    public int NoticeId { get; set; } = None;
    public int PrivateNoticeId { get; set; } = None;

    // The badges of the bars.
    public int NoticeYet { get; set; }
    public string HistoryAt { get; set; } = "";
    public long CommonBoardNewReply { get; set; }
    public int FriendProposalCount { get; set; }
    public string ShopNewProduct => DateText.None;

    /// <summary>The diamonds that the next enlargement costs; -1 when there is none to buy.</summary>
    public int FarmFieldLevelPrice { get; set; }

    /// <summary>What to call the player's partner on the farm that they share.</summary>
    public string SpouseName => FarmOwnerList.FindLast(owner => owner.UserId != Player.Id)?.Name ?? "配偶者";

    /// <summary>Who receives a yell: the couple, or the only owner.</summary>
    public int YellIndex => FarmOwnerList is [var owner] ? owner.UserId : FarmOwnerCouple.CoupleIndex;
}
