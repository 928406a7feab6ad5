using Wendra.Game.App.Scenes;
using Wendra.Game.Farm;

namespace Wendra.Benchmarks;

/// <summary>What a newcomer sits through, while no drawing has been read and no code has run before.</summary>
internal static class FirstVisit
{
    /// <summary>The most that any one frame of the first minutes may take: one frame's period.</summary>
    public const double SlowestFrame = FrameCost.Period;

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
        report.Check("emblem and title: slowest frame", opening.Slowest, "ms", SlowestFrame);
        report.Note("emblem and title: busiest frame on the game thread", opening.SlowestOnThread, "ms");
        var registration = window.Record(() => game.Register());
        report.Check("registration: slowest frame", registration.Slowest, "ms", SlowestFrame);
        report.Note("registration: busiest frame on the game thread", registration.SlowestOnThread, "ms");

        var arrival = window.Record(() => game.WaitUntil(() => game.Farm.IsPhase(FarmPhase.PopupWait)));
        arrival.AddRange(window.Record(() => game.Play(1)));
        report.Note("registration to the first farm", arrival.Seconds - 1, "s");
        report.Check("registration to the first farm: slowest frame", arrival.Slowest, "ms", SlowestFrame);
        report.Note("registration to the first farm: busiest frame on the game thread", arrival.SlowestOnThread, "ms");
    }
}
