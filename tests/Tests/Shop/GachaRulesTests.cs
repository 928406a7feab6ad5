/*
 * Checks the rules behind the gacha screens one at a time: what an offer shows and lacks, which
 * parameters a draw sends, which show plays, and how rates, sample rooms, prizes, tags and drawn
 * cards come out. The tests hand small made-up data straight to the game's static methods. Some
 * open a TestGame.Bare() first and, where the case needs it, then fill the static Player or
 * GameData; the others work from their arguments alone. Where a whole string or list is compared,
 * order and spacing count as much as content.
 */
using Wendra.Game.App.Animation;
using Wendra.Game.Data.Gacha;
using Wendra.Game.Shop.Gacha;
using Wendra.Protocol.Gacha;

namespace Wendra.Tests.Shop;

public sealed class GachaRulesTests
{
    /// <summary>
    /// The digits of the name are joined before they are read as one number: "1日1回10連" holds 1, 1
    /// and 10, hence 1110, and its prize count of 5 is ignored. "まとめて" has no digit, so its prize
    /// count of 11 stands in.
    /// </summary>
    [Theory]
    [InlineData("10連", 10, 10)]
    [InlineData("1日1回10連", 5, 1110)]
    [InlineData("まとめて", 11, 11)]
    public void A_second_diamond_option_counts_the_digits_of_its_name_or_else_its_prizes(
        string name, int prizeCount, int count)
    {
        using var game = TestGame.Bare();
        // Covers either price, 50 or 500, so that the offer reports no shortage.
        Player.Gold = 1_000;
        var products = new[] { Diamonds("1回", 50, 1), Diamonds(name, 500, prizeCount) };
        var offer = GachaOffer.Of(new GachaInfo { Type = GachaInfo.TypeProducts }, products, [new()], false, false);
        Assert.Equal(count, offer.SecondCount);
        Assert.True(offer.ShowsSecond);
        Assert.Equal($"1回 : 50ダイヤ\n{count}回 : 500ダイヤ", offer.PriceLines);
        Assert.Null(offer.Shortage);
    }

    [Fact]
    public void Shortages_name_what_is_missing_and_an_unknown_type_offers_only_a_close()
    {
        // Each balance is one short of its price, 49 against 50 and 999 against 1,000, which pins
        // the comparison at its edge.
        using var game = TestGame.Bare();
        (Player.Gold, Player.Money) = (49, 999);
        var normal = new GachaInfo { Type = GachaInfo.TypeProducts };
        var diamonds = GachaOffer.Of(normal, [Diamonds("1回", 50, 1)], [new()], false, false);
        Assert.Equal(new Shortage("ダイヤが足りません\nダイヤを購入しますか？", ToShop: true), diamonds.Shortage);
        // PaymentType stays 0 here, which prices the product in money; Diamonds sets it to 1. A
        // lack of money gives no way to the shop, unlike a lack of diamonds.
        var money = GachaOffer.Of(normal, [new() { Name = "1回", Price = 1_000, PrizeNum = 1 }], [new()], false, false);
        Assert.Equal(new Shortage("マリーが足りません", ToShop: false), money.Shortage);

        var odd = GachaOffer.Of(new GachaInfo { Type = 2 }, [new() { Name = "" }], [new()], false, false);
        Assert.Equal(
            (OfferButtons.None, "使用 : ", "所持数 : ", ""), (odd.Buttons, odd.UseLine, odd.HoldLine, odd.PriceLines));
    }

