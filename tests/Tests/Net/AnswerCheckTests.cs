/*
 * Checks how the client takes a server's answer, from the raw text or bytes to the screen. Some
 * tests set the answer's body and make a call through the fixture, then look at the scene, the
 * windows, the hooks that ran and the stores that the envelope fills. Others give a body straight
 * to ApiResult.Read and compare the noise, data, envelope and typed record that come out. Layer,
 * GameData and the stored files carry state into a call, so a test sets them before it makes the
 * exchange.
 */
using System.Text;
using Wendra.Game.Data.Dates;
using Wendra.Game.Net;
using Wendra.Protocol.Billing;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Presents;
using Wendra.Protocol.SavedItems;

namespace Wendra.Tests.Net;

public sealed class AnswerCheckTests : NetFixture
{
    private const string NewData = "データが新しくなりましたので";
    private const string ServerError = "サーバでエラーが発生しました";

    [Theory]
    [InlineData("""{"res_code":-17}""", "Title", "メンテナンス中です")]
    [InlineData("""{"res_code":-33}""", "Title", "ユーザデータが無効です")]
    [InlineData("""{"res_code":-34}""", "UserEntry", null)]
    [InlineData("""{"res_code":-35}""", "Title", "引き継ぎが完了しています")]
    [InlineData("""{"res_code":"-36"}""", "Title", "しばらく接続が無かったため")]
    [InlineData("""{"res_code":-65}""", "Title", "現在アカウントが停止されています")]
    [InlineData("""{"res_code":-66}""", "Title", null)]
    [InlineData("""{"res_code":-67}""", "Title", NewData)]
    [InlineData("""{"res_code":-256}""", "Title", "サービスは終了しております")]
    [InlineData("<html>", "Title", ServerError)]
    [InlineData("[]", "Title", ServerError)]
    [InlineData("""{"res_code":null}""", "Title", ServerError)]
    [InlineData("""{"res_code":0,"user_param":7}""", "Title", ServerError)]
    [InlineData("""{"res_code":0,"last_app_ver":"1003"}""", "Title", null)]
    [InlineData("""{"res_code":0,"last_data_ver":10}""", "Title", NewData)]
    [InlineData("""{"res_code":2,"last_appdata_rev":10}""", "Title", NewData)]
    [InlineData("""{"const_ver":0}""", "Title", NewData)]
    public void These_answers_send_the_player_away_and_reach_no_screen(string body, string scene, string? message)
    {
        (Layer.DatVer, Layer.DatRev) = ("9", "9");
        // Written before the exchange so that its loss can be seen. The versions set above are 9,
        // from which the 10 in some of the answers differs.
        StoredFiles.Write(1, UserFiles.UuidFileName);
        Exchange(body);
        Game.Play(0.5);

        Assert.Equal(scene, Game.Scene);
        Assert.Empty(Answered);
        // A row without a message demands that neither window is open, not merely that some text
        // is missing.
        Assert.True(message is null
            ? !Shell.MiniMessageWindow.IsOpen && !Shell.ErrorWindow.IsOpen
            : Game.Shows(message));
        // What to expect is derived from the body itself: -33 alone deletes the file, and -66 or
        // version 1003 alone asks for a new app. A new row must not contain these digits by
        // chance.
        Assert.Equal(!body.Contains("-33"), StoredFiles.Exists(UserFiles.UuidFileName));
        Assert.Equal(body.Contains("-66") || body.Contains("1003"), GameData.Server.NeedsAppUpdate);
    }

    [Fact]
    public void The_envelope_reaches_the_stores_through_noise_and_the_tutorial_ignores_new_data()
    {
        (Layer.DatVer, GameData.Tutorial.IsRunning) = ("1", true);
        // The noise holds a brace pair of its own, {x}, so the reader cannot simply start at the
        // first brace. The data version goes from 1 to 2, which outside the tutorial would lead to
        // the title.
        Exchange("""
            Warning: {x} {"res_code":0,"last_data_ver":2,"request_dttm":"2025-01-02 03:04:05",
            "user_param":{"level":3,"klevel":2}}
            """);
        Assert.Single(Answered);
        Assert.Equal(("2025-01-02 03:04:05", 3), (GameData.Server.RequestedAt, GameData.Server.PrevFarmLevel));

        // A clock that cannot be read leaves the server's time where the last answer put it, not in 1970.
        Exchange("""{"res_code":0,"request_dttm":"2025-01-02 25:04:05"}""");
        Assert.Equal("2025-01-02 03:04:05", GameData.Server.RequestedAt);
        // The server's clock runs on between the answer and this check, hence the tolerance of a
        // minute.
        Assert.Equal(new DateTime(2025, 1, 2, 3, 4, 5), ServerClock.Now, TimeSpan.FromMinutes(1));

        Exchange("""{"res_code":-17,"maint_text":"点検","maint_ed_dttm":"2025-01-02 06:00:00"}""");
        Assert.Equal((true, "点検"), (GameData.Server.IsInMaintenance, GameData.Server.MaintenanceText));
        Assert.Equal(new DateTime(2025, 1, 2, 6, 0, 0), GameData.Server.MaintenanceEnd);
    }

