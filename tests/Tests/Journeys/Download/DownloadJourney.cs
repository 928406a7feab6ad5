using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using Wendra.Engine.Routines;
using Wendra.Game.Data.Define;
using Wendra.Game.Data.Storage;
using Wendra.Game.Download;
using Wendra.Game.Download.Archives;
using Wendra.Game.Download.Windows;
using Wendra.Game.Net;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Download;

/// <summary>Drives the update as the title does, for a player past the tutorial.</summary>
public sealed class DownloadJourney : IDisposable
{
    private const string Archives = ".zip";

    private readonly TestGame game = new();
    private readonly string uuid;

    public DownloadJourney()
    {
        uuid = game.Server.Setup.CreatePlayer();
        SignIn();
    }

    private static ExternalResouceManager Driver => Shell.extResManager;

    private List<string> Fetched =>
        [.. game.Wire.Sent.Select(sent => sent.Name).Where(name => name.EndsWith(Archives))];

    private int TimesFetched(string archive) => Fetched.Count(name => Path.GetFileName(name) == archive);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Everything_is_fetched_once_and_a_raised_table_alone()
    {
        var question = CheckForArchives();
        var archives = Driver.downloadCtrl.download_info.ttl_prosess;
        var download = StartArchives(question);
        game.WaitUntil(() => Driver.downloadCtrl.download_info.now_prosess >= 8);
        game.WaitForText($"/{archives} (");
        game.Screenshot("download-archives");
        game.WaitUntil(() => download.IsDone, seconds: 120);
        Driver.StartRoutine(Driver.updateMasterData(isGameStart: true));
        game.WaitForText("ゲームデータを展開しています 12/22");
        game.Screenshot("download-tables");
        game.WaitForTextGone("通信状態により");

        Assert.Equal(ExternalResouceManager.VerCheckState.Finish, Driver.state);
        Assert.Equal("カブ", GameData.getMasterCropData(1).name);
        Assert.Empty(Directory.GetFiles(StoredFiles.Folder, "*" + Archives, SearchOption.AllDirectories));
        var avatars = GameData.m_appAvatar.Select(part => part.id).ToList();
        Assert.NotEmpty(avatars);
        Run(Driver.loadMasterData(isGameStart: true));
        Assert.Equal(avatars, GameData.m_appAvatar.Select(part => part.id));

        game.Server.Setup.RaiseVersion("crop");
        Restart();
        var before = game.Wire.Sent.Count;
        Run(Driver.checkDataUpdate());
        Run(Driver.allDataUpdate(isGameStart: true));

        Assert.Equal(archives, Fetched.Count);
        Assert.Equal("2", game.Wire.Sent.Skip(before).Single(sent => sent.Name == "data.get_data").Fields["id"]);
        Assert.Equal(avatars, GameData.m_appAvatar.Select(part => part.id));
    }

    [Fact]
    public void Each_call_of_the_check_goes_out_in_the_frame_in_which_the_answer_before_it_came()
    {
        var before = game.Wire.Sent.Count;
        var check = Driver.StartRoutine(Driver.checkDataUpdate());
        var start = game.Stage.Frame;
        game.WaitUntil(() => check.IsDone);

        Assert.Equal(
            ["data.get_dl_list", "data.get_split", "data.get_version"],
            game.Wire.Sent.Skip(before).Select(sent => sent.Name));
        // Every answer is there by the next frame, which reads it and sends the next call.
        Assert.Equal(start + 3, game.Stage.Frame);
    }

