using Wendra.Game.Data.Dates;
using Wendra.Game.Net;
using static Wendra.Tests.App.ShellGames;

namespace Wendra.Tests.App;

public sealed class ServerClockTests
{
    /// <summary>
    /// Between answers the server's clock runs on with the run's own, frames or none, and an answer sets it again to
    /// the time that it carries.
    /// </summary>
    [Fact]
    public void The_server_clock_runs_on_between_answers_and_each_answer_sets_it()
    {
        using var game = SignedIn();
        game.Step();
        var before = ServerClock.Now;
        game.Clock.Advance(TimeSpan.FromHours(4));
        Assert.Equal(before.AddHours(4), ServerClock.Now);
        // Calls that the hours away bring set it by the second.
        game.Play(10);
        Assert.Equal(4 * 60 * 60 + 10, (ServerClock.Now - before).TotalSeconds, tolerance: 2);

        GameData.Server.SetRequestedAt("2030-01-01 00:00:00");
        game.Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(new DateTime(2030, 1, 1, 0, 3, 0), ServerClock.Now);
        // What keeps pictures out of caches stands until the next answer.
        Assert.Equal(new DateTime(2030, 1, 1), ServerClock.AtLastAnswer);
        Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => { });
        game.Play(1);
        // The answer's time and the clock's are both whole seconds, which it loses.
        Assert.Equal(game.VillageNow.DateTime, ServerClock.Now, TimeSpan.FromSeconds(2));
    }

    /// <summary>No frame runs while the window is minimised: the server's clock must not stay behind for it.</summary>
    [Fact]
    public void The_server_clock_counts_the_time_spent_minimised()
    {
        using var game = SignedIn();
        game.Step();
        var before = ServerClock.Now;
        game.Minimize(TimeSpan.FromMinutes(40));
        Assert.Equal(40 * 60, (ServerClock.Now - before).TotalSeconds, tolerance: 1);
    }

    /// <summary>
    /// An answer that came in just as the window was minimised is read only once it is back: the clock it sets must
    /// have moved on by the time it waited there.
    /// </summary>
    [Fact]
    public void An_answer_read_after_a_pause_keeps_the_time_it_waited()
    {
        using var game = SignedIn();
        game.Step();
        var before = ServerClock.Now;
        var answered = false;
        Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => answered = true);
        game.Minimize(TimeSpan.FromMinutes(20));
        game.Play(1);
        Assert.True(answered);
        Assert.Equal(20 * 60 + 1, (ServerClock.Now - before).TotalSeconds, tolerance: 1);
    }
}
