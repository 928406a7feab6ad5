using Wendra.Tests.Data;

namespace Wendra.Tests.Gui.Common;

public sealed class DeviceFileTests : PlayerFixture
{
    [Theory]
    [InlineData(ServerEnv.PRODUCT, "uuid_prod")]
    [InlineData(ServerEnv.STAGING, "uuid1_stg")]
    [InlineData(ServerEnv.DEVELOP, "uuid0")]
    public void Each_environment_has_an_account_file_of_its_own(ServerEnv environment, string name)
    {
        AppDefine.ServerEnvId = environment;
        Assert.Equal(name, UserFiles.UuidFileName);
    }

    [Fact]
    public void Each_kind_of_deletion_leaves_the_other_files_alone()
    {
        foreach (string name in new[] { "uuid_prod", "bgmSeSetting", "loginData_prod", "_InAppPurchase" })
            UserFiles.WriteFile(new List<int>(), name);
        var cached = Directory.CreateDirectory(Path.Combine(StoredFiles.CacheFolder, "web"));
        File.WriteAllText(Path.Combine(cached.FullName, "page"), "");

        UserFiles.DeleteCacheFile();
        Assert.Empty(cached.GetFiles());
        UserFiles.DeleteUserFile(deleteSetting: false);
        Assert.Equal(["bgmSeSetting", "loginData_prod", "uuid_prod"], Files());
        UserFiles.DeleteUserFile(deleteSetting: true);
        Assert.Equal(["uuid_prod"], Files());

        static IEnumerable<string?> Files() => Directory.GetFiles(StoredFiles.Folder).Select(Path.GetFileName).Order();
    }
}
