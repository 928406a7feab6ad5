using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Wendra.Game.Living;
using Wendra.Game.Net;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Couples.Chat;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Living;

/// <summary>The couple's room: the chat with the spouse, its pop-ups, the upright screen and the couple log.</summary>
public sealed class LivingJourney
{
    private const string Removed = "このコメントは書き込んだユーザにより削除されました。";

    [Fact]
    public void The_spouse_answers_gets_a_good_and_a_removed_message_stays_on_the_side_chosen_after_a_restart()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        OpenChat(game);
        game.WaitForText(LivingChatFirstPopup.Notice, 10);
        game.Play(1);
        game.Screenshot("living-first");
        game.Tap("OK");
        game.WaitForText("ここは夫婦でのみ会話ができる場所です。\n現在書き込まれたコメントはありません。");
        game.Screenshot("living-empty");

        game.Tap("書く");
        game.Type("こんにちは");
        game.WaitForText("こんにちは");
        Assert.True(game.Locate("こんにちは").X > 568);

        // The spouse is back within the hour, and the notice does not come again.
        game.Advance(TimeSpan.FromHours(1));
        game.Tap("更新");
        game.WaitUntil(() => Chat(game).ChatLogList.Count == 2);
        game.Play(1.5);
        game.Screenshot("living-chat");
        Assert.False(game.Shows(LivingChatFirstPopup.Notice));
        var answer = Chat(game).ChatLogList[0].Text;
        Assert.True(game.Locate(answer).X < 568);

        game.Tap("Message0");
        game.WaitForText("グッド");
        game.Play(1);
        game.Screenshot("living-message");
        Assert.Contains(game.Texts, text => Regex.IsMatch(text, @"^06/02 1\d:\d\d$"));
        game.Tap("グッド");
        game.WaitForText("グッドを押しました\n婚活ポイント 3、好感度 2UP！");
        game.WaitUntil(() => Chat(game).ChatLogList[0].Good == 1);

        // The spouse's message goes to the operators through the boards' report.
        game.Play(2.5);
        game.TapEach("Message0", "通報", "reason");
        AssertStatusButtonsAway(game);
        game.Type("テストの通報");
        game.Tap("はい");
        game.WaitForText("このコメントと通報理由を運営に報告しました\nご協力ありがとうございました");
        game.Play(1);
        game.Screenshot("living-report");
        Assert.Equal("2", game.Wire.Sent.Last(sent => sent.Name == "help.report").Fields["scene"]);
        game.Tap("OK");

        game.Tap("Message1");
        game.Tap("削除");
        game.WaitForText("投稿されているコメントを\n削除しますか？");
        game.Play(1);
        game.Screenshot("living-delete");
        AssertStatusButtonsAway(game);
        game.Tap("はい");
        game.WaitForText("投稿されているコメントを\n削除しました");
        game.Tap("OK");
        game.WaitForText(Removed);
        game.Play(1.5);
        game.Screenshot("living-removed");

        // A tap on the player's figure shows the two of them side by side.
        game.Tap("avaPreviewCollider_0");
        var preview = SceneObject.FindAny(nameof(LivingBase))!.Get<LivingBase>()!.AvatarPreview;
        game.WaitUntil(() => preview.IsShow);
        game.Play(1);
        game.Screenshot("living-avatars");
        game.Tap("popupBg");
        game.WaitUntil(() => !preview.IsShow);

        // A fixed phrase of the boards is copied, and the chat with its room comes back.
        game.Tap("定型文");
        game.Play(0.5);
        game.Screenshot("living-phrases");
        game.Tap("はじめまして！よろしくお願いします♪");
        game.WaitForText("はじめまして！よろしくお願いします♪\nをコピーしました");
        game.WaitForText(Removed);
        Assert.Equal("はじめまして！よろしくお願いします♪", game.Desktop.Clipboard);

