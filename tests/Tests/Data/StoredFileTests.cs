/*
 * Checks how saved files behave on the disk, from the XML they hold to the order in which they get
 * there. Most tests write through StoredFiles, WriteBehind or ConfigFileSetting and then read back
 * by name from the one folder that StoredFiles.PathOf points into. Saves through ConfigFileSetting
 * and WriteBehind end later than the call, so a test has to call Settle, or wait for IsDone,
 * before it looks at the files. DiskSync.Current.Synced reports the paths as they are synced,
 * which lets tests record the order or hold a write back.
 */
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;
using Wendra.Engine.Devices;
using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Masters;
using Wendra.Game.Title;

namespace Wendra.Tests.Data;

public sealed class StoredFileTests : PlayerFixture
{
    [Fact]
    public void A_table_survives_with_unnamed_values_and_any_text()
    {
        // The rows hold what a plain XML writer loses or refuses: a name of one space, a category
        // number without a member name, markup, a carriage return that a parser would turn into a
        // line feed, and U+0001, which XML 1.0 forbids. The second row leaves its texts unset.
        List<MasterCrop> table =
        [
            new() { Id = 1, Name = " ", Category = (CropCategory)77, Explanation = "<a>\r\n&\u0001" },
            new() { Id = 2, Friendly = long.MaxValue, Category = CropCategory.Brand },
        ];
        StoredFiles.Write(table, "table");
        Assert.Equivalent(table, StoredFiles.Read<List<MasterCrop>>("table"), strict: true);
        // The download cache keeps the table under the names that it has always had.
        using var reader = XmlReader.Create(StoredFiles.PathOf("table"), new() { CheckCharacters = false });
        // The reader above has its character check off because a checking one throws at the U+0001
        // in the first row's explanation.
        var root = XElement.Load(reader);
        Assert.Equal(("ArrayOfAppMasterCrop", "AppMasterCrop"),
            (root.Name.LocalName, root.Elements().First().Name.LocalName));

        // Every table's rows keep their stored name whatever the class is called now: a save from any earlier
        // version is read, not thrown away and downloaded again.
        string[] stored =
        [
            "AppMasterAnimal", "AppMasterAvatar", "AppMasterAvatarSeries", "AppMasterBBSGenre", "AppMasterCage",
            "AppMasterCrop", "AppMasterFarmHouse", "AppMasterField", "AppMasterFixedPhrase",
            "AppMasterFixedPhraseCategory", "AppMasterFixedPhraseSubCategory", "AppMasterGachaTicket",
            "AppMasterGoods", "AppMasterHelp", "AppMasterHelpChapter", "AppMasterHouse", "AppMasterInterior",
            "AppMasterItem", "AppMasterObject", "AppMasterProduct", "AppMasterTips",
        ];
        var named = typeof(MasterCrop).Assembly.GetTypes()
            .Select(type => type.GetCustomAttributes(typeof(XmlTypeAttribute), false))
            .SelectMany(marks => marks.Cast<XmlTypeAttribute>())
            .Select(mark => mark.TypeName)
            .Where(name => name?.StartsWith("AppMaster", StringComparison.Ordinal) == true)
            .Order(StringComparer.Ordinal);
        // The comparison is by position and works both ways: a lost name fails it, and so does a
        // newly marked class until its name is put into the list at its ordinal place.
        Assert.Equal(stored, named);
    }

    [Fact]
    public void Files_have_the_standard_serializers_form()
    {
        var lists = new ListConfigContainer { Configs = [new() { Kind = 1, Sort = Sort.RareAsc }] };
        StoredFiles.Write(lists, "lists");
        using (var stream = File.OpenRead(StoredFiles.PathOf("lists")))
        using (var reader = XmlReader.Create(stream))
            Assert.Equivalent(lists, new XmlSerializer(typeof(ListConfigContainer)).Deserialize(reader));

        // The other direction: XmlSerializer writes and StoredFiles reads. The empty HistoryTime
        // must come back empty and not null, which the strict comparison tells apart.
        List<PopUpData> popups = [new() { NeglectPopFlag = true, HistoryTime = "" }];
        using (var stream = File.Create(StoredFiles.PathOf("popups")))
            new XmlSerializer(typeof(List<PopUpData>)).Serialize(stream, popups);
        Assert.Equivalent(popups, StoredFiles.Read<List<PopUpData>>("popups"), strict: true);
    }

