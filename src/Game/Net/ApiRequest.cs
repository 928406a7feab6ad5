using Wendra.Engine.Http;
using Wendra.Protocol;

namespace Wendra.Game.Net;

/// <summary>
/// Sends the game calls with their envelope, sends again a call that got no answer, and keeps the session. Screens use
/// it through <see cref="Api"/>; each answer goes through <see cref="Answers"/> before anything else.
/// </summary>
public sealed class ApiRequest : SceneSingleton<ApiRequest>
{
    public static readonly string AppVer = AppInfo.Version;

    public const int AutoRetryCountMax = 2;

    private const float RetryDelaySeconds = 1;

    /// <summary>The platform code that goes with every call.</summary>
    public const string UserAgent = "1";

    private readonly HashSet<string> _connectList = [];

    // The APIs that were sent and have not ended well, each with the count of its automatic re-sends.
    private readonly Dictionary<string, int> _requests = [];

    /// <summary>Counts the scenes of the run, as a call may be sent again after its own has gone.</summary>
    private int _sceneNumber;

    /// <summary>Counts the sessions that the player came back to over: a call of an earlier one is given up.</summary>
    private int _sessionNumber;

    /// <summary>
    /// The keys of the latest calls that went out and whose answers have not been taken in, oldest first: each waits
    /// to be sent again or was given up. The server counts nothing that such an answer handed out as the player's.
    /// </summary>
    private readonly List<string> _missed = [];

    /// <summary>The highest version among the master tables in use; sent with every call once it is known.</summary>
    public string? DatVer { get; set; }

    /// <summary>The revision of the downloaded data, which answers are compared with.</summary>
    public string? DatRev { get; set; }

    /// <summary>The installation's user id, held for the title between its calls. The log never shows it.</summary>
    public string? Uuid
    {
        get;
        set
        {
            field = value;
            DebugLog.Conceal(value);
        }
    }

    /// <summary>The session cookie exactly as the server set it, attributes included.</summary>
    public string? SessionId { get; private set; }

    /// <summary>The common check of every answer, which keeps the last one's result code.</summary>
    public AnswerCheck Answers { get; }

    /// <summary>The result code of the last answer that was checked.</summary>
    public int ResultCode => Answers.ResultCode;

    /// <summary>Whether a call holds the wire.</summary>
    public bool IsBusy { get; internal set; }

    /// <summary>What a call tells the server of the answers missed, or null while none is.</summary>
    internal string? MissedAnswers => _missed.Count == 0 ? null : string.Join(',', _missed);

    public int ConnectCount => _connectList.Count;

    public ApiRequest() => Answers = new AnswerCheck(this);

    public static bool IsParallel(string api) =>
        api is ApiNameDefine.Parallel.ReturnTime or ApiNameDefine.Parallel.UserReturn;

    /// <summary>Whether a call beside the screen's is on the wire or waits for its turn.</summary>
    public bool IsParallelUnderWay =>
        IsConnect(ApiNameDefine.Parallel.ReturnTime) || IsConnect(ApiNameDefine.Parallel.UserReturn);

    /// <summary>Whether the API's last call is under way, has failed or was refused.</summary>
    public bool IsRequest(string apiName) => _requests.ContainsKey(apiName);

    /// <summary>Whether a call of the API is on the wire or waits for its turn.</summary>
    public bool IsConnect(string apiName) => _connectList.Contains(apiName);

    /// <summary>
    /// Sends a call. Its callback must run <see cref="AnswerCheck.ServerRequestState"/> before anything else.
    /// </summary>
    /// <param name="readRecord">Reads the answer's record on the thread that receives it, beside its parse.</param>
    public void Request(
        string api,
        Dictionary<string, string> parameters,
        Action<ApiResult> callback,
        bool secure = false,
        Func<JsonObject, object>? readRecord = null)
    {
        _requests.Remove(api);
        Request(new ApiCall(api, [.. parameters], callback, secure, _sceneNumber, _sessionNumber, readRecord));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Stage.Scenes.Unloaded += _ => _sceneNumber++;
        Shell.Away.SessionEnded += () => _sessionNumber++;
    }

