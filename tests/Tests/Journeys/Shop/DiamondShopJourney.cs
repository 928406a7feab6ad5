using Wendra.Game.App.Billing;
using Wendra.Game.App.Scenes;
using Wendra.Game.Data.Storage;
using Wendra.Harness;
using Wendra.LocalServer.Billing;
using Wendra.LocalServer.Setup;

namespace Wendra.Tests.Journeys.Shop;

/// <summary>Buying diamonds, tickets and daily packs in the trial store.</summary>
public sealed class DiamondShopJourney
{
    private const string NoLimit = "20歳以上";
    private const string Pack = "ダイヤ50個";
    private const string StoreOk = "購入する";

    [Fact]
    public void A_pack_is_bought_in_the_trial_store_and_both_purchase_files_are_gone()
    {
        using var game = InTheDiamondShop();
        var before = game.Server.Setup.Player().Gold;
        game.Locate(NoLimit);
        game.Screenshot("diamond-age");
        game.Tap(NoLimit);
        game.WaitForText(Pack);
        game.Screenshot("diamond-shop");

        game.Tap(Pack);
        game.WaitForText($"ダイヤ {before} → {before + 50}");
        game.Locate("はい");
        game.Screenshot("diamond-confirm");
        game.Tap("はい");
        game.Locate(StoreOk);
        Assert.True(StoredFiles.Exists(PendingPurchase.ItemIdFile));
        game.Screenshot("diamond-store");
        game.Tap(StoreOk);
        game.WaitForText("購入完了しました。");
        game.Locate("OK");
        game.Screenshot("diamond-bought");

        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
        Assert.True(game.Shows($"ダイヤが {before + 50} になりました"));
        Assert.False(StoredFiles.Exists(PendingPurchase.ItemIdFile) || StoredFiles.Exists(PendingPurchase.ReceiptFile));
        game.Tap("OK");
        game.WaitForText(Pack);
    }

    [Fact]
    public void A_minor_with_a_parents_yes_buys_within_the_month_limit()
    {
        using var game = InTheDiamondShop(setup => Spent(setup, 4900));
        game.Tap("16歳未満");
        game.Locate("保護者に許可をもらいましたか？");
        game.Screenshot("diamond-parent");
        game.Tap("はい");
        game.WaitForTextGone("保護者に許可をもらいましたか？");

        game.Tap("ダイヤ12個");
        game.Locate("OK");
        game.Screenshot("diamond-over-limit");
        Assert.True(game.Shows("1ヶ月間の課金額を越えています"));
        game.Tap("OK");
        game.WaitForTextGone("1ヶ月間の課金額を越えています");
        Assert.True(game.CanTap("ダイヤ12個"));
        Assert.False(StoredFiles.Exists(PendingPurchase.ItemIdFile));
    }

    [Fact]
    public void A_purchase_whose_verification_never_came_is_credited_once_after_a_restart()
    {
        using var game = InTheDiamondShop();
        var before = game.Server.Setup.Player().Gold;
        game.Wire.Fail("billing.verify", WireFault.Hang);
        BuyPack(game);
        game.WaitUntil(() => StoredFiles.Exists(PendingPurchase.ReceiptFile));

        game.Restart();
        game.EnterFarm();
        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
        Assert.False(StoredFiles.Exists(PendingPurchase.ReceiptFile));
        game.Restart();
        game.EnterFarm();
        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
    }

    [Fact]
    public void A_verification_that_the_receipt_server_refused_succeeds_on_retry()
    {
        using var game = InTheDiamondShop();
        var before = game.Server.Setup.Player().Gold;
        game.Server.Setup.RefuseNext("billing.verify", 5);
        BuyPack(game);
        game.Locate("OK");
        Assert.True(game.Shows("レシートサーバは現在利用できない状態です"));
        Assert.True(StoredFiles.Exists(PendingPurchase.ReceiptFile));
        game.Screenshot("diamond-retry");
        game.Tap("OK");
        game.WaitForText("購入完了しました。");
        Assert.Equal(before + 50, game.Server.Setup.Player().Gold);
        Assert.Equal(2, game.Wire.Count("billing.verify"));
    }

    [Fact]
    public void A_second_daily_pack_is_refused_while_the_first_runs()
    {
        using var game = InTheTicketShop();
        game.Tap("購入", 2);
        game.Locate("はい");
        game.Screenshot("ticket-confirm-pack");
        game.TapEach("はい", StoreOk);
        game.WaitForText("パックが有効になりました");
        game.Locate("OK");
        game.Screenshot("ticket-bought-pack");
        game.Tap("OK");
        game.WaitForTextGone("パックが有効になりました");

        game.Tap("購入", 2);
        game.Locate("OK");
        Assert.True(game.Shows("残り30日"));
        game.Screenshot("ticket-pack-refused");
        game.Tap("OK");
        Assert.Equal(1, game.Wire.Count("billing.verify"));
    }

    [Fact]
    public void The_last_ticket_leads_to_the_gacha()
    {
        using var game = InTheTicketShop(setup =>
        {
            Spent(setup, 1500, pack: 12);
            Spent(setup, 1500, pack: 12, order: "again");
        });
        game.WaitForText("¥300");
        game.Play(1);
        game.Screenshot("ticket-shop");
        game.TapEach("購入", "はい", StoreOk);
        game.WaitForText("限定ガチャチケットが1 になりました");
        game.Locate("OK");
        game.Screenshot("ticket-bought");
        game.Tap("OK");
        game.WaitForText(NotYet.Text);
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.OnerousAlgt, 0));
    }

    [Fact]
    public void A_shop_sold_out_meanwhile_says_so_and_leads_to_the_gacha()
    {
        using var game = InTheTicketShop(setup =>
        {
            Spent(setup, 1500, pack: 12);
            Spent(setup, 1500, pack: 12, order: "again");
        });
        Spent(game.Server.Setup, 300, pack: 11);
        game.TapEach("購入", "いいえ");
        game.Locate("これ以上購入することはできません");
        game.Screenshot("ticket-sold-out");
        Assert.False(game.Shows("年齢を選択してください"));
        game.Tap("ガチャ");
        game.WaitForText(NotYet.Text);
    }

    private static void BuyPack(TestGame game)
    {
        game.Tap(NoLimit);
        game.TapEach(Pack, "はい", StoreOk);
    }

    /// <summary>Records store purchases of this month worth so many yen.</summary>
    private static void Spent(ServerSetup setup, int yen, int pack = 4, string order = "earlier")
    {
        var buyer = setup.PlayerId;
        setup.Run(world => world.Db.Add(new Order
        {
            Id = $"{order}-{pack}", PlayerId = buyer, PackId = pack, Price = yen, BoughtAt = world.Now,
        }));
    }

    private static TestGame InTheTicketShop(Action<ServerSetup>? arrange = null)
    {
        var game = InTheDiamondShop(arrange);
        game.TapEach(NoLimit, "限定券");
        game.WaitForText("限定ガチャチケット");
        return game;
    }

    private static TestGame InTheDiamondShop(Action<ServerSetup>? arrange = null)
    {
        var game = TestGame.AtFarm(arrange);
        game.WaitForFarm();
        game.Tap("ショップ");
        game.Tap("ダイヤショップ");
        return game;
    }
}
