/*
 * Opens each pop-up in a fresh game, closes it with one tap and again with two, and expects both
 * runs to end alike. Open builds the game, brings the named pop-up up and hands back the caption
 * of its closing button. Close then taps that button's place and records an Outcome: the scene,
 * the calls sent since the pop-up stood and the texts on screen. A second tap that reached a tap
 * area behind would change one of these.
 */
using Wendra.LocalServer.Players;
using Wendra.Tests.Journeys.Interior;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>
/// Pop-ups that close over a screen whose large tap areas lie under their buttons: the second tap of a double tap on
/// the closing button must not reach what the pop-up gave back.
/// </summary>
public sealed class ClosingDoubleTapJourney
{
    /// <summary>
    /// The turnip grows on Cell and the hen grazes on PenCell. Set-up and taps share these numbers,
    /// so a crop or animal placed elsewhere would not be under the tap.
    /// </summary>
    private const int Cell = 447, PenCell = 422;

    /// <summary>
    /// Each name must match a case in Open, which throws on a name it does not know.
    /// </summary>
    [Theory]
    [InlineData("title settings")]
    [InlineData("title help")]
    [InlineData("title terms")]
    [InlineData("take-over input")]
    [InlineData("start question")]
    [InlineData("harvest result")]
    [InlineData("shipment result")]
    [InlineData("level-up window")]
    [InlineData("sowing question")]
    [InlineData("arrival notice")]
    [InlineData("waiting presents")]
    [InlineData("visit list")]
    [InlineData("room save question")]
    [InlineData("help's settings button")]
    [InlineData("settings' help button")]
    [InlineData("weather forecast")]
    [InlineData("hp recovery")]
    [InlineData("status bar menu")]
    public void A_double_tap_on_a_closing_button_does_what_a_single_tap_does(string popup)
    {
        // The two runs share no TestGame, so what the first tap changed in one cannot colour the
        // other.
        var once = Close(popup, taps: 1);
        var twice = Close(popup, taps: 2);
        Assert.Equal(once, twice);
    }

    private static Outcome Close(string popup, int taps)
    {
        using var game = Open(popup, out var closing);
        // Playing a second first keeps requests sent while the pop-up comes up out of the count
        // below.
        game.Play(1);
        var sent = game.Wire.Sent.Count;
        // Located once, before any tap: the second tap must land on the same spot even though the
        // button may have gone by then.
        var point = game.Locate(closing);
        for (var tap = 0; tap < taps; tap++)
        {
            game.TapAt(point);
            game.Play(0.15);
        }

        // Both runs are judged 1.5 seconds after the first tap: one tap leaves 1.35 seconds to
        // play, two leave 1.2. Unequal times could show different texts for reasons other than the
        // tap.
        game.Play(1.5 - 0.15 * taps);
        // Calls keep their order and repeats, so one sent twice shows as a difference. Texts are
        // made distinct and sorted, so drawing order does not count.
        return new(
            game.Scene,
            string.Join(", ", game.Wire.Sent.Skip(sent).Select(request => request.Name).Where(IsCall)),
            string.Join(" | ", game.Texts.Distinct().Order(StringComparer.Ordinal)));
    }