    [Fact]
    public void A_refusal_shows_its_text_and_runs_the_hooks_unless_the_screen_accepts_it()
    {
        List<string> steps = [];
        // The server's code is 3 both times, and only the accepted code differs. Accepting 1 makes
        // it a refusal: that hook runs, and the closing hook follows once the window is dismissed.
        // Accepting 3 sends the same code to the answer's hook, with no window.
        void Buy(int accepted) => Api.Call(
            "shop.buy", [], _ => steps.Add("answer"), code => steps.Add($"refused {code}"), () => steps.Add("closed"),
            accepts: code => code == accepted);
        Server.Body = """{"res_code":3}""";

        Buy(accepted: 1);
        Game.WaitForText("ダイヤが足りません");
        // The closing hook has not run yet, as the window is still open.
        Assert.Equal(["refused 3"], steps);
        // While the window is up the request still counts as running, though the loading mask is
        // already lifted.
        Assert.True(Layer.IsRequest("shop.buy") && !Shell.Loading.IsLoadMaskShown);

        Game.Tap("OK");
        Buy(accepted: 3);
        Game.Play(0.5);
        Assert.Equal(["refused 3", "closed", "answer"], steps);
        Assert.False(Shell.ErrorWindow.IsOpen);
    }

    [Theory]
    [InlineData("""{"res_code":0,"daily_packs":[{"id":3},{"id":3}]}""")]
    [InlineData("""{"res_code":0,"daily_packs":7}""")]
    [InlineData("""{"res_code":0,"daily_packs":[{"id":"three"}]}""")]
    public void A_good_answer_that_its_screen_cannot_read_is_refused_rather_than_left_hanging(string body)
    {
        Server.Body = body;
        // The first body's rows are well formed one by one but share the id 3, while this
        // dictionary is keyed by id. The other two bodies have a value of the wrong form.
        Dictionary<int, DailyPackTerms> packs = [];
        Api.Call(Calls.BillingItems, new(), answer => GameData.Shop.SetDailyPack(packs, answer.DailyPacks));
        Game.WaitForText(ServerError);
        // The server sent 0, so this code is the client's own, put in its place when the reading
        // failed.
        Assert.Equal(AnswerCheck.UnreadableAnswer, Layer.ResultCode);
        Assert.False(Shell.Loading.IsLoading);

        Game.Tap("OK");
        Game.Play(0.5);
        Assert.Equal("Title", Game.Scene);
    }

    /// <summary>The screen's hook reads the refusal's record, which a value of the wrong form spoils.</summary>
    [Fact]
    public void A_refusal_whose_record_cannot_be_read_leads_from_its_window_to_the_title()
    {
        Server.Body = """{"res_code":7,"own_part":"x"}""";
        int? heard = null;
        // The refusal's window comes first, with code 7. The record is read for the hook once that
        // window is closed; the reading fails, so the hook is not run, heard stays null and a
        // second window follows.
        Api.Call(Calls.CoupleHistory, new(0), _ => { }, afterRefusal: (code, _) => heard = code);
        Game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        Game.Tap("OK");
        Game.WaitForText(ServerError);
        Assert.Equal((null, AnswerCheck.UnreadableAnswer), (heard, Layer.ResultCode));

        Game.Tap("OK");
        Game.Play(0.5);
        Assert.Equal("Title", Game.Scene);
    }

    [Fact]
    public void A_good_answer_in_the_background_that_cannot_be_read_is_refused_as_a_screen_s_would_be()
    {
        Server.Body = """{"res_code":0,"return_time_info":{"id":"one"}}""";
        // The reading takes place inside the answer's hook, so the failure arises after the result
        // code 0 has already been accepted.
        Shell.CallInBackground(
            ApiNameDefine.Parallel.ReturnTime, answer => Calls.ReturnTime.ReadAnswer(answer, WireContext.Wire));
        Game.WaitForText(ServerError);
        Assert.Equal(AnswerCheck.UnreadableAnswer, Layer.ResultCode);

        Game.Tap("OK");
        Game.Play(0.5);
        Assert.Equal("Title", Game.Scene);
    }

