using SkiaSharp;
using Wendra.Game.Home;
using Wendra.Game.Home.Profile;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Players;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Home;

/// <summary>The profile page: the player's own and a friend's, with the pop-ups around it.</summary>
public sealed class ProfileJourney
{
    private const int Komugi = 1;

    [Fact]
    public void The_own_profile_keeps_a_published_birthday_and_a_new_marriage_status()
    {
        using var game = TestGame.AtFarm();
        OpenOwnProfile(game);
        game.Screenshot("profile-own");

        game.Tap("button_382");
        game.Locate("button_381");
        Assert.Contains(game.Texts, text => text.StartsWith("1990/", StringComparison.Ordinal));
        game.Tap("button_380");
        game.Tap("牧場集中");
        AssertPicked(game, "牧場集中");
        // The picker's foot lies under the status bar, whose buttons give way while it is up.
        Assert.False(game.CanTap("メニュー"));
        game.Screenshot("profile-marriage-status");
        game.Tap("button_193");
        game.WaitForText("牧場集中");
        game.WaitUntil(() => game.CanTap("メニュー"));

        game.Tap("button_096");
        OpenOwnProfile(game);
        game.WaitForText("牧場集中");
        game.Locate("button_381");

        // A long press on the user code copies it.
        game.Hold("searchIdBtn", 1);
        game.WaitForText($"{game.Server.Setup.PlayerId}\nをコピーしました");
    }

