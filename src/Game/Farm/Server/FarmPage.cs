using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Events;
using Wendra.Game.Data.Player.Couple;
using Wendra.Game.Data.Quests;
using Wendra.Game.Data.Shopping;
using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Hud.Bars;
using Wendra.Game.Shop;

namespace Wendra.Game.Farm.Server;

/// <summary>What the server's answers say about the farm on show.</summary>
public sealed class FarmPage
{
    /// <summary>Stands for the id of a quest, notice or contest where there is none.</summary>
    public const int None = -1;

    /// <summary>The user whose farm is on show.</summary>
    public UserStatus userData { get; } = new();

    /// <summary>Who lives here: one user, or both partners of a couple.</summary>
    public List<FarmOwnerUser> farmOwnerList { get; } = [];

    public FarmOwnerCouple farmOwnerCouple { get; } = new();
    public bool isFriend { get; set; }
    public bool isSpouse { get; set; }
    public FarmContestInfo farmContestInfo { get; } = new() { contestId = None };
    public Telop telop { get; } = new();
    public ShopSale shopSale { get; } = new();

    // What waits to be shown on arrival.
    public List<LoginBonusInfo> loginBonusList { get; } = [];
    public ComebackBonusInfo? comebackBonusInfo { get; set; }
    public UserDailyPack? dailyPackResult { get; set; }
    public QuestInfo questInfo { get; } = new() { id = None };
    public TyphoonInfo typhoonInfo { get; } = new();
    public int noticeId { get; set; } = None;
    public int privateNoticeId { get; set; } = None;

    // The badges of the bars.
    public int noticeYet { get; set; }
    public string historyDttm { get; set; } = "";
    public int commonBBSNewReply { get; set; }
    public int friendProposalNum { get; set; }
    public string shopNewProduct => DateText.None;

    /// <summary>The diamonds that the next enlargement costs; -1 when there is none to buy.</summary>
    public int farmFieldLevelPrice { get; set; }

    /// <summary>What to call the player's partner on the farm that they share.</summary>
    public string SpouseName => farmOwnerList.FindLast(owner => owner.userId != Player.id)?.name ?? "配偶者";

    /// <summary>Who receives a yell: the couple, or the only owner.</summary>
    public int yellIdx => farmOwnerList is [var owner] ? owner.userId : farmOwnerCouple.coupleIdx;
}