    [Fact]
    public void The_user_id_and_its_spare_each_reach_the_disk_and_then_their_folders_new_name()
    {
        List<string> synced = [];
        DiskSync.Current.Synced += synced.Add;
        UserIdFile.Write("an-id");

        // Syncing the draft secures the content, and syncing the folder secures the rename. For
        // names a and b the expected order is a.new, folder, b.new, folder, so the first copy is
        // complete on the disk before the second is begun.
        var drafts = UserFiles.UuidFileNames.Select(name => StoredFiles.PathOf(name) + ".new");
        Assert.Equal(drafts.SelectMany(draft => new[] { draft, StoredFiles.Folder }), synced);
        Assert.Equal("an-id", UserIdFile.Read());
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file()
    {
        StoredFiles.Write(new TipsSetting { ViewFlag = 1 }, "tips");
        Assert.Throws<IOException>(() => StoredFiles.Replace(StoredFiles.PathOf("tips"), stream =>
        {
            stream.WriteByte(1);
            throw new IOException("disk full");
        }));
        Assert.Equal(1, StoredFiles.Read<TipsSetting>("tips").ViewFlag);
        // The one file left is the old tips, so the draft that had already taken a byte is gone as
        // well.
        Assert.Single(Directory.GetFiles(StoredFiles.Folder));
    }

    [Fact]
    public void Files_written_behind_keep_the_content_handed_over_and_none_after_one_that_fails_is_written()
    {
        var writes = new WriteBehind();
        var tips = new TipsSetting { ViewFlag = 1 };
        // A folder that stands where the file should go makes the second write fail.
        Directory.CreateDirectory(StoredFiles.PathOf("blocked"));
        writes.Write(tips, "first");
        // The first write may still be waiting at this point. That it reads back as 1 below shows
        // that the content is fixed when Write is called, not when the disk is reached.
        tips.ViewFlag = 2;
        writes.Write(tips, "blocked");
        writes.Write(tips, "version");
        Assert.True(SpinWait.SpinUntil(() => writes.IsDone, TimeSpan.FromSeconds(10)), "The writes do not end.");

        Assert.Equal(1, StoredFiles.Read<TipsSetting>("first").ViewFlag);
        Assert.False(StoredFiles.Exists("version"));
        Assert.True(StoredFiles.IsFailure(writes.TakeFailure()!));
        // Taking the failure also clears it, so it is reported once.
        Assert.Null(writes.TakeFailure());
    }

    [Fact]
    public void A_settings_save_and_a_load_of_a_file_on_its_way_wait_for_no_disk_and_the_saves_land_in_order()
    {
        using var disk = new ManualResetEventSlim();
        // The handler holds the draft of "slow" at its sync, before it gets its final name, and
        // with it the writes queued behind. Were a save or load below to wait for the disk, the
        // five seconds would run out, "slow" would exist and stillOnTheirWay would be false.
        DiskSync.Current.Synced += path =>
        {
            if (Path.GetFileName(path) == "slow.new")
                disk.Wait(TimeSpan.FromSeconds(5));
        };
        StoredFiles.Write(new TipsSetting { ViewFlag = 3 }, "sound");
        ConfigFileSetting.Save("slow", new TipsSetting { ViewFlag = 2 });
        ConfigFileSetting.Save("after", new TipsSetting { ViewFlag = 5 });

        var sound = ConfigFileSetting.LoadOrCreate("sound", new TipsSetting()).ViewFlag;
        ConfigFileSetting.Save("slow", new TipsSetting { ViewFlag = 4 });
        // The load must give the content last handed over, 4, and neither the 2 that is held at
        // the disk nor the default 9.
        var slow = ConfigFileSetting.LoadOrCreate("slow", new TipsSetting { ViewFlag = 9 }).ViewFlag;
        var stillOnTheirWay = !StoredFiles.Exists("slow") && !StoredFiles.Exists("after");
        disk.Set();

        Assert.Equal((3, 4, true), (sound, slow, stillOnTheirWay));
        ConfigFileSetting.Settle();
        Assert.Equal(4, StoredFiles.Read<TipsSetting>("slow").ViewFlag);
        Assert.Equal(5, StoredFiles.Read<TipsSetting>("after").ViewFlag);
        Assert.Equal(4, ConfigFileSetting.LoadOrCreate("slow", new TipsSetting { ViewFlag = 9 }).ViewFlag);
    }

    [Fact]
    public void Only_a_required_file_fails_when_foreign_or_out_of_reach()
    {
        StoredFiles.Write(new TipsSetting(), "foreign");
        var keeper = new FileController<LocalNotice>();
        // The file's root element belongs to TipsSetting, so it cannot be read as a LocalNotice.
        // The same failure gives false for a required file and true for an optional one.
        Assert.Equal((false, true), (keeper.Load("foreign", isRequired: true), keeper.Load("foreign", false)));
        Assert.Equal((false, true), (keeper.Save("no/folder", isRequired: true), keeper.Save("no/folder", false)));
        // A file that is not there gives false even when it is optional, unlike one that is there
        // but foreign.
        Assert.False(keeper.Load("missing", isRequired: false));
    }

    [Fact]
    public void Damaged_settings_give_the_defaults_and_sound_ones_are_kept()
    {
        ConfigFileSetting.SettingFileData();
        Assert.False(StoredFiles.Exists(AllDlModeSetting.FileName));
        GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag = 1;
        ConfigFileSetting.SaveInteriorWhiteBackgroundSetting();
        ConfigFileSetting.SetAllDownloadMode(createFile: true, init: false);
        // Without this wait a save still under way could replace the broken text written next.
        ConfigFileSetting.Settle();
        foreach (var name in new[] { "tipsSetting", "bgmSeSetting", "allDlModeSetting", "appVersionSetting" })
            File.WriteAllText(StoredFiles.PathOf(name), "<broken");

        ConfigFileSetting.SettingFileData();

        Assert.Equal((1, 1), (GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag,
            GameData.Settings.TipsSetting.ViewFlag));
        Assert.True(GameData.Settings.BgmSeSetting.BgmFlag && GameData.Settings.AllDownloadMode.Flag);
        ConfigFileSetting.Settle();
        // The defaults are written back over the damaged tips file, whereas the damaged download
        // mode file is removed and its flag is simply on.
        Assert.Equal(1, StoredFiles.Read<TipsSetting>("tipsSetting").ViewFlag);
        Assert.False(StoredFiles.Exists(AllDlModeSetting.FileName));
    }

    [Theory]
    [InlineData(1001, false)]
    [InlineData(1002, true)]
    public void Tables_of_an_older_application_are_dropped(int storedBy, bool kept)
    {
        // The tables' content does not matter here, only whether the files are still there. The
        // version file written below decides it: 1001 is older than the running 1002, so the names
        // go, while 1002 keeps them.
        string[] names = ["MasterVer", "master_crop", "master_avatar_item_0", "master_avatar_item_1", "ConstData"];
        foreach (var name in names)
            StoredFiles.Write(new TipsSetting(), name);
        StoredFiles.Write(new AppVersionSetting { AppVersion = storedBy }, AppVersionSetting.FileName);

        ConfigFileSetting.SettingFileData();
        ConfigFileSetting.Settle();

        Assert.All(names, name => Assert.Equal(kept, StoredFiles.Exists(name)));
        Assert.Equal(1002, StoredFiles.Read<AppVersionSetting>(AppVersionSetting.FileName).AppVersion);
    }

    [Fact]
    public void An_empty_host_means_the_built_in_server()
    {
        RunScope.Set(Deployment.Load().WithLocalServer(new Uri("http://127.0.0.1:5000/")));
        Assert.Equal("://127.0.0.1:5000/wdlk_production/", ServerEnvironment.BaseUrl);

        // GameHost changes the game's address only; the data address below stays with the local
        // server.
        RunScope.Set(Deployment.Current with { GameHost = "game.example.com" });
        Assert.Equal("://game.example.com/wdlk_production/", ServerEnvironment.BaseUrl);
        Assert.Equal("://127.0.0.1:5000/wdlk_tulwen_dl/", ServerEnvironment.BaseUrlData);
    }
}