    private void Request(ApiCall call)
    {
        if (IsOfEndedSession(call))
            return;
        if (!HttpRequest.IsReachable)
        {
            AskToRetry(call, RetryWords.NoNetwork);
            return;
        }

        var envelope = Envelope(call.Api).ToList();
        WireLog.Request(call, envelope);
        var isUnawaited = IsParallel(call.Api) || call.SceneNumber != _sceneNumber;
        call.HoldsOverlay |= isUnawaited && !Shell.Loading.LoadAndServerObject.ActiveSelf;
        Shell.Loading.LoadAndServerObjectActive(true);
        _connectList.Add(call.Api);
        _requests.TryAdd(call.Api, 0);
        StartRoutine(HttpRequest.Instance.Request(
            [.. call.Parameters, .. envelope],
            http => OnCompleted(call, http),
            call.Secure,
            call.Api,
            call.Key,
            call.ReadRecord));
    }

    private IEnumerable<KeyValuePair<string, string>> Envelope(string api)
    {
        yield return new("api", api);
        yield return new("app_ver", AppVer);
        if (DatVer is not null)
            yield return new("dat_ver", DatVer);
        yield return new("pf", UserAgent);
    }

    private void OnCompleted(ApiCall call, HttpTransfer http)
    {
        IsBusy = false;
        _connectList.Remove(call.Api);
        if (IsOfEndedSession(call))
            return;
        if (!http.IsDone)
        {
            Missed(call);
            AskToRetry(call, RetryWords.TimedOut);
        }
        else if (http.Error is { Length: > 0 } error)
        {
            Missed(call);
            OnTransportError(call, error);
        }
        else
        {
            _missed.Remove(call.Key);
            var reading = http.Digest as ApiResult.Reading ?? ApiResult.Read(http.Text, call.ReadRecord);
            var result = ApiResult.From(call.Api, reading) with { ReceivedAt = http.AnsweredAt };
            if (http.Headers.TryGetValue("SET-COOKIE", out var cookie))
            {
                SessionId = cookie;
                DebugLog.Conceal(cookie.Split(';')[0].Split('=', 2)[^1]);
                DebugLog.Info("set cookie :");
            }

            if (call.HoldsOverlay && ConnectCount == 0)
                Shell.Loading.HideLoading();
            call.Callback(result);
        }
    }

    /// <summary>Notes a call whose answer did not come; the oldest note goes once there are more than a call tells.
    /// </summary>
    private void Missed(ApiCall call)
    {
        _missed.Remove(call.Key);
        _missed.Add(call.Key);
        if (_missed.Count > CallHeaders.MostMissed)
            _missed.RemoveAt(0);
    }

    /// <summary>Forgets an API's call that has ended well.</summary>
    internal void Forget(string api) => _requests.Remove(api);

    // A call that gets no answer is the layer's own business: its sender just receives the answer later, or never.
    private void OnTransportError(ApiCall call, string error)
    {
        DebugLog.Warning($"nw response : {call.Api}\nerror : {error}");
        var resends = _requests.GetValueOrDefault(call.Api);
        if (resends >= AutoRetryCountMax)
        {
            // The transport's own words are English and technical: they go to the log, which has them above.
            AskToRetry(call, RetryWords.Failed);
            return;
        }

        _requests[call.Api] = resends + 1;
        After(Wait.Seconds(RetryDelaySeconds), () => Request(call));
    }

    private void AskToRetry(ApiCall call, string cause)
    {
        if (IsRequest(call.Api))
            _requests[call.Api] = 0;
        RunScope.Get<IShellWindows>()
            .AskToRetry($"{cause}\n{RetryWords.Choices}", () => Request(call), () => Abandon(call));
    }

    /// <summary>
    /// Whether a call belongs to a session that the player came back to over. Its answer, or its sending again, would
    /// act on that session's screens as the title takes over: it is given up, as the retry window's No gives one up.
    /// </summary>
    private bool IsOfEndedSession(ApiCall call)
    {
        if (call.SessionNumber == _sessionNumber)
            return false;
        DebugLog.Info($"nw given up with its session : {call.Api}");
        // Kept, its entry would count in the new session as a call that failed, and hold back for the rest of the run
        // the return time's check, which sends none while the entry stands.
        _requests.Remove(call.Api);
        Abandon(call);
        return true;
    }

    // A background call's mask blocks touches until its callback runs, which now it never will. Another background
    // call still under way, as the one that a return sends, keeps it until that one is answered.
    private void Abandon(ApiCall call)
    {
        if (IsParallel(call.Api))
            Shell.Loading.ParallelRequestMaskActive(IsParallelUnderWay);
    }
}
