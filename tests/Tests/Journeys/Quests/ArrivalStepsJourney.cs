/*
 * Plays what the farm does on arrival: paying out a couple's savings, celebrating a level,
 * offering a quest, showing queued notices and announcing presents. The tests let the farm settle
 * first, then change server or client state and make the farm run its phases again. The windows
 * are then tapped away in the expected order, and the farm must come back at the end.
 */
using Wendra.Game.App;
using Wendra.Game.App.Scenes;
using Wendra.Game.Data;
using Wendra.Game.Data.Enums;
using Wendra.Game.Data.Notices;
using Wendra.Game.Farm;
using Wendra.Harness;
using Wendra.LocalServer.Couples;

namespace Wendra.Tests.Journeys.Quests;

public sealed class ArrivalStepsJourney
{
    [Fact]
    public void The_couple_farm_pays_the_share_celebrates_its_level_and_offers_its_quest()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        var setup = game.Server.Setup;
        var playerId = setup.PlayerId;
        setup.OpenQuest(401);
        setup.Run(world =>
        {
            var savings = SpouseSavings.Of(world.Db, playerId);
            (savings.Money, savings.Exp) = (480, 30);
        });

        Destinations.Farm(FarmType.Couple, playerId);
        game.WaitForText("480");
        game.Tap("OK");
        // The next window has an OK of its own, so the payout must be gone before another tap.
        game.WaitForTextGone("480");
        game.TapEach("OK", "いいえ");
        game.WaitForText("ふたりの畑");
        game.Tap("OK");
        game.WaitForFarm();
        Assert.True(setup.Player() is { Money: 980, Level: 2 });
    }

    [Fact]
    public void Queued_notices_come_in_turn_and_waiting_presents_are_announced_once()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        AppFunc.getUserData().m_user.lastPresentDttm = "2025-06-01 10:00:00";
        // The second notice ended in 2020, so the loop below expects the first and third, in that
        // order.
        AppFunc.getGameData().m_noticeInfolist.AddRange([Notice("ひとつめ"), Notice("むかしの", "2020"), Notice("ふたつめ")]);

        game.Farm.ChangeBasePhase();
        foreach (var title in (string[])["ひとつめ", "ふたつめ"])
        {
            game.WaitForText(title);
            game.Tap("OK");
        }

        game.Tap("あとで");
        game.WaitForFarm();
        game.ReloadFarm();

        static NoticeInfo Notice(string title, string lastYear = "2099") =>
            new() { title = title, stDttm = "2020-01-01 00:00:00", edDttm = $"{lastYear}-12-31 00:00:00" };
    }

    [Fact]
    public void A_quest_without_a_pop_up_starts_unseen_and_the_farm_goes_on()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Server.Setup.OpenQuest(101);
        var quest = game.Farm.questInfo;
        (quest.id, quest.tutorial, quest.start_popup) = (101, -1, 0);

        // Entering the phase directly makes the farm act on the quest fields just set, and no
        // window is tapped before it settles.
        game.Farm.ChangePhase(MainFarmBase.Phase.PopupInit);
        game.WaitForFarm();
        Assert.Equal(8, AppFunc.getUserData().getHaveCrop(1).seedNum);
    }
}