    [Fact]
    public void A_waiting_proposal_s_ribbon_lies_over_the_portrait_s_frame()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world => world.Db.Add(new Proposal { FromId = Komugi, ToId = me, SentAt = world.Now }));
        });
        OpenOwnProfile(game);
        game.Play(1);
        game.Screenshot("profile-own-proposed");
        // Drawn back to front: the ribbon after the frame, or the frame hides its words.
        var drawn = game.Pictures.ToList();
        var (frame, ribbon) = (drawn.FindIndex(Is("parts_profile")), drawn.FindIndex(Is("parts_142")));
        Assert.True(frame >= 0 && ribbon > frame, $"frame {frame}, ribbon {ribbon}");

        static Predicate<string> Is(string picture) => name => name.EndsWith(picture, StringComparison.Ordinal);
    }

    [Fact]
    public void The_own_greeting_is_written_from_the_profile_up_to_the_editor_s_cut()
    {
        using var game = TestGame.AtFarm();
        OpenOwnProfile(game);
        var typed = string.Concat(Enumerable.Repeat("畑とおしゃれと料理が好きです。", 11));
        game.Tap("greetingBtn");
        game.Tap("greetingField");
        game.Type(typed);
        game.Play(1);
        game.Screenshot("profile-greeting-edit");
        game.Tap("変更する");
        game.WaitForText("続きを見る");
        game.WaitForText(typed[..90] + "…");
        Assert.Equal(typed[..150], game.Server.Setup.Player().Comment);
        game.Play(1);
        game.Screenshot("profile-greeting-saved");

        // Loaded afresh, the page still holds the new greeting, and the editor shows it whole.
        game.Tap("button_096");
        OpenOwnProfile(game);
        game.WaitForText(typed[..90] + "…");
        game.Tap("greetingBtn");
        game.WaitForText(typed[..150]);
    }

    [Fact]
    public void A_friend_is_liked_from_the_profile_once_a_day()
    {
        using var game = TestGame.AtFarm();
        OpenFriendProfile(game, "こむぎ");
        game.Screenshot("profile-friend");
        game.Tap("parts_014");
        game.WaitForText("トップス：エプロンドレス");
        game.Screenshot("profile-avatar-preview");
        // A tap at once would be taken for the second of a double tap on the avatar.
        game.Play(1);
        game.Tap("popupBg");
        WaitForPage(game);
        game.Tap("button_383");
        game.WaitForText("アバターをグッドしました\n婚活ポイント 1、好感度 1UP！");
        WaitForPage(game);
        Assert.False(game.CanTap("button_383"));

        // A day on, the way back through the friend's farm finds the button again.
        game.Advance(TimeSpan.FromDays(1));
        game.Tap("button_315");
        game.Tap("button_091");
        WaitForPage(game);
        game.Locate("button_383");
    }

    /// <summary>
    /// Unlike the card, the page counts no friends before a request: from a full list the request goes out, the
    /// server refuses it and says why, and closing the window opens the home anew on the same stranger's page.
    /// </summary>
    [Fact]
    public void A_request_from_a_stranger_s_page_with_a_full_friend_list_is_refused_by_the_server()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var player = world.Player(me);
                Suggestion.Make(world, player, world.Player(Stranger));
                for (var number = 0; !FriendSlots.IsFull(world, player); number++)
                    Friendship.Begin(world, player, Registration.Register(world, $"なかま{number}", Sex.Woman, default));
            });
        });
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("ー最近始めた相性の良さそうな人をご紹介しますー");
        game.Tap("button_b002");
        WaitForPage(game);
        var home = SceneObject.Find(nameof(MyHomeBase))!.Get<MyHomeBase>();
        game.Tap("friendApplyBtn");
        game.WaitForText("−友達申請確認−");
        game.Tap("はい");
        game.WaitForText("自分の友達数が上限に達しています");
        Assert.Single(game.Wire.Sent, sent => sent.Name == "friend.request");
        game.Play(1);
        game.Screenshot("profile-apply-full");

        game.Tap("OK");
        game.WaitUntil(() => SceneObject.Find(nameof(MyHomeBase))?.Get<MyHomeBase>() is { } anew && anew != home);
        WaitForPage(game);
        game.WaitForText("ミオ");
        game.Locate("friendApplyBtn");
    }

    /// <summary>After a refusal the page is the player's own, rebuilt with the player's picture and buttons.</summary>
    [Fact]
    public void A_refused_like_leaves_the_player_on_their_own_working_page()
    {
        using var game = TestGame.AtFarm();
        OpenFriendProfile(game, "こむぎ");
        game.Server.Setup.RefuseNext("user.good", 3);
        game.Tap("button_383");
        game.Tap("OK");
        WaitForPage(game);
        game.WaitForText("テスト");
        Assert.False(game.Shows("こむぎ"));

        // Once for the page and once for its avatar's preview.
        game.WaitUntil(() => game.Wire.Count($"wdlk_production/avatar/l/{game.Server.Setup.PlayerId}.png") == 2);
        game.Tap("button_382");
        game.Locate("button_381");
    }

    /// <summary>Within the interval the present button only tells the minutes left, to the error's sound.</summary>
    [Fact]
    public void A_present_within_the_interval_is_told_with_the_error_s_sound_and_no_tap()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Give(ServerItem.Crop, Ids.Turnip, 1);
            setup.Run(world => Presents.Send(world, world.Player(me), world.Player(Komugi), ServerItem.Crop,
                Ids.Turnip, pay: false));
        });
        OpenFriendProfile(game, "こむぎ");
        var before = game.Desktop.Sounds.Count;
        game.Tap("button_223");
        game.WaitForText("につき1回までしかできません");
        string[] heard = [.. game.Desktop.Sounds.Skip(before)];
        Assert.Contains(heard, sound => sound.EndsWith("error", StringComparison.Ordinal));
        Assert.DoesNotContain(heard, sound => sound.EndsWith("tap", StringComparison.Ordinal));
    }

    /// <summary>The home stays loaded: the possessions that did not come give way to the same friend's page.</summary>
    [Fact]
    public void A_refused_list_of_possessions_returns_to_the_friend_s_page_in_the_same_home()
    {
        using var game = TestGame.AtFarm();
        OpenFriendProfile(game, "こむぎ");
        var home = SceneObject.Find(nameof(MyHomeBase));
        GameData.Navigation.FriendKind = FriendKind.Present;

        PresentJourney.OpenPastRefusedPossessions(game, "button_223");
        WaitForPage(game);
        game.WaitForText("こむぎ");
        Assert.Same(home, SceneObject.Find(nameof(MyHomeBase)));
        Assert.False(home!.Get<MyHomeBase>()!.FriendPresent.IsOpen);
        Assert.Equal(FriendKind.FriendList, GameData.Navigation.FriendKind);
        Assert.Equal(HomeKind.Profile, GameData.Navigation.HomeKind);
        game.Screenshot("profile-after-refused-possessions");

        game.Tap("button_223");
        game.WaitForText("こむぎさんに\n何を贈りますか？");
    }

    [Fact]
    public void A_user_is_black_listed_found_on_the_list_and_taken_off_it()
    {
        using var game = TestGame.AtFarm();
        OpenFriendProfile(game, "こむぎ");
        game.Tap("button_238");
        game.Locate("はい");
        game.Screenshot("profile-black-list-add");
        game.Tap("はい");
        game.WaitForText("ブラックリスト登録に登録しました");
        game.Locate("button_242");

        game.Tap("button_295");
        FriendListJourney.LetNewsGo(game);
        OpenFriendProfile(game, "テスト", fromFarm: false);
        game.Tap("button_237");
        game.WaitForText("こむぎ");
        game.Locate("row0");
        game.Screenshot("profile-black-list");
        AssertOnlyTheBarsButtonsAway(game);
        game.Tap("row0");
        WaitForPage(game);
        game.Tap("button_242");
        game.Tap("はい");
        game.WaitForText("ブラックリスト登録を解除しました");
        game.Locate("button_238");

        game.Tap("button_295");
        OpenFriendProfile(game, "テスト", fromFarm: false);
        game.Tap("button_237");
        game.WaitForText(ProfileBlackListPopup.EmptyText);
    }

    /// <summary>The spouse's page offers a divorce: No gives the status bar back, Yes twice applies for it.</summary>
    [Fact]
    public void The_spouse_s_page_asks_about_a_divorce_and_No_gives_the_status_bar_back()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry(Komugi));
        OpenFriendProfile(game, "こむぎ");
        Assert.False(game.CanTap("button_317"));
        game.Screenshot("profile-spouse");
        game.Tap("button_299");
        game.WaitForText("離婚申請を出しますか？");
        game.Tap("いいえ");
        WaitForPage(game);
        game.Locate("button_376");

        // Applied for, the divorce counts down, and the spouse's page offers to withdraw it.
        game.TapEach("button_299", "はい");
        game.WaitForText("本当に離婚する？");
        game.Tap("はい");
        game.WaitForText("離婚の申請をしました");
        WaitForPage(game);
        game.Tap("button_301");
        game.WaitForText("離婚申請をキャンセルしますか？");
    }

    /// <summary>The moves of a divorce that the spouse can make while the player looks at the spouse's page.</summary>
    public enum SpouseMove { Applies, Accepts, Withdraws }

    /// <summary>
    /// The spouse moved first: the server refuses what the page offered, and the page then offers what stands now,
    /// the answer to the spouse's application, nothing after the divorce, or the application again.
    /// </summary>
    [Theory]
    [InlineData(SpouseMove.Applies, "button_299", "すでに離婚申請をされています", "button_300")]
    [InlineData(SpouseMove.Accepts, "button_301", "カップルデータがありません", "button_317")]
    [InlineData(SpouseMove.Withdraws, "button_300", "離婚申請をされていません", "button_299")]
    public void A_divorce_the_spouse_moved_on_meanwhile_shows_as_it_stands_after_the_refusal(
        SpouseMove move, string offered, string refusal, string offeredAfter)
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var spouse = setup.Marry(Komugi);
            var me = setup.PlayerId;
            if (move != SpouseMove.Applies)
                setup.Run(world => Divorce.Apply(world, world.Player(move == SpouseMove.Accepts ? me : spouse)));
        });
        OpenFriendProfile(game, "こむぎ");
        game.Server.Setup.Run(world => move switch
        {
            SpouseMove.Applies => Divorce.Apply(world, world.Player(Komugi)),
            SpouseMove.Accepts => Divorce.Accept(world, world.Player(Komugi)),
            _ => Divorce.Withdraw(world, world.Player(Komugi)),
        });

        game.Tap(offered);
        game.Tap("はい");
        if (move == SpouseMove.Applies)
            game.Tap("はい");
        game.WaitForText(refusal);
        game.Tap("OK");
        game.WaitForTextGone(refusal);
        WaitForPage(game);
        game.Locate(offeredAfter);
        game.Screenshot($"profile-spouse-after-{move.ToString().ToLowerInvariant()}");
        Assert.False(game.CanTap(offered));
        Assert.Equal(move == SpouseMove.Accepts, game.Texts.Contains("未婚"));
        Assert.True(game.CanTap("メニュー"));
    }

    [Fact]
    public void A_divorce_comes_off_the_count_for_two_diamonds()
    {
        using var game = TestGame.AtFarm();
        var me = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world => world.Db.FindOrAdd(new DivorceCount { PlayerId = me }).Count = 2);
        var diamonds = game.Server.Setup.Player().Gold;
        OpenOwnProfile(game);
        game.Tap("button_379");
        game.WaitForText(MyHomeDivorceDecrease.CountLine(2));
        game.Locate("はい");
        game.Screenshot("profile-divorce-decrease");
        game.Tap("はい");
        WaitForPage(game);
        game.WaitUntil(() => game.Server.Setup.Player().Gold == diamonds - 2);
        Assert.Equal(1, game.Server.Setup.Run(world => Divorce.CountOf(world, world.Player(me))));
        game.Locate("button_379");
    }

    [Fact]
    public void The_ranking_history_turns_to_its_second_page()
    {
        using var game = TestGame.AtFarm();
        OpenOwnProfile(game);
        game.Tap("button_236");
        game.WaitForText("1/6");
        game.Tap("button_142");
        game.WaitForText("2/6");
        game.Screenshot("profile-ranking-history");
        AssertOnlyTheBarsButtonsAway(game);
        Assert.True(game.Shows("農園フェスティバル 5/29"));
        game.Tap("button_193");
        WaitForPage(game);
    }

    /// <summary>
    /// The labels of the two skills, painted on the page in their colours, stand between the widest values of their
    /// rows: what is left to the next level, at the top level, and the most skill points a player can have.
    /// </summary>
    [Fact]
    public void The_skills_labels_stand_clear_of_the_values_beside_them()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("user.get_profile", answer =>
        {
            var profile = answer["profile"]!;
            (profile["str"], profile["int"], profile["exp_next"], profile["kexp_next"]) = (999, 998, 0, 0);
        });
        OpenOwnProfile(game);
        game.Play(0.5);
        game.Screenshot("profile-skills");

        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var page = Assert.Single(quads, quad => quad.Texture.Name.EndsWith("/window_004", StringComparison.Ordinal));
        using var raster = page.Texture.Rasterize(density: 1);
        Rect[] maxima = [.. quads.Where(quad => quad.Texture.Caption == "レベル最大").Select(quad => quad.Bounds)];
        (string Value, SKColor Ink)[] skills = [("999pt", new(0x4c, 0x8f, 0x2c)), ("998pt", new(0x7a, 0x5b, 0xb0))];
        foreach (var (value, ink) in skills)
        {
            var shown = Assert.Single(quads, quad => quad.Texture.Caption == value).Bounds;
            var before = maxima.MinBy(left => Math.Abs(left.Center.Y - shown.Center.Y));
            var label = RightmostInk(page.Bounds, raster, shown, ink);
            Assert.True(before.Right <= label.X && label.Right <= shown.X,
                $"The label {label} of {value} is not clear of {before} and {shown}.");
        }
    }

    /// <summary>
    /// The span of the rightmost word painted on the page in the ink, on the rows level with the value: the columns of
    /// that ink, cut into words where more than a glyph's gap lies between them.
    /// </summary>
    private static Rect RightmostInk(Rect page, SKBitmap raster, Rect value, SKColor ink)
    {
        var scale = page.Width / raster.Width;
        var (top, bottom) = ((int)((page.Top - value.Top) / scale), (int)((page.Top - value.Y) / scale));
        var columns = Enumerable.Range(0, raster.Width).Where(x => Enumerable.Range(top, bottom - top).Any(y =>
        {
            var pixel = raster.GetPixel(x, y);
            return Math.Abs(pixel.Red - ink.Red) + Math.Abs(pixel.Green - ink.Green) + Math.Abs(pixel.Blue - ink.Blue)
                < 40;
        })).ToList();
        Assert.NotEmpty(columns);
        var start = columns.Count - 1;
        while (start > 0 && columns[start] - columns[start - 1] <= 8)
            start--;
        return new(page.X + columns[start] * scale, value.Y, (columns[^1] + 1 - columns[start]) * scale, value.Height);
    }

    /// <summary>The profile's lists leave the status bar standing under them, without its buttons.</summary>
    private static void AssertOnlyTheBarsButtonsAway(TestGame game)
    {
        Assert.False(game.StatusButtonsLive);
        Assert.True(SceneObject.FindAny("gGUI") is { IsActive: true });
    }

    /// <summary>The picker shows the status just tapped as the chosen one, and it alone.</summary>
    private static void AssertPicked(TestGame game, string status)
    {
        game.Play(0.5);
        var label = game.Stage.FindAll<Gui3DTextBase>().Single(text => text.Text == status);
        var chosen = game.Stage.FindAll<Gui3DTextureBase>()
            .Where(entry => entry.Owner.Name == "btn_cmn_001" && entry.Look == Gui3DTextureBase.PressedLook);
        Assert.True(chosen.Single().Bounds.Contains(label.Bounds.Center), $"{status} does not show as chosen");
    }

    internal static void OpenOwnProfile(TestGame game)
    {
        game.WaitForFarm();
        game.Tap("b_parts002");
        WaitForPage(game);
    }

    internal static void OpenFriendProfile(TestGame game, string name, bool fromFarm = true)
    {
        if (fromFarm)
            FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, name);
        game.Tap("プロフィール");
        WaitForPage(game);
    }

    /// <summary>A level at the top has no experience to go: the profile says 「レベル最大」 in its place.</summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 0)]
    public void A_level_at_the_top_shows_as_such_in_place_of_the_experience_to_go(
        int farmShort, int marriageShort, int tops)
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.MarriageLevel) =
            (LevelCurve.Farm.MaxLevel - farmShort, LevelCurve.Marriage.MaxLevel - marriageShort)));
        OpenOwnProfile(game);
        Assert.Equal(tops, game.Texts.Count(text => text == "レベル最大"));
        Assert.Equal(2 - tops, game.Texts.Count(text => int.TryParse(text, out var left) && left > 0
            && (left == LevelCurve.Farm.Next(LevelCurve.Farm.MaxLevel - farmShort)
                || left == LevelCurve.Marriage.Next(LevelCurve.Marriage.MaxLevel - marriageShort))));
    }

    internal static void WaitForPage(TestGame game) => game.WaitUntil(() =>
        SceneObject.Find(nameof(MyHomeBase))?.Get<MyHomeBase>() is { } home && home.MyProfile.IsOpen
        && home.MyProfile.CurrentPhase == MyHomeProfile.Phase.Update);
}
