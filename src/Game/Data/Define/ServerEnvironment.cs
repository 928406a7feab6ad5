namespace Wendra.Game.Data.Define;

// Addresses and switches that follow from the selected environment and the deployment. A base address has no scheme:
// it begins with "://" and ends with "/".
public static class ServerEnvironment
{
    private static readonly Dictionary<ServerStage, Servers> Environments = new()
    {
        [ServerStage.Develop] = new("wdlk_tulwen/", "wdlk_tulwen_dltest_2/", Id: 0, Live: false),
        [ServerStage.Test] = new("wdlk_tt_tulwen/", "wdlk_tulwen_dltest_2/", Id: 0, Live: false),
        [ServerStage.Staging] = new("wdlk_staging/", "wdlk_tulwen_dl/", Id: 1, Live: true),
        [ServerStage.Product] = new("wdlk_production/", "wdlk_tulwen_dl/", Id: -1, Live: true),
    };

    /// <summary>The servers that this run plays against, as chosen for it.</summary>
    public static ServerStage Current => Chosen.Stage;

    /// <summary>Where this run's choice of servers is made.</summary>
    public static ServerChoice Chosen => RunScope.Shared<ServerChoice>();
    public static int ServerId => Selected?.Id ?? 0;
    public static string BaseUrl => Address(GameHost, Selected?.GamePath);
    public static string BaseUrlImage => BaseUrl;
    public static string BaseUrlData => Address(DownloadHost, Selected?.DownloadPath);
    public static bool UsesSsl => IsLive;
    public static bool IsDebug => Current != ServerStage.Product;
    public static bool WritesDebugLog => IsDebug;

    // Seconds that a call may take, and that a session lasts unused.
    public const float RequestTimeout = 45;
    public const double SessionTimeout = 1800.0;

    /// <summary>The ending that keeps the account files of the environments apart.</summary>
    public static string EnvironmentFileSuffix => Current switch
    {
        ServerStage.Test => "_tt",
        ServerStage.Staging => "_stg",
        ServerStage.Product => "_prod",
        _ => "",
    };

    public static string SupportUrl =>
        Deployment.Current.SupportUrl is { Length: > 0 } url ? url : $"http://{Deployment.Current.LocalHost}/wendlek/?";
    public static string AndroidReviewUrl => Deployment.Current.AndroidReviewUrl;

    private static Servers? Selected => Environments.GetValueOrDefault(Current);
    private static bool IsLive => Selected is { Live: true };
    private static string GameHost => IsLive ? Deployment.Current.GameHost : Deployment.Current.DevelopGameHost;

    private static string DownloadHost =>
        IsLive ? Deployment.Current.DownloadHost : Deployment.Current.DevelopDownloadHost;

    private static string Address(string host, string? path) =>
        path is null ? "" : $"://{(host == "" ? Deployment.Current.LocalHost : host)}/{path}";

    private sealed record Servers(string GamePath, string DownloadPath, int Id, bool Live);
}

/// <summary>The kind of servers that a run plays against: the live ones unless another is chosen.</summary>
public sealed class ServerChoice
{
    public ServerStage Stage { get; set; } = ServerStage.Product;
}
