using Microsoft.Data.Sqlite;
using Wendra.Desktop;
using Wendra.Game.App.Scenes;
using Wendra.Harness;
using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

public sealed class RealWindowJourney
{
    [DisplayFact]
    public void A_player_registers_with_mouse_and_keys_in_a_window_of_another_shape()
    {
        using var desktop = new VirtualDesktop();
        using var window = new RealWindow(desktop);
        window.Resize(900, 700);
        Register(window, "みどり子");

        // A reader beside the program sees what it has stored; a second server would be refused the file.
        var database = Path.Combine(GameRun.ServerFolder(desktop.DataFolder), "server.db");
        using var witness = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        witness.Open();
        using var query = witness.CreateCommand();
        query.CommandText = "SELECT COUNT(*) FROM players WHERE name = 'みどり子'";
        window.WaitUntil(() => query.ExecuteScalar() is > 0L, "the new player");
        window.Close();
    }

    private static void Register(RealWindow window, string name)
    {
        using var guide = new TestGame();
        window.ClickStart(guide);
        while (IsAskedToDownload(guide))
            window.Click(guide, "はい");
        foreach (var label in (string[])["parts_156", "次へ", "ここをタップして名前入力"])
            window.Click(guide, label);
        window.Type(guide, name);
        foreach (var label in (string[])["次へ", "女性", "次へ", "はい"])
            window.Click(guide, label);
    }

    private static bool IsAskedToDownload(TestGame guide)
    {
        guide.Play(1);
        guide.WaitUntil(() => guide.Scene != SceneName.Title || guide.CanTap("はい"), seconds: 120);
        return guide.Scene == SceneName.Title;
    }
}
