/*
 * Checks how rows about events, notices, banners, quests, shop products, spendings and sales
 * become the records that the game shows. Each test builds JSON, reads it with the type
 * information of WireContext.Wire, and passes it to a From method or to a store in GameData such
 * as Events, Notices or Quests. What counts as running, published or new is judged by the server
 * clock that the base fixture sets to 2024-05-06 12:00:00. The tests mainly fix the edges: the
 * exact second of a limit, and keys that are missing, null or of another kind.
 */
using Wendra.Game.Data.Logs;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Quests;
using Wendra.Game.Data.Shopping;
using Wendra.Protocol.Shop;

namespace Wendra.Tests.Data.Records;

public sealed class CampaignRecordTests : PlayerFixture
{
    /// <summary>
    /// Now equals the server clock of the fixture, and the other two lie one second to each side of
    /// it.
    /// </summary>
    private const string Before = "2024-05-06 11:59:59";
    private const string Now = "2024-05-06 12:00:00";
    private const string After = "2024-05-06 12:00:01";

    /// <summary>
    /// An event runs from its start up to, but not including, its end; a notice still stays in its
    /// end second, as the second row shows. A missing start counts as long past, while a missing
    /// end counts as already over for both.
    /// </summary>
    [Theory]
    [InlineData(Now, After, true, true)]
    [InlineData(Before, Now, false, true)]
    [InlineData(After, After, false, false)]
    [InlineData(null, After, true, true)]
    [InlineData(Before, null, false, false)]
    public void A_notice_includes_its_end_second_and_an_event_not(string? start, string? end, bool runs, bool stays)
    {
        JsonArray rows = [new JsonObject { ["kind"] = 31, ["param_0"] = 150, ["st_dttm"] = start, ["ed_dttm"] = end }];
        var events = new JsonObject
        {
            ["events"] = rows.DeepClone(), ["crops"] = new JsonArray(), ["objects"] = new JsonArray(),
        };
        GameData.Events.SetEvents(events.Deserialize(WireContext.Wire.EventsAnswer)!);
        GameData.Notices.AddNotices(rows.Deserialize(WireContext.Wire.IReadOnlyListNoticeText)!);
        // The waiting notices are counted only after this call, which removes those outside their
        // period.
        GameData.Notices.DropUnpublished();

        // The param_0 of a running event is 150; without one, the method gives back the fallback
        // of 100 passed to it.
        Assert.Equal(runs ? 150 : 100, GameData.Events.GetEventInfoParam0(EventKind.CropSale, 100));
        // A kind without an event yields a record with Id -1, not null.
        Assert.Equal(-1, GameData.Events.GetEventInfo(EventKind.FarmActHp).Id);
        Assert.Equal(stays, GameData.Notices.Waiting.Count == 1);
    }

    [Fact]
    public void A_null_or_missing_event_list_empties_its_table_and_the_others_are_still_taken()
    {
        // Both tables get a row first, so that being emptied differs from never being filled.
        GameData.Events.EventInfo.Add(new() { Id = 3 });
        GameData.Events.EventObjectInfo.Add(new() { EventId = 3 });
        var answer = Json("""{"events": null, "crops": [{"event_id": 7, "crop_id": 1, "param_0": 120}]}""");
        GameData.Events.SetEvents(answer.Deserialize(WireContext.Wire.EventsAnswer)!);

        Assert.Empty(GameData.Events.EventInfo);
        Assert.Equal(7, Assert.Single(GameData.Events.EventCropInfo).EventId);
        Assert.Empty(GameData.Events.EventObjectInfo);
    }

