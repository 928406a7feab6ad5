/*
 * Runs the game's start-up update against a local server and checks which requests go out, what
 * reaches the disk, what the player sees and how failures end. The constructor creates a player
 * and signs in, and a test then steps the game through the coroutines of Driver: CheckDataUpdate
 * first, to learn what is outdated, then the archives, the tables or the rules. Run drives a
 * coroutine to its end, while StartArchives and StartTables return with the update still going,
 * for tests that look at it midway or expect it to stop. Restart begins a new session for the same
 * player over the files already stored, which is how resuming, repair and reuse are tested. Faults
 * come from the wire, from rewritten answers or from files damaged on disk.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Wendra.Art.Items;
using Wendra.Engine.Devices;
using Wendra.Engine.Routines;
using Wendra.Game.Data.Masters;
using Wendra.Game.Download;
using Wendra.Game.Download.Archives;
using Wendra.Game.Download.Tables;
using Wendra.Game.Download.Windows;
using Wendra.Game.Net;

namespace Wendra.Tests.Journeys.Download;

/// <summary>Drives the update as the title does, for a player past the tutorial.</summary>
public sealed class DownloadJourney : IDisposable
{
    /// <summary>
    /// Serves both as the suffix that picks archive requests out of the wire's log and as the
    /// search pattern for archives left on disk.
    /// </summary>
    private const string Archives = ".zip";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// game and player.
    /// </summary>
    private readonly TestGame _game = new();
    /// <summary>
    /// Kept so that Restart can sign in as the player whose files are on the disk.
    /// </summary>
    private readonly string _uuid;

    public DownloadJourney()
    {
        _uuid = _game.Server.Setup.CreatePlayer();
        SignIn();
    }

    /// <summary>
    /// Looked up through Shell at each use, so that a test does not go on with an instance taken
    /// before a restart.
    /// </summary>
    private static ExternalResourceManager Driver => Shell.ExternalResourceManager;

    /// <summary>
    /// Lists archive requests in the order sent, with repeats kept: an archive asked for twice
    /// counts twice, which the retry tests rely on.
    /// </summary>
    private List<string> Fetched =>
        [.. _game.Wire.Sent.Select(sent => sent.Name).Where(name => name.EndsWith(Archives, StringComparison.Ordinal))];

    /// <summary>
    /// Compares the last part of the requested path, so the argument must be a bare file name.
    /// </summary>
    private int TimesFetched(string archive) => Fetched.Count(name => Path.GetFileName(name) == archive);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first half takes a new player through archives and tables; the second raises the version
    /// of one table and updates again. The wire's log outlives the restart, so the archive count at
    /// the end covers both sessions and shows that none was fetched twice.
    /// </summary>
    [Fact]
    public void Everything_is_fetched_once_and_a_raised_table_alone()
    {
        var question = CheckForArchives();
        var archives = Driver.DownloadController.DownloadInfo.ArchiveCount;
        var download = StartArchives(question);
        // Stops midway, so that the progress text and the screenshot show a download under way.
        _game.WaitUntil(() => Driver.DownloadController.DownloadInfo.CurrentIndex >= 8);
        _game.WaitForText($"/{archives} (");
        _game.Screenshot("download-archives");
        _game.WaitUntil(() => download.IsDone, seconds: 120);
        Driver.StartRoutine(Driver.UpdateMasterData(isGameStart: true));
        _game.WaitForText("ゲームデータを展開しています 12/22");
        _game.Screenshot("download-tables");
        _game.WaitForTextGone("通信状態により");

        Assert.Equal(ExternalResourceManager.VerCheckState.Finish, Driver.State);
        Assert.Equal("カブ", GameData.Masters.GetMasterCropData(1).Name);
        // Archives are unpacked and then removed: none may be left anywhere under the storage
        // folder.
        Assert.Empty(Directory.GetFiles(StoredFiles.Folder, "*" + Archives, SearchOption.AllDirectories));
        // Copied into a list now, because a lazy query would be evaluated after the reload and
        // compare the new table with itself.
        var avatars = GameData.Masters.Avatars.Select(part => part.Id).ToList();
        Assert.NotEmpty(avatars);
        // Loading again from the disk must replace the rows: if it added to them, the ids would
        // come out doubled.
        Run(Driver.LoadMasterData(isGameStart: true));
        Assert.Equal(avatars, GameData.Masters.Avatars.Select(part => part.Id));

        _game.Server.Setup.RaiseVersion("crop");
        Restart();
        // Marks where the second update begins in the log, so that the table requests of the first
        // are skipped below.
        var before = _game.Wire.Sent.Count;
        Run(Driver.CheckDataUpdate());
        Run(Driver.AllDataUpdate(isGameStart: true));

        Assert.Equal(archives, Fetched.Count);
        // Single also proves that one table request went out; its id names the raised crop table
        // alone.
        Assert.Equal("2", _game.Wire.Sent.Skip(before).Single(sent => sent.Name == "data.get_data").Fields["id"]);
        Assert.Equal(avatars, GameData.Masters.Avatars.Select(part => part.Id));
    }

    /// <summary>
    /// Three calls take three frames. If the check starts in frame 100, the first call leaves at
    /// once, its answer is read in 101, the second in 102 and the third in 103, where the routine
    /// ends. An extra idle frame between calls would break the count.
    /// </summary>
    [Fact]
    public void Each_call_of_the_check_goes_out_in_the_frame_in_which_the_answer_before_it_came()
    {
        var before = _game.Wire.Sent.Count;
        var check = Driver.StartRoutine(Driver.CheckDataUpdate());
        var start = _game.Stage.Frame;
        _game.WaitUntil(() => check.IsDone);

        Assert.Equal(
            ["data.get_dl_list", "data.get_split", "data.get_version"],
            _game.Wire.Sent.Skip(before).Select(sent => sent.Name));
        // Every answer is there by the next frame, which reads it and sends the next call.
        Assert.Equal(start + 3, _game.Stage.Frame);
    }

    [Fact]
    public void Each_step_of_the_tables_shows_for_one_frame_while_their_files_go_to_the_disk()
    {
        const int Tables = 22;
        // The captions in the order expected: the avatar table, the fetch of the rest, then one
        // for each of the 22 tables, 24 in all.
        string[] steps =
        [
            "アバターデータを展開しています",
            "ゲームデータの取得中",
            .. Enumerable.Range(1, Tables).Select(count => $"ゲームデータを展開しています {count}/{Tables}"),
        ];
        Run(Driver.CheckDataUpdate());
        StartTables();
        // The loop below ends as soon as no caption is on screen, so it must begin on the first
        // one.
        _game.WaitForText(steps[0]);

        List<string> shown = [];
        // Notes the caption once per frame. One that stayed for two frames would be listed twice
        // and one that was skipped would be missing, so the comparison checks both order and
        // duration.
        while (steps.FirstOrDefault(_game.Shows) is { } step)
        {
            shown.Add(step);
            _game.Step();
        }

        // The frame after the last count already loads the tables: the versions were written behind it.
        Assert.Equal(steps, shown);
        Assert.Equal(MasterData.MDataControllerUpdateState.End, Driver.MasterData.State);
    }

    [Fact]
    public void The_revision_pair_is_written_off_the_game_thread_and_is_on_the_disk_once_the_archives_are_in()
    {
        Run(Driver.CheckDataUpdate());
        // The stored pair must end at the revision of the last archive in the list.
        var last = Driver.DownloadController.DownloadInfo.DownloadList[^1];
        var gameThread = Environment.CurrentManagedThreadId;
        // The handler runs on the threads that write, so the collection has to take additions from
        // several of them.
        ConcurrentBag<int> writers = [];
        DiskSync.Current.Synced += path =>
        {
            // Other files are synced too. The revision file is first written under its name with
            // ".new" added, and that write is the one watched.
            if (Path.GetFileName(path) != RevisionFile.FileName + ".new")
                return;
            writers.Add(Environment.CurrentManagedThreadId);

            // A slow disk, which the download must still wait for before it ends.
            Thread.Sleep(100);
        };

        Run(Driver.UpdateDownloadData());

        Assert.NotEmpty(writers);
        Assert.DoesNotContain(gameThread, writers);
        // Read straight after the routine ends: had it not waited for the slowed write, the file
        // could still be missing or hold an older revision.
        var stored = StoredFiles.Read<DlRevisionInfoContainer>(RevisionFile.FileName);
        Assert.Equal(last.ReqRevision, stored.ReqRevision);
    }

    /// <summary>
    /// In the first round the second archive arrives as garbage and the third is dropped. After
    /// "はい" both are asked for again: the second arrives whole and the third is dropped once more.
    /// "いいえ" then ends the update, which gives the counts 1, 2, 2 and leaves the list from the
    /// third archive on for the next session.
    /// </summary>
    [Fact]
    public void A_broken_archive_is_retried_and_an_abandoned_update_resumes()
    {
        var question = CheckForArchives();
        var listed = Driver.DownloadController.DownloadInfo.DownloadList.Select(target => target.Path).ToList();
        _game.Wire.Fail(listed[1], WireFault.Garbage);
        _game.Wire.Fail(listed[2], WireFault.Drop, times: 2);
        StartArchives(question);

        _game.WaitForText("通信エラーが発生しました");
        _game.Locate("はい");
        _game.Screenshot("download-failed");
        // The faster download rate still holds while the error is asked about; it goes back to the
        // normal one when the update is given up.
        Assert.Equal(AppInfo.DownloadFrameRate, _game.Stage.TargetFrameRate);
        _game.Tap("はい");
        // Waits for the retry to ask for the third archive again, so that "いいえ" answers the second
        // failure and not the first.
        _game.WaitUntil(() => TimesFetched(listed[2]) == 2);
        _game.Tap("いいえ");
        _game.WaitUntil(() => !Driver.IsExec);
        Assert.Equal(Stage.FramesPerSecond, _game.Stage.TargetFrameRate);
        // The archives after the broken one, which came with it, come again with it; the first does not.
        Assert.Equal([1, 2, 2], listed.Take(3).Select(TimesFetched));
        Assert.False(_game.Shows("ファイル数"));

        Restart();
        Run(Driver.CheckDataUpdate());
        // The first two archives were recorded as done before the update was abandoned, so the new
        // check leaves them out.
        Assert.Equal(listed.Skip(2), Driver.DownloadController.DownloadInfo.DownloadList.Select(target => target.Path));
    }

    /// <summary>
    /// The rates are the successive values of the target frame rate, starting with the one before
    /// the download. Outside the tutorial it rises from 30 to 60 and falls back; within it, it does
    /// not change, which leaves a single entry.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 30, 60, 30 })]
    [InlineData(true, new[] { 30 })]
    public void The_archives_come_at_sixty_frames_a_second_outside_the_farm_tutorial(bool inTutorial, int[] rates)
    {
        GameData.Tutorial.IsRunning = inTutorial;
        Run(Driver.CheckDataUpdate());
        var seen = new List<int> { _game.Stage.TargetFrameRate };
        // Adds a rate when it differs from the last one seen, so the list holds changes and not
        // frames.
        _game.Stepped += () =>
        {
            if (_game.Stage.TargetFrameRate != seen[^1])
                seen.Add(_game.Stage.TargetFrameRate);
        };
        var clock = _game.Clock.GetUtcNow();
        var time = _game.Stage.Time;

        Run(Driver.UpdateDownloadData());

        Assert.Equal(rates, seen);
        // Game time must advance as much as the clock does, to three decimals, although the length
        // of a frame changes on the way.
        Assert.Equal((_game.Clock.GetUtcNow() - clock).TotalSeconds, _game.Stage.Time - time, 3);
    }

    /// <summary>
    /// Covers version files as well as data files, for tables and for rules. Each is cut to half
    /// its length, and the next session must notice this and restore the same text.
    /// </summary>
    [Theory]
    [InlineData("MasterVer")]
    [InlineData("master_myfield")]
    [InlineData("master_avatar_item_0")]
    [InlineData("ConstVer")]
    [InlineData("ConstData")]
    public void A_damaged_file_is_fetched_again(string name)
    {
        LoadTablesAndRules();
        var sound = File.ReadAllText(StoredFiles.PathOf(name));
        File.WriteAllText(StoredFiles.PathOf(name), sound[..(sound.Length / 2)]);

        Restart();
        LoadTablesAndRules();

        Assert.Equal(sound, File.ReadAllText(StoredFiles.PathOf(name)));
        // The restored files must also have been loaded, not merely written.
        Assert.True(GameData.Masters.OwnFarmFields.Count > 0 && GameData.Masters.Avatars.Count > 0
            && ServerRules.FarmHarvestAp > 0);
    }

    [Fact]
    public void Tables_stored_under_the_names_of_an_earlier_build_are_fetched_again()
    {
        LoadTablesAndRules();
        string[] names = ["master_item", "master_avatar_item_0", "master_animal"];
        // The texts are read before the files are rewritten below, to be compared with what is
        // fetched again.
        var sound = names.ToDictionary(name => name, name => File.ReadAllText(StoredFiles.PathOf(name)));
        foreach (var name in names)
        {
            // That build named the elements after its members: "Id", "Name" and so on.
            var table = XElement.Load(StoredFiles.PathOf(name));
            // Renames the fields of each row, "id" to "Id" for instance. The result is still
            // well-formed XML, so the stale file has to be recognised by its element names and not
            // by a parse error.
            foreach (var field in table.Elements().Elements())
                field.Name = char.ToUpperInvariant(field.Name.LocalName[0]) + field.Name.LocalName[1..];
            table.Save(StoredFiles.PathOf(name));
        }

        Restart();
        LoadTablesAndRules();

        Assert.All(names, name => Assert.Equal(sound[name], File.ReadAllText(StoredFiles.PathOf(name))));
        Assert.All(GameData.Masters.Items, item => Assert.NotEqual("", item.Name));
        Assert.All(GameData.Masters.Avatars, part => Assert.NotEqual("", part.Name));
        Assert.Equal("カブ", GameData.Masters.GetMasterCropData(1).Name);
        Assert.NotEmpty(GameData.Masters.Avatars);
    }

    /// <summary>
    /// With the rules deleted but their version file left in place, the check must report them as
    /// not current, and a refused fetch must neither finish nor change that.
    /// </summary>
    [Fact]
    public void Rules_that_never_arrived_are_not_taken_for_current()
    {
        LoadTablesAndRules();
        Assert.True(Driver.Constants.CheckConstDataVersion());
        StoredFiles.Delete(StoredFiles.ConstDataFile);
        _game.Server.Setup.RefuseNext("data.get_const", ResultCodes.Error);
        Assert.False(Driver.Constants.CheckConstDataVersion());

        var fetch = Driver.StartRoutine(Driver.Constants.GetConstData());
        _game.Play(1);

        Assert.False(fetch.IsDone || Driver.Constants.CheckConstDataVersion());
    }

    [Fact]
    public void A_table_that_cannot_be_stored_shows_the_error_window()
    {
        Run(Driver.CheckDataUpdate());
        // A directory with the table's name makes writing the file fail.
        Directory.CreateDirectory(StoredFiles.PathOf("master_tips"));
        StartTables();

        _game.WaitForText("マスターデータ取得エラーが発生しました");

        // The version file is written after the tables, so a failed table must leave it absent;
        // otherwise the tables would pass for stored.
        Assert.False(_game.Shows("通信状態により") || StoredFiles.Exists(StoredFiles.MasterVersionFile));
    }

    [Fact]
    public void A_table_that_cannot_be_stored_while_a_call_waits_to_be_retried_shows_its_error_in_front()
    {
        Run(Driver.CheckDataUpdate());
        // One failure more than the automatic retries uses them up, which brings up the window
        // that asks whether to retry.
        _game.Wire.Fail("user.myroom", WireFault.Drop, times: ApiRequest.AutoRetryCountMax + 1);
        var read = false;
        Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => read = true);
        _game.WaitForText("通信エラーが発生しました");
        Directory.CreateDirectory(StoredFiles.PathOf("master_tips"));
        StartTables();

        _game.WaitForText("マスターデータ取得エラーが発生しました");
        _game.Locate("OK");
        _game.Screenshot("download-table-error-over-retry");
        Assert.True(_game.DrawsWhollyOver(Shell.ErrorWindow, Shell.NetworkErrorWindow));
        // The retry window stays open beneath, but its buttons are out of reach and its call is
        // still unanswered.
        Assert.False(_game.CanTap("はい") || _game.CanTap("いいえ") || read);
    }

    [Fact]
    public void The_tutorial_plays_with_the_packed_tables()
    {
        Run(Driver.MasterData.SetTutorialMasterData(forSettings: false));

        // Counted before LoadTablesAndRules, which does fetch tables.
        Assert.Equal(0, _game.Wire.Count("data.get_data"));
        Assert.True(GameData.Masters.GetMasterCropData(1).GrowthMax > 0 && GameData.Masters.OwnFarmFields.Count > 0);

        LoadTablesAndRules();
        foreach (var name in new[] { "master_crop", "master_resfield" })
        {
            // The packed copies must match, character for character, what the server's tables are
            // stored as. A change to either of these tables on the server needs the same change in
            // the packed file.
            var packed = Path.Combine(AppContext.BaseDirectory, "Data", name + ".xml");
            Assert.Equal(File.ReadAllText(StoredFiles.PathOf(name)), File.ReadAllText(packed));
        }
    }

    [Fact]
    public void Every_good_of_the_packed_tables_has_the_built_in_picture_that_a_worker_reads_ahead_for_the_tutorial()
    {
        Run(Driver.MasterData.SetTutorialMasterData(forSettings: false));

        var goods = TableGoods.Of(GameData.Masters).ToList();
        // These two known goods guard against an empty or partial list, for which the search for
        // missing pictures would pass without proving anything.
        Assert.Contains(new TableGood(ItemKind.CropS, 1), goods);
        Assert.Contains(new TableGood(ItemKind.Cage, 1000), goods);
        var missing = goods.Where(thing => Pictures.Find(
            ItemPaths.BuiltInRoot + PicturePaths.ItemPicturePath(thing.Kind, thing.Id, TextureSizeKind.S)) is null);
        Assert.Empty(missing);
    }

    [Fact]
    public void An_avatar_table_of_several_pages_is_whole_after_a_reload_and_a_restart()
    {
        // Lowers the page size to 40 rows, so that the avatar table is split into several pages.
        _game.Wire.Rewrite("data.get_split", answer => answer["splits"]?[0]?["limit"] = 40);
        var served = LocalServer.Master.MasterTable.Avatars.Rows.Select(row => row.GetProperty("id").GetInt32());
        LoadTablesAndRules();
        // Pages are numbered from 0, so this is the third: the table really was split, and into
        // more than two.
        Assert.True(StoredFiles.Exists(StoredFiles.AvatarPage(2)));
        Run(Driver.LoadMasterData(isGameStart: true));
        Assert.Equal(served, GameData.Masters.Avatars.Select(part => part.Id));

        // The number of table requests so far; the second session must add none, as the stored
        // pages are complete.
        var fetches = _game.Wire.Count("data.get_data");
        Restart();
        LoadTablesAndRules();
        Assert.Equal(served, GameData.Masters.Avatars.Select(part => part.Id));
        Assert.Equal(fetches, _game.Wire.Count("data.get_data"));
    }

    [Fact]
    public void Each_page_of_a_table_is_asked_for_in_the_frame_in_which_the_page_before_it_came()
    {
        _game.Wire.Rewrite("data.get_split", answer => answer["splits"]?[0]?["limit"] = 40);
        Run(Driver.CheckDataUpdate());
        List<long> asked = [];
        var frame = _game.RunFrame;
        // Wraps the harness's own frame function, which must still be called or the game would
        // stand still.
        _game.RunFrame = stage =>
        {
            // The wire hears a request on a thread of its own, but before a frame every request of the frames before
            // it has been heard, as the harness has waited for their answers: each is then told by its own frame.
            var pages = _game.Wire.Sent.Count(sent =>
                sent.Name == "data.get_data" && sent.Fields.ContainsKey("offset"));
            // Gives each newly heard page request the number of the current frame. Two requests in
            // one frame would get the same number and fail the comparison below.
            while (asked.Count < pages)
                asked.Add(stage.Frame);
            frame(stage);
        };
        StartTables();
        // This caption follows the one for the avatars, so by now the pages have been asked for.
        _game.WaitForText("ゲームデータの取得中");

        Assert.True(asked.Count >= 3, $"{asked.Count} pages");
        // Frame numbers must run without a gap: with the first page asked for in frame 200, three
        // pages give 200, 201, 202.
        Assert.Equal(Enumerable.Range(0, asked.Count).Select(page => asked[0] + page), asked);
    }

    [Fact]
    public void An_avatar_page_that_cannot_be_read_has_the_table_come_whole()
    {
        _game.Wire.Rewrite("data.get_split", answer => answer["splits"]?[0]?["limit"] = 40);
        var pagesSpoilt = 0;
        _game.Wire.Rewrite("data.get_data", answer =>
        {
            // The counter rises only for answers that carry avatar rows, and the first of these
            // alone is spoilt. The whole table asked for afterwards therefore arrives intact.
            if (answer["avatar_item"] is JsonArray { Count: > 0 } rows && pagesSpoilt++ == 0)
                rows[^1]!["id"] = "x";
        });
        var served = LocalServer.Master.MasterTable.Avatars.Rows.Select(row => row.GetProperty("id").GetInt32());
        LoadTablesAndRules();

        Assert.False(Shell.ErrorWindow.IsOpen);
        Assert.Equal(served, GameData.Masters.Avatars.Select(part => part.Id));
        var whole = _game.Wire.Sent.Last(sent => sent.Name == "data.get_data" && !sent.Fields.ContainsKey("offset"));
        // The id of a table request is a set of bits, so the avatar table's bit, 8, is tested by
        // itself: the request may name other tables too.
        Assert.NotEqual(0, int.Parse(whole.Fields["id"], CultureInfo.InvariantCulture) & 8);
    }

    /// <summary>The crop table is read off the game thread, after the first table of the answer.</summary>
    [Fact]
    public void A_bad_row_of_a_whole_table_stops_the_update_at_the_error_window_before_the_versions_are_written()
    {
        _game.Wire.Rewrite("data.get_data", answer =>
        {
            // Unlike the spoilt avatar page, this happens to every answer with more than one crop,
            // so asking again would not help.
            if (answer["crop"] is JsonArray { Count: > 1 } rows)
                rows[1]!["id"] = "x";
        });
        Run(Driver.CheckDataUpdate());
        StartTables();

        _game.WaitForText("マスターデータ取得エラーが発生しました");
        // Leaves the update a second in which it could wrongly carry on past the error.
        _game.Play(1);
        Assert.True(Shell.ErrorWindow.IsOpen);
        Assert.NotEqual(MasterData.MDataControllerUpdateState.End, Driver.MasterData.State);
        Assert.False(StoredFiles.Exists(StoredFiles.MasterVersionFile));
    }

    /// <summary>The load stops at the crops, and the tables after them are left alone.</summary>
    [Fact]
    public void A_damaged_crop_table_is_reported_and_fetched_at_the_next_check()
    {
        LoadTablesAndRules();
        // A fragment that is not well-formed XML, so the table cannot be parsed when it is loaded.
        File.WriteAllText(StoredFiles.PathOf("master_crop"), "<ArrayOf");
        Restart();
        Run(Driver.CheckDataUpdate());
        // Started without Run, because the routine halts at the error and Run would wait for its
        // end until it timed out.
        var load = Driver.StartRoutine(Driver.UpdateMasterData(isGameStart: true));
        _game.WaitForText("ごはんマスタが解析できません・更新が必要です");
        _game.Play(1);
        Assert.False(load.IsDone);
        Assert.NotEqual(MasterData.MDataControllerUpdateState.End, Driver.MasterData.State);

        // A further session must repair the table by itself, with no help from the test.
        Restart();
        LoadTablesAndRules();
        Assert.Equal("カブ", GameData.Masters.GetMasterCropData(1).Name);
    }

    [Fact]
    public void A_gate_fetches_only_what_is_missing()
    {
        LoadTablesAndRules();
        var objectId = GameData.Masters.Objects[0].Id;
        var file = CachePaths.GetFilePath(
            CachePaths.FileCategory.Animation, default, Game.Data.Enums.DataKind.Object, objectId, 0);
        List<bool> present = [];

        // The second gate waits its turn, and then finds nothing left to fetch.
        Driver.After(DownloadGate.For(objects: [objectId, objectId]), () => present.Add(File.Exists(file)));
        Driver.After(DownloadGate.For(objects: [objectId]), () => present.Add(File.Exists(file)));
        _game.WaitUntil(() => present.Count == 2);

        Assert.Equal([true, true], present);
        // For an object with id 5 the expected text is {"Object":{"5":{"k":1,"i":5}}}. Single
        // shows that the second gate sent no request of its own.
        Assert.Equal(
            """{"Object":{"#":{"k":1,"i":#}}}""".Replace("#", $"{objectId}"),
            _game.Wire.Sent.Single(sent => sent.Name == "data.get_data_list").Fields["item"]);
        Assert.Single(Fetched);
        // No full archive update has run in this test, so the file would exist only if the gate
        // had written it; a gate must leave the revision pair alone.
        Assert.False(StoredFiles.Exists(RevisionFile.FileName));
    }

    [Fact]
    public void A_question_keeps_its_answer_until_it_is_asked_again()
    {
        var question = DownloadStartConfirm.Instantiate(Driver.Owner);
        question.Ask(
            "確認",
            "ダウンロードが必要なデータがあります。\nダウンロードを開始してよろしいですか？\nダウンロードサイズ：12MB",
            "通信状態により時間がかかることがあります。\n端末の空き容量は余裕をもって確保してください。\n"
            + "余裕がなくなると画像データが\n全て削除されてしまう場合がございます。");
        _game.Locate("はい");
        _game.Screenshot("download-question");
        _game.Tap("いいえ");
        _game.WaitForTextGone("確認");
        // The answer can still be read after the window has closed. Asking again, below, clears it
        // before anything is tapped.
        Assert.Equal(DownloadConfirmBase.ConfAnswer.No, question.ConfAns);

        question.Ask("ダウンロード方法の確認", "", "");
        Assert.Equal(DownloadConfirmBase.ConfAnswer.None, question.ConfAns);
    }

    /// <summary>
    /// Checks for updates as the title does, which has the question before the archives made and painted once they
    /// are listed.
    /// </summary>
    private DownloadStartConfirm CheckForArchives()
    {
        var question = DownloadStartConfirm.Instantiate(Driver.Owner);
        // The texts are built inside the callback because they include the download size, which is
        // known once the archives are listed.
        Run(Driver.CheckDataUpdate(
            listed: () => question.Foresee(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes)));
        return question;
    }

    /// <summary>
    /// Starts the archives as the title does once the player says yes to its question: the window's pictures are
    /// painted while it is asked.
    /// </summary>
    private Routine StartArchives(DownloadStartConfirm question)
    {
        // Needs the question from CheckForArchives, whose check has filled the download list. The
        // routine is returned unfinished, so that the caller can watch progress or answer errors.
        Driver.DownloadView.ForeseePictures();
        question.Ask(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes);
        _game.Tap("はい");
        _game.WaitUntil(() => question.ConfAns == DownloadConfirmBase.ConfAnswer.Yes);
        Driver.DownloadView.IsVisible = true;
        return Driver.StartRoutine(Driver.UpdateDownloadData());
    }

    /// <summary>Starts the tables as the title does: the window's pictures are painted while a room is read.</summary>
    private void StartTables()
    {
        // Needs CheckDataUpdate to have run. It returns while the tables are still being updated,
        // so callers wait for a caption or an error window.
        Driver.DownloadView.ForeseePictures();
        var read = false;
        Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => read = true);
        _game.WaitUntil(() => read);
        Driver.DownloadView.IsVisible = true;
        Driver.StartRoutine(Driver.UpdateMasterData(isGameStart: true));
    }

    /// <summary>The question as the title asks it, with the size of the archives listed.</summary>
    private static (string Title, string Explain, string Notes) StartQuestion => (
        "確認",
        "ダウンロードが必要なデータがあります。\nダウンロードを開始してよろしいですか？\nダウンロードサイズ："
            + Driver.DownloadController.GetDataSize(DownloadController.DataUnit.MB),
        "通信状態により時間がかかることがあります。\n端末の空き容量は余裕をもって確保してください。\n"
            + "余裕がなくなると画像データが\n全て削除されてしまう場合がございます。");

    /// <summary>
    /// Brings tables and rules up to date without fetching archives. Rules that are current are
    /// applied from the disk, and otherwise fetched, so calling this after a restart also tests
    /// whether the stored files are accepted.
    /// </summary>
    private void LoadTablesAndRules()
    {
        Run(Driver.CheckDataUpdate());
        Run(Driver.UpdateMasterData(isGameStart: true));
        if (Driver.Constants.CheckConstDataVersion())
            Driver.Constants.ApplyConstants();
        else
            Run(Driver.Constants.GetConstData());
    }

    /// <summary>
    /// Plays frames until the routine ends, for at most 120 seconds. It does not suit updates that
    /// are meant to stop at an error window, since those do not finish.
    /// </summary>
    private void Run(IEnumerator<Wait> steps)
    {
        var routine = Driver.StartRoutine(steps);
        _game.WaitUntil(() => routine.IsDone, seconds: 120);
    }

    /// <summary>
    /// Stored files and the wire's log survive this; the session does not, so the player has to
    /// sign in again before any further call.
    /// </summary>
    private void Restart()
    {
        _game.Restart();
        SignIn();
    }

    /// <summary>Signs in on an empty stand-in for the title, where newer data sends nobody away.</summary>
    private void SignIn()
    {
        _game.Stage.Scenes.Register("Title", Shell.Init);
        _game.Stage.Scenes.Load("Title");
        _game.Step();
        ApiRequest.Instance.Uuid = _uuid;
        var signedIn = false;
        Api.Call("login", new() { ["uuid"] = _uuid }, _ => signedIn = true);
        // The login is answered in a later frame, so the game is played on until it is; the tests'
        // own calls come after it.
        _game.WaitUntil(() => signedIn);
        Shell.Loading.HideLoading();
    }
}
