using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Wendra.Desktop;
using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

/// <summary>Calls that fail or are refused, met in the real window: what the player is told, and what stays.</summary>
public sealed class FailedCallJourney
{
    private const int Money = 1_000, TurnipSeedPrice = 16;

    [DisplayFact]
    public void A_purchase_that_cannot_be_saved_asks_to_retry_and_the_retry_pays_once()
    {
        BuyATurnipSeed(
            (desktop, window, guide) =>
            {
                // Another program holds both saved games, so that the purchase cannot be written in either.
                using (new Held(desktop.DataFolder))
                using (new Held(guide.DataFolder))
                {
                    window.Click(guide, "はい");
                    guide.WaitForText("通信エラーが発生しました");
                    guide.Play(1);
                    window.WaitToMatch(guide);
                    window.Screenshot("window-purchase-held");
                    Assert.Equal(3, guide.Wire.Count("shop.buy"));
                }

                window.Click(guide, "はい");
                window.WaitToShow(guide, "牧場へ");
                window.Screenshot("window-purchase-retried");
            },
            (game, seeds) => Assert.Equal(
                (Money - TurnipSeedPrice, seeds + 1),
                (game.Server.Setup.Player().Money, game.Server.Setup.Count(ItemKind.Crop, Ids.Turnip))));
    }

    [DisplayFact]
    public void A_purchase_that_money_spent_elsewhere_no_longer_covers_is_refused_in_words_and_costs_nothing()
    {
        BuyATurnipSeed(
            (desktop, window, guide) =>
            {
                // What the screen was told of the money no longer holds when the purchase reaches the server.
                var player = guide.Server.Setup.Player().Id;
                guide.Server.Setup.Edit(held => held.Money = 0);
                SpendAll(desktop.DataFolder, player);
                window.Click(guide, "はい");
                guide.WaitForText("マリーが足りません");
                guide.Play(1);
                window.WaitToMatch(guide);
                window.Screenshot("window-purchase-refused");
                window.Click(guide, "OK");
                window.WaitToShow(guide, "カブのタネ");
                window.Screenshot("window-purchase-refused-closed");
            },
            (game, seeds) => Assert.Equal(
                (0, seeds), (game.Server.Setup.Player().Money, game.Server.Setup.Count(ItemKind.Crop, Ids.Turnip))));
    }

    /// <summary>
    /// Starts the program at its farm, asks to buy a turnip seed and has <paramref name="answer"/> see the purchase
    /// through; then hands a game on what the program left, with the seeds held before, to <paramref name="check"/>.
    /// </summary>
    private static void BuyATurnipSeed(
        Action<VirtualDesktop, RealWindow, TestGame> answer,
        Action<TestGame, int> check,
        [CallerMemberName] string journey = "")
    {
        using var start = SavedFiles.AtFarm(setup => setup.Edit(player => player.Money = Money), journey: journey);
        using var desktop = new VirtualDesktop();
        start.CopyTo(desktop.DataFolder);
        int seeds;
        using (var window = new RealWindow(desktop))
        using (var guide = new TestGame(start, desktop.Clock.GetUtcNow(), journey))
        {
            seeds = guide.Server.Setup.Count(ItemKind.Crop, Ids.Turnip);
            window.ClickStart(guide);
            guide.WaitForFarm();
            foreach (var label in (string[])["ショップ", "スーパー", "タネ", "カブのタネ"])
                window.Click(guide, label);
            answer(desktop, window, guide);
            window.Close();
        }

        using var game = TestGame.OnCopyOf(desktop, journey);
        check(game, seeds);
    }

    private static void SpendAll(string dataFolder, int player)
    {
        using var connection = new SqliteConnection($"Data Source={Database(dataFolder)};Pooling=False");
        connection.Open();
        using var spending = connection.CreateCommand();
        spending.CommandText = "UPDATE players SET money = 0 WHERE id = $player";
        spending.Parameters.AddWithValue("$player", player);
        Assert.Equal(1, spending.ExecuteNonQuery());
    }

    private static string Database(string dataFolder) => Path.Combine(GameRun.ServerFolder(dataFolder), "server.db");

    /// <summary>Another program's hold on a saved game: what reads goes on beside it, what writes cannot.</summary>
    private sealed class Held : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly SqliteTransaction _holding;

        public Held(string dataFolder)
        {
            _connection = new SqliteConnection($"Data Source={Database(dataFolder)};Pooling=False");
            _connection.Open();
            _holding = _connection.BeginTransaction();
        }

        public void Dispose()
        {
            _holding.Rollback();
            _holding.Dispose();
            _connection.Dispose();
        }
    }
}
