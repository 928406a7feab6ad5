using Wendra.Desktop;
using Wendra.Game.App.Scenes;
using Wendra.Harness;
using Wendra.Harness.Window;
using Wendra.LocalServer;
using StoredPlayer = Wendra.LocalServer.Players.Player;

namespace Wendra.Tests.Window;

public sealed class RealWindowJourney
{
    [DisplayFact]
    public async Task A_player_registers_with_mouse_and_keys_in_a_window_of_another_shape()
    {
        using var desktop = new VirtualDesktop();
        using var window = new RealWindow(desktop);
        window.Resize(900, 700);
        Register(window, "みどり子");

        // A second server on the program's database shows what the first one has stored.
        await using var witness =
            await LocalServerHost.StartAsync(GameRun.ServerFolder(desktop.DataFolder), TimeProvider.System);
        window.WaitUntil(
            () => witness.Setup.Run(world => world.Db.All<StoredPlayer>().Any(player => player.Name == "みどり子")),
            "the new player");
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
