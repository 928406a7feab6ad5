/*
 * Lists the boosts in force on the farm as ready-worded lines, each with the time at which it
 * ends. InForce reads the clock once, picks the running events, and then yields the divorce bonus,
 * the boosts from kept objects and those from events in a fixed order. TimedRate decides whether
 * an object's rate still holds, while Texts turns one event into any number of lines, including
 * none.
 */
using Wendra.Game.Data.Events;
using Wendra.Protocol.Calendar;

namespace Wendra.Game.Farm.Arrival;

/// <summary>A rate that a kept object gives until its expiry. Rates are thousandths.</summary>
public readonly record struct TimedRate(int Rate, string Expiry)
{
    public static readonly TimedRate None = new(0, "");

    /// <summary>
    /// The rate is tested first, so the expiry of None is not parsed. At the very moment of expiry
    /// the rate no longer holds.
    /// </summary>
    public bool HoldsAt(DateTime now) => Rate > 0 && now < DateText.Parse(Expiry);
}

/// <summary>One boost in force, in words.</summary>
/// <param name="Time">When it ends; empty for one that lasts.</param>
public sealed record ActiveBoost(string Message, string Time)
{
    /// <summary>
    /// The percentage at which an event leaves the HP cost unchanged; such an event gets no line.
    /// </summary>
    private const int NormalCost = 100;

    /// <summary>What the events that multiply something are called.</summary>
    private static readonly Dictionary<EventKind, string> Multiplied = new()
    {
        [EventKind.FSBBSWrite] = "掲示板投稿　好感度",
        [EventKind.FSBBSGood] = "投稿へのグッド　好感度",
        [EventKind.FSPresent] = "プレゼント　好感度",
        [EventKind.FSBless] = "祝福される　好感度",
        [EventKind.FSFarmAct] = "牧場の手伝い　好感度",
        [EventKind.FSAvaGood] = "アバターグッド　好感度",
        [EventKind.FSRankingVote] = "エール　好感度",
        [EventKind.FSChatWrite] = "チャット投稿　好感度",
        [EventKind.AEPlow] = "耕す時　牧場経験値",
        [EventKind.AESeed] = "タネまき時　牧場経験値",
        [EventKind.AEWater] = "水やり時　牧場経験値",
        [EventKind.AEWorm] = "虫とり時　牧場経験値",
        [EventKind.AEBird] = "鳥を払う　牧場経験値",
        [EventKind.AEHarvest] = "収穫時　牧場経験値",
    };

    public string EndText =>
        Time == "" ? "" : DateText.Shown(Time) + " まで";

    /// <summary>All boosts, in the order in which they are listed. Rates are thousandths.</summary>
    public static IEnumerable<ActiveBoost> InForce(
        int harvestUpRate,
        TimedRate eventHarvestUp,
        TimedRate eventCostDown,
        TimedRate eventFriendshipUp,
        string divorceBonusExpiry)
    {
        // As an iterator this body runs when the result is enumerated, not when InForce is called.
        var now = ServerClock.Now;
        // Both ends count as running, unlike in HoldsAt, which excludes the expiry.
        var running = GameData.Events.EventInfo.FindAll(
            info => DateText.Parse(info.Start) <= now && now <= DateText.Parse(info.End));

        if (now < DateText.Parse(divorceBonusExpiry))
            yield return new("離婚により収穫量＋１", divorceBonusExpiry);

        // The lasting and the timed rate merge into one line: 200 and 300 make 500, shown as 1.5倍
        // with the timed rate's end. A negative lasting rate counts as 0.
        var (eventShare, shareEnd) = eventHarvestUp.HoldsAt(now) ? eventHarvestUp : TimedRate.None;
        if (Math.Max(0, harvestUpRate) + eventShare is > 0 and var harvest)
            yield return new($"オブジェクト効果により収穫量{Number(harvest / 1000f + 1)}倍", shareEnd);

        foreach (var info in running.Where(info => info is { EventKind: EventKind.FarmActHp, Param0: not NormalCost }))
            yield return new($"イベントによりＨＰ{(info.Param0 < NormalCost ? "減少" : "増加")}{info.Param0}％", Ends(info));

        // Thousandths become a percentage here, so 255 shows as 25.5.
        if (eventCostDown.HoldsAt(now))
            yield return new($"オブジェクト効果によりＨＰ減少{Number(eventCostDown.Rate / 10f)}％", eventCostDown.Expiry);

        if (eventFriendshipUp.HoldsAt(now))
            yield return new($"オブジェクト効果により好感度{Number(eventFriendshipUp.Rate / 1000f + 1)}倍", eventFriendshipUp.Expiry);

        foreach (var boost in running.SelectMany(Texts, (info, text) => new ActiveBoost(text, Ends(info))))
            yield return boost;
    }

    /// <summary>When a running event ends; one that tells no end has ended long ago, and does not run.</summary>
    private static string Ends(CampaignRow info) => info.End ?? DateText.None;

    private static IEnumerable<string> Texts(CampaignRow info) => info.EventKind switch
    {
        EventKind.CropHarvest => CropTexts(info, "の成長時間"),
        EventKind.CropSale => CropTexts(info, "の売却価格"),
        EventKind.ProposeFS => [$"プロポーズ必要好感度　{info.Param0}"],
        _ => Multiplied.TryGetValue(info.EventKind, out var label) ? [label + Times(info.Param0)] : [],
    };

    /// <summary>
    /// Gives one line for each crop row tied to the event, with the multiplier taken from that row
    /// and not from the event.
    /// </summary>
    private static IEnumerable<string> CropTexts(CampaignRow info, string label) => GameData.Events.EventCropInfo
        .Where(crop => crop.EventId == info.Id)
        .Select(crop => GameData.Masters.GetMasterCropData(crop.CropId).Name + label + Times(crop.Param0));

    /// <summary>
    /// Event multipliers are percentages, unlike the thousandths of TimedRate: 150 gives 1.5倍.
    /// </summary>
    private static string Times(int percent) => Number(percent / 100f) + "倍";

    /// <summary>
    /// Seven digits hide the rounding noise of floats and drop trailing zeros; the invariant
    /// culture keeps the point as decimal mark.
    /// </summary>
    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
