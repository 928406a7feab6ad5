using Wendra.Game.App.Scenes;
using Wendra.Harness;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Presents;

namespace Wendra.Tests.Journeys.Shop;

/// <summary>Choosing a gacha, drawing, keeping, selling and reading its prizes.</summary>
public sealed class GachaJourney
{
    [Fact]
    public void Filters_and_tabs_lead_the_detail_and_the_buttons()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.WaitForText("畑しごとがはかどる男性向けコーデ。");
        game.Locate("連ガチャ");
        game.Screenshot("gacha-top");

        game.Tap("いつもの");
        game.WaitForText("マリーで引けるいつものガチャ。");
        Assert.True(game.Shows("回ガチャ"));
        game.Tap("女性");
        game.WaitForText("引くたびにおトクになるステップアップ。");
        game.Screenshot("gacha-step");
        game.Tap("tab_5");
        game.WaitForText("マリーで引けるいつものガチャ。");
        game.Tap("期間限定");
        game.WaitForText("春の新作コーデが登場！");
    }

    [Fact]
    public void A_draw_of_ten_is_shown_drawn_again_after_its_commit_sold_in_part_and_kept()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Tap("連ガチャ");
        game.WaitForText("ガチャりますか？");
        game.Locate("yes_0");
        game.Screenshot("gacha-confirm");
        game.Tap("yes_0");
        game.WaitForText("スキップ");
        game.Advance(TimeSpan.FromSeconds(1.2));
        game.Screenshot("gacha-show");
        game.WaitForText("受け取る", seconds: 30);
        game.Screenshot("gacha-result");
        Assert.Equal(10, Pending(game).Count);

        game.Tap("もう1回");
        game.WaitForText("ガチャりますか？");
        game.Tap("yes_0");
        game.Tap("スキップ");
        game.WaitForText("受け取る");
        var sent = game.Wire.Sent.Select(request => request.Name)
            .Where(name => name.StartsWith("gacha.", StringComparison.Ordinal)).ToList();
        Assert.Equal(["gacha.commit", "gacha.exec", "gacha.get_gacha"], sent[^3..]);
        Assert.Equal(10, Gifts(game));

        var salable = Pending(game).Where(prize => Draws.PriceOf(prize) > 0).Take(2).ToList();
        var money = game.Server.Setup.Player().Money;
        game.Tap("売却");
        game.Tap($"check_{salable[0].Id}");
        game.Tap($"check_{salable[1].Id}");
        game.Tap("売却する");
        game.WaitForText("2個のアイテムを\nすべて売りますか？");
        game.Tap("はい");
        game.WaitForText("売却個数 : 2個");
        game.Locate("OK");
        game.Screenshot("gacha-sold");
        var sum = salable.Sum(Draws.PriceOf);
        Assert.True(game.Shows($"売却価格 : {sum}マリー"));
        Assert.Equal(money + sum, game.Server.Setup.Player().Money);
        Assert.Equal(18, Gifts(game));
        game.Tap("OK");
        game.WaitForText("畑しごとがはかどる男性向けコーデ。");
    }

    [Fact]
    public void The_prizes_are_received_into_the_gift_box_and_listed_with_their_rates()
    {
        using var game = AtTheGacha(gold: 1_000);
        game.Tap("景品一覧");
        game.Locate("確率");
        game.Screenshot("gacha-prizes");
        game.Tap("次のページ");
        game.WaitForText("2/2");
        game.Tap("確率");
        game.WaitForText("確率について");
        game.Locate("OK");
        Assert.True(game.Shows("SSレア…3.00%"));
        game.Screenshot("gacha-rates");
        game.Tap("OK");
        game.WaitForText("2/2");
        game.Tap("OK");

        game.Tap("1回ガチャ");
        game.Tap("yes_0");
        game.Tap("スキップ");
        game.Tap("受け取る");
        game.WaitForText("ウェンドラからのプレゼントです");
        Assert.Equal(1, Gifts(game));
    }

    [Fact]
    public void A_player_short_of_diamonds_is_shown_the_way_to_the_shop()
    {
        using var game = AtTheGacha(gold: 10);
        game.Tap("1回ガチャ");
        game.WaitForText("ダイヤが足りません\nダイヤを購入しますか？");
        game.Locate("ダイヤ購入");
        game.Screenshot("gacha-short");
        Assert.False(game.CanTap("yes_0"));
        game.Tap("ダイヤ購入");
        game.WaitForScene(SceneName.Shop);
        Assert.Equal(0, game.Wire.Count("gacha.exec"));
    }

    private static TestGame AtTheGacha(long gold)
    {
        var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Gold, player.Money) = (gold, 50_000)));
        game.Tap("ガチャ");
        game.WaitForScene(SceneName.Gacha);
        return game;
    }

    private static List<GachaPrize> Pending(TestGame game)
    {
        var id = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world =>
            world.Db.Where<GachaPrize>($"player_id = {id} AND NOT committed ORDER BY id"));
    }

    private static int Gifts(TestGame game)
    {
        var id = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world =>
            world.Db.Where<Present>($"recipient_id = {id} AND sender_id = {Present.FromTheGame}").Count);
    }
}
