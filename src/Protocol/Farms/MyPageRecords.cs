using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Farms;

/// <summary>Asks for the player's own farm, with everything that waits for them there.</summary>
public sealed record MyPageRequest;

/// <summary>
/// The player's own farm and figures. Features add what waits on arrival: the login bonuses, a daily pack's delivery,
/// the notices, the quest and the lessons, and the news of the boards and the couple chat.
/// </summary>
public sealed record MyPageAnswer : ArrivalNews
{
    public FarmSection? Farm { get; init; }

    /// <summary>Today first: 0 sunny, 1 cloudy, 2 rain, 3 snow, 4 typhoon.</summary>
    public IReadOnlyList<int> Weather { get; set; } = [];

    public MyPageUser? User { get; init; }

    public WornSet? Avatar { get; init; }

    public HouseSteps? House { get; init; }

    /// <summary>The diamonds that the next enlargement costs, -1 when there is none to buy.</summary>
    [JsonPropertyName("farm_levelup_price")]
    public int EnlargementPrice { get; init; }

    /// <summary>What the typhoons since the report was last shown did.</summary>
    public TyphoonReport? Typhoon { get; init; }

    /// <summary>What marks the friends button, in red, when no request, proposal or divorce does.</summary>
    [JsonPropertyName("friend_proposal")]
    public int? FriendProposals { get; init; }

    /// <summary>Whether the couple chat has something unread.</summary>
    public bool? NewChat { get; init; }

    /// <summary>The quest that waits, as the quests describe it.</summary>
    public JsonObject? Quest { get; init; }

    /// <summary>The lessons with friends that the tutorial still asks for.</summary>
    [JsonPropertyName("task")]
    public IReadOnlyList<int>? Tasks { get; init; }

    /// <summary>The step of the tutorial that the player has reached.</summary>
    [JsonPropertyName("tutorialId")]
    public int? TutorialStep { get; init; }
}

/// <summary>
/// The player's figures as the own farm shows them, with the warehouse's capacities written between the farm's
/// figures and the player's own.
/// </summary>
public sealed record MyPageUser : WarehouseCapacities
{
    public MyPageUser()
    {
    }

    public MyPageUser(WarehouseCapacities capacities)
        : base(capacities)
    {
    }

    [JsonPropertyOrder(-1)]
    public int Str { get; init; }

    [JsonPropertyOrder(-1)]
    public int Int { get; init; }

    /// <summary>How many fields may be plowed.</summary>
    [JsonPropertyOrder(-1)]
    public int FieldMax { get; init; }

    [JsonPropertyName("farm_pt")]
    [JsonPropertyOrder(-1)]
    public int FarmPoints { get; init; }

    [JsonPropertyOrder(1)]
    public int BaseStr { get; init; }

    [JsonPropertyOrder(1)]
    public int BaseInt { get; init; }

    /// <summary>The status points still to give out.</summary>
    [JsonPropertyName("status_pt")]
    [JsonPropertyOrder(1)]
    public int StatusPoints { get; init; }

    /// <summary>The proposals that wait for the player's answer.</summary>
    [JsonPropertyName("proposal_cnt")]
    [JsonPropertyOrder(1)]
    public int ProposalCount { get; init; }

    /// <summary>The friend requests that wait for the player's answer.</summary>
    [JsonPropertyName("recv_friend_request")]
    [JsonPropertyOrder(1)]
    public int ReceivedRequests { get; init; }

    /// <summary>The number by which friends find the player.</summary>
    [JsonPropertyOrder(1)]
    public int Code { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("register_dttm")]
    [JsonPropertyOrder(1)]
    public string? RegisteredAt { get; init; }

    /// <summary>New topics on the player's own board.</summary>
    [JsonPropertyName("new_topic")]
    [JsonPropertyOrder(1)]
    public int? NewTopics { get; init; }

    /// <summary>New replies on the player's own board.</summary>
    [JsonPropertyName("new_reply")]
    [JsonPropertyOrder(1)]
    public int? NewReplies { get; init; }
}

/// <summary>The house, and how often its warehouse and fields have been enlarged.</summary>
public sealed record HouseSteps
{
    public int Grade { get; init; }

    [JsonPropertyName("ex_cap_step")]
    public int WarehouseSteps { get; init; }

    [JsonPropertyName("ex_field_step")]
    public int FieldSteps { get; init; }
}

/// <summary>Tells that the farm shows the typhoon report, so that the farm's page no longer tells it.</summary>
public sealed record CheckTyphoonRequest;

/// <summary>How the typhoons since the last visit struck the own farm.</summary>
public sealed record TyphoonReport
{
    [JsonPropertyName("num")]
    public int Count { get; init; }

    /// <summary>The amulets that guarded the farm.</summary>
    public int Guard { get; init; }

    [JsonPropertyName("use")]
    public int Used { get; init; }

    /// <summary>Not 0 when the farm was spared.</summary>
    public int Result { get; init; }

    public int CropDamage { get; init; }

    public int AnimalDamage { get; init; }
}

/// <summary>A bonus for coming back after a long absence.</summary>
public sealed record ComebackBonus
{
    public int Id { get; init; }

    public string Name { get; set; } = "";

    /// <summary>The notice that tells of it.</summary>
    public int NoticeId { get; init; }

    /// <summary>The days of absence.</summary>
    public int DistanceDate { get; init; }
}

/// <summary>
/// What waits for the player on the own farm, each part only when it has something to tell. The parts stand in the
/// order that the answer has always carried them in.
/// </summary>
public abstract record ArrivalNews : CallAnswer
{
    [JsonPropertyName("login_bonus")]
    public IReadOnlyList<LoginBonusRow>? LoginBonuses { get; init; }

    /// <summary>A bonus for coming back after a long absence, with the notice that tells of it.</summary>
    public ComebackBonus? ComebackBonus { get; init; }

    /// <summary>The day's delivery of a daily pack.</summary>
    [JsonPropertyName("daily_pack_result")]
    public RunningDailyPack? DailyPack { get; init; }

    /// <summary>The presents that wait in the gift box.</summary>
    public GiftBoxTally? Present { get; init; }

    /// <summary>The notice that opens on arrival.</summary>
    public int? Notice { get; init; }

    /// <summary>The newest notice not read yet.</summary>
    [JsonPropertyName("notice_yet")]
    public int? UnreadNotice { get; init; }

    /// <summary>The player's own notice that opens on arrival.</summary>
    public int? PrivateNotice { get; init; }

    /// <summary>When the newest line of the player's own logs was written, as a local date and time.</summary>
    [JsonPropertyName("history_dttm")]
    public string? HistoryAt { get; init; }

    [JsonPropertyName("common_board_new_reply")]
    public long? CommonBoardNewReplies { get; init; }
}

/// <summary>What a feature adds to the own farm as it is shown.</summary>
public sealed record MyPageNews : ArrivalNews
{
    /// <summary>The marks of the player's own board, added to the player's figures after the news.</summary>
    [JsonPropertyOrder(1)]
    public OwnBoardMarks? User { get; init; }
}