    [Fact]
    public void Each_way_of_drawing_sends_its_own_parameters()
    {
        var normal = new GachaInfo { Id = 7, Type = GachaInfo.TypeProducts, TicketCount = 25 };
        var stepped = new GachaInfo { Id = 8, Type = GachaInfo.TypeStepUp };
        GachaProduct[] products =
        [
            new() { Id = 71, Name = "", SubId = 0, PaymentType = 0, PrizeNum = 1 },
            new() { Id = 72, Name = "", SubId = 1 },
        ];
        GachaStep[] steps = [new() { SubId = 0, PrizeNum = 1 }, new() { SubId = 1, PrizeNum = 5 }];
        // Joins the fields in the order they come, so a parameter that is added, dropped or moved
        // fails the comparison.
        string Sent(GachaInfo gacha, bool ticket, bool algt, int count, bool second) => string.Join(",",
            Calls.GachaDraw.Fields(GachaOffer.DrawRequest(gacha, products, steps, ticket, algt, count, second))
                .Select(field => $"{field.Key}={field.Value}"));

        // A ticket draw outranks the second option: it names the gacha and no product, though
        // second is true. The number sent is the count asked for, 10, not the TicketCount of 25.
        Assert.Equal("id=7,ticket=10", Sent(normal, ticket: true, algt: false, 10, second: true));
        Assert.Equal("pid=71,sub=0,qty=1", Sent(normal, ticket: false, algt: false, 1, second: false));
        // The second option sends no quantity, although 10 is passed in; the first product above
        // does send one.
        Assert.Equal("pid=72,sub=1", Sent(normal, ticket: false, algt: false, 10, second: true));
        Assert.Equal("pid=71,sub=0,algt=1,qty=3", Sent(normal, ticket: false, algt: true, 3, second: false));
        // A step-up gacha sends its own id and the chosen step's SubId in place of a product. Its
        // count of 5 is left out here, and goes along only in the algt draw below.
        Assert.Equal("id=8,ssub=1", Sent(stepped, ticket: false, algt: false, 5, second: true));
        Assert.Equal("id=8,ssub=0,algt=1,qty=2", Sent(stepped, ticket: false, algt: true, 2, second: false));
    }

