using Wendra.Game.App.Animation;
using Wendra.Game.Data.Enums;
using Wendra.Game.Data.Gacha;
using Wendra.Game.Shop.Gacha;
using Wendra.Harness;

namespace Wendra.Tests.Shop;

public sealed class GachaRulesTests
{
    [Theory]
    [InlineData("10連", 10, 10)]
    [InlineData("1日1回10連", 5, 1110)]
    [InlineData("まとめて", 11, 11)]
    public void A_second_diamond_option_counts_the_digits_of_its_name_or_else_its_prizes(
        string name, int prizeNum, int count)
    {
        using var game = TestGame.Bare();
        Player.gold = 1_000;
        var products = new[] { Diamonds("1回", 50, 1), Diamonds(name, 500, prizeNum) };
        var offer = GachaOffer.Of(new GachaInfo { type = GachaInfo.TypeProducts }, products, [new()], false, false);
        Assert.Equal(count, offer.SecondCount);
        Assert.True(offer.ShowsSecond);
        Assert.Equal($"1回 : 50ダイヤ\n{count}回 : 500ダイヤ", offer.PriceLines);
        Assert.Null(offer.Shortage);
    }

    [Fact]
    public void Shortages_name_what_is_missing_and_an_unknown_type_offers_only_a_close()
    {
        using var game = TestGame.Bare();
        (Player.gold, Player.money) = (49, 999);
        var normal = new GachaInfo { type = GachaInfo.TypeProducts };
        var diamonds = GachaOffer.Of(normal, [Diamonds("1回", 50, 1)], [new()], false, false);
        Assert.Equal(new Shortage("ダイヤが足りません\nダイヤを購入しますか？", ToShop: true), diamonds.Shortage);
        var money = GachaOffer.Of(normal, [new() { name = "1回", price = 1_000, prizeNum = 1 }], [new()], false, false);
        Assert.Equal(new Shortage("マリーが足りません", ToShop: false), money.Shortage);

        var odd = GachaOffer.Of(new GachaInfo { type = 2 }, [new()], [new()], false, false);
        Assert.Equal(
            (OfferButtons.None, "使用 : ", "所持数 : ", ""), (odd.Buttons, odd.UseLine, odd.HoldLine, odd.PriceLines));
    }

    [Fact]
    public void Each_way_of_drawing_sends_its_own_parameters()
    {
        var normal = new GachaInfo { id = 7, type = GachaInfo.TypeProducts, ticketNum = 25 };
        var stepped = new GachaInfo { id = 8, type = GachaInfo.TypeStepUp };
        GachaProductInfo[] products =
            [new() { id = 71, subId = 0, paymentType = 0, prizeNum = 1 }, new() { id = 72, subId = 1 }];
        GachaStepData[] steps = [new() { subId = 0, prizeNum = 1 }, new() { subId = 1, prizeNum = 5 }];
        string Sent(GachaInfo gacha, bool ticket, bool algt, int count, bool second) => string.Join(",",
            GachaOffer.ExecParameters(gacha, products, steps, ticket, algt, count, second)
                .Select(field => $"{field.Key}={field.Value}"));

        Assert.Equal("id=7,ticket=10", Sent(normal, ticket: true, algt: false, 10, second: true));
        Assert.Equal("pid=71,sub=0,qty=1", Sent(normal, ticket: false, algt: false, 1, second: false));
        Assert.Equal("pid=72,sub=1", Sent(normal, ticket: false, algt: false, 10, second: true));
        Assert.Equal("pid=71,sub=0,algt=1,qty=3", Sent(normal, ticket: false, algt: true, 3, second: false));
        Assert.Equal("id=8,ssub=1", Sent(stepped, ticket: false, algt: false, 5, second: true));
        Assert.Equal("id=8,ssub=0,algt=1,qty=2", Sent(stepped, ticket: false, algt: true, 2, second: false));
    }

    [Theory]
    [InlineData(0, 0, GachaShow.Type.N, 50, GachaShow.Type.N)]
    [InlineData(3, 3, GachaShow.Type.N, 100, GachaShow.Type.SSR_F)]
    [InlineData(3, 0, GachaShow.Type.N, 10, GachaShow.Type.SSR_F)]
    [InlineData(3, 0, GachaShow.Type.N, 11, GachaShow.Type.SSR)]
    [InlineData(2, 3, GachaShow.Type.N, 1, GachaShow.Type.SR)]
    [InlineData(7, 0, GachaShow.Type.R, 1, GachaShow.Type.R)]
    public void The_show_follows_the_best_rarity_and_the_rate(
        int best, int rate, GachaShow.Type previous, int roll, GachaShow.Type type) =>
        Assert.Equal(type, GachaShow.TypeFor(best, rate, previous, () => roll));

