/*
 * Answers the client's requests to list, start and finish quests, and turns what players do
 * elsewhere into deeds for their quest log. Start and Finish refuse before they change anything,
 * then let WhatFollows tell the client what comes next. The hooks on farm work, trades and
 * answered calls each build a Deed and record it in a QuestLog, and Finish later asks the run
 * whether enough was achieved. The two page hooks offer the waiting quest of the player or of the
 * couple.
 */
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Farms.Work;
using Wendra.Protocol.Common;
using Wendra.Protocol.Quests;

namespace Wendra.LocalServer.Quests;

/// <summary>Listing, starting and finishing quests, and counting what they ask for.</summary>
internal static class QuestCalls
{
    /// <summary>
    /// Covers an unknown id, a quest that is not open, and finishing one that was never started.
    /// </summary>
    private const int NoQuest = 1;
    private const int LongestHistory = 100;

    [Api]
    private static QuestListAnswer List(Call call, QuestListRequest request) => new()
    {
        Quests = OpenQuests(call),
        Finished = [.. QuestLog.History(call.World, call.Player, LongestHistory)
            .Select(run => QuestJson.Describe(call.World, run.Quest, run))],
    };

    [Api]
    private static QuestStepAnswer Start(Call call, QuestStartRequest request)
    {
        const int alreadyStarted = 3;
        var (log, quest) = (QuestLog.Of(call), Named(request));
        // Checked before IsOpen, so a quest with a run, finished or not, is refused with 3 and not
        // with NoQuest.
        RefusalException.If(log.RunOf(quest) is not null, alreadyStarted);
        RefusalException.Unless(log.IsOpen(quest), NoQuest);
        log.Start(quest);
        // The steps of the tutorial get their gifts at the home page, so giving them here too
        // would hand them out twice.
        if (quest.Tutorial is null)
            Array.ForEach(quest.Gifts, call.Inventory.Give);
        return WhatFollows(call, quest, request, coupleLevelUp: null);
    }

    [Api]
    private static QuestStepAnswer Finish(Call call, QuestFinishRequest request)
    {
        const int notAchieved = 2, alreadyFinished = 3;
        var (log, quest) = (QuestLog.Of(call), Named(request));
        var run = log.RunOf(quest) ?? throw new RefusalException(NoQuest);
        // FinishedAt keeps the rewards from being paid twice for one run.
        RefusalException.If(run.FinishedAt is not null, alreadyFinished);
        // A run is not enough: a quest that is no longer open is refused even if its tasks are
        // achieved.
        RefusalException.Unless(log.IsOpen(quest), NoQuest);
        RefusalException.Unless(run.IsAchieved, notAchieved);

        run.FinishedAt = call.Now;
        Array.ForEach(quest.Rewards, call.Inventory.Give);
        call.GainExp(quest.Exp);
        // A couple quest pays its Exp twice over, to the player above and to the couple here. It
        // stays null for the player's own quests and for a player without a couple.
        var coupleLevelUp = quest.Type == QuestType.Couple && Couple.Of(call.World, call.Player) is { } couple
            ? SpouseSavings.Raise(call.Db, couple, call.Player, quest.Exp)
            : null;
        if (quest.EndsTutorial)
            call.Player.InTutorial = false;
        return WhatFollows(call, quest, request, coupleLevelUp);
    }

    [Hook]
    private static void OfferAtHome(World _, MyPageShown page) =>
        page.Call.Reply(new WaitingQuestNews { Quest = QuestJson.Waiting(page.Call, QuestType.Own) });

    [Hook]
    private static void OfferOnCoupleFarm(World _, FarmShown page)
    {
        // Visitors to a couple's farm are offered nothing.
        if (page.Farm.Couple is not null && page.Farm.Owners.Contains(page.Call.Player))
            page.Call.Reply(new WaitingQuestNews { Quest = QuestJson.Waiting(page.Call, QuestType.Couple) });
    }

    /// <summary>
    /// A batch tells its work cell by cell, up to a whole farm at once, so the log is read at the first cell and kept
    /// for the others: nothing in farm work starts a run or takes one away.
    /// </summary>
    [Hook]
    private static void CountWork(World world, FarmWorkDone done) =>
        done.Call.Kept(call => new QuestLog(world, call.Player))
            .Record(new Deed(Goal.Work, done.Work, ItemId: done.ItemId), onCoupleFarm: done.Farm.Couple is not null);

    [Hook]
    private static void CountSale(World world, GoodsSold sale) => CountTrade(world, sale.Player, Goal.Sell, sale.Goods);

    [Hook]
    private static void CountPurchase(World world, GoodsBought sale) =>
        CountTrade(world, sale.Player, Goal.Buy, sale.Goods);

    /// <summary>Some tasks only ask for a look at a screen. Its answer tells when a reward now waits.</summary>
    [Hook]
    private static void CountCall(World world, CallAnswered answered)
    {
        // Looks at the tasks of all quests, not of the player's runs, so a call that no task names
        // costs no reading of the log.
        if (!Quest.All.Any(quest => quest.Tasks.Any(task => task.Api == answered.Api)))
            return;
        // Recorded before the reply is built, so that Waiting can already see this deed.
        new QuestLog(world, answered.Call.Player).Record(new Deed(Goal.Call, Api: answered.Api));
        answered.Call.Reply(new WaitingQuestNews { Quest = QuestJson.Waiting(answered.Call, QuestType.Own) });
    }

    /// <summary>
    /// One record carries the whole amount: 5 pieces of CropS sold are passed on as CropB with the
    /// number 5.
    /// </summary>
    private static void CountTrade(World world, Player player, Goal goal, Goods goods) => new QuestLog(world, player)
        .Record(new Deed(goal, Kind: Sorted(goods.ItemKind), ItemId: goods.ItemId), goods.ItemNum);

    /// <summary>The kind by which tasks know goods: a harvest of any rank as its lowest, never as the seed.</summary>
    private static ItemKind Sorted(ItemKind kind) =>
        kind is ItemKind.CropB or ItemKind.CropA or ItemKind.CropS ? ItemKind.CropB : kind.Unranked();

    private static Quest Named(QuestStep step) => Quest.Find(step.QuestId) ?? throw new RefusalException(NoQuest);

    private static List<QuestDescription> OpenQuests(Call call)
    {
        var log = QuestLog.Of(call);
        // An open quest that is not yet started has no run, and is described with null.
        return [.. log.Open.Select(quest => QuestJson.Describe(call.World, quest, log.RunOf(quest)))];
    }

    /// <summary>
    /// The client gets either the whole list or just the next waiting quest of the same type, and
    /// the other field is null.
    /// </summary>
    private static QuestStepAnswer WhatFollows(Call call, Quest quest, QuestStep step, CoupleLevelUp? coupleLevelUp) =>
        new()
        {
            CoupleLevelUp = coupleLevelUp,
            Quests = step.WithList ? OpenQuests(call) : null,
            Quest = step.WithList ? null : QuestJson.Waiting(call, quest.Type),
            Lessons = Tutorial.Pending(call.World, call.Player),
        };
}