    /// <summary>
    /// A whole number goes to LinkParam and leaves the text empty. Other text, even "31,7", stays
    /// text and the number becomes -1, so at most one of the two is set.
    /// </summary>
    [Theory]
    [InlineData("""{"link": 9, "link_param": "12"}""", LinkKind.Gacha, 12, "")]
    [InlineData("""{"link": 9, "link_param": "31,7"}""", LinkKind.Gacha, -1, "31,7")]
    [InlineData("""{"link": 9}""", LinkKind.Gacha, -1, "")]
    [InlineData("""{"link": 17, "link_param": "https://example.com/a"}""", LinkKind.WebView, -1,
        "https://example.com/a")]
    public void A_link_parameter_is_a_number_or_a_text(string row, LinkKind link, int number, string text)
    {
        // The same row takes four routes, two that create a record and two that fill an existing
        // one, and all of them have to agree.
        var banner = BannerInfo.From(Json(row).Deserialize(WireContext.Wire.BannerRow)!);
        var listed = NoticeInfo.From(Json(row).Deserialize(WireContext.Wire.NoticeText)!);
        var detail = new NoticeInfo();
        GameData.Notices.TakeDetail(detail, Json(row).Deserialize(WireContext.Wire.NoticeText)!);
        var quest = new QuestInfo();
        GameData.Quests.SetQuestInfo(quest, Json(row));

        LinkedInfo[] read = [banner, listed, detail, quest];
        Assert.All(read, info => Assert.Equal((link, number, text), (info.Link, info.LinkParam, info.LinkParamStr)));
    }

    [Fact]
    public void A_notice_that_asks_for_a_review_leads_nowhere_else()
    {
        var notice = new NoticeInfo();
        var row = Json("""{"link": 9, "link_param": 12, "review": 1}""").Deserialize(WireContext.Wire.NoticeText)!;
        GameData.Notices.TakeDetail(notice, row);

        // The row also sends link 9 with parameter 12, but review 1 overrides both and leaves the
        // values of no link.
        Assert.Equal((LinkKind.None, -1, ""), (notice.Link, notice.LinkParam, notice.LinkParamStr));
    }

    [Fact]
    public void Open_quests_sort_without_the_finished_one_and_only_the_current_one_has_guides_or_no_pop_up()
    {
        List<QuestInfo> quests = [];
        var rows = JsonNode.Parse("""[{"id": 9}, {"id": "5"}, {"id": 2, "start_popup": 0}]""")!;
        // The last argument is the id of the finished quest. It is left out although it arrives as
        // the text "5", and the rest are sorted by id, so 9 and 2 become 2 and 9.
        GameData.Quests.SetQuestInfo(quests, rows.Deserialize(WireContext.Wire.IReadOnlyListQuestDescription)!, 5);
        // Quest 2 sends start_popup 0, yet in the list it reads as 1; only the overload for a
        // single quest takes the 0.
        Assert.Equal([(2, 1), (9, 1)], quests.Select(quest => (quest.Id, quest.StartPopup)));

        var current = quests[0];
        GameData.Quests.SetQuestInfo(current, Json("""
            {"start_popup": 0, "task": [{"req_num": "3"}], "guide_texts": [{"text": "一"}, {}, {"text": "三"}]}
            """));
        // The row has no id, so the former 2 gives way to -1: filling a quest again resets what
        // the row leaves out.
        Assert.Equal((-1, 0, 3), (current.Id, current.StartPopup, current.QuestTaskList[0].Required));
        // The guide without a text is skipped and leaves no gap.
        Assert.Equal(["一", "三"], current.TutorialGuides);
        GameData.Quests.SetQuestInfo(current, Json("{}"));
        // An empty row brings the pop-up back to its default of 1.
        Assert.Equal(1, current.StartPopup);
    }

    [Fact]
    public void A_product_borrows_missing_texts_from_its_master_and_is_new_only_until_its_date()
    {
        GameData.Masters.Crops.Add(new() { Id = 3, Name = "トマト", Explanation = "あかい" });
        // The first offer is new until this very second and so is no longer new: its NewUntil
        // comes out empty. The second has its own name but still borrows the explanation.
        Offer[] offers = [new() { ItemId = 3, NewUntil = Now }, new() { ItemId = 3, Name = "特売", NewUntil = After }];

        Assert.Equal(
            ["トマト あかい ", $"特売 あかい {After}"],
            offers.Select(ShopProduct.From).Select(item => $"{item.Name} {item.Text} {item.NewUntil}"));
    }

