/*
 * Opens the farm's smaller windows directly with made-up data, without playing up to the events
 * that would bring them. A window gets callbacks, and the tests record which of them runs and how
 * often when a button is tapped. The later tests watch the buttons behind a window, which must be
 * dead while it is open and live again once it has gone. The first test needs no game and checks
 * how remaining times are written.
 */
using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Hud;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Protocol.Farms;

namespace Wendra.Tests.Journeys.Farm.Hud;

/// <summary>The farm's smaller windows, opened directly.</summary>
public sealed class FarmWindowsJourney
{
    /// <summary>
    /// The larger unit starts above its limit, not at it: 86400 is still 24 hours and 3600 still 60
    /// minutes, while 3601 turns into 1 hour. Less than a minute shows as 1 and a negative time as
    /// 0. 90000 is 86400 + 3600, so one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(90000, "01日01時間")]
    [InlineData(86400, "24時間00分")]
    [InlineData(3601, "01時間00分")]
    [InlineData(3600, "60分")]
    [InlineData(59, "1分")]
    [InlineData(-5, "0分")]
    public void Remaining_times_change_their_units_just_past_the_hour_and_the_day(int seconds, string text) =>
        Assert.Equal(text, HudText.GetFarmTimeText(seconds));

    [Fact]
    public void The_warehouse_window_sells_sends_to_the_shop_or_declines()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var (user, window, answers) = (UserData, game.Farm.WarehouseExpansionWindow, new List<string>());

        // Gold that equals the price is enough, so はい must run the second callback, "yes".
        user.User.Gold = ServerRules.AddWarehouseGold;
        Answer("はい", "hud-warehouse-exact");
        // One gold short, the same button leads to the shop.
        user.User.Gold--;
        Answer("はい", "hud-warehouse-short");
        // At the last step there is nothing to buy: the window offers OK, which counts as
        // declining.
        user.House.WarehouseCapStep = ServerRules.HouseExtendItemCapacityMaxStep;
        Answer("OK", "hud-warehouse-max");
        Assert.Equal(["yes", "shop", "no"], answers);

        // Shows the window anew each time, since gold and step are changed between the calls, and
        // notes the callback that the button runs.
        void Answer(string button, string screenshot)
        {
            window.Show(() => answers.Add("shop"), () => answers.Add("yes"), () => answers.Add("no"));
            game.Locate(button);
            game.Screenshot(screenshot);
            game.Tap(button);
        }
    }

    [Fact]
    public void The_bird_damage_is_paged_and_a_message_closes_once()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var closed = 0;
        // Four entries with damages 0 to 3. The last page holds the 3 and not the 2, so three
        // entries fill a page.
        game.Farm.BirdResult.Show(
            [.. Enumerable.Range(1, 4).Select(id => new BirdDamage { CropId = id, Damage = id - 1 })],
            () => closed++);
        game.Locate("次のページ");
        game.Screenshot("hud-birds");
        game.Tap("次のページ");
        Assert.True(game.Shows("2/2") && game.Shows("被害数 3個") && !game.Shows("被害数 2個"));
        game.Tap("OK");

        game.Farm.FarmPopup.Show(new() { Text = "受け取れるプレゼントがあります", LinkId = FarmPopup.PresentLink }, () => closed++);
        game.Locate("あとで");
        game.Screenshot("hud-presents");
        game.Tap("あとで");
        // Leaves time for a second callback to arrive, so that the count of 2, one for each
        // window, also rules out a window that closes twice.
        game.Play(1);
        Assert.Equal(2, closed);
    }

    /// <summary>Each window over the idle farm, its data made up, and the button that closes it.</summary>
    public static TheoryData<string> Windows =>
        ["presents", "birds", "shipment", "harvest", "warehouse", "fields", "spouse"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_behind_a_window_answers_a_tap_until_it_has_gone(string window)
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Gold = 100));
        game.WaitForFarm();
        var farm = game.Farm;
        // Shows the window by name and keeps the caption that closes it. "spouse" is taken by the
        // last arm, as is a name without an arm of its own, so a new entry in Windows needs its
        // arm here.
        var closing = window switch
        {
            "presents" => Open(
                () => farm.FarmPopup.Show(new() { Text = "受け取れるプレゼント", LinkId = FarmPopup.PresentLink }, () => { }),
                "あとで"),
            "birds" => Open(() => farm.BirdResult.Show([new BirdDamage { CropId = 1, Damage = 1 }], () => { }), "OK"),
            "shipment" => Open(() => farm.ShipmentResult.Show(
                [new ShipmentInfo { Kind = ItemKind.ProductB, Id = Egg, Rank = ProductRank.B, Count = 1, Sold = -1 }],
                sale: 0, () => { }), "閉じる"),
            "harvest" => Open(() => farm.HarvestResult.Show(
                [new CropHarvestInfo { Id = Turnip, Rank = CropRank.A, Count = 1, Sold = -1 }], sale: 0, () => { }),
                "閉じる"),
            "warehouse" => Open(() => farm.WarehouseExpansionWindow.Show(() => { }, () => { }, () => { }), "いいえ"),
            "fields" => Open(() => farm.FieldExpansionWindow.Show(new("10ダイヤ", "拡張しますか？", () => { }), () => { }),
                "いいえ"),
            _ => Open(() => farm.SpouseHarvestResult.Show("ウメ", 480, () => { }), "OK"),
        };
        game.Locate(closing);
        game.Play(1);
        // Selecting the paths makes a failure name the buttons that can still be tapped.
        Assert.Empty(game.ButtonsBeneathPopups().Select(button => button.Owner.Path));

        game.Tap(closing);
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons after the window");
        // A button behind the window is live again. This also shows that the empty list before
        // came from the window and not from a search that finds nothing.
        Assert.Contains(game.ButtonsBeneathPopups(),
            button => button.Owner.Path.EndsWith("button_376", StringComparison.Ordinal));

        // Runs the action and passes the caption through, so that an arm of the switch can both
        // show a window and yield a value.
        string Open(Action show, string closer)
        {
            show();
            return closer;
        }
    }

    [Fact]
    public void A_window_shown_again_while_it_is_open_gives_the_status_buttons_back_as_it_goes()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var popup = game.Farm.FarmPopup;
        popup.Show(new() { Text = "一通目のお知らせ", LinkId = FarmPopup.PresentLink }, () => { });
        game.Locate("あとで");
        // Shown a second time without being closed. If each Show held the status buttons
        // separately, the one tap below would release one hold and leave them dead.
        popup.Show(new() { Text = "二通目のお知らせ", LinkId = FarmPopup.PresentLink }, () => { });
        game.WaitForText("二通目のお知らせ");
        Assert.False(game.StatusButtonsLive);

        game.Tap("あとで");
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons after the window");
    }
}