    /// <summary>
    /// Keys is put in straight after "res_code": and may therefore carry a sub code as well:
    /// 6,"set_error":"4" becomes {"res_code":6,"set_error":"4"}. No call is made; result, check and
    /// wording are asked directly.
    /// </summary>
    [Fact]
    public void Refusals_are_worded_by_api_code_and_sub_code()
    {
        (string Api, string Keys, string Text)[] cases =
        [
            ("telop.list", "1", "network error"),
            ("user.sell_animal", "1", "network error"),
            ("farm.seed", "-1", "植えるエラーが発生しました"),
            ("farm.ship", "8", "出荷できないどうぶつがいます"),
            ("login", "4", "ログインエラーが発生しました"),
            ("farm.set_cage", "6,\"set_error\":\"4\"", "オブジェクトのある場所が選ばれています"),
            ("farm.set_cage", "6,\"set_error\":9", ""),
            ("couple.chat", "2,\"text_error\":\"by\"", "カップルチャットエラーが発生しました"),
            ("couple.accept_divorce", "4", "離婚申請受け入れエラーが発生しました"),
            ("notice.text", "-1", "現在終了しています -1"),
            ("contest.get_voter", "-2", "コンテスト情報がありません"),
            ("contest.vote", "6", $"牧場レベル{ServerRules.PlayerBeginnerLevel}未満はエールできません"),
            ("present.send", "5", "ごはん以外をプレゼントするには、\n牧場レベル0以上必要です。"),
        ];

        foreach (var (api, keys, text) in cases)
        {
            var result = ApiResult.From(api, ApiResult.Read($$"""{"res_code":{{keys}}}"""));
            Assert.True(Layer.Answers.ServerRequestState(result));
            Assert.Equal(text, NetworkErrorMessage.GetErrorMessage(result, presentKind: ItemKind.Money));
        }
    }

    [Fact]
    public void A_refused_present_names_the_level_for_its_own_kind_in_the_window()
    {
        var constants = GameData.Versions.ConstData;
        (constants.PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR, constants.PRESENT_SEND_LIMIT_FARM_LEVEL_CROP) = (9, 3);
        // Applied after the change, so that the rules work with the new levels 9 and 3.
        GameData.Versions.ApplyConstants();
        Server.Body = """{"res_code":5}""";
        // Avatar comes again after the crop to show that the level follows the present in hand and
        // is not left over from the one before.
        foreach (var (kind, level) in new[] { (ItemKind.Avatar, 9), (ItemKind.CropS, 3), (ItemKind.Avatar, 9) })
        {
            Api.Call(Calls.PresentSend, new PresentSendRequest(1, 1, (int)kind), _ => { }, presentKind: kind);
            Game.WaitForText($"ごはん以外をプレゼントするには、\n牧場レベル{level}以上必要です。");
            Game.Tap("OK");
            // The window must be gone before the next round looks for its own text.
            Game.WaitUntil(() => !Shell.ErrorWindow.IsOpen);
        }
    }

    [Fact]
    public void An_answer_read_from_its_bytes_reads_as_its_text_does()
    {
        // Among them are a byte order mark, noise before the data, an escaped letter, a repeated
        // key, a missing closing brace, and bodies that are no object. What each should yield is
        // not stated here, only that both readers agree.
        string[] answers =
        [
            """{"res_code":0,"user_param":{"lv":3},"list":[1,"あ"]}""",
            "\uFEFF{\"res_code\":2}",
            """Warning: a notice{"res_code":0,"name":"\u3042"}""",
            """{"res_code":0,"res_code":1}""",
            """{"res_code":0""",
            """{"list":[],"res_code":0}""",
            "<html>",
            "[]",
        ];

        foreach (var answer in answers)
        {
            var text = ApiResult.Read(answer);
            var bytes = ApiResult.Read(Encoding.UTF8.GetBytes(answer));
            // Data and envelope may be null for a body that cannot be read; the null-conditional
            // reads then compare null with null.
            Assert.Equal((text.Noise, text.Body, text.Data?.ToJsonString(), text.Envelope?.ResultCode),
                (bytes.Noise, bytes.Body, bytes.Data?.ToJsonString(), bytes.Envelope?.ResultCode));
        }
    }