    [Fact]
    public void The_revision_pair_is_written_off_the_game_thread_and_is_on_the_disk_once_the_archives_are_in()
    {
        Run(Driver.checkDataUpdate());
        var last = Driver.downloadCtrl.download_info.download_list[^1];
        var gameThread = Environment.CurrentManagedThreadId;
        ConcurrentBag<int> writers = [];
        DiskSync.Current.Synced += path =>
        {
            if (Path.GetFileName(path) != DownloadController.dataRevisionFileName + ".new")
                return;
            writers.Add(Environment.CurrentManagedThreadId);

            // A slow disk, which the download must still wait for before it ends.
            Thread.Sleep(100);
        };

        Run(Driver.updateDlData());

        Assert.NotEmpty(writers);
        Assert.DoesNotContain(gameThread, writers);
        var stored = StoredFiles.Read<DlRevisionInfoContainer>(DownloadController.dataRevisionFileName);
        Assert.Equal(last.req_revision, stored.req_revision);
    }

    [Fact]
    public void A_broken_archive_is_retried_and_an_abandoned_update_resumes()
    {
        var question = CheckForArchives();
        var listed = Driver.downloadCtrl.download_info.download_list.Select(target => target.path).ToList();
        game.Wire.Fail(listed[1], WireFault.Garbage);
        game.Wire.Fail(listed[2], WireFault.Drop, times: 2);
        StartArchives(question);

        game.WaitForText("通信エラーが発生しました");
        game.Locate("はい");
        game.Screenshot("download-failed");
        Assert.Equal(AppDefine.FRAME_PAR_SECOND_DL, game.Stage.TargetFrameRate);
        game.Tap("はい");
        game.WaitUntil(() => TimesFetched(listed[2]) == 2);
        game.Tap("いいえ");
        game.WaitUntil(() => !Driver.isExec);
        Assert.Equal(AppDefine.FRAME_PAR_SECOND, game.Stage.TargetFrameRate);
        // The archives after the broken one, which came with it, come again with it; the first does not.
        Assert.Equal([1, 2, 2], listed.Take(3).Select(TimesFetched));
        Assert.False(game.Shows("ファイル数"));

        Restart();
        Run(Driver.checkDataUpdate());
        Assert.Equal(listed.Skip(2), Driver.downloadCtrl.download_info.download_list.Select(target => target.path));
    }

