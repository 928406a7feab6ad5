/*
 * Plays the shop's side of the store: connect, listen, ask for products, buy, then step the game
 * so the answers arrive. A known product waits for the player's tap on the purchase window, while
 * an unknown one is refused without it. The receipt file is checked along with the events, because
 * a purchase must be stored as well as reported.
 */
using System.Runtime.CompilerServices;
using Wendra.Game.App.Billing;

namespace Wendra.Tests.App;

/// <summary>The store that the shell hands purchases to, and what it tells the shop.</summary>
public sealed class TrialStoreTests
{
    [Fact]
    public void The_trial_store_answers_each_outcome_under_its_own_event_only()
    {
        using var game = TestGame.Bare();
        List<(StoreEvent, string)> heard = [];
        InAppPurchase.ConnectStore();
        // Every event has a listener that notes which event it was, so an answer sent under a
        // second event would show up as an extra entry.
        foreach (var storeEvent in Enum.GetValues<StoreEvent>())
            InAppPurchase.AddEventListener(storeEvent, data => heard.Add((storeEvent, data)));
        // No product id has been added, so the list comes back empty.
        InAppPurchase.ProductRequest();
        InAppPurchase.Buy("unknown");
        game.Step();
        // Without keys the store fails after the player has agreed, which is a different event
        // from the refusal above.
        RunScope.Set(Deployment.Current with { Keys = new Dictionary<string, string>() });
        InAppPurchase.Buy("diamond_480");
        game.Tap("購入する");
        game.Step();
        Assert.Equal(
            [
                (StoreEvent.ProductsListed, ""), (StoreEvent.BuyRefused, "no such product: unknown"),
                (StoreEvent.BuyFailed, "the store has no key"),
            ],
            heard);
        // A failed purchase must leave no receipt that a later start could take for a paid one.
        Assert.False(StoredFiles.Exists(PendingPurchase.ReceiptFile));
    }

    [Fact]
    public void A_shop_that_ends_the_store_s_service_hears_nothing_more_from_it_and_is_not_kept_by_it()
    {
        using var game = TestGame.Bare();
        List<string> heard = [];
        var shop = Listen();
        // The answer to the product request is still due at the next step; disconnecting first
        // must drop both it and the listener.
        InAppPurchase.DisconnectStore();
        game.Step();

        Assert.Equal(("", false), (string.Join(", ", heard), Garbage.IsKept(shop)));

        // The shop's list is asked for, and the shop goes, before the store answers.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<object> Listen()
        {
            var listener = new object();
            InAppPurchase.ConnectStore();
            // The callback captures the listener, so a store that kept the callback would keep the
            // shop too.
            InAppPurchase.AddEventListener(StoreEvent.ProductsListed, data => heard.Add($"{listener}: {data}"));
            InAppPurchase.ProductRequest();
            return new WeakReference<object>(listener);
        }
    }

    [Fact]
    public void A_purchase_is_on_the_device_before_it_is_reported()
    {
        using var game = TestGame.Bare();
        List<string> heard = [];
        InAppPurchase.ConnectStore();
        InAppPurchase.AddEventListener(StoreEvent.ProductsListed, heard.Add);
        InAppPurchase.AddEventListener(StoreEvent.Charged, heard.Add);
        InAppPurchase.AddProductId("diamond_1200");
        // The store leaves an id that it does not know out of the list without failing the
        // request.
        InAppPurchase.AddProductId("unknown");
        InAppPurchase.ProductRequest();
        InAppPurchase.Buy("diamond_1200");
        game.Step();
        Assert.Equal(["diamond_1200;diamond_1200;;¥1,200;1200"], heard);
        // The purchase is only asked for at this point: before the tap there is neither a receipt
        // nor a Charged event.
        Assert.False(StoredFiles.Exists(PendingPurchase.ReceiptFile));

        game.WaitForText("料金は一切かかりません。");
        game.Tap("購入する");
        game.Step();
        var receipt = File.ReadAllText(StoredFiles.PathOf(PendingPurchase.ReceiptFile));
        // The event carries the very text of the stored receipt.
        Assert.Equal(["diamond_1200;diamond_1200;;¥1,200;1200", receipt], heard);
    }
}