    [Fact]
    public void Shows_run_their_steps_in_order_and_a_rate_outside_the_four_loops_the_plain_text()
    {
        Assert.Equal(["start00", "chase00", "chase02", "chase04", "open02"],
            GachaShow.StepsOf(GachaShow.Type.SR).Select(step => step.Music));
        Assert.Equal(5, GachaShow.StepsOf(GachaShow.Type.SSR_F).Count);
        Assert.Equal(PathDefine.APREFAB_GACHA_TEXT_00, GachaShow.TextFor(9));
        Assert.Equal(PathDefine.APREFAB_GACHA_TEXT_00, GachaShow.TextFor(-1));
        Assert.Equal(PathDefine.APREFAB_GACHA_TEXT_03, GachaShow.TextFor(3));
    }

    [Fact]
    public void The_rates_list_each_rarity_that_has_one_rarest_first()
    {
        List<GachaRarityInfo> rates =
        [
            new() { rarity = Raritykind.Normal, rate = "60.00" }, new() { rarity = Raritykind.SSRare, rate = "3.5" },
            new() { rarity = Raritykind.SSRare, rate = "9" },
        ];
        Assert.Equal(GachaPrizeRate.Notice + " SSレア…3.5% ノーマル…60.00%", GachaPrizeRate.Explain(rates));
        Assert.EndsWith("※", GachaPrizeRate.Explain([]));
    }

    [Fact]
    public void A_sample_room_takes_the_pieces_of_its_own_set_that_fit_a_slot()
    {
        using var game = TestGame.Bare();
        GameData.m_appInterior.AddRange(
        [
            new() { id = 1, category = InteriorCategory.Frame }, new() { id = 3, category = InteriorCategory.Ceiling },
            new() { id = 4, category = InteriorCategory.Floor }, new() { id = 9, category = InteriorCategory.Avatar },
        ]);
        GachaInteriorSampleInfo[] sample =
        [
            new() { id = 6, x = 0, itemId = 1 }, new() { id = 6, x = 7, itemId = 3 },
            new() { id = 6, x = 8, itemId = 4 }, new() { id = 6, x = -1, itemId = 3 },
            new() { id = 5, x = 2, itemId = 4 }, new() { id = 6, x = 2, itemId = 9 },
            new() { id = 6, x = 2, itemId = 77 }, new() { id = 6, x = 4, itemId = 4 },
        ];
        Assert.Equal(
            [new(InteriorCategory.Frame, 0, 1), new(InteriorCategory.Ceiling, 7, 3), new(InteriorCategory.Floor, 4, 4)],
            GachaMain.SamplePieces(6, sample));
    }

    [Fact]
    public void Prizes_new_at_the_time_come_first_then_the_rarest_the_highest_priority_and_the_answer_s_order()
    {
        const string From = "2030-01-01 00:00:00", Until = "2030-02-01 00:00:00";
        List<GachaPrizeInfo> prizes =
        [
            new() { no = 0, rarity = Raritykind.Normal },
            new() { no = 1, rarity = Raritykind.SSRare, priority = 1 },
            new() { no = 2, rarity = Raritykind.Normal, newStDttm = From, newEdDttm = Until },
            new() { no = 3, rarity = Raritykind.SSRare, priority = 5 },
            new() { no = 4, rarity = Raritykind.SSRare, priority = 5 },
            new() { no = 5, rarity = Raritykind.SSRare, newStDttm = Until, newEdDttm = "2030-03-01 00:00:00" },
        ];
        GachaPrize.setGachaPriseNewSort(prizes, new DateTime(2030, 1, 31, 23, 59, 59));
        Assert.Equal([2, 3, 4, 1, 5, 0], prizes.Select(prize => prize.no));
    }

    [Theory]
    [InlineData("野良しごとガチャ（男性用）", AvatarSexEnum.Man, " #野良しごとガチャ")]
    [InlineData("春ガチャ（女性用）（男性用）", AvatarSexEnum.Woman, " #春ガチャ（男性用）")]
    [InlineData("（男性用）おへや（女性用）", AvatarSexEnum.None, " #おへや")]
    public void A_shared_gacha_is_tagged_with_its_name_less_its_sex(string name, AvatarSexEnum sex, string tag) =>
        Assert.Equal(tag, GachaMain.ShareTag(new GachaInfo { name = name, sex = sex }));

    private static GachaProductInfo Diamonds(string name, int price, int prizeNum) =>
        new() { name = name, price = price, prizeNum = prizeNum, paymentType = 1 };
}
