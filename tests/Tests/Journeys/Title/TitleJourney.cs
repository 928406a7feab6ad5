/*
 * Drives the game from its title through the questions, the downloads and the login to the farm,
 * and checks what was drawn, sent to the server and stored on disk. Each test makes its own
 * TestGame, and the using declaration ends it. Tests that watch single frames replace RunFrame
 * with a hook that steps the stage itself and collects what the frame drew or announced into
 * lists, which the assertions read once the journey is over. A hook or handler sees only what
 * follows it, so the place where it is set decides what a test measures.
 */
using System.Collections.Concurrent;
using Wendra.Engine.Devices;
using Wendra.Engine.Text;
using Wendra.Game.App.Billing;
using Wendra.Game.Download.Archives;
using Wendra.Game.Download;
using Wendra.Game;

namespace Wendra.Tests.Journeys.Title;

/// <summary>The title, and the downloads that it leads through.</summary>
public sealed class TitleJourney
{
    private const string Start = TestGame.StartCaption;

    [Fact]
    public void An_empty_cache_is_filled_after_the_questions_and_later_only_a_changed_table_is_fetched()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        game.Tap(Start);
        game.WaitForText("ダウンロード方法の確認");
        game.Play(0.5);
        game.Screenshot("title-download-mode");
        game.Tap("はい");
        game.WaitForText("ダウンロードが必要なデータがあります。");
        game.Play(0.5);
        game.Screenshot("title-download-question");
        game.Tap("いいえ");
        game.OpenTitle();
        Assert.Empty(Archives(game));

        // The first pass met two questions after the start. Here a single yes is enough for the
        // download to begin, and the wait below relies on that.
        game.TapEach(Start, "はい");
        game.WaitUntil(() => DownloadController.Instance.DownloadInfo.CurrentIndex >= 8);
        game.WaitForText("ファイル数 ");
        game.Screenshot("title-download-progress");
        game.WaitForScene(SceneName.MainFarm);

