/*
 * Puts faults and unusual states in the way between the title and the farm and checks where the
 * player ends up. A test first prepares the server, the stored files or the wire, then taps
 * through the title and reads the texts, the scene and the number of requests sent. Faults are
 * registered before the tap that sends the request they are to hit. The tests of registration
 * share AtConfirmation, which stops one tap short of sending it.
 */
using Wendra.Game.App.Billing;
using Wendra.Game.App.Services;
using Wendra.Game.Download;
using Wendra.Game.Download.Archives;
using Wendra.Game.Title;

namespace Wendra.Tests.Journeys.Title;

/// <summary>The turns of the road from the title that an ordinary start never takes.</summary>
public sealed class MishapJourney
{
    private const string Start = TestGame.StartCaption;

    [Fact]
    public void A_purchase_that_was_paid_before_a_quit_is_delivered_at_the_next_start()
    {
        using var game = new TestGame();
        game.InstallPlayer(skipTutorial: false);
        // Read before the purchase, so that the check after the restart measures the delivery
        // alone.
        var before = game.Server.Setup.Player().Gold;
        File.WriteAllText(StoredFiles.PathOf(PendingPurchase.ItemIdFile), "2");
        InAppPurchase.ConnectStore();
        InAppPurchase.Buy("diamond_480");
        game.Tap("購入する");

        // The game restarts right after the purchase is confirmed, so the delivery is left to the
        // next start.
        game.Restart();
        game.EnterFarm();

        // The exact sum also catches a purchase delivered twice, which would give before + 100.
        // The pending record has to be gone as well, and the revenue reported once.
        Assert.Equal(before + 50, UserData.User.Gold);
        Assert.Null(PendingPurchase.Load());
        Assert.Equal("480", Assert.Single(RunScope.Shared<AttributionClient>().Events).Values["af_revenue"]);
    }

    [Fact]
    public void A_newer_application_is_announced_and_the_title_does_not_reload_for_ever()
    {
        using var game = new TestGame();
        game.Wire.Rewrite("data.get_rotation_banner", answer =>
            (answer["last_app_ver"], answer["new_app_version_name"]) = (1003, "1.0.3"));
        game.OpenTitle();
        game.Play(1);
        game.Screenshot("title-app-update");

        Assert.True(game.Shows("現使用：1.0.2最新版：1.0.3"));
        // A title that reloaded because of the announcement would have asked for the banner again
        // during the second of play.
        Assert.Equal(1, game.Wire.Count("data.get_rotation_banner"));
        game.Tap("OK");

        // Taps rest for a moment after the window, so that a double tap on OK does not start the game.
        Assert.False(game.CanTap("startRange"));
        game.Play(SettlingSheet.Seconds);
        Assert.True(game.CanTap("startRange"));
    }

    [Fact]
    public void Old_folders_go_a_lost_cache_is_reported_and_a_stalled_archive_is_fetched_again()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        var old = Directory.CreateDirectory(StoredFiles.PathOf("Texture/CROP"));
        // Makes a list of 100 archives out of its first entry. Each place needs its own clone,
        // because a JsonNode can have only one parent.
        game.Wire.Rewrite("data.get_dl_list", answer => answer["target"] =
            new JsonArray([.. Enumerable.Range(0, 100).Select(_ => answer["target"]?[0]?.DeepClone())]));
        game.Wire.Fail(".zip", WireFault.Hang);

        game.Tap(Start);
        game.WaitForText("古いデータの削除中");
        game.Screenshot("title-old-folders");
        game.Tap("はい");
        // The old folder is Texture/CROP, but its parent is checked: the whole Texture folder has
        // to go.
        Assert.False(Directory.Exists(old.Parent?.FullName));
        game.WaitForText("ダウンロードが必要なデータがあります。");
        game.Tap("はい");
        game.WaitForText("端末の空き容量が不足して");
        game.Play(1);
        game.Screenshot("title-free-space");
        // A line break directly before the full stop would leave it alone at the start of a line.
        Assert.DoesNotContain(game.Texts, text => text.Contains("\n。"));
        game.Tap("OK");

