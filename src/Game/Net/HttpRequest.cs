using Wendra.Engine.Http;
using Wendra.Protocol;

namespace Wendra.Game.Net;

/// <summary>
/// Puts game calls on the wire, one at a time, and fetches downloads. A call's answer is parsed into its record off the
/// game thread, by the reader that the caller hands in; what the answer means is the caller's to judge.
/// </summary>
public sealed class HttpRequest : SceneSingleton<HttpRequest>
{
    /// <summary>Seconds without progress after which a download counts as stalled.</summary>
    public const double StallSeconds = 10;

    /// <summary>The largest download; the largest archive is a fraction of it.</summary>
    public const long DownloadLimit = 64L << 20;

    /// <summary>Seconds after which a download is given up even while it moves, for a server may trickle.</summary>
    public const double DownloadDeadlineSeconds = 600;

    private const double PollSeconds = 0.1;

    /// <summary>Whether there is a network on which to try. A server on this machine needs none.</summary>
    internal static bool IsReachable => Device.Current.Network.CanReach(Address(false, ServerEnvironment.BaseUrl));

    /// <summary>Fetches a file of the download server and hands over the finished, failed or stalled request.</summary>
    /// <remarks>
    /// A stalled request is handed over unfinished, which is how its receiver tells it. <paramref name="progress"/>
    /// hears the percentage at every poll, and a 0 at the end.
    /// </remarks>
    /// <param name="blocks">Holds the file in blocks of this pool, for the callback to take.</param>
    public IEnumerator<Wait> Request(
        string path,
        Action<HttpTransfer> callback,
        bool secure,
        int dataVer,
        Action<float>? progress = null,
        BlockPool? blocks = null)
    {
        var address = Address(secure,
            FormattableString.Invariant($"{ServerEnvironment.BaseUrlData}{path}?ver={dataVer}"));
        DebugLog.Info($"request : {address}");
        using var http = HttpTransfer.Get(address, limit: DownloadLimit, blocks: blocks);
        var lastPercent = 0f;
        // The time limits are the wall's: the request goes on while the game is paused or its frames run late.
        var clock = Device.Current.Clock;
        var started = clock.GetTimestamp();
        var moved = started;
        while (!http.IsDone)
        {
            var percent = http.Progress * 100;
            if (percent != lastPercent)
                moved = clock.GetTimestamp();
            lastPercent = percent;
            progress?.Invoke(percent);
            if (clock.GetElapsedTime(moved).TotalSeconds >= StallSeconds
                || clock.GetElapsedTime(started).TotalSeconds >= DownloadDeadlineSeconds)
            {
                break;
            }

            // The answer is taken in the frame in which it arrives; only the polls keep their pace.
            var nextPoll = Stage.Frame + (long)Math.Round(PollSeconds * Stage.TargetFrameRate);
            yield return Wait.Until(() => http.IsDone || Stage.Frame >= nextPoll);
        }

        progress?.Invoke(0);
        callback(http);
        Stage.UnloadUnusedAssets();
    }

    /// <summary>Waits for the wire, posts a game call and hands over the request, finished or out of time.</summary>
    /// <param name="readRecord">Reads the answer's record where its text is parsed, off the game thread.</param>
    internal IEnumerator<Wait> Request(
        List<KeyValuePair<string, string>> form,
        Action<HttpTransfer> callback,
        bool secure,
        string api,
        string key,
        Func<JsonObject, object>? readRecord)
    {
        var layer = ApiRequest.Instance;
        yield return Wait.While(() => layer.IsBusy);
        layer.IsBusy = true;

        var address = Address(secure && ServerEnvironment.UsesSsl, ServerEnvironment.BaseUrl);
        if (api is "login" or "issue_uuid")
            DebugLog.Info($"burl : {address}");

        // The cookie is read only now, since the answer that this call waited for may have changed it.
        Dictionary<string, string> header = layer.SessionId is { } cookie ? new() { ["Cookie"] = cookie } : [];
        header[CallHeaders.Key] = key;
        // Read as the call goes out, so that it names a call that failed while this one waited for the wire.
        if (layer.MissedAnswers is { } missed)
            header[CallHeaders.Missed] = missed;
        using var http = HttpTransfer.Post(
            address, form, header, bytes => ApiResult.Read(bytes, readRecord));
        // A time limit of the wall, which runs on while the game is paused or its frames run late.
        var clock = Device.Current.Clock;
        var sent = clock.GetTimestamp();
        yield return Wait.Until(
            () => http.IsDone || clock.GetElapsedTime(sent).TotalSeconds >= ServerEnvironment.RequestTimeout);
        if (!http.IsDone)
            DebugLog.Warning($"TimeOut : {api}");
        callback(http);
    }

    // A server on this machine has no certificate, and nothing sent to it leaves the machine.
    private static string Address(bool secure, string afterScheme)
    {
        var plain = "http" + afterScheme;
        return secure && Network.WebAddress(plain) is not { IsLoopback: true } ? "https" + afterScheme : plain;
    }
}
