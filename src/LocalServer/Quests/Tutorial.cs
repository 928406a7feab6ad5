using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Farms.Work;
using Wendra.LocalServer.Gacha;
using Wendra.Protocol.Quests;

namespace Wendra.LocalServer.Quests;

/// <summary>What keeps the tutorial's quests moving: nothing has to be waited for, and nothing runs out.</summary>
internal static class Tutorial
{
    /// <summary>The client's lessons of the social tutorial, by the step that each of them is played in.</summary>
    private static readonly Dictionary<int, int> Lessons = new() { [20] = 0, [51] = 1, [53] = 2 };

    /// <summary>The lessons whose step has begun and not been played through: the answers' "task".</summary>
    public static int[] Pending(World world, Player player)
    {
        if (!player.InTutorial)
            return [];
        var log = new QuestLog(world, player);
        return
        [
            .. log.Open
                .Where(quest => log.RunOf(quest) is { IsAchieved: false })
                .Select(quest => Lessons.GetValueOrDefault(quest.Tutorial ?? -1, -1))
                .Where(lesson => lesson >= 0),
        ];
    }

    /// <summary>
    /// A lesson played through or skipped, which the client reports alike. A report of one that is not under way
    /// changes nothing, so a report sent again is harmless.
    /// </summary>
    [Api]
    private static LessonReportAnswer Report(Call call, LessonReportRequest request)
    {
        const int noSuchLesson = 1;
        var lesson = request.Lesson;
        RefusalException.Unless(Lessons.ContainsValue(lesson), noSuchLesson);
        new QuestLog(call.World, call.Player).Record(new Deed(Goal.Call, Api: $"quest.report.{lesson}"));
        return new LessonReportAnswer { Lessons = Pending(call.World, call.Player) };
    }

    [Hook]
    private static void NameStep(World world, MyPageShown page)
    {
        var (call, player) = (page.Call, page.Call.Player);
        if (!player.InTutorial || new QuestLog(world, player).Open.FirstOrDefault() is not { } step)
            return;
        call.Reply(new TutorialNews { Step = step.Tutorial, Lessons = Pending(world, player) });
        player.Hp = Math.Max(player.Hp, player.HpMax);

        // The first look hands over what the player lacks of the gifts. What is then sold or spent on something else
        // comes back for as long as the step needs it, up to the gift once more: whoever sowed a little at a time, or
        // sold or spent the gift once, still has it, and selling it again and again brings nothing. Tickets spent on
        // a draw were spent as the step asks: its prizes wait in the gift box, and a second draw would double them.
        if (QuestLog.Of(call).RunOf(step) is not { IsAchieved: false } run || step.Gifts.Length == 0)
            return;
        var hasDrawn = Draws.HasDrawn(world, player);
        var firstLook = run.HandedBack.Length != step.Gifts.Length;
        int[] handedBack = firstLook ? new int[step.Gifts.Length] : [.. run.HandedBack];
        for (var gift = 0; gift < step.Gifts.Length; gift++)
        {
            var (kind, id, needed) = step.Gifts[gift];
            var held = kind == ItemKind.Money ? player.Money : call.Inventory.Count(kind, id) + Better(call, kind, id);
            var lacking = (int)Math.Max(0, needed - held);
            var given = firstLook ? lacking
                : kind == ItemKind.GachaTicket && hasDrawn ? 0
                : Math.Min(lacking, needed - handedBack[gift]);
            call.Inventory.Give(kind, id, given);
            if (!firstLook)
                handedBack[gift] += given;
        }

        run.HandedBack = handedBack;
    }

    [Hook]
    private static void SkipTheWait(World _, FarmWorkDone done)
    {
        if (!done.Call.Player.InTutorial)
            return;
        if (done.Work == FarmWork.Sow)
            done.Farm.Crops[done.FieldId].Ripen();
        if (done.Work != FarmWork.Feed)
            return;

        // Whichever animal the next arrow points at must be ready, also a young one that the player has bought.
        foreach (var animal in done.Farm.Animals)
            animal.Boost(animal.Growth + animal.Master.GrowthMax);
    }

    /// <summary>A harvest of a higher rank serves as well as the plain one that a step asks for.</summary>
    private static int Better(Call call, ItemKind kind, int id) => kind == ItemKind.CropB
        ? call.Inventory.Count(ItemKind.CropA, id) + call.Inventory.Count(ItemKind.CropS, id)
        : 0;
}
