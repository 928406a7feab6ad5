using Wendra.Protocol.Notices;
using Wendra.Tests.Data;

namespace Wendra.Tests.Gui.Common;

public sealed class DeviceFileTests : PlayerFixture
{
    [Theory]
    [InlineData(ServerStage.Product, "uuid_prod")]
    [InlineData(ServerStage.Staging, "uuid1_stg")]
    [InlineData(ServerStage.Develop, "uuid0")]
    public void Each_environment_has_an_account_file_of_its_own(ServerStage environment, string name)
    {
        ServerEnvironment.Chosen.Stage = environment;
        Assert.Equal(name, UserFiles.UuidFileName);
    }

    [Fact]
    public void Each_kind_of_deletion_leaves_the_other_files_alone()
    {
        // The player's choices and the notices kept for them go with the settings; the account, the notice of a full
        // HP, the tips and the download flags stay on the device.
        string[] kept = ["dlAlertHideElement", "localNotice", "tipsSetting", "uuid_prod"];
        string[] settings =
        [
            "bgmSeSetting", "farmAnimationSetting", "farmShowMode", "interiorWhiteBGSetting", "keptNotices",
            "loginData_prod", "popupData", "telopSetting",
        ];
        foreach (string name in (string[])[.. kept, .. settings, "_InAppPurchase", "_billingItemId"])
            UserFiles.WriteFile(new List<int>(), name);
        var cached = Directory.CreateDirectory(Path.Combine(StoredFiles.CacheFolder, "web"));
        File.WriteAllText(Path.Combine(cached.FullName, "page"), "");

        UserFiles.DeleteCacheFile();
        Assert.Empty(cached.GetFiles());
        UserFiles.DeleteUserFile(deleteSetting: false);
        Assert.Equal([.. kept.Concat(settings).Order(StringComparer.Ordinal)], Files());
        UserFiles.DeleteUserFile(deleteSetting: true);
        Assert.Equal(kept, Files());

        static IEnumerable<string?> Files() =>
            Directory.GetFiles(StoredFiles.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// What waits for the player leaves with their files: the next player on the device finds none of it, though the
    /// server, having lost its own file, gives them the same user id.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notices_held_for_the_player_go_with_their_files(bool isSetAside)
    {
        UserData.User.Id = 7;
        GameData.Notices.AddNotices(
            [new NoticeText { Id = 3, Title = "天気予報", Start = "2020-01-01 00:00:00", End = "2099-01-01 00:00:00" }]);
        Assert.Single(GameData.Notices.Waiting);

        if (isSetAside)
            UserFiles.SetAsideUserFiles();
        else
            UserFiles.DeleteUserFile(deleteSetting: true);
        Assert.Empty(GameData.Notices.Waiting);
    }
}
