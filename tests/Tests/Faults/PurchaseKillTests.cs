using Wendra.Game.App.Billing;
using Wendra.Harness.Window;
using Wendra.LocalServer.Calendar;
using Wendra.Tests.Window;

namespace Wendra.Tests.Faults;

/// <summary>The real program is killed outright just after the trial store has charged a purchase.</summary>
[Collection(Sweep.Collection)]
public sealed class PurchaseKillTests
{
    [DisplayFact]
    public void A_purchase_paid_just_before_a_kill_is_credited_once()
    {
        using var start = AtTheFarm();
        using var desktop = new VirtualDesktop();
        var before = Killing.PlayAndKill(start, desktop, (window, guide) =>
        {
            var before = guide.Server.Setup.Player().Gold;
            window.ClickStart(guide);
            guide.WaitForFarm();
            foreach (var label in (string[])["ショップ", "ダイヤショップ", "20歳以上", "ダイヤ50個", "はい"])
                window.Click(guide, label);

            // The store takes no click for a moment after it opens, lest a double click on yes buy unseen; a frame
            // shown is a frame played, so once that many have been shown since it was, the click is heard.
            window.WaitToShow(guide, "購入する");
            var settled = window.FramesShown + (long)Math.Ceiling(SettlingSheet.Seconds * Stage.FramesPerSecond) + 2;
            window.WaitUntil(() => window.FramesShown >= settled, "the store to take clicks");
            window.Click(guide, "購入する");

            // A click is only queued for the window: on a busy machine the kill could come before the charge.
            // The item's file goes with the receipt once the purchase is delivered.
            var files = Path.Combine(desktop.DataFolder, "files");
            window.WaitUntil(
                () => File.Exists(Path.Combine(files, PendingPurchase.ReceiptFile))
                    || !File.Exists(Path.Combine(files, PendingPurchase.ItemIdFile)),
                "the charge");
            return before;
        });

        using var game = TestGame.OnCopyOf(desktop);
        game.EnterFarm();
        game.WaitForFarm();
        // On a day of the sale the pack brings its bonus too.
        var bought = 50 + game.Server.Setup.Run(world => SaleBonus.On(world, 50));
        Assert.Equal(before + bought, game.Server.Setup.Player().Gold);
        game.Restart();
        game.EnterFarm();
        Assert.Equal(before + bought, game.Server.Setup.Player().Gold);
    }

    private static SavedFiles AtTheFarm() => Killing.Prepare(game =>
    {
        game.InstallPlayer();
        game.EnterFarm();
        game.WaitForFarm();
    });
}
