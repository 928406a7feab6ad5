using Wendra.Engine.Http;

namespace Wendra.Game.Net;

/// <summary>Sends the game calls and keeps the session. Screens use it through <see cref="Api"/>.</summary>
public sealed partial class ApiRequest : SceneSingleton<ApiRequest>
{
    public const string app_ver = AppDefine.APP_VERSION;

    /// <summary>The platform code that goes with every call.</summary>
    public const string userAgent = "1";

    private readonly HashSet<string> m_connect_list = [];

    // The APIs that were sent and have not ended well, each with the count of its automatic re-sends.
    private readonly Dictionary<string, int> m_requests = [];

    /// <summary>Counts the scenes of the run, as a call may be sent again after its own has gone.</summary>
    private int sceneNumber;

    /// <summary>The highest version among the master tables in use; sent with every call once it is known.</summary>
    public string? dat_ver { get; set; }

    /// <summary>The revision of the downloaded data, which answers are compared with.</summary>
    public string? dat_rev { get; set; }

    /// <summary>The installation's user id, held for the title between its calls. The log never shows it.</summary>
    public string? uuid
    {
        get;
        set
        {
            field = value;
            DebugLog.Conceal(value);
        }
    }

    /// <summary>The session cookie exactly as the server set it, attributes included.</summary>
    public string? sessionId { get; private set; }

    /// <summary>The result code of the last answer that was checked.</summary>
    public int server_res_code { get; private set; }

    /// <summary>The answer-arrived flag for screens that poll. Background calls leave it alone.</summary>
    public bool server_request { get; private set; }

    /// <summary>Whether a call holds the wire.</summary>
    public bool m_processingFlag { get; internal set; }

    /// <summary>The kind of the present being sent, on which the text of its refusal depends.</summary>
    public ItemKind cacheItemKind { get; set; }

    public int connectNum => m_connect_list.Count;

    public static bool _is_parallel(string api) =>
        api is ApiNameDefine.Parallel.RETURN_TIME or ApiNameDefine.Parallel.USER_RETURN;

    public void setServerRequest(bool arrived) => server_request = arrived;

    /// <summary>Whether the API's last call is under way, has failed or was refused.</summary>
    public bool IsRequest(string api_name) => m_requests.ContainsKey(api_name);

    public bool IsSuccessEndRequest(string api_name) => !IsRequest(api_name);

    /// <summary>Whether a call of the API is on the wire or waits for its turn.</summary>
    public bool IsConnect(string api_name) => m_connect_list.Contains(api_name);

    /// <summary>Sends a call. Its callback must run <see cref="serverRequestState"/> before anything else.</summary>
    public void Request(string api, Dictionary<string, string> ht, Action<Result> callback, bool sslflag = false)
    {
        m_requests.Remove(api);
        _request(new ApiCall(api, [.. ht], callback, sslflag, sceneNumber));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Stage.Scenes.Unloaded += _ => sceneNumber++;
    }

    private void _request(ApiCall call)
    {
        if (!HttpRequest.IsReachable)
        {
            AskToRetry(call, NetworkErrorWnd.NoNetwork);
            return;
        }

        var envelope = Envelope(call.Api).ToList();
        WireLog.Request(call, envelope);
        if (!_is_parallel(call.Api))
            server_request = false;
        var isUnawaited = _is_parallel(call.Api) || call.SceneNumber != sceneNumber;
        call.HoldsOverlay |= isUnawaited && !Shell.loadAndServerObj.ActiveSelf;
        Shell.loadAndServerObjActive(true);
        m_connect_list.Add(call.Api);
        m_requests.TryAdd(call.Api, 0);
        StartRoutine(HttpRequest.Instance.Request(
            [.. call.Parameters, .. envelope], http => OnCompleted(call, http), call.Secure, call.Api, call.Key));
    }

    private IEnumerable<KeyValuePair<string, string>> Envelope(string api)
    {
        yield return new("api", api);
        yield return new("app_ver", app_ver);
        if (dat_ver is not null)
            yield return new("dat_ver", dat_ver);
        yield return new("pf", userAgent);
    }

    private void OnCompleted(ApiCall call, HttpTransfer http)
    {
        m_processingFlag = false;
        m_connect_list.Remove(call.Api);
        if (HttpRequest.Instance.apiTimeoutFlag)
        {
            AskToRetry(call, "通信がタイムアウトしました\n");
        }
        else if (http.Error is { Length: > 0 } error)
        {
            OnTransportError(call, error);
        }
        else
        {
            var result = Result.From(call.Api, http.Digest as Result.Reading ?? Result.Read(http.Text));
            if (http.Headers.TryGetValue("SET-COOKIE", out var cookie))
            {
                sessionId = cookie;
                DebugLog.Conceal(cookie.Split(';')[0].Split('=', 2)[^1]);
                DebugLog.Info("set cookie :");
            }

            if (call.HoldsOverlay && connectNum == 0)
                Shell.HideLoading();
            call.Callback(result);
        }
    }
}
