using Wendra.Game.App.Scenes;
using Wendra.Game.Farm;

namespace Wendra.Benchmarks;

/// <summary>What a newcomer sits through, while no drawing has been read and no code has run before.</summary>
internal static class FirstVisit
{
    public static void Measure(Report report)
    {
        using var window = new TimedWindow();
        using var game = window.Open();

        // The very first frame belongs to the launch.
        game.Step();
        var opening = window.Record(() =>
        {
            game.WaitForScene(SceneName.Title);
            game.OpenTitle();
        });
        report.Note("emblem and title: slowest frame", opening.Slowest, "ms");
        report.Note("registration: slowest frame", window.Record(() => game.Register()).Slowest, "ms");

        var arrival = window.Record(() => game.WaitUntil(() => game.Farm.IsPhase(MainFarmBase.Phase.PopupWait)));
        arrival.AddRange(window.Record(() => game.Play(1)));
        report.Note("registration to the first farm", arrival.Seconds - 1, "s");
        report.Note("registration to the first farm: slowest frame", arrival.Slowest, "ms");
    }
}
