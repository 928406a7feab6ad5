/*
 * Runs the settings that delete stored files and judges them by which paths are left on disk. The
 * first test deletes from the farm, then enters the farm again and expects its pictures and files
 * back. The second makes a folder that cannot be deleted and expects the player to be told.
 */
namespace Wendra.Tests.Journeys.Menu.Settings;

/// <summary>The settings that throw stored data away.</summary>
public sealed class RepairJourney
{
    private const int Cell = 420;

    [Theory]
    [InlineData("redownloadDataBtn", "ゲーム内データを削除しました", "MasterVer ConstVer")]
    [InlineData("redownloadImgBtn", "画像データを削除しました", "MasterVer ConstVer data_revision CACHE")]
    [InlineData("cacheBtn", "不要なデータを削除しました", "../cache/share/old.png")]
    public void Each_repair_deletes_only_its_own_files_and_leaves_the_farm_intact(string row, string toast, string gone)
    {
        string[] watched = ["MasterVer", "ConstVer", "data_revision", "CACHE", "../cache/share/old.png"];
        using var game = TestGame.AtFarm(setup => setup.Plant(Tomato, [Cell], ripe: true));
        Directory.CreateDirectory(Path.Combine(StoredFiles.CacheFolder, "share"));
        // The test writes this stale file itself, so that there is one for cacheBtn to delete and
        // the other rows to spare.
        File.WriteAllText(StoredFiles.PathOf(watched[^1]), "");
        game.WaitForFarm();
        var tomatoes = game.Pictures.Where(name => name.Contains("crop", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.NotEmpty(tomatoes);

        game.OpenFarmSettings();
        game.TapInList(row);
        // Declines once and opens the question again, so that the deletion below follows a
        // refusal.
        game.TapEach("いいえ", row);
        game.Locate("はい");
        game.Screenshot($"settings-{row}");
        game.Tap("はい");
        game.Step(5);
        game.Screenshot($"settings-{row}-busy");
        Assert.False(game.CanTap("いいえ"));
        game.WaitForText(toast);
        // The missing names are listed in the order of watched, so the names in gone must keep
        // that order too.
        Assert.Equal(gone.Split(' '), watched.Where(name => !Path.Exists(StoredFiles.PathOf(name))));

        game.WaitForScene(SceneName.Title);
        game.EnterFarm();
        game.WaitForFarm();
        Assert.All(tomatoes, picture => game.WaitForPicture(picture));
        // The last name is left out: the test made that file, and the game has no cause to bring
        // it back.
        Assert.All(watched[..^1], name => Assert.True(Path.Exists(StoredFiles.PathOf(name)), name));
    }

    [Theory]
    [InlineData("redownloadImgBtn", "CACHE")]
    [InlineData("cacheBtn", "../cache")]
    public void A_deletion_that_fails_says_so(string row, string folder)
    {
        using var game = new TestGame();
        game.OpenTitleSettings();
        game.TapInList(row);

        // Two deep folders, one inside the other, make a path too long to delete even for an administrator.
        var deep = string.Join('/', Enumerable.Repeat(new string('x', 200), 12));
        // Each deep path is 12 names of 200 characters, 2,411 with its slashes. They are created
        // apart and then joined by a move, which puts the innermost folder more than 4,800
        // characters down.
        var outer = Directory.CreateDirectory(StoredFiles.PathOf($"{folder}/{deep}")).FullName;
        var inner = StoredFiles.PathOf("inner");
        Directory.CreateDirectory($"{inner}/{deep}");
        Directory.Move(inner, $"{outer}/inner");
        try
        {
            game.Tap("はい");
            game.WaitForText("削除できないデータがありました");
            game.OpenTitle();
        }
        finally
        {
            // Takes the two apart again even when the test fails, so that no folder stays too deep
            // to delete.
            Directory.Move($"{outer}/inner", inner);
        }
    }
}