    [Fact]
    public void A_product_keeps_its_limit_weather_sale_window_and_picture()
    {
        var offer = Json("""
            {"id": 4, "limit_type": 2, "limit_num": "3", "weather": 1, "st_dttm": "2024-05-01 00:00:00",
             "ed_dttm": "2024-05-31 23:59:59", "image_path": "shop/special_04.png"}
            """).Deserialize(WireContext.Wire.Offer)!;
        // The second product comes from an offer with nothing set, to show that the defaults are 0
        // and empty texts, not null.
        var (sold, bare) = (ShopProduct.From(offer), ShopProduct.From(new Offer()));

        Assert.Equal((2, 3, 1, "2024-05-01 00:00:00", "2024-05-31 23:59:59", "shop/special_04.png"),
            (sold.LimitType, sold.LimitCount, sold.Weather, sold.StartsAt, sold.EndsAt, sold.ImagePath));
        Assert.Equal((0, 0, 0, "", "", ""),
            (bare.LimitType, bare.LimitCount, bare.Weather, bare.StartsAt, bare.EndsAt, bare.ImagePath));
    }

    [Fact]
    public void A_spending_names_what_it_bought_only_when_it_was_spent_on_a_product_or_a_gacha()
    {
        var log = JsonNode.Parse("""
            [{"type": 10, "info": {"id": 3, "name": "特売"}}, {"type": 21, "info": {"gacha_id": 2, "name": "春"}},
             {"type": 10}, {"type": 30, "info": {"name": "回復"}}, {"type": 10, "info": []}, {"type": 20, "info": 0}]
            """).Deserialize(WireContext.Wire.IReadOnlyListSpendingRow)!;

        // Types 10 and 21 give their names. Type 30 has a name too but yields null, and an info
        // that is missing, a list or a number gives null without stopping the read.
        Assert.Equal(["特売", "春", null, null, null, null], log.Select(entry => entry.ProductName));
        Assert.Equal(6, log.Count);
    }

    /// <summary>A return period sent as anything but an object, such as an empty list, is none.</summary>
    [Theory]
    [InlineData("""{"return_time_info":[]}""", false)]
    [InlineData("""{"return_time_info":false}""", false)]
    [InlineData("""{"return_time_info":{"id":2,"notice_id":"5"}}""", true)]
    public void A_return_period_is_read_only_from_an_object(string answer, bool read)
    {
        var period = JsonSerializer.Deserialize(answer, WireContext.Wire.ReturnTimeAnswer)!.Info;
        Assert.Equal(read, period is { Id: 2, NoticeId: 5 });
        // The line above is also false for a period with wrong numbers; this one makes sure that
        // the refused answers give null.
        Assert.Equal(read, period is not null);
    }

    [Fact]
    public void A_sale_needs_a_group_and_both_dates()
    {
        // Three braces on each side make one literal brace around the inserted fields, which
        // completes the JSON object.
        SaleInfo? Sale(string fields) =>
            GameData.Shop.SetShopSaleInfo(Json($"{{{fields}}}").Deserialize(WireContext.Wire.SaleTerm)!);

        Assert.Null(Sale($$"""  "group_id": 0, "st_dttm": "{{Now}}", "ed_dttm": "{{Now}}"  """));
        Assert.Null(Sale($$"""  "group_id": 1, "st_dttm": "{{Now}}"  """));
        // An end that cannot be read as a date refuses the sale just like a missing one.
        Assert.Null(Sale($$"""  "group_id": 1, "st_dttm": "{{Now}}", "ed_dttm": "いつか"  """));
        // Start and end may be the same second.
        var sale = Sale($$"""  "group_id": 1, "st_dttm": "{{Now}}", "ed_dttm": "{{Now}}"  """);
        Assert.Equal("5月6日", sale?.EndMonth + sale?.EndDay);
    }
}
