using Wendra.Game.Data.Enums;
using Wendra.Harness;
using Wendra.LocalServer.Friends;
using Wendra.LocalServer.Residents;
using Wendra.Tests.Journeys.Board;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>
/// A player married to a resident plays a fortnight alone, half a day at a time, and finds the village on its
/// screens: a friend's wedding and its applause, goods and an answer on the player's thread and reply, and the
/// spouse's work on the couple farm.
/// </summary>
public sealed class VillageFortnightJourney
{
    private const string Thread = "畑をはじめました";

    [Fact]
    public void A_fortnight_alone_shows_the_village_on_every_social_screen()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                foreach (var resident in Resident.All)
                    Friendship.Begin(world, world.Player(me), world.Player(resident.Id));
            });
            setup.Marry();
        });
        PostThread(game);

        var applauded = false;
        for (var halfDays = 0; halfDays < 28; halfDays++)
        {
            game.Advance(TimeSpan.FromHours(12));
            if (!applauded && Weddings(game) > 0)
            {
                game.WaitForFarm();
                game.Tap("婚活");
                game.WaitForText("−祝福拍手−");
                game.WaitForText("結婚します！");
                game.Play(1);
                game.Screenshot("fortnight-wedding-applause");
                game.Tap("button_022");
                game.WaitForTextGone("−祝福拍手−");
                game.Play(1);
                game.Screenshot("fortnight-friend-news");
                game.Tap("牧場");
                applauded = true;
            }
        }

        Assert.True(applauded, "no friend married in a fortnight");
        game.WaitForFarm();

        // The thread of the first day has its goods and a resident's answer.
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("button_boardwatch");
        game.Tap(Thread);
        game.WaitForText(Thread);
        game.Play(1);
        game.Screenshot("fortnight-own-thread");
        game.Tap("牧場へ");

        // The spouse worked the couple farm meanwhile, and the takings are told on arrival.
        game.WaitForFarm();
        game.LeaveFor(FarmType.Couple);
        game.WaitForText("牧場作業を行いました。");
        game.Play(1);
        game.Screenshot("fortnight-spouse-work");
    }

    private static void PostThread(TestGame game)
    {
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("スレッド作成");
        game.Tap("titleField");
        game.Type(Thread);
        game.Tap("genre3");
        game.Tap("作成する");
        game.WaitForText("書き込みがありません");
        game.Tap("書き込む");
        game.Type("よろしくお願いします、何を植えたらいいですか？");
        game.WaitForText("よろしくお願いします、何を植えたらいいですか？");
        game.Play(1);
        game.Screenshot("fortnight-thread-posted");
        game.Tap("topBase");
        game.Tap("ウォッチする");
        game.WaitForText("ウォッチをONにしました");
        game.Tap("button_193");
        game.Tap("牧場へ");
        game.WaitForFarm();
    }

    private static long Weddings(TestGame game)
    {
        var me = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world => world.Db.Number(
            $"SELECT COUNT(*) FROM wedding_notices WHERE player_id = {me}"));
    }
}