    /// <summary>Brings the pop-up up and names its closing button.</summary>
    private static TestGame Open(string popup, out string closing)
    {
        TestGame game;
        switch (popup)
        {
            case "title settings" or "title help" or "title terms" or "take-over input":
                game = new TestGame();
                game.OpenTitleSettings();
                (closing, var opener) = popup switch
                {
                    "title help" => ("OK", "ヘルプ"),
                    "title terms" => ("button_118", "btn_menu_011"),
                    "take-over input" => ("button_183", "inputBtn"),
                    _ => ("OK", null as string),
                };
                // The settings are already open here, so "title settings" has no opener and is
                // itself the pop-up to close.
                if (opener is not null)
                    game.Tap(opener);
                break;
            case "start question":
                game = new TestGame();
                game.InstallPlayer();
                game.TapEach(TestGame.StartCaption, "はい");
                game.WaitForText("ダウンロードが必要なデータがあります。");
                closing = "いいえ";
                break;
            case "harvest result":
                game = AtFarm(ripeCrop: true);
                Harvest(game);
                closing = "閉じる";
                break;
            case "shipment result":
                game = TestGame.AtFarm(setup =>
                {
                    setup.Edit(player => (player.Level, player.Gold) = (4, 100));
                    setup.Place(ServerItem.Cage, SmallPen, 396);
                    setup.Graze(Hen, PenCell, ready: true);
                });
                game.TapCell(PenCell);
                game.Work(PenCell);
                closing = "閉じる";
                break;
            case "level-up window":
                game = TestGame.AtFarm(setup =>
                {
                    // One point short of the next level, so that the single harvest brings level 5
                    // and its window follows the harvest report.
                    setup.Edit(player => (player.Level, player.Exp) = (4, LevelCurve.Farm.Next(4) - 1));
                    setup.Plant(Turnip, [Cell], ripe: true);
                });
                Harvest(game);
                game.Tap("閉じる");
                game.WaitForText("牧場レベルが5に上がりました");
                closing = "OK";
                break;
            case "sowing question":
                game = AtFarm(ripeCrop: true, seeds: 5);
                Harvest(game);
                game.Tap("閉じる");
                game.TapCell(Cell);
                game.WaitForText("タネをえらぶ");
                // The caption tapped is the number of seeds given to AtFarm above; change the two
                // together.
                game.Tap("5");
                closing = "button_023";
                break;
            case "arrival notice" or "waiting presents":
                game = AtFarm(ripeCrop: false);
                game.WaitForFarm();
                if (popup == "arrival notice")
                {
                    // The notice goes straight into the client's waiting list, with dates wide
                    // enough to hold whenever the test runs. The present below goes through the
                    // server's world instead and has to be announced to the game.
                    GameData.Notices.Waiting.Add(new()
                    {
                        Title = "おしらせ", StartsAt = "2020-01-01 00:00:00", EndsAt = "2099-12-31 00:00:00",
                    });
                }
                else
                {
                    var me = game.Server.Setup.PlayerId;
                    game.Server.Setup.Run(world =>
                    {
                        var friend = world.Player(Neighbour);
                        world.InventoryOf(friend).Give(ServerItem.Crop, Turnip, 1);
                        Presents.Send(world, friend, world.Player(me), ServerItem.Crop, Turnip, pay: false);
                    });
                    game.AnnouncePresents();
                }

                // Notice or present must be in place before the phase changes, as its window is
                // awaited right after.
                game.Farm.ChangeBasePhase();
                game.WaitForText(popup == "arrival notice" ? "おしらせ" : "受け取れるプレゼントがあります");
                closing = popup == "arrival notice" ? "OK" : "あとで";
                break;
            case "help's settings button" or "settings' help button":
                game = new TestGame();
                game.OpenTitleSettings();
                if (popup == "help's settings button")
                    game.Tap("ヘルプ");
                // These buttons close one pop-up by leading to the other, so a second tap would
                // fall on the window that has just come up.
                closing = popup == "help's settings button" ? "設定" : "ヘルプ";
                break;
            case "visit list":
                game = AtFarm(ripeCrop: false);
                game.Tap("おでかけ");
                closing = "閉じる";
                break;
            case "weather forecast":
                game = AtFarm(ripeCrop: false);
                game.WaitForFarm();
                game.Tap("weather");
                game.WaitForText("明後日");
                closing = "OK";
                break;
            case "hp recovery":
                game = TestGame.AtFarm(setup => setup.Edit(player => player.Hp = 30));
                game.WaitForFarm();
                game.Tap("apBtn");
                game.Locate("goldBtn");
                closing = "OK";
                break;
            case "status bar menu":
                game = AtFarm(ripeCrop: false);
                game.WaitForFarm();
                game.Tap("button_016");
                // The scene's name alone is not enough: the menu button must also take taps before
                // it is tapped.
                game.WaitUntil(() => game.Scene == SceneName.Quest && game.CanTap("メニュー"), what: "the quests");
                game.Tap("メニュー");
                closing = "button_011";
                break;
            case "room save question":
                game = AtFarm(ripeCrop: false);
                RoomJourney.OpenRoom(game);
                game.TapEach("makeoverBtn", "button_356");
                closing = "いいえ";
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(popup), popup, null);
        }

        // The point is dropped, since Close locates the button again once the pop-up has had a
        // second to settle.
        game.Locate(closing);
        return game;
    }

    /// <summary>Harvests the turnip and leaves its report open.</summary>
    private static void Harvest(TestGame game)
    {
        // Needs a ripe crop on the cell; callers that want a later window close the report
        // themselves.
        game.TapCell(Cell);
        game.Work(Cell);
    }

    /// <summary>A farmer whom one harvest does not take to the next level, with a turnip on the cell.</summary>
    private static TestGame AtFarm(bool ripeCrop, int seeds = 0) => TestGame.AtFarm(setup =>
    {
        setup.Edit(player => (player.Level, player.Gold) = (4, 100));
        setup.Plant(Turnip, [Cell], ripe: ripeCrop);
        if (seeds > 0)
            setup.Give(ServerItem.Crop, Turnip, seeds);
    });

    /// <summary>A call of the game, and not a picture, whose name changes from run to run.</summary>
    private static bool IsCall(string name) => !name.Contains('/');

    /// <summary>
    /// Requests and Texts are joined strings because a record compares lists by reference, which
    /// would make two equal runs differ.
    /// </summary>
    private sealed record Outcome(string Scene, string Requests, string Texts);
}
