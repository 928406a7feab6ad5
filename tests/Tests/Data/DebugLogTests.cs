/*
 * Checks what the debug log passes on to the engine's log: which levels come through, how private
 * text is masked, and whether a message that is not written is built at all. Both tests start a
 * bare game and collect the lines from the log's Written event.
 */
using Wendra.Game.Data;
using Wendra.Game.Net;

namespace Wendra.Tests.Data;

public sealed class DebugLogTests
{
    [Fact]
    public void The_release_build_logs_warnings_and_errors_without_the_user_id()
    {
        using var game = TestGame.Bare();
        List<(LogLevel, string)> lines = [];
        Log.Current.Written += (level, line) => lines.Add((level, line));
        ApiRequest.Instance.Uuid = "5f0c2a9e-user-id";

        DebugLog.Info("write file : ...");
        DebugLog.Warning("TimeOut");
        // The id set above must come out as ***, while the rest of the line stays readable.
        DebugLog.Error($"{StoredFiles.PathOf("uuid_prod")} does not hold 5f0c2a9e-user-id");

        Assert.Equal(
            [(LogLevel.Warning, "TimeOut"), (LogLevel.Error, "(PersistentPath)/files/uuid_prod does not hold ***")],
            lines);
    }

    [Theory]
    [InlineData(ServerStage.Develop, 1)]
    [InlineData(ServerStage.Product, 0)]
    public void Chatter_is_put_together_only_where_it_is_written(ServerStage environment, int asked)
    {
        using var game = TestGame.Bare();
        ServerEnvironment.Chosen.Stage = environment;
        var (lines, counted) = (new List<string>(), 0);
        Log.Current.Written += (_, line) => lines.Add(line);

        // The increment runs only if the interpolated text is really built, so the counter stays 0
        // where the line is dropped.
        DebugLog.Info($"page : {++counted}");

        Assert.Equal(asked, counted);
        Assert.Equal(asked == 1 ? ["page : 1"] : [], lines);
    }
}