    /// <summary>
    /// With a best of 3, a rate of 3 gives SsrF even on a roll of 100, while a rate of 0 leaves it
    /// to the roll: 10 still gives SsrF, 11 gives SSR. A best of 2 gives SR whatever the high rate
    /// beside it, and an unknown best of 7 keeps the previous type, R.
    /// </summary>
    [Theory]
    [InlineData(0, 0, GachaShow.Type.N, 50, GachaShow.Type.N)]
    [InlineData(3, 3, GachaShow.Type.N, 100, GachaShow.Type.SsrF)]
    [InlineData(3, 0, GachaShow.Type.N, 10, GachaShow.Type.SsrF)]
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
        Assert.Equal(5, GachaShow.StepsOf(GachaShow.Type.SsrF).Count);
        Assert.Equal(PathDefine.AprefabGachaText00, GachaShow.TextFor(9));
        Assert.Equal(PathDefine.AprefabGachaText00, GachaShow.TextFor(-1));
        Assert.Equal(PathDefine.AprefabGachaText03, GachaShow.TextFor(3));
    }

    [Fact]
    public void The_rates_list_each_rarity_that_has_one_rarest_first()
    {
        // The second SSRare entry is there to be ignored: the first rate found for a rarity is
        // shown. Rates are strings and are printed as they came, so "60.00" keeps its zeros.
        List<RarityChance> rates =
        [
            new() { Rarity = (int)RarityKind.Normal, Rate = "60.00" },
            new() { Rarity = (int)RarityKind.SSRare, Rate = "3.5" },
            new() { Rarity = (int)RarityKind.SSRare, Rate = "9" },
        ];
        Assert.Equal(GachaPrizeRate.Notice + " SSレア…3.5% ノーマル…60.00%", GachaPrizeRate.Explain(rates));
        Assert.EndsWith("※", GachaPrizeRate.Explain([]));
    }

    [Fact]
    public void A_sample_room_takes_the_pieces_of_its_own_set_that_fit_a_slot()
    {
        using var game = TestGame.Bare();
        GameData.Masters.Interiors.AddRange(
        [
            new() { Id = 1, Category = InteriorCategory.Frame }, new() { Id = 3, Category = InteriorCategory.Ceiling },
            new() { Id = 4, Category = InteriorCategory.Floor }, new() { Id = 9, Category = InteriorCategory.Avatar },
        ]);
        // Three pieces survive, in the order given: slots 0, 7 and 4 of set 6. The rest fall out
        // for slot 8 or -1, for belonging to set 5, for the Avatar category, and for item 77,
        // which has no master.
        RoomSamplePiece[] sample =
        [
            new() { Id = 6, X = 0, ItemId = 1 }, new() { Id = 6, X = 7, ItemId = 3 },
            new() { Id = 6, X = 8, ItemId = 4 }, new() { Id = 6, X = -1, ItemId = 3 },
            new() { Id = 5, X = 2, ItemId = 4 }, new() { Id = 6, X = 2, ItemId = 9 },
            new() { Id = 6, X = 2, ItemId = 77 }, new() { Id = 6, X = 4, ItemId = 4 },
        ];
        Assert.Equal(
            [new(InteriorCategory.Frame, 0, 1), new(InteriorCategory.Ceiling, 7, 3), new(InteriorCategory.Floor, 4, 4)],
            GachaSampleRoom.SamplePieces(6, sample));
    }

    [Fact]
    public void Prizes_new_at_the_time_come_first_then_the_rarest_the_highest_priority_and_the_answer_s_order()
    {
        // The clock below stands one second before Until, so prize 2 is still new and prize 5 not
        // yet. Prizes 3 and 4 tie on rarity and priority and must keep their order, which an
        // unstable sort would not ensure.
        const string From = "2030-01-01 00:00:00", Until = "2030-02-01 00:00:00";
        List<GachaPrizeInfo> prizes =
        [
            new() { No = 0, Rarity = RarityKind.Normal },
            new() { No = 1, Rarity = RarityKind.SSRare, Priority = 1 },
            new() { No = 2, Rarity = RarityKind.Normal, NewStartsAt = From, NewEndsAt = Until },
            new() { No = 3, Rarity = RarityKind.SSRare, Priority = 5 },
            new() { No = 4, Rarity = RarityKind.SSRare, Priority = 5 },
            new() { No = 5, Rarity = RarityKind.SSRare, NewStartsAt = Until, NewEndsAt = "2030-03-01 00:00:00" },
        ];
        GachaPrize.SortNewFirst(prizes, new DateTime(2030, 1, 31, 23, 59, 59));
        Assert.Equal([2, 3, 4, 1, 5, 0], prizes.Select(prize => prize.No));
    }

    /// <summary>
    /// Only the mark of the gacha's own sex is cut, so the Woman case keeps "（男性用）"; with None both
    /// marks go.
    /// </summary>
    [Theory]
    [InlineData("野良しごとガチャ（男性用）", AvatarSex.Man, " #野良しごとガチャ")]
    [InlineData("春ガチャ（女性用）（男性用）", AvatarSex.Woman, " #春ガチャ（男性用）")]
    [InlineData("（男性用）おへや（女性用）", AvatarSex.None, " #おへや")]
    public void A_shared_gacha_is_tagged_with_its_name_less_its_sex(string name, AvatarSex sex, string tag) =>
        Assert.Equal(tag, GachaDetail.ShareTag(new GachaInfo { Name = name, Sex = sex }));

    /// <summary>
    /// Money is written on one line, while the other named kinds put the count and its unit on a
    /// second. Field and the undefined kind 99 give an empty text rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.Money, 500, "500マリー")]
    [InlineData(ItemKind.GratuitousAlgt, 3, "限定ガチャチケット\n3枚")]
    [InlineData(ItemKind.OnerousAlgt, 1, "限定ガチャチケット\n1枚")]
    [InlineData(ItemKind.ItemSet, 2, "セットアイテム\n2個")]
    [InlineData(ItemKind.Field, 1, "")]
    [InlineData((ItemKind)99, 4, "")]
    public void A_drawn_card_names_its_prize_with_the_count_and_its_unit(ItemKind kind, int count, string text)
    {
        using var game = TestGame.Bare();
        Assert.Equal(text, GachaResult.NameOf(new DrawnPrize { ItemKind = (int)kind, ItemNum = count }));
    }

    private static GachaProduct Diamonds(string name, int price, int prizeCount) =>
        new() { Name = name, Price = price, PrizeNum = prizeCount, PaymentType = 1 };
}