        // The room's own buttons take the screen, and its living button gives it back.
        game.Tap("お部屋");
        game.WaitUntil(() => !game.CanTap("書く") && game.CanTap("livingBtn"));
        game.Play(1);
        game.Screenshot("living-room-buttons");
        game.Tap("makeoverBtn");
        game.WaitUntil(() => game.CanTap("mainBackBtn"));
        game.Play(0.5);
        game.Screenshot("living-room-editing");
        AssertFiguresBehindFurniture(behind: true);
        game.Tap("mainBackBtn");
        game.WaitUntil(() => game.CanTap("makeoverBtn"));
        AssertFiguresBehindFurniture(behind: false);
        game.Tap("livingBtn");
        game.WaitForText(Removed);

        // The settings' interior switch turns the room's wallpaper white at once.
        game.TapEach("メニュー", "設定");
        game.WaitForText("BGM・SE");
        game.Tap("interiorBtn");
        Assert.True(SceneObject.Find("interiorManagerCurtainWhite")!.Get<GuiElement>()!.Renderer.Visible);
        game.Play(0.5);
        game.Screenshot("living-white");
        game.TapEach("OK", "閉じる");
        game.WaitForText(Removed);

        game.Tap("入れ替え");
        game.WaitUntil(() => game.Locate(Removed).X < 568);
        game.RestartAtFarm();
        OpenChat(game);
        game.WaitForText(Removed);
        Assert.True(game.Locate(Removed).X < 568);
        Assert.False(game.Shows(LivingChatFirstPopup.Notice));
    }

    [Fact]
    public void A_saved_side_swap_lays_out_the_first_read_after_coming_back()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        Write(game, 1, me: true);
        SpouseVisits(game);
        game.WaitForFarm();
        OpenChatPastNotice(game);
        game.WaitForText("その0");
        Assert.True(game.Locate("その0").X > 568);
        game.WaitUntil(() => FigureXs().All(x => x is not null));
        var before = FigureXs();

        game.Tap("入れ替え");
        game.WaitUntil(() => game.Locate("その0").X < 568);
        game.Tap("button_137");
        game.WaitForScene(SceneName.MainFarm);
        game.WaitForFarm();

        // Back in the room, the very first layout already has the two sides traded.
        OpenChat(game);
        game.WaitForText("その0");
        Assert.True(game.Locate("その0").X < 568);
        var after = FigureXs();
        Assert.Equal(before[0]!.Value, after[1]!.Value, 1f);
        Assert.Equal(before[1]!.Value, after[0]!.Value, 1f);
        game.Play(1);
        game.Screenshot("living-swapped-return");

        // Where each of the two figures stands, from left to right once shown; nothing while either is hidden.
        float?[] FigureXs()
        {
            var room = SceneObject.FindAny(nameof(LivingBase))!.Get<LivingBase>()!.InteriorManager;
            return [.. room.View.UserObjects.Skip(1).Select(figure =>
                figure is { Shown: true } ? figure.Bounds.Center.X : (float?)null)];
        }
    }

    [Fact]
    public void Dragging_to_the_top_brings_the_older_page_and_keeps_the_place()
    {
        using var game = InTheChat(written: 30);
        game.WaitForText("その29");

        bool AskedForOlder() =>
            game.Wire.Sent.Any(sent => sent.Name == "couple.chat" && sent.Fields.ContainsKey("first"));
        for (var i = 0; i < 8 && !AskedForOlder(); i++)
            game.Drag(new(568, 500), new(568, 140), frames: 10);
        game.Screenshot("living-dragged");
        Assert.True(AskedForOlder());
        game.WaitUntil(() => Chat(game).ChatLogList.Count == 30);
        var before = game.Locate("その10");
        game.Play(1);
        Assert.Equal(before, game.Locate("その10"));
        game.Screenshot("living-older");

        // The older page's rows are added above the others, each message once.
        var bubbles = game.Stage.Roots.SelectMany(root => root.Tree()).Select(item => item.Name)
            .Where(name => name.StartsWith("Message", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(0, 30).Select(index => $"Message{index}").Order(), bubbles.Order());
    }

    /// <summary>
    /// A message written while an older page is asked for: both are on the wire together, each answer is read as
    /// the request it answers, and the older page, asked for before the newest was read again, is let go.
    /// </summary>
    [Fact]
    public void A_write_on_the_wire_beside_an_older_page_lists_the_newest_page_once()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        Write(game, 30, me: true);
        game.WaitForFarm();
        OpenChatPastNotice(game);
        game.WaitForText("その29");

        var records = new ChatRecords();
        var read = 0;
        records.Load(older: false, _ => read++, (_, _) => { });
        game.WaitUntil(() => read == 1);
        records.Write("あたらしい", _ => read++, (_, _) => { });
        records.Load(older: true, _ => read++, (_, _) => { });
        game.WaitUntil(() => read >= 2);
        game.Play(1);

        string[] newest = ["あたらしい", .. Enumerable.Range(11, 19).Reverse().Select(i => $"その{i}")];
        Assert.Equal(newest, records.Messages.Select(message => message.Text));
        Assert.Equal(2, read);
        Assert.True(records.TakeOlderPage());
    }

    /// <summary>
    /// The goods of the player's own message list who gave them, the spouse and never the player, and the list closes
    /// back onto the message, which lay waiting beneath it with the status bar still away.
    /// </summary>
    [Fact]
    public void The_goods_of_an_own_message_name_the_spouse_and_close_back_onto_the_message()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var id = game.Server.Setup.PlayerId;
        var (me, spouse) = game.Server.Setup.Run(world =>
        {
            var player = world.Player(id);
            var couple = Couple.Of(world, player)!;
            world.Db.Add(new ChatMessage
            {
                Idx = world.Db.NextId<ChatMessage>(),
                CoupleIdx = couple.Idx,
                UserId = player.Id,
                Text = "畑を見てね",
                WrittenAt = world.Now,
                Good = 1,
            });
            return (player.Name, world.Player(couple.SpouseOf(player)).Name);
        });
        game.WaitForFarm();
        OpenChatPastNotice(game);
        game.Tap("Message0");
        game.Tap("グッドした人");
        game.WaitForText("グッドしてくれた人");
        var goods = SceneObject.FindAny(nameof(LivingBase))!.Get<LivingBase>()!.ChatGood;
        game.WaitUntil(() => !goods.IsAnime, what: "the list at rest");
        game.Screenshot("living-goods");
        var names = goods.Owner.GetInTree<Gui3DTextBase>().Select(text => text.Text).ToList();
        Assert.Contains(spouse, names);
        Assert.DoesNotContain(me, names);

        game.Tap("OK");
        game.WaitUntil(() => !goods.IsOpen, what: "the list gone");
        game.Locate("グッドした人");
        AssertStatusButtonsAway(game);
        Assert.False(SceneObject.FindAny(nameof(LivingBase))!.Get<LivingBase>()!.ChatListPopup.IsAnime);
    }

    [Fact]
    public void A_reload_fades_the_messages_in_over_a_second()
    {
        using var game = InTheChat(written: 2);
        game.WaitForText("その1");
        Assert.Equal(1, Tint(game, "その1"));

        var reads = game.Wire.Count("couple.chat");
        game.Tap("更新");
        game.WaitUntil(() => game.Wire.Count("couple.chat") > reads && Chat(game).ChatLogList.Count == 2);
        game.Step();
        var early = Tint(game, "その1");
        Assert.InRange(early, 0f, 0.2f);
        game.Play(0.5);
        Assert.InRange(Tint(game, "その1"), early + 0.3f, 0.8f);
        game.Play(1);
        Assert.Equal(1, Tint(game, "その1"));
    }

    [Fact]
    public void A_full_read_that_tells_of_a_changed_room_loads_the_room_again()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var updated = "2025-06-02 11:00:00";
        game.Wire.Rewrite("couple.chat", answer => answer["interior_updated"] = updated);
        game.WaitForFarm();

        // The first read reloads the room that the view has just built, under the notice.
        OpenChat(game);
        game.WaitForText(LivingChatFirstPopup.Notice, 10);
        game.Play(1);
        game.Tap("OK");
        game.WaitForText("ここは夫婦でのみ会話ができる場所です。");
        game.Play(1);
        int Loads() => game.Wire.Count("interior.get_status");
        var loads = Loads();

        // The same time again changes nothing.
        var reads = game.Wire.Count("couple.chat");
        game.Tap("更新");
        game.WaitUntil(() => game.Wire.Count("couple.chat") > reads);
        game.Play(1);
        Assert.Equal(loads, Loads());

        updated = "2025-06-02 12:30:00";
        game.Tap("更新");
        game.WaitUntil(() => Loads() == loads + 1);
        game.Play(1);
        Assert.Equal(loads + 1, Loads());
    }

    private static float Tint(TestGame game, string text) =>
        game.Stage.Look().Quads.ToArray().First(quad => quad.Texture.Caption == text).Tint.A;

    [Fact]
    public void Upright_shows_both_faces_and_the_present_turns_the_screen_back()
    {
        const string longest = "鬱鬱鬱鬱鬱鬱鬱鬱";
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            setup.Edit(player => player.Name = longest);
        });
        Write(game, 2, me: true);
        Write(game, 2, me: false);
        game.WaitForFarm();
        OpenChatPastNotice(game);
        game.WaitForText("その1");

        game.Tap("button_chat_01");
        game.WaitUntil(() => game.Stage.ScreenSize.Y > game.Stage.ScreenSize.X);
        game.WaitForText("メッセージを入力してね♪");
        game.Play(1.5);
        game.Screenshot("living-portrait");
        Assert.Equal(4, SceneObject.FindAny(nameof(LivingChat))!.Tree().Count(item => item.Name == "parts_017"));

        // On the narrow upright window the longest name still ends before the time of the message, and at its size.
        game.Tap("その1");
        game.WaitForText(longest);
        game.Play(1);
        game.Screenshot("living-portrait-message");
        var texts = game.Stage.FindAll<Gui3DTextBase>().ToList();
        var name = texts.Single(text => text.Text == longest);
        var time = texts.Single(text => Regex.IsMatch(text.Text, @"^\d\d/\d\d \d\d:\d\d$")
            && Math.Abs(text.Bounds.Center.Y - name.Bounds.Center.Y) < 1).Bounds;
        Assert.True(name.Bounds.Max.X < time.Min.X, $"The name ends at {name.Bounds.Max.X}, the time at {time.Min.X}.");
        Assert.Equal(1, name.Owner.Scale.X);
        game.Tap("OK");
        game.WaitForTextGone(longest);

        game.Tap("button_chat_05");
        game.WaitForText("さんに\n何を贈りますか？");
        Assert.True(game.Stage.ScreenSize.X > game.Stage.ScreenSize.Y);
        game.Play(1);
        game.Screenshot("living-present");
        game.Tap("チャット");
        game.WaitForText("その1");
    }

    /// <summary>The room stays loaded: the possessions that did not come give way to the chat at once.</summary>
    [Fact]
    public void A_refused_list_of_possessions_for_the_spouse_returns_to_the_chat_in_the_same_room()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        OpenChatPastNotice(game);
        var room = SceneObject.Find(nameof(LivingBase));
        GameData.Navigation.FriendKind = FriendKind.Present;

        PresentJourney.OpenPastRefusedPossessions(game, "button_chat_07");
        game.WaitUntil(() => Chat(game).IsOpen);
        Assert.Same(room, SceneObject.Find(nameof(LivingBase)));
        Assert.False(room!.Get<LivingBase>()!.FriendPresent.IsOpen);
        Assert.Equal(FriendKind.FriendList, GameData.Navigation.FriendKind);

        // The messages are read again behind the load mask, which takes the taps until they are in.
        game.Play(1);
        game.Screenshot("living-items-refused");
        game.Tap("button_chat_07");
        game.WaitForText("さんに\n何を贈りますか？");
    }

    [Fact]
    public void The_couple_log_turns_to_its_second_page()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var me = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world =>
        {
            var player = world.Player(me);
            var couple = Couple.Of(world, player)!;
            for (var i = 0; i < 14; i++)
            {
                world.Db.Add(new CoupleHistory
                {
                    Idx = i + 1, CoupleIdx = couple.Idx, UserId = player.Id, Text = $"テストさんが作物を収穫しました{i}",
                    At = world.Now,
                });
            }
        });
        game.WaitForFarm();
        game.LeaveFor(FarmType.Couple);
        game.Tap("ふたりの記録");
        game.WaitForScene(SceneName.Living);
        game.WaitForText("1/2");
        game.Play(1);
        game.Screenshot("living-log");
        game.Tap("button_260");
        game.WaitForText("2/2");
        game.Wheel(-3, new(640, 300));
        game.WaitForText("さんが結婚しました");
        game.Play(1);
        game.Screenshot("living-log-2");
    }

    /// <summary>
    /// A log refused as the couple has ended leads to the player's own farm, whatever other answer came while its
    /// window stood.
    /// </summary>
    [Fact]
    public void A_couple_log_refused_as_the_couple_has_ended_leads_home_though_another_answer_came_meanwhile()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        game.Visit(FarmType.Couple);
        game.Server.Setup.RefuseNext("couple.history", 1);
        game.Tap("ふたりの記録");
        game.WaitForText("結婚をしていません");

        Game.Menu.ReturnTimeManager.Current.RequestReturnTime();
        game.WaitUntil(() => !ApiRequest.Instance.IsConnect(ApiNameDefine.Parallel.ReturnTime));
        game.Tap("OK");
        game.WaitForFarm();
        Assert.Equal(FarmType.Single, GameData.Navigation.SelectFarmType);
    }

    /// <summary>A server may send a page without lines: it reads as page 0 and the log explains itself.</summary>
    [Fact]
    public void A_page_of_the_couple_log_without_lines_reads_0_of_its_pages()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        game.Visit(FarmType.Couple);
        game.Wire.Rewrite("couple.history", answer =>
            (answer["history"], answer["total_pages"]) = (new JsonArray(), 2));
        game.Tap("ふたりの記録");
        game.WaitForText("0/2");
        game.WaitForText("カップル牧場のプレー状況が\n履歴として確認できます。");
        Assert.True(game.ShowsPicture("button_260"), "The way to the next page went.");
    }

    /// <summary>The spouse works on while the player is on the couple farm; the log's plate is up to date.</summary>
    [Fact]
    public void The_couple_log_s_plate_shows_the_level_and_experience_gained_since_the_couple_farm_loaded()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var me = game.Server.Setup.PlayerId;
        game.WaitForFarm();
        game.Visit(FarmType.Couple);
        var (level, exp, next) = game.Server.Setup.Run(world =>
        {
            var couple = Couple.Of(world, world.Player(me))!;
            couple.GainExp(LevelCurve.Couple.Next(couple.Level) + 3);
            return (couple.Level, couple.Exp, couple.ExpNext);
        });
        Assert.True(level > 1, "The couple did not rise.");
        var quads = OpenLogAtTheWedding(game, "living-log-risen");
        var plate = quads.Single(quad => quad.Texture.Name.Contains("parts_151")).Bounds;
        var onPlate = quads.Where(quad => plate.Contains(quad.Bounds.Center)).Select(quad => quad.Texture.Caption);
        Assert.Superset(new HashSet<string?> { $"{level}", $"{exp}", $"{next}" }, onPlate.ToHashSet());
    }

    [Fact]
    public void At_the_top_couple_level_the_words_for_it_stay_on_the_plate_of_the_couple_farm_and_of_the_log()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Marry();
            setup.Run(world => Couple.Of(world, world.Player(me))!.Level = 100);
        });
        game.WaitForFarm();
        game.LeaveFor(FarmType.Couple);
        AssertTopLevelOnPlate(game);
        game.Tap("ふたりの記録");
        game.WaitForScene(SceneName.Living);
        game.Play(1);
        game.Screenshot("living-log-top-level");
        AssertTopLevelOnPlate(game);
    }

    /// <summary>The couple farm's living button tells of the spouse's unread words until the chat shows them.</summary>
    [Fact]
    public void The_couple_farm_marks_its_living_button_while_the_spouse_s_words_are_unread()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        Write(game, 1, me: false);
        game.WaitForFarm();
        game.Visit(FarmType.Couple);
        Assert.True(game.ShowsPicture("icon_015"), "The living button says nothing of the spouse's message.");

        game.Tap("button_114");
        game.WaitForScene(SceneName.Living);
        CloseFirstNotice(game);
        game.WaitForText("その1");
        game.Tap("button_137");
        game.WaitForScene(SceneName.MainFarm);
        game.WaitForFarm();
        Assert.False(game.ShowsPicture("icon_015"), "The mark stays after the chat was read.");
    }

    /// <summary>A finger resting on a message copies its words; one that drags the list and stops does not.</summary>
    [Fact]
    public void A_drag_that_comes_to_rest_on_a_message_copies_nothing()
    {
        using var game = InTheChat(written: 30);
        game.WaitForText("その29");

        var from = game.Locate("その27");
        game.Drag(from, from + new Vector2(0, 150), frames: 12);
        game.Play(1);
        Assert.Equal("", game.Desktop.Clipboard);
        Assert.DoesNotContain(game.Texts, text => text.EndsWith("をコピーしました", StringComparison.Ordinal));

        game.Hold("その29", 1);
        game.WaitForText("その29\nをコピーしました");
        Assert.Equal("その29", game.Desktop.Clipboard);
    }

    /// <summary>Each message's time, the player's own and the spouse's, man and woman, stands inside its tag.</summary>
    [Fact]
    public void A_message_s_time_stands_inside_its_tag()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        Write(game, 1, me: true);
        Write(game, 1, me: false);
        game.WaitForFarm();
        OpenChatPastNotice(game);
        game.WaitForText("その0");
        game.WaitForText("その1");
        game.Play(1.5);
        game.Screenshot("living-time-tags");

        TimeTags.AssertEachInside(game, 2, "wnd_chat_012", "wnd_chat_013");
    }

    /// <summary>
    /// The longest line of the log, the wedding of two eight-letter names, stays one line inside its row and clear of
    /// its date above it.
    /// </summary>
    [Fact]
    public void The_wedding_of_two_longest_names_stays_on_one_line_below_its_date()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var spouse = setup.Marry();
            setup.Edit(player => player.Name = "鬱鬱鬱鬱鬱鬱鬱鬱");
            setup.Edit(player => player.Name = "あいうえおかきく", spouse);
        });
        game.WaitForFarm();
        game.LeaveFor(FarmType.Couple);
        var quads = OpenLogAtTheWedding(game, "living-log-wedding");
        var row = quads.Single(quad => quad.Texture.Name.Contains("parts_051_")).Bounds;
        var line = quads.Single(
            quad => quad.Texture.Caption?.ReplaceLineEndings("").Contains("さんが結婚しました") == true).Bounds;
        var date = quads.Single(quad => Regex.IsMatch(quad.Texture.Caption ?? "", @"^\d{4}/\d{2}/\d{2} ")).Bounds;
        Assert.True(row.X <= line.X && line.Right <= row.Right && row.Y <= line.Y && line.Top <= row.Top,
            $"{line} runs past its row {row}.");
        Assert.True(line.Top < date.Center.Y, $"{line} runs into the date {date}.");
    }

    /// <summary>Opens the couple log from the couple farm, waits for its wedding line and looks at it.</summary>
    private static DrawQuad[] OpenLogAtTheWedding(TestGame game, string shot)
    {
        game.Tap("ふたりの記録");
        game.WaitForScene(SceneName.Living);
        game.WaitForText("さんが結婚しました");
        game.Play(1);
        game.Screenshot(shot);
        return game.Stage.Look().Quads.ToArray();
    }

    private static void AssertTopLevelOnPlate(TestGame game)
    {
        game.WaitForText(CouplePlate.AtTop);
        var quads = game.Stage.Look().Quads.ToArray();
        var plate = quads.Single(quad => quad.Texture.Name.Contains("parts_151")).Bounds;
        var words = quads.Single(quad => quad.Texture.Caption == CouplePlate.AtTop).Bounds;
        Assert.True(plate.X <= words.X && words.Right <= plate.Right, $"{words} runs past the plate {plate}.");
    }

    private static void OpenChat(TestGame game)
    {
        game.TapEach("メニュー", "btn_menu_015");
        game.WaitForScene(SceneName.Living);
    }

    /// <summary>A married player who has written to the spouse, in the chat past its notice.</summary>
    private static TestGame InTheChat(int written, [CallerMemberName] string journey = "")
    {
        var game = TestGame.AtFarm(setup => setup.Marry(), journey: journey);
        Write(game, written, me: true);
        game.WaitForFarm();
        OpenChatPastNotice(game);
        return game;
    }

    /// <summary>Opens the chat and closes the first visit's notice.</summary>
    internal static void OpenChatPastNotice(TestGame game)
    {
        OpenChat(game);
        CloseFirstNotice(game);
    }

    /// <summary>Closes the notice that greets the chat's first visit.</summary>
    internal static void CloseFirstNotice(TestGame game)
    {
        game.WaitForText(LivingChatFirstPopup.Notice, 10);
        game.Tap("OK");
    }

    /// <summary>Notes the spouse in the couple's room just now, so that the room shows them standing in it.</summary>
    internal static void SpouseVisits(TestGame game)
    {
        var id = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world =>
        {
            var player = world.Player(id);
            var couple = Couple.Of(world, player)!;
            ChatVisit.Note(world, couple, world.Player(couple.SpouseOf(player)));
        });
    }

    /// <summary>A pop-up opened from the message's keeps the menu and its neighbours from being tapped.</summary>
    private static void AssertStatusButtonsAway(TestGame game)
    {
        game.Play(1);
        Assert.False(game.StatusButtonsLive, "The status bar came back.");
    }

    private static LivingChat Chat(TestGame game) => SceneObject.FindAny(nameof(LivingChat))!.Get<LivingChat>()!;

    /// <summary>On the narrow upright report the spouse's longest name ends before the label of the time.</summary>
    [Fact]
    public void The_upright_report_keeps_a_long_name_clear_of_the_time()
    {
        const string longest = "鬱鬱鬱鬱鬱鬱鬱鬱";
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var id = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world =>
        {
            var player = world.Player(id);
            var couple = Couple.Of(world, player)!;
            var spouse = world.Player(couple.SpouseOf(player));
            spouse.Name = longest;
            ChatMessage.Write(world, couple, spouse, string.Concat(Enumerable.Repeat("あいうえおかきくけこ", 5))[..48]);
        });
        game.WaitForFarm();
        OpenChatPastNotice(game);
        game.WaitUntil(() => Chat(game).ChatLogList.Count == 1);
        game.Tap("button_chat_01");
        game.WaitUntil(() => game.Stage.ScreenSize.Y > game.Stage.ScreenSize.X);
        game.WaitForText("メッセージを入力してね♪");

        game.Play(1);
        game.Tap("Message0");
        game.WaitForText(longest);
        game.Tap("通報");
        game.WaitForText("このコメントと通報理由を運営に報告しますか？\nあなたの情報が相手に伝わることはありません");
        game.Play(1);
        game.Screenshot("living-portrait-report");
        var name = game.Stage.FindAll<Gui3DTextBase>().Single(text => text.Text == longest).Bounds;
        var label = game.Stage.FindAll<Gui3DTextureBase>()
            .Single(picture => picture.Owner.Name == "b_parts031").Bounds;
        Assert.True(name.Max.X < label.Min.X, $"The name ends at {name.Max.X}, the label at {label.Min.X}.");
    }

    private static void Write(TestGame game, int count, bool me)
    {
        var id = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world => Write(world, world.Player(id), count, me));
    }

    private static void Write(World world, Player player, int count, bool me)
    {
        var couple = Couple.Of(world, player)!;
        var writer = me ? player : world.Player(couple.SpouseOf(player));
        for (var i = 0; i < count; i++)
            ChatMessage.Write(world, couple, writer, $"その{(me ? i : i + count)}");
    }

    /// <summary>While the room is edited the partners stand behind every furnishing, else in front of them.</summary>
    private static void AssertFiguresBehindFurniture(bool behind)
    {
        var furniture = Enumerable.Range(0, 8).SelectMany(slot => new[] { $"floorObjs_{slot}", $"wallObjs_{slot}" })
            .Select(name => SceneObject.FindAny(name)!.Position.Z).ToArray();
        foreach (var figure in new[] { "userObjs_1", "userObjs_2" }.Select(name => SceneObject.FindAny(name)!))
            Assert.True(behind ? furniture.All(z => figure.Position.Z > z) : furniture.All(z => figure.Position.Z < z),
                $"{figure.Name} at {figure.Position.Z}, furniture {furniture.Min()}..{furniture.Max()}");
    }
}
