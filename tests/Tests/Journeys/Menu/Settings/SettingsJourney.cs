/*
 * Works through the settings list and its pop-ups, opened from the farm or from the title. Most
 * tests tap rows and then read the result from GameData, from StoredFiles or from the requests
 * sent to the server, some of them after a restart. The layout tests read the drawn quads or the
 * elements' bounds instead, and step the game after each scroll so that they see the list where it
 * now stands. ParseIds and SupportLink.Address are also called directly, without a game.
 */
using Wendra.Engine.Touch;
using Wendra.Game.Menu.Settings;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Menu.Settings;

/// <summary>The settings list and its pop-ups.</summary>
public sealed class SettingsJourney
{
    [Fact]
    public void A_display_mode_file_lost_before_the_choice_opens_makes_the_view_automatic_again()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        game.TapInList("farmShowModeBtn");
        game.Tap("button_088_0");
        game.Tap("OK");
        game.WaitForText("設定");
        Assert.Equal(0.55f, FarmZoom.InForce.OwnMax);

        ConfigFileSetting.Settle();
        StoredFiles.Delete(ConfigFileSetting.CfileFarmShowMode);
        // Opening the pop-up with the file gone must by itself bring the zoom limit from 0.55 back
        // to 1 and the mode to 0; no choice is tapped in between.
        game.TapInList("farmShowModeBtn");
        game.WaitForText("−牧場表示モード変更・確認−");
        Assert.Equal(1.0f, FarmZoom.InForce.OwnMax);
        Assert.Equal(0, ConfigFileSetting.LoadFarmShowMode().Mode);
    }

    [Fact]
    public void Switches_outlast_a_restart_and_a_drag_that_starts_on_one_leaves_it_alone()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        game.Screenshot("settings");
        var onSwitch = game.Locate("interiorBtn");
        // The drag starts on the switch and ends 80 units away, so it must count as scrolling and
        // leave the flag at 0.
        game.Drag(onSwitch, onSwitch + new Vector2(0, 80));
        Assert.Equal(0, GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag);
        // Wheels back up, as the drag may have moved the rows that are tapped next.
        game.Wheel(10);

        game.TapEach("bgmSeBtn", "tipsBtn", "interiorBtn");
        game.TapInList("allDlModeBtn");
        game.Screenshot("settings-middle");
        game.TapInList("bulkActionAnimationBtn");
        game.Wheel(-10);
        game.Screenshot("settings-end");
        game.TapEach("OK", "閉じる");
        game.WaitForFarm();

        // The restart makes the checks below read what was stored and not what the running game
        // still held.
        game.Restart();
        game.EnterFarm();
        Assert.False(GameData.Settings.BgmSeSetting.BgmFlag || GameData.Settings.BgmSeSetting.SeFlag);
        Assert.False(GameData.Settings.AllDownloadMode.Flag);
        Assert.Equal((0, 1), (GameData.Settings.TipsSetting.ViewFlag,
            GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag));
        Assert.False(StoredFiles.Read<BulkActionSetting>(BulkActionSetting.FileName).Animation);

        game.OpenFarmSettings();
        // The mode was turned off before the restart, so this tap turns it on, and that leads to
        // the title. Turning it off above left the list open.
        game.TapInList("allDlModeBtn");
        game.WaitForScene(SceneName.Title);
    }

    /// <summary>
    /// Three notches down the list both arrows show. Each swings about its own edge of the list, the up arrow's top
    /// on the top edge and the down arrow's bottom on the bottom edge, by 32/150 of its height to either side, and the
    /// two move apart and together: at the turn of every two seconds they stand furthest apart.
    /// </summary>
    [Fact]
    public void The_arrows_swing_about_the_list_s_edges_moving_apart_and_together()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        game.Wheel(-3);
        var ups = new List<Rect>();
        var downs = new List<Rect>();
        var area = default(Rect);
        var turn = -1;
        // Sixty frames in a row hold exactly one whose number divides by 60, so turn ends as a
        // valid index, and the frames cover one whole swing with both its extremes.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            if (game.Stage.Frame % 60 == 0)
                turn = frame;
            DrawQuad[] quads = [.. game.Stage.Look().Quads];
            area = quads.Single(quad => UserCardJourney.IsPicture(quad, "parts_050")).Bounds;
            ups.Add(quads.Single(quad => UserCardJourney.IsPicture(quad, "parts_020")).Bounds);
            downs.Add(quads.Single(quad => UserCardJourney.IsPicture(quad, "parts_021")).Bounds);
        }

        // The reach follows the arrow's drawn height: at a height of 150 it is 32, at 75 it is 16.
        var swing = 32 * ups[0].Height / 150;
        var fromTop = ups.Select(up => up.Top - area.Top).ToArray();
        var fromBottom = downs.Select(down => down.Y - area.Y).ToArray();
        // The lowest offsets are negated, so that the four extremes become positive reaches and
        // one comparison covers both arrows in both directions.
        Assert.All([fromTop.Max(), fromBottom.Max(), -fromTop.Min(), -fromBottom.Min()],
            reach => Assert.Equal(swing, reach, 0.05f));
        // In each frame the two offsets must cancel out: with the up arrow 10 above its edge, the
        // down arrow is 10 below its own.
        Assert.All(fromTop.Zip(fromBottom), pair => Assert.Equal(pair.First, -pair.Second, 0.01f));
        // A positive offset puts the up arrow at its highest. By the check before, the down arrow
        // is then at its lowest, which is where they stand furthest apart.
        Assert.Equal(swing, fromTop[turn], 0.05f);
    }

    /// <summary>
    /// The arrows take no touch. The take-over row's display button stands in the middle of the list, where the end
    /// arrow stands on the list's bottom edge: scrolled under it, the button still takes the tap.
    /// </summary>
    [Fact]
    public void A_button_under_the_end_arrow_takes_the_tap_through_it()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        var list = SceneObject.FindAny(nameof(DragList))!.Get<DragList>()!;
        var (under, nearest) = (0f, float.MaxValue);
        // Tries the list's offsets in steps of 2 and keeps the one where arrow and button are
        // closest. Offsets at which no end arrow is drawn are passed over, and nearest starts at
        // the largest float so that the first arrow found is taken.
        for (var offset = 0f; offset <= list.MaxOffset; offset += 2)
        {
            list.ScrollTo(offset);
            game.Step();
            if (EndArrow() is { } arrow && Vector2.Distance(arrow.Center, Display().Center) is var apart
                && apart < nearest)
                (under, nearest) = (offset, apart);
        }

        // The search leaves the list at its last offset, so it has to go back to the best one.
        list.ScrollTo(under);
        game.Step();
        // Makes sure the arrow really covers the button's middle; otherwise the tap below would
        // prove nothing about touches passing through.
        Assert.True(EndArrow()!.Value.Contains(Display().Center));
        game.TapAt(EndArrow()!.Value.Center);
        game.WaitForText("コードがまだ発行されていません");

        Rect Display() => SceneObject.FindAny("confirmBtn")!.Get<Collider>()!.ScreenArea;

        // The cast to a nullable rectangle matters: without it FirstOrDefault would give an empty
        // rectangle, not null, when no arrow is drawn.
        Rect? EndArrow() => game.Stage.Look().Quads.ToArray()
            .Where(quad => UserCardJourney.IsPicture(quad, "parts_021")).Select(quad => (Rect?)quad.Bounds)
            .FirstOrDefault();
    }

    [Fact]
    public void A_changed_farm_animation_starts_from_the_title_even_by_way_of_the_help()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        game.TapInList("animeBtn");
        // This second tap on animeBtn undoes the first, so OK finds nothing changed and the game
        // stays on the farm.
        game.TapEach("animeBtn", "OK", "設定");
        Assert.Equal(SceneName.MainFarm, game.Scene);

        // A single tap now leaves the animation changed, and OK must lead to the title although
        // the help was opened in between.
        game.TapInList("animeBtn");
        game.TapEach("ヘルプ", "OK");
        game.WaitForScene(SceneName.Title);
        game.EnterFarm();
        Assert.Equal(0, GameData.Settings.AnimationSetting.AnimationFlag);
    }

    [Fact]
    public void Over_a_registered_player_the_title_s_list_starts_with_a_line_on_the_sound_row()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        Assert.Equal(-1, FirstLineFromSoundRow());
        game.Restart();
        game.OpenTitleSettings();
        Assert.Equal(1, FirstLineFromSoundRow());
        game.Screenshot("settings-title-lines");

        // How far the first line stands from the sound row's middle, in halves of the row: -1 is its lower edge.
        static float FirstLineFromSoundRow()
        {
            var (first, second) = (Middle("Line0"), Middle("Line1"));
            // The gap between two lines is one row's height. With lines at 450 and 350 and the
            // sound row's middle at 500, 2 * (450 - 500) / 100 gives -1, the lower edge; a first
            // line at 550 and a second at 450 give 1, the upper edge. Rounding takes away small
            // float errors.
            return MathF.Round(2 * (first - Middle("bgmSeBtn")) / (first - second), 2);
        }

        static float Middle(string name) => SceneObject.FindAny(name)!.Get<GuiElement>()!.Bounds.Center.Y;
    }

    [Fact]
    public void Renaming_refuses_nine_characters_and_takes_eight()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        game.TapEach("changeNameBtn", "変更する");
        game.WaitForText("名前が入力されていません");
        // The empty name must be refused before any request goes out.
        Assert.Equal(0, game.Wire.Count("user.change_name"));

        game.Tap("ここをタップして入力");
        game.Type("あいうえおかきくけ");
        game.Tap("変更する");
        game.WaitForText("入力文字数がオーバーしています");
        // The field now shows the nine characters in place of its prompt, so it is found by them.
        // Backspace then leaves eight.
        game.TapEach("OK", "あいうえおかきくけ");
        game.Press(EditKey.Backspace);
        game.Press(EditKey.Enter);
        game.Tap("変更する");
        game.WaitForText("名前を変更しました");
        game.Play(3);
        game.Screenshot("settings-name");
        // The new name must stand in the pop-up while the entry field is back to its prompt.
        Assert.True(game.Shows("あいうえおかきく") && game.Shows("ここをタップして入力"));
        Assert.Equal("あいうえおかきく", game.Server.Setup.Player().Name);
        game.Tap("OK");
        game.WaitForText("BGM・SE");
    }

    [Fact]
    public void Notifications_are_sent_only_when_changed_and_a_refusal_keeps_the_old_choice()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        // ProposeBtn is tapped twice and so ends as it began, and OK must send nothing.
        game.TapEach("pushBtn", "ProposeBtn", "ProposeBtn", "OK");
        Assert.Equal(0, game.Wire.Count("user.set_notification"));

        game.Server.Setup.RefuseNext("user.set_notification", 1);
        game.TapEach("pushBtn", "DivorceBtn");
        game.TapInList("LocalHpRecoverMaxBtn");
        game.Tap("OK");
        game.WaitForText("通知設定更新エラーが発生しました");
        game.TapEach("OK", "pushBtn", "PresentBtn");
        // The refused change had switched this off, so true shows that the old choice was kept.
        Assert.True(GameData.Settings.LocalNotice.RecoveryMax);
        foreach (var row in new[] { "FriendDivorceBtn", "BoardWriteBtn", "LocalHpRecoverMaxBtn" })
            game.TapInList(row);
        game.Screenshot("settings-notifications-end");
        game.TapEach("OK", "pushBtn");
        // The three ids belong to the present, friend divorce and board rows. DivorceBtn is
        // missing because its change was refused, and the recovery row is not sent but saved in
        // the local file.
        Assert.Equal("0,10,91", SentIds());
        Assert.False(StoredFiles.Read<LocalNotice>(ConfigFileSetting.CfileLocalNotice).RecoveryMax);

        game.WaitForText("通知設定");
        game.Screenshot("settings-notifications");
        game.TapEach("PresentBtn", "OK");
        game.WaitForText("BGM・SE");
        // Tapping PresentBtn again takes id 0 out of the list, so the ids name the kinds that are
        // off.
        Assert.Equal("10,91", SentIds());

        string SentIds() => game.Wire.Sent.Last(request => request.Name == "user.set_notification").Fields["ids"];
    }

    /// <summary>
    /// Spaces and line breaks around a number do no harm, while x and -100 are dropped without an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("3, 5,\n12,x,-100", new[] { 3, 5, 12 })]
    public void Only_numbers_count_as_kinds_that_are_off(string list, int[] kinds) =>
        Assert.Equal(kinds, PushNotificationPopup.ParseIds(list));

    /// <summary>
    /// The whole query is escaped as one value behind the question mark: = becomes %3d, &amp;
    /// becomes %26 and a space becomes +.
    /// </summary>
    [Theory]
    [InlineData("https://support.example/wendlek/")]
    [InlineData("https://support.example/wendlek/?")]
    public void A_support_site_given_with_or_without_its_question_mark_gets_one(string site) => Assert.Equal(
        "https://support.example/wendlek/?pid%3d7%26pname%3da+b", SupportLink.Address(site, "pid=7&pname=a b"));

    [Fact]
    public void The_support_button_opens_a_page_that_the_server_has()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        game.Tap("サポート");
        var link = Assert.Single(game.Desktop.Links);
        // OriginalString keeps the escapes as they were written, where the Uri's ToString would
        // turn some of them back into characters.
        Assert.EndsWith("%26pname%3d%e3%83%86%e3%82%b9%e3%83%88%26gamever%3d1002", link.OriginalString);
        // The request goes straight to the link's host, whatever proxy the machine has set.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Get, link);
        using var answer = browser.Send(request);
        using var page = new StreamReader(answer.Content.ReadAsStream());
        Assert.Contains("ウェンドラ サポート", page.ReadToEnd());
    }
}