        game.WaitForText("通信がタイムアウトしました");
        game.Play(1);
        game.Screenshot("title-stalled");
        game.Tap("はい");
        // The count may pass more than one archive between two frames.
        game.WaitUntil(() => DownloadController.Instance.DownloadInfo.CurrentIndex >= 2);
        // The total shown is the 100 entries put into the list above.
        game.WaitForText("/100");
    }

    [Fact]
    public void An_archive_given_up_after_it_failed_leads_back_to_the_title_and_not_on_to_the_farm()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        // The high count makes repeated tries fail too, so that giving up is the only way on.
        game.Wire.Fail(".zip", WireFault.Drop, times: 1000);

        game.Tap(Start);
        game.WaitForText("ダウンロード方法の確認");
        game.Tap("はい");
        game.WaitForText("ダウンロードが必要なデータがあります。");
        game.Tap("はい");
        game.WaitForText("通信エラーが発生しました");
        // Taken over on another device: no alert of lost data is due until the archives are in.
        var alert = Shell.DownloadAlertHideController;
        alert.HideElement.TakeOver = true;
        // Counted before giving up and compared at the end: the way back to the title must not ask
        // for the player's room.
        var rooms = game.Wire.Count("user.myroom");
        game.Tap("いいえ");
        var scenes = new List<string>();
        // Notes the scene at each step, so that even a short visit to the farm on the way to the
        // title is caught; the final scene alone would not show it.
        game.Stepped += () => scenes.Add(game.Scene);
        game.WaitUntil(() => SceneObject.Find(nameof(TitleBase))?.Get<TitleBase>() is
            { CurrentPhase: TitleBase.Phase.Update }, what: "the title anew");
        game.Play(3);

        Assert.DoesNotContain(SceneName.MainFarm, scenes);
        Assert.Equal(SceneName.Title, game.Scene);
        Assert.True(game.CanTap("startRange"));
        Assert.Equal(rooms, game.Wire.Count("user.myroom"));
        Assert.True(alert.HideElement.TakeOver);
    }

    [Fact]
    public void An_alert_over_the_terms_can_be_answered()
    {
        using var game = new TestGame();
        // Three failures bring up the alert while the terms are open. The taps below answer it,
        // accept the terms and go on to the name, which shows that the alert did not block the
        // panel beneath.
        game.Wire.Fail("get_initial_avatar", times: 3);
        game.PassTitle();
        game.WaitForText("通信エラーが発生しました");
        game.Play(1);
        game.Screenshot("entry-terms-alert");
        game.TapEach("はい", "parts_156", "次へ");
        game.WaitForText("あなたの名前を教えてね！");
    }

    /// <summary>
    /// Each case names the request to refuse, the code, the text due and the scene left after OK.
    /// Codes 2 and 4 of register return to the entry to correct it, 9 leads to the title, and a
    /// refused user.myroom to MarriageError.
    /// </summary>
    [Theory]
    [InlineData("register", 2, "NGワードが含まれています", SceneName.UserEntry)]
    [InlineData("register", 4, "生年月日が正しい日付ではありません", SceneName.UserEntry)]
    [InlineData("register", 9, "エラーが発生しました", SceneName.Title)]
    [InlineData("user.myroom", 1, "マイルーム取得エラーが発生しました", SceneName.MarriageError)]
    public void A_refused_registration_says_why_and_leaves_a_way_on(string api, int code, string text, string scene)
    {
        using var game = AtConfirmation();
        game.Server.Setup.RefuseNext(api, code);
        game.Wire.Rewrite(api, answer => answer["name_error"] = 3);
        game.Tap("はい");
        game.WaitForText(text);
        game.Tap("OK");
        game.Play(1);

        Assert.Equal(scene, game.Scene);
        // A load mask left up would cover the scene and take away the way on.
        Assert.False(Shell.Loading.IsLoadMaskShown);
    }

    [Fact]
    public void A_registration_whose_answer_was_lost_still_leads_to_the_farm()
    {
        using var game = AtConfirmation();
        game.Wire.Fail("register", WireFault.LoseAnswer);
        game.Tap("はい");
        game.WaitForScene(SceneName.MainFarm);
        // The player's data is compared only once user.mypage has been requested, since the scene
        // can change earlier.
        game.WaitUntil(() => game.Wire.Count("user.mypage") > 0);

        // One request lost its answer and one repeated it. The matching id shows that the game
        // took on the player the server holds.
        Assert.Equal(2, game.Wire.Count("register"));
        Assert.Equal(game.Server.Setup.PlayerId, UserData.User.Id);
    }

    /// <summary>
    /// Goes through terms, name and sex up to the confirmation, leaving the birthday untouched. The
    /// last "はい" is left to the caller, who can still set up a refusal or a fault. The caller also
    /// owns the game and must dispose it.
    /// </summary>
    private static TestGame AtConfirmation()
    {
        var game = new TestGame();
        game.PassTitle();
        game.TapEach("parts_156", "次へ", "ここをタップして名前入力");
        game.Type("みどり");
        game.TapEach("次へ", "女性", "次へ");
        return game;
    }
}