    [Theory]
    [InlineData(false, new[] { 30, 60, 30 })]
    [InlineData(true, new[] { 30 })]
    public void The_archives_come_at_sixty_frames_a_second_outside_the_farm_tutorial(bool inTutorial, int[] rates)
    {
        GameData.m_tutorialFlag = inTutorial;
        Run(Driver.checkDataUpdate());
        var seen = new List<int> { game.Stage.TargetFrameRate };
        game.Stepped += () =>
        {
            if (game.Stage.TargetFrameRate != seen[^1])
                seen.Add(game.Stage.TargetFrameRate);
        };
        var clock = game.Clock.GetUtcNow();
        var time = game.Stage.Time;

        Run(Driver.updateDlData());

        Assert.Equal(rates, seen);
        Assert.Equal((game.Clock.GetUtcNow() - clock).TotalSeconds, game.Stage.Time - time, 3);
    }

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
        Assert.True(GameData.m_appMyFarm.Count > 0 && GameData.m_appAvatar.Count > 0 && AppDefine.FARM_HARVST_AP > 0);
    }

    [Fact]
    public void Rules_that_never_arrived_are_not_taken_for_current()
    {
        LoadTablesAndRules();
        Assert.True(Driver.masterData.checkConstDataVersion());
        StoredFiles.Delete(StoredFiles.ConstDataFile);
        game.Server.Setup.RefuseNext("data.get_const", AppDefine.SERVER_REQ_ERROR);
        Assert.False(Driver.masterData.checkConstDataVersion());

        var fetch = Driver.StartRoutine(Driver.masterData.getConstData());
        game.Play(1);

        Assert.False(fetch.IsDone || Driver.masterData.checkConstDataVersion());
    }

    [Fact]
    public void A_table_that_cannot_be_stored_shows_the_error_window()
    {
        Run(Driver.checkDataUpdate());
        Directory.CreateDirectory(StoredFiles.PathOf("master_tips"));
        StartTables();

        game.WaitForText("マスターデータ取得エラーが発生しました");

        Assert.False(game.Shows("通信状態により") || StoredFiles.Exists(StoredFiles.MasterVersionFile));
    }

    [Fact]
    public void The_tutorial_plays_with_the_packed_tables()
    {
        Run(Driver.masterData.setTutorialMasterData(isSettingFlag: false));

        Assert.Equal(0, game.Wire.Count("data.get_data"));
        Assert.True(GameData.getMasterCropData(1).growthMax > 0 && GameData.m_appMyFarm.Count > 0);

        LoadTablesAndRules();
        foreach (var name in new[] { "master_crop", "master_resfield" })
        {
            var packed = Path.Combine(AppContext.BaseDirectory, "Data", name + ".xml");
            Assert.Equal(File.ReadAllText(StoredFiles.PathOf(name)), File.ReadAllText(packed));
        }
    }

    [Fact]
    public void An_avatar_table_of_several_pages_is_whole_after_a_reload_and_a_restart()
    {
        game.Wire.Rewrite("data.get_split", answer => answer["splits"]?[0]?["limit"] = 40);
        var served = LocalServer.Master.MasterTable.Avatars.Rows.Select(row => row.GetProperty("id").GetInt32());
        LoadTablesAndRules();
        Assert.True(StoredFiles.Exists(StoredFiles.AvatarPage(2)));
        Run(Driver.loadMasterData(isGameStart: true));
        Assert.Equal(served, GameData.m_appAvatar.Select(part => part.id));

        var fetches = game.Wire.Count("data.get_data");
        Restart();
        LoadTablesAndRules();
        Assert.Equal(served, GameData.m_appAvatar.Select(part => part.id));
        Assert.Equal(fetches, game.Wire.Count("data.get_data"));
    }

    [Fact]
    public void An_avatar_page_that_cannot_be_read_has_the_table_come_whole()
    {
        game.Wire.Rewrite("data.get_split", answer => answer["splits"]?[0]?["limit"] = 40);
        var pagesSpoilt = 0;
        game.Wire.Rewrite("data.get_data", answer =>
        {
            if (answer["avatar_item"] is JsonArray { Count: > 0 } rows && pagesSpoilt++ == 0)
                rows[^1]!["id"] = "x";
        });
        var served = LocalServer.Master.MasterTable.Avatars.Rows.Select(row => row.GetProperty("id").GetInt32());
        LoadTablesAndRules();

        Assert.False(Shell.errorWnd.IsOpen);
        Assert.Equal(served, GameData.m_appAvatar.Select(part => part.id));
        var whole = game.Wire.Sent.Last(sent => sent.Name == "data.get_data" && !sent.Fields.ContainsKey("offset"));
        Assert.NotEqual(0, int.Parse(whole.Fields["id"], CultureInfo.InvariantCulture) & 8);
    }

    [Fact]
    public void A_damaged_crop_table_is_reported_and_fetched_at_the_next_check()
    {
        LoadTablesAndRules();
        File.WriteAllText(StoredFiles.PathOf("master_crop"), "<ArrayOf");
        Restart();
        LoadTablesAndRules();
        game.WaitForText("ごはんマスタが解析できません・更新が必要です");

        LoadTablesAndRules();
        Assert.Equal("カブ", GameData.getMasterCropData(1).name);
    }

    [Fact]
    public void A_gate_fetches_only_what_is_missing()
    {
        LoadTablesAndRules();
        var objectId = GameData.m_appObject[0].id;
        var file = DownloadController.getFilePath(
            DownloadController.FileCategory.Animation, default, Game.Data.Enums.DataKind.Object, objectId, 0);
        List<bool> present = [];

        // The second gate waits its turn, and then finds nothing left to fetch.
        Driver.After(DownloadGate.For(objects: [objectId, objectId]), () => present.Add(File.Exists(file)));
        Driver.After(DownloadGate.For(objects: [objectId]), () => present.Add(File.Exists(file)));
        game.WaitUntil(() => present.Count == 2);

        Assert.Equal([true, true], present);
        Assert.Equal(
            """{"Object":{"#":{"k":1,"i":#}}}""".Replace("#", $"{objectId}"),
            game.Wire.Sent.Single(sent => sent.Name == "data.get_data_list").Fields["item"]);
        Assert.Single(Fetched);
        Assert.False(StoredFiles.Exists(DownloadController.dataRevisionFileName));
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
        game.Locate("はい");
        game.Screenshot("download-question");
        game.Tap("いいえ");
        game.WaitForTextGone("確認");
        Assert.Equal(DownloadConfirmBase.ConfAnswer.No, question.confAns);

        question.Ask("ダウンロード方法の確認", "", "");
        Assert.Equal(DownloadConfirmBase.ConfAnswer.None, question.confAns);
    }

    /// <summary>
    /// Checks for updates as the title does, which has the question before the archives made and painted once they
    /// are listed.
    /// </summary>
    private DownloadStartConfirm CheckForArchives()
    {
        var question = DownloadStartConfirm.Instantiate(Driver.Owner);
        Run(Driver.checkDataUpdate(
            listed: () => question.Foresee(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes)));
        return question;
    }

    /// <summary>
    /// Starts the archives as the title does once the player says yes to its question: the window's pictures are
    /// painted while it is asked.
    /// </summary>
    private Routine StartArchives(DownloadStartConfirm question)
    {
        Driver.downloadView.ForeseePictures();
        question.Ask(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes);
        game.Tap("はい");
        game.WaitUntil(() => question.confAns == DownloadConfirmBase.ConfAnswer.Yes);
        Driver.downloadView.isVisible = true;
        return Driver.StartRoutine(Driver.updateDlData());
    }

    /// <summary>Starts the tables as the title does: the window's pictures are painted while a room is read.</summary>
    private void StartTables()
    {
        Driver.downloadView.ForeseePictures();
        var read = false;
        Api.Call("user.myroom", new() { ["invit"] = AppDefine.APP_INVIT_VERSION }, _ => read = true);
        game.WaitUntil(() => read);
        Driver.downloadView.isVisible = true;
        Driver.StartRoutine(Driver.updateMasterData(isGameStart: true));
    }

    /// <summary>The question as the title asks it, with the size of the archives listed.</summary>
    private static (string Title, string Explain, string Notes) StartQuestion => (
        "確認",
        "ダウンロードが必要なデータがあります。\nダウンロードを開始してよろしいですか？\nダウンロードサイズ："
            + Driver.downloadCtrl.getDataSize(DownloadController.DataUnit.MB),
        "通信状態により時間がかかることがあります。\n端末の空き容量は余裕をもって確保してください。\n"
            + "余裕がなくなると画像データが\n全て削除されてしまう場合がございます。");

    private void LoadTablesAndRules()
    {
        Run(Driver.checkDataUpdate());
        Run(Driver.updateMasterData(isGameStart: true));
        if (Driver.masterData.checkConstDataVersion())
            Driver.masterData.setGameConstData();
        else
            Run(Driver.masterData.getConstData());
    }

    private void Run(IEnumerator<Wait> steps)
    {
        var routine = Driver.StartRoutine(steps);
        game.WaitUntil(() => routine.IsDone, seconds: 120);
    }

    private void Restart()
    {
        game.Restart();
        SignIn();
    }

    /// <summary>Signs in on an empty stand-in for the title, where newer data sends nobody away.</summary>
    private void SignIn()
    {
        game.Stage.Scenes.Register("Title", Shell.Init);
        game.Stage.Scenes.Load("Title");
        game.Step();
        ApiRequest.Instance.uuid = uuid;
        var signedIn = false;
        Api.Call("login", new() { ["uuid"] = uuid }, _ => signedIn = true);
        game.WaitUntil(() => signedIn);
        Shell.HideLoading();
    }
}