        // Both counts are taken before the version is raised. The archive count must stay the same
        // after the second launch, and the request count lets Skip pass over all that the first
        // launch sent.
        var (archives, before) = (Archives(game).Count, game.Wire.Sent.Count);
        game.Server.Setup.RaiseVersion("crop");
        game.Restart();
        game.EnterFarm();
        Assert.Equal(archives, Archives(game).Count);
        // Single fails on none as well as on two, so a table that did not change and was fetched
        // all the same would show here. The crop table is the one that was raised, and its request
        // must carry the id 2.
        var fetch = Assert.Single(game.Wire.Sent.Skip(before), request => request.Name == "data.get_data");
        Assert.Equal("2", fetch.Fields["id"]);
    }

    /// <summary>The rules go in force after the tables, whose fields give the farms' sizes.</summary>
    [Fact]
    public void The_rules_and_events_are_asked_for_while_the_tables_are_taken_in_and_the_rules_count_the_new_fields()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        List<string>? askedBeforeTheLastTable = null;
        // Runs after each step until the caption 21/22 has been seen once. The null check keeps
        // that first snapshot: without it, a later step that still shows the caption would replace
        // it with a longer list, and a request sent too late could pass.
        game.Stepped += () =>
        {
            if (askedBeforeTheLastTable is null && game.Shows("ゲームデータを展開しています 21/22"))
                askedBeforeTheLastTable = [.. game.Wire.Sent.Select(sent => sent.Name)];
        };
        game.EnterFarm();

        // The list is still null if no step ever showed the caption 21/22, so this separates a
        // missed moment from a request that was not made.
        Assert.NotNull(askedBeforeTheLastTable);
        Assert.Contains("data.get_const", askedBeforeTheLastTable);
        Assert.Contains("data.get_event", askedBeforeTheLastTable);
        // The limit is one more than the highest level among the cells: a highest level of 4 would
        // give 5. Rules worked out before the tables were in would be counted from other fields
        // and differ.
        Assert.Equal(GameData.Masters.OwnFarmFields.Max(cell => cell.Level) + 1, ServerRules.FarmOwnFieldLevelMax);
        Assert.Equal(GameData.Masters.CoupleFarmFields.Max(cell => cell.Level) + 1,
            ServerRules.FarmCoupleFieldLevelMax);
        Assert.True(ServerRules.FarmHarvestAp > 0);
    }

    [Fact]
    public void On_the_road_to_the_farm_each_loading_picture_was_painted_ahead_and_the_farms_is_the_one_of_the_title()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        game.EnterFarm();
        game.Server.Setup.RaiseVersion("crop");
        game.Restart();
        List<string> foreseen = [];
        List<(string Picture, int Layer, bool WasForeseen)> shown = [];
        // Set after the restart, so the loading pictures of the first trip to the farm are not
        // among those noted.
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            foreach (var quad in list.Quads.ToArray().Where(quad => quad.Texture.Name.Contains("trans_")))
            {
                var (picture, layer) = (quad.Texture.Name, quad.Source.Owner.Layer);
                // A picture is noted once for each layer, at its first appearance, so its flag
                // tells whether it had been announced by then. A later announcement does not
                // change it.
                if (!shown.Any(seen => (seen.Picture, seen.Layer) == (picture, layer)))
                    shown.Add((picture, layer, foreseen.Contains(picture)));
            }

            // Added only after this frame's own quads have been judged. A picture announced and
            // shown in the same frame therefore counts as not foreseen.
            foreseen.AddRange(list.Foreseen.ToArray().Select(coming => coming.Picture.Name)
                .Where(name => name.Contains("trans_")));
        };
        game.EnterFarm();

        // Only the tables were new: the download window rose for them, and the farm's mask came over it.
        Assert.Equal([LayerName.DownloadView, LayerName.Transition], shown.Select(picture => picture.Layer));
        Assert.All(shown, picture => Assert.True(picture.WasForeseen, picture.Picture));
        // The check of the layers above has made sure that there are two entries, the second being
        // the mask on the Transition layer. It must be the very first loading picture announced
        // since the restart.
        Assert.Equal(foreseen[0], shown[1].Picture);
    }

    [Fact]
    public void The_built_in_loading_pictures_painted_ahead_are_let_go_of_once_the_first_download_brings_new_ones()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        List<string> foreseen = [];
        List<string> shown = [];
        List<string> forgone = [];
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            forgone.AddRange(list.Forgone.Select(picture => picture.Name));
            foreseen.AddRange(list.Foreseen.ToArray().Select(coming => coming.Picture.Name));
            shown.AddRange(
                list.Quads.ToArray().Select(quad => quad.Texture.Name).Where(name => name.Contains("trans_")));
        };
        game.EnterFarm();

        // The first download brings the loading pictures: the farm's mask is picked again among them, and the download
        // window's next one would show only on a later road. The built-in ones painted ahead are let go of.
        static bool IsLoadingPicture(string picture) => picture.Contains("trans_");
        // A name ending in .png marks a downloaded picture, any other a built-in one. A picture
        // may be announced in many frames, hence Distinct.
        var builtIn = foreseen.Where(picture => IsLoadingPicture(picture) && !picture.EndsWith(".png",
            StringComparison.Ordinal)).Distinct();
        // Compared in both directions: a built-in picture that was kept fails the test, and so
        // does a downloaded one that was let go of. Sorting makes the order of the events
        // irrelevant.
        Assert.Equal(builtIn.Order(), forgone.Where(IsLoadingPicture).Distinct().Order());
        Assert.Contains(shown, picture => picture.EndsWith(".png", StringComparison.Ordinal));
    }

    [Fact]
    public void The_emblem_has_the_titles_backdrop_and_texts_painted_ahead_at_the_size_that_the_title_draws_them()
    {
        using var game = new TestGame();
        List<DrawQuad> foreseen = [];
        // Draws and collects only while the emblem's scene is active, so a quad that the title
        // first announces for itself cannot help the test to pass.
        game.RunFrame = stage =>
        {
            stage.Step();
            if (stage.Scenes.ActiveName == SceneName.Start)
                foreseen.AddRange(stage.Draw().ForeseenQuads);
        };
        game.WaitForScene(SceneName.Title);
        game.Step();

        var shown = game.Stage.Look().Quads.ToArray();
        DrawQuad[] texts = [.. shown.Where(quad => quad.Texture is TextTexture)];
        // Makes sure that the title has its texts up before they are compared. A title caught
        // without them would leave only the backdrop to check.
        Assert.Equal(2, texts.Count(text => text.Texture.Caption!.Contains("Ver:")));
        PaintedAhead.AssertForeseenAtTheirSize([.. texts, shown.Single(quad => IsBackdrop(quad.Texture))], foreseen);
    }

    /// <summary>
    /// A tap at once on the emblem keeps it up while the window still paints the title's backdrop, and the title then
    /// shows it painted; without a window that tells, the emblem goes at once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_tap_past_the_emblem_leads_to_the_title_once_its_backdrop_is_painted(int framesToPaint)
    {
        using var game = new TestGame();
        // Frame numbers, where -1 means that it has not happened yet. The hook fills the first two
        // once each and then leaves them alone.
        long firstTold = -1, firstShown = -1, tapped = -1;
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            var coming = list.ForeseenQuads.ToArray();
            for (var i = 0; i < coming.Length; i++)
            {
                if (!IsBackdrop(coming[i].Texture))
                    continue;
                // With framesToPaint at 8 and the backdrop first announced in frame 20, frames 20
                // to 27 report it as still being painted and frame 28 is the first that does not.
                // With 0 the condition below never holds, which is the case of a window that tells
                // nothing.
                firstTold = firstTold < 0 ? stage.Frame : firstTold;
                if (stage.Frame - firstTold < framesToPaint)
                    list.StillPainting(i);
            }

            if (firstShown < 0 && list.Quads.ToArray().Any(quad => IsBackdrop(quad.Texture)))
                firstShown = stage.Frame;
        };
        // The tap has to come after the backdrop was announced, as the emblem is then held up by
        // the painting alone and the frames can be counted from there.
        game.WaitUntil(() => firstTold >= 0, what: "the backdrop foreseen");
        tapped = game.Stage.Frame;
        game.Tap("logoMask");
        game.WaitForScene(SceneName.Title);
        game.WaitUntil(() => firstShown >= 0, what: "the backdrop");

        Assert.True(firstShown - firstTold >= framesToPaint, $"foreseen in {firstTold}, shown in {firstShown}");
        // Only without a reported delay is there an upper bound: the title's backdrop must be up
        // within 4 frames of the tap.
        if (framesToPaint == 0)
            Assert.True(firstShown - tapped <= 4, $"tapped in {tapped}, shown in {firstShown}");
    }

    [Fact]
    public void The_download_question_has_the_windows_panel_painted_ahead_at_the_size_that_it_rises_with()
    {
        using var game = new TestGame();
        // The hook is in place before the first tap, so the announcements made while the questions
        // are still open are caught as well.
        var foreseen = RegisteredPlayerForeseeing(game);
        game.TapEach(Start, "はい");
        game.WaitForText("ダウンロードが必要なデータがあります。");
        game.Play(0.5);
        game.Tap("はい");
        game.WaitForText("ファイル数 ");

        // Picks one picture by its name and two texts by their captions, which makes the three
        // expected below. A quad without a caption fails the pattern and is passed over.
        DrawQuad[] panel = [.. game.Stage.Look().Quads.ToArray().Where(quad =>
            quad.Texture.Name.EndsWith("download_notes", StringComparison.Ordinal)
            || quad.Texture.Caption is { } caption && (caption.Contains("通信環境の良いところ") || caption == "ダウンロード開始"))];
        Assert.Equal(3, panel.Length);
        PaintedAhead.AssertForeseenAtTheirSize(panel, foreseen);
    }

    [Fact]
    public void Both_download_questions_are_painted_ahead_at_the_size_that_they_open_with()
    {
        using var game = new TestGame();
        var foreseen = RegisteredPlayerForeseeing(game);
        game.Tap(Start);
        foreach (var question in (string[])["ダウンロード方法の確認", "ダウンロードが必要なデータがあります。"])
        {
            game.WaitForText(question);
            // Marks how much had been announced when the question appeared. Only that part is
            // compared below, so quads announced during the half second in which the window opens
            // do not count as painted ahead.
            var before = foreseen.Count;
            game.Play(0.5);
            DrawQuad[] window = [.. game.Stage.Look().Quads.ToArray()
                .Where(quad => quad.Source.Owner.Layer == LayerName.DownloadView)];
            // Shows that the quads picked by their layer really are those of the question's
            // window, before their sizes are compared.
            Assert.Contains(window, quad => quad.Texture.Caption?.Contains(question) == true);
            PaintedAhead.AssertForeseenAtTheirSize(window, foreseen[..before]);
            game.Tap("はい");
        }
    }

    [Fact]
    public void The_download_counter_shows_texts_painted_ahead_at_the_size_that_it_shows_them_and_lets_go_of_the_rest()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        List<DrawQuad> foreseen = [];
        List<DrawQuad> counts = [];
        HashSet<Texture> forgone = [];
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            // Keeps the first quad of each count text. The filter runs while AddRange is adding,
            // so it already sees the quads added from this same frame, and a text drawn twice in
            // one frame is noted once.
            counts.AddRange(list.Quads.ToArray().Where(quad => IsCount(quad.Texture)
                && !counts.Any(shown => shown.Texture.Equals(quad.Texture))));
            foreseen.AddRange(list.ForeseenQuads);
            forgone.UnionWith(list.Forgone);
        };
        game.TapEach(Start, "はい");
        game.WaitForText("ダウンロードが必要なデータがあります。");
        game.Tap("はい");
        game.WaitForScene(SceneName.MainFarm);

        // The first count shows as the window rises; each after it was painted in an earlier frame.
        Assert.True(counts.Count > 5, $"{counts.Count} counts");
        PaintedAhead.AssertForeseenAtTheirSize(counts.Skip(1), foreseen);

        // A text painted ahead that the counter never showed would be kept for minutes as one still to come.
        Texture[] unshown = [.. foreseen.Select(quad => quad.Texture).Where(IsCount).Distinct()
            .Where(text => !counts.Any(shown => shown.Texture.Equals(text)))];
        // Assert.All passes on an empty set, so without this line the test would prove nothing if
        // each announced text had also been shown.
        Assert.NotEmpty(unshown);
        Assert.All(unshown, text => Assert.Contains(text, forgone));

        static bool IsCount(Texture picture) => picture.Caption?.StartsWith("ファイル数 ", StringComparison.Ordinal) == true;
    }

    /// <summary>The reading ahead takes the title's backdrop first, as a tap can skip the emblem at once.</summary>
    [Fact]
    public void The_title_s_backdrop_is_among_the_pictures_that_a_launch_reads_first()
    {
        using var game = new TestGame();
        game.OpenTitle();
        game.Play(0.5);
        // Takes the quad with the largest area as the backdrop instead of looking for it by name.
        // The test would otherwise check the list of first pictures against itself.
        var backdrop = game.Stage.Look().Quads.ToArray().MaxBy(quad => quad.Bounds.Width * quad.Bounds.Height);
        Assert.Contains(backdrop.Texture.Name, GameStart.FirstPictures);
    }

    /// <summary>The title's backdrop, the first picture that a launch reads.</summary>
    private static bool IsBackdrop(Texture picture) => picture.Name == GameStart.FirstPictures[0];

    /// <summary>A registered player never sees the registration, whose pictures would be held for minutes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_newcomers_title_paints_the_registration_ahead(bool isRegistered)
    {
        using var game = new TestGame();
        HashSet<string> foreseen = [];
        game.RunFrame = stage =>
        {
            stage.Step();
            foreseen.UnionWith(stage.Draw().Foreseen.Select(coming => coming.Picture.Name));
        };
        if (isRegistered)
            game.InstallPlayer();
        else
            game.OpenTitle();
        game.Play(0.5);

        // Expected for both kinds of player. It shows that the hook did catch announcements, so
        // that the missing window_019 of a registered player means something.
        Assert.Contains(foreseen, name => name.EndsWith("window_036", StringComparison.Ordinal));
        Assert.Equal(!isRegistered, foreseen.Any(name => name.EndsWith("window_019", StringComparison.Ordinal)));
    }

    /// <summary>Installs a registered player and notes, from then on, every quad that a frame paints ahead.</summary>
    private static List<DrawQuad> RegisteredPlayerForeseeing(TestGame game)
    {
        // Comes before the hook, so the frames that the installation itself may run are not noted.
        game.InstallPlayer();
        List<DrawQuad> foreseen = [];
        game.RunFrame = stage =>
        {
            stage.Step();
            foreseen.AddRange(stage.Draw().ForeseenQuads);
        };
        // The hook goes on filling this same list after the return. A caller that needs what was
        // announced up to some moment must note its Count at that moment.
        return foreseen;
    }

    [Fact]
    public void On_a_first_run_the_emblem_writes_the_login_record_and_the_download_warnings_flags_that_the_title_reads()
    {
        using var game = new TestGame();
        string[] files = [LoginData.FileName, DownloadAlertHideController.FileName];
        var writtenByTheEmblem = new HashSet<string>();
        game.RunFrame = stage =>
        {
            stage.Step();
            // Looks at the disk after each step in which the emblem's scene is still active. A
            // file that only the title makes would be missing from the set.
            if (stage.Scenes.ActiveName == SceneName.Start)
                writtenByTheEmblem.UnionWith(files.Where(StoredFiles.Exists));
        };
        game.WaitForScene(SceneName.Title);
        game.Step();
        Assert.Equal(files.Order(), writtenByTheEmblem.Order());
        Assert.False(UserData.LoginData.Flag);
    }

    [Fact]
    public void A_setting_saved_behind_as_the_run_closes_is_on_the_disk_once_it_has_closed()
    {
        using var game = new TestGame();
        game.OpenTitle();
        var late = StoredFiles.PathOf("late");
        // Holds up the write of the draft, the file with .new at its end, for 0.3 seconds. A close
        // that did not wait for its pending writes would then be over before the file is there.
        DiskSync.Current.Synced += path =>
        {
            if (path == late + ".new")
                Thread.Sleep(TimeSpan.FromSeconds(0.3));
        };
        // The object outlives changes of scene, so that its OnDestroy, and with it the save, comes
        // as the run closes.
        new SceneObject("saver") { KeepAcrossScenes = true }.Add<SavesAsItCloses>();

        game.SwitchInstallation("another");

        Assert.True(File.Exists(late));
    }

    /// <summary>Notes from now on each file whose write to the disk the game's thread, this one, waits for.</summary>
    internal static ConcurrentQueue<string> WritesWaitedForHere()
    {
        // Taken when the method is called, so the caller must be on the thread that steps the
        // game. From another thread the queue would record the wrong writes.
        var gameThread = Environment.CurrentManagedThreadId;
        ConcurrentQueue<string> waitedFor = [];
        DiskSync.Current.Synced += path =>
        {
            if (Environment.CurrentManagedThreadId == gameThread)
                waitedFor.Enqueue(Path.GetFileName(path));
        };
        return waitedFor;
    }

    private sealed class SavesAsItCloses : Component
    {
        protected override void OnDestroy() => ConfigFileSetting.Save("late", new TipsSetting { ViewFlag = 7 });
    }

    [Fact]
    public void A_first_run_past_a_skipped_emblem_makes_the_settings_files_off_the_game_thread()
    {
        using var game = new TestGame();
        var waitedFor = WritesWaitedForHere();
        game.OpenTitle();

        string[] files =
        [
            ConfigFileSetting.CfilePopupData, ConfigFileSetting.CfileBgmseSetting, TipsSetting.FileName,
            ConfigFileSetting.CfileLocalNotice, LoginData.FileName, DownloadAlertHideController.FileName,
        ];
        // Checked before the queue, as an empty queue would also result if no file had been
        // written at all.
        Assert.All(files, file => Assert.True(StoredFiles.Exists(file), file));
        Assert.Empty(waitedFor);
    }

    [Fact]
    public void A_sign_in_its_download_and_the_farm_s_first_answers_leave_every_write_to_a_worker()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        // Starts after the player is installed, so writes made by that preparation on this thread
        // are not held against the game.
        var waitedFor = WritesWaitedForHere();

        game.EnterFarm();
        game.WaitForFarm();
        // Gives the farm's first answers time to come in and be saved before the queue is judged.
        // The two files checked next prove that saving did take place.
        game.Play(30);

        Assert.Contains(StoredFiles.AvatarPage(1), SavedFiles.NamesIn(StoredFiles.Folder));
        Assert.True(StoredFiles.Exists(ConfigFileSetting.CfileTelopSetting));
        Assert.Empty(waitedFor);
    }

    [Fact]
    public void The_first_farm_writes_the_login_record_behind_and_the_next_read_and_save_of_it_wait_for_that()
    {
        using var game = new TestGame();
        game.InstallPlayer();

        // As for an account just made or taken over, which has not been on the farm here yet.
        UserData.LoginData = new LoginData();
        ConfigFileSetting.Save(LoginData.FileName, UserData.LoginData);
        // The preparing save has to reach the disk before the handler below is added. Its write
        // would otherwise be counted too, and the two writers expected at the end would be three.
        ConfigFileSetting.Settle();
        var (gameThread, draft) = (Environment.CurrentManagedThreadId, LoginData.FileName + ".new");
        // Holds the thread of each write of the login record in the order they happened. The
        // handler runs on whichever thread writes, hence a concurrent queue.
        ConcurrentQueue<int> writers = [];
        using var writing = new ManualResetEventSlim();
        DiskSync.Current.Synced += path =>
        {
            if (Path.GetFileName(path) != draft)
                return;
            writers.Enqueue(Environment.CurrentManagedThreadId);
            writing.Set();

            // A slow disk, which is still busy when the record is next read and saved.
            Thread.Sleep(100);
        };
        (bool Read, bool Saved)? seen = null;
        game.RunFrame = stage =>
        {
            stage.Step();
            if (seen is null && stage.Scenes.ActiveName == SceneName.MainFarm)
            {
                // Waits until the farm's write has entered the handler, which then sleeps, so that
                // the read and the save below meet a write still under way. The limit of 10
                // seconds turns a write that never comes into a failure instead of a hang.
                Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));
                var read = ConfigFileSetting.LoadOrCreate(LoginData.FileName, new LoginData()).Flag;
                ConfigFileSetting.Save(LoginData.FileName, new LoginData { Flag = false });
                // The fallback record has the flag set, the opposite of what was just saved. Had
                // the load fallen back to it instead of reading the saved record, the result would
                // be true and the test would fail.
                seen = (read, ConfigFileSetting.LoadOrCreate(LoginData.FileName, new LoginData { Flag = true }).Flag);
            }
        };
        game.EnterFarm();
        game.Step();

        // The farm's write, on a worker, then the save after it, which the read that followed it waited for.
        Assert.Equal(2, writers.Count);
        Assert.NotEqual(gameThread, writers.First());
        Assert.Equal((true, false), seen);
        // StoredFiles reads the file itself, so the pending writes must be finished before it is
        // asked.
        ConfigFileSetting.Settle();
        Assert.False(StoredFiles.Read<LoginData>(LoginData.FileName).Flag);
    }

    /// <summary>
    /// In the tutorial the download runs unseen behind the farm, and the loading overlay stays up from the question to
    /// the farm: the title never looks as if it waited for a tap.
    /// </summary>
    [Fact]
    public void In_the_tutorial_the_loading_overlay_stays_up_from_the_download_question_to_the_farm()
    {
        using var game = new TestGame();
        game.OpenTitle();
        game.TapEach(Start, "はい");
        game.WaitForText("ダウンロードを行いますか？", seconds: 60);
        game.Screenshot("title-tutorial-download-question");
        Assert.True(GameData.Tutorial.IsRunning && Shell.Loading.LoadAndServerObject.ActiveSelf);

        game.Tap("はい");
        var bare = 0;
        game.WaitUntil(() =>
        {
            // The condition doubles as a probe: each poll that finds the overlay down adds one. It
            // counts before it looks at the scene, so the last poll, already on the new scene, is
            // included.
            bare += Shell.Loading.LoadAndServerObject.ActiveSelf ? 0 : 1;
            return game.Scene != SceneName.Title;
        }, seconds: 120);
        Assert.Equal((SceneName.UserEntry, 0), (game.Scene, bare));
    }

    [Fact]
    public void Without_the_server_the_network_window_waits_and_yes_goes_on()
    {
        using var game = new TestGame();
        game.OpenTitle();
        game.Wire.Fail("", times: 99);
        game.Tap(Start);
        game.WaitForText("通信エラーが発生しました");
        // The failures have to end before the yes, as the repeated request would otherwise run
        // into them again.
        game.Wire.Mend();
        game.Tap("はい");
        game.WaitForText("ダウンロード方法の確認");
    }

    [Fact]
    public void During_maintenance_the_band_scrolls_and_start_is_dead_until_its_end()
    {
        const string Notice = "ただいまメンテナンスを行っています。";
        using var game = new TestGame();
        game.OpenTitle();
        game.Server.Setup.BeginMaintenance(Notice, game.Clock.GetUtcNow().AddMinutes(10));
        game.Tap(Start);
        game.WaitForPicture("button_374");
        // Gives the notice time to scroll into view. Its position is then read twice, a second
        // apart, and a smaller X means that it moves to the left.
        game.Play(4);
        var x = game.Locate(Notice).X;
        game.Play(1);
        Assert.True(game.Locate(Notice).X < x);
        game.Screenshot("title-maintenance");

        var calls = game.Wire.Sent.Count;
        game.TapAt(568, 130);
        game.Play(1);
        Assert.Equal(calls, game.Wire.Sent.Count);

        // Moves the game's clock by the same ten minutes that the maintenance was given, which
        // just reaches its end.
        game.Advance(TimeSpan.FromMinutes(10));
        Assert.False(game.Shows(Notice));
        game.PassTitle();
        Assert.Equal(SceneName.UserEntry, game.Scene);
    }

    [Fact]
    public void A_damaged_user_id_is_set_aside_and_the_new_one_is_private()
    {
        using var game = new TestGame();
        game.OpenTitle();
        var file = StoredFiles.PathOf(UserFiles.UuidFileName);
        // Written while the title is up and before the login reads the id. It is cut off in the
        // middle, like a file whose writing was interrupted.
        File.WriteAllText(file, "<string>half an i");
        game.PassTitle();

        Assert.Equal(SceneName.UserEntry, game.Scene);
        var kept = Assert.Single(Directory.GetFiles(StoredFiles.Folder, "*.damaged-*"));
        Assert.Equal("<string>half an i", File.ReadAllText(kept));
        // The comparison is exact: reading and writing for the owner and nothing for anybody else.
        // Windows has no such modes, and File.GetUnixFileMode throws there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Theory]
    [InlineData(false, "FALSE")]
    [InlineData(true, "True")]
    public void A_login_may_answer_in_words_and_leave_the_tutorial_and_the_level_unsaid(bool registered, string said)
    {
        using var game = new TestGame();
        if (registered)
            game.InstallPlayer(skipTutorial: false);
        // Replaces the flag by a word in varying case and empties the other two fields. The scene
        // reached shows how the word was read, and the tutorial must count as running in both
        // cases.
        game.Wire.Rewrite("login", answer =>
        {
            answer["registered"] = said;
            answer["tutorial"] = null;
            answer["level"] = null;
        });
        game.PassTitle();

        Assert.Equal(registered ? SceneName.MainFarm : SceneName.UserEntry, game.Scene);
        Assert.True(GameData.Tutorial.IsRunning);
    }

    [Fact]
    public void A_refused_room_leads_back_to_the_title()
    {
        using var game = new TestGame();
        game.InstallPlayer(skipTutorial: false);
        game.Server.Setup.RefuseNext("user.myroom", 1);
        game.TapEach(Start, "はい", "いいえ", "OK");
        // There is no assertion after this: reaching the farm is the check that the title was
        // usable again after the refusal.
        game.EnterFarm();
    }

    [Fact]
    public void A_slid_off_start_does_nothing_and_the_settings_button_leaves_the_title_usable()
    {
        using var game = new TestGame();
        game.OpenTitle();
        // The press begins on the start caption and is released far from it, so it must not count
        // as a tap. A request for a new user id would show that it did.
        game.Drag(game.Locate(Start), new(1100, 600));
        Assert.Equal(0, game.Wire.Count("issue_uuid"));

        game.TapEach("設定", "はい");
        game.WaitForText("BGM・SE");
        Assert.Empty(Archives(game));
        game.Tap("OK");
        game.PassTitle();
        Assert.Equal(SceneName.UserEntry, game.Scene);
    }

    [Fact]
    public void A_double_click_on_the_settings_ok_starts_nothing_and_a_later_tap_on_start_starts_at_once()
    {
        using var game = new TestGame();
        game.OpenTitleSettings();
        var logins = game.Wire.Count("login");
        // The second click falls where the OK button was. A further login request would mean that
        // it had gone through to the start.
        game.DoubleTapAt(game.Locate("OK"));
        Assert.Equal(logins, game.Wire.Count("login"));

        game.OpenTitle();
        game.TapAt(game.Locate(Start));
        // The short wait is the point of the check: the login must be sent within 0.2 seconds of
        // the tap, not after some lock has run out.
        game.Play(0.2);
        Assert.Equal(logins + 1, game.Wire.Count("login"));
    }

    /// <summary>
    /// Code 4 is final: one call, and the purchase is dropped. Codes 5 and 99 are not: the game
    /// asks 4 times in all and still keeps the purchase for later.
    /// </summary>
    [Theory]
    [InlineData(4, 1, false)]
    [InlineData(5, 4, true)]
    [InlineData(99, 4, true)]
    public void An_unfinished_purchase_is_kept_until_a_final_answer(int code, int calls, bool isKept)
    {
        using var game = new TestGame();
        game.InstallPlayer(skipTutorial: false);
        File.WriteAllText(StoredFiles.PathOf(PendingPurchase.ItemIdFile), "7");
        // The receipt is split at the semicolon, as the record expected below shows: order becomes
        // its second part and signed its third.
        PendingPurchase.SaveReceipt("order;signed");
        // Sets the refusal anew at each request, so that the repeated attempts meet the same code
        // as the first one.
        game.Server.Requested += _ => game.Server.Setup.RefuseNext("billing.verify", code);
        game.EnterFarm();

        Assert.Equal(calls, game.Wire.Count("billing.verify"));
        Assert.Equal(isKept ? new PendingPurchase("7", "order", "signed") : null, PendingPurchase.Load());
    }

    [Fact]
    public void A_verified_purchase_whose_answer_names_no_items_is_settled()
    {
        using var game = new TestGame();
        game.InstallPlayer(skipTutorial: false);
        File.WriteAllText(StoredFiles.PathOf(PendingPurchase.ItemIdFile), "7");
        PendingPurchase.SaveReceipt("order;signed");
        // Turns the answer into a success without a list of items. The purchase must still be
        // cleared after a single call, or it would be verified again at the next start.
        game.Wire.Rewrite("billing.verify", answer =>
        {
            answer["res_code"] = 0;
            answer["items"] = null;
        });
        game.EnterFarm();

        Assert.Equal(1, game.Wire.Count("billing.verify"));
        Assert.Null(PendingPurchase.Load());
    }

    /// <summary>
    /// Builds a new list at each call, so a result taken earlier does not grow with later requests
    /// and can be compared with a newer one.
    /// </summary>
    private static List<SentRequest> Archives(TestGame game) =>
        [.. game.Wire.Sent.Where(request => request.Name.EndsWith(".zip", StringComparison.Ordinal))];
}