    /// <summary>
    /// A member sent as null reads as one left out, at any depth, so each record gives it its default; only the rows
    /// of a list or of an object keyed by id, and the result code, stay null.
    /// </summary>
    [Fact]
    public void Members_sent_as_null_read_as_left_out_but_rows_and_the_result_code_stay()
    {
        const string Body = """
            {"res_code":0,"friends":null,"common_board_new_reply":null,"new_chat":null,
             "status":{"divorce_dttm":null,"divorce_user_id":null,"couple_love":null,"good_num":null},
             "rows":[null,{"name":null}],"users":{"5":null,"name":null}}
            """;
        // The same body goes through the reader of text and the reader of bytes, and both have to
        // drop the same members.
        foreach (var reading in new[] { ApiResult.Read(Body, Friends), ApiResult.Read(
            Encoding.UTF8.GetBytes(Body), Friends) })
        {
            var answer = Assert.IsType<FriendListAnswer>(reading.Record);
            Assert.Empty(answer.Friends);
            Assert.Equal((0, (bool?)null), (answer.CommonBoardNewReplies, answer.NewChat));
            var status = answer.Status!;
            // Absence has no common value: each member has its own default, here an empty text,
            // -1, 0 and null.
            Assert.Equal(("", -1, 0, (int?)null), (status.DivorceAt, status.DivorceApplicant, status.CoupleLove,
                status.GoodCount));
            // In rows the null entry stays, while {"name":null} loses its member and becomes {}.
            // In users the key 5 is an id, so its null stays as a row, while name is a member and
            // goes.
            Assert.Equal("""{"res_code":0,"status":{},"rows":[null,{}],"users":{"5":null}}""",
                reading.Data!.ToJsonString());
        }

        // A null result code is not taken as left out: there is no envelope, and such an answer
        // cannot pass for a good one.
        Assert.Null(ApiResult.Read("""{"res_code":null,"friends":null}""", Friends).Envelope);

        static object Friends(JsonObject data) => Calls.FriendList.ReadAnswerRecord(data, WireContext.Wire);
    }

    /// <summary>A text sent as a number or as a yes or no reads as that value's text.</summary>
    [Theory]
    [InlineData("5", "5")]
    [InlineData("7.5", "7.5")]
    [InlineData("-12", "-12")]
    [InlineData("true", "True")]
    [InlineData("\"\"", "")]
    public void A_text_sent_as_a_number_or_a_yes_or_no_reads_as_its_text(string value, string text)
    {
        // The value goes in without added quotes, so 5 arrives as a JSON number and true as a JSON
        // yes or no. The latter reads as True, with the capital that .NET gives it.
        var body = $$"""{"res_code":0,"list":[{"idx":1,"text":{{value}}}]}""";
        var reading = ApiResult.Read(body, data => Calls.SavedItemList.ReadAnswer(data, WireContext.Wire));
        Assert.Equal(text, Assert.IsType<SavedListAnswer>(reading.Record).List!.Single().Text);
    }

    /// <summary>
    /// Whether more waits, or any other yes or no, comes as true or false or as its word in any case; null or none is
    /// no.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("\" TRUE \"", true)]
    [InlineData("\"False\"", false)]
    [InlineData("false", false)]
    [InlineData("null", false)]
    public void Whether_more_waits_or_any_yes_or_no_reads_from_true_or_false_or_its_word(string more, bool waits)
    {
        // The value is sent under both names because one of the answers read below calls its
        // member over instead of more. The row " TRUE " also shows that spaces around the word do
        // not matter.
        var body = $$"""{"res_code":0,"more":{{more}},"over":{{more}}}""";
        var wire = WireContext.Wire;
        Assert.Equal(waits, Read(Calls.PresentList).More);
        Assert.Equal(waits, Read(Calls.SavedItemList).More);
        // This answer alone keeps the member nullable, so a null is turned into no here, on the
        // test's side.
        Assert.Equal(waits, Read(Calls.CoupleChat).More ?? false);
        Assert.Equal(waits, Read(Calls.BoardTopic).More);
        Assert.Equal(waits, Read(Calls.PresentReceive).Over);

        // Both type arguments are inferred from the call that is passed in. IsType then demands
        // exactly that call's answer type and fails if the body gave no record.
        TAnswer Read<TRequest, TAnswer>(Call<TRequest, TAnswer> call)
            where TRequest : notnull
            where TAnswer : CallAnswer =>
            Assert.IsType<TAnswer>(ApiResult.Read(body, data => call.ReadAnswer(data, wire)).Record);
    }
}
