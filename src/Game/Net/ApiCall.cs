namespace Wendra.Game.Net;

/// <summary>One call as its sender gave it, kept so that it can be sent again.</summary>
internal sealed record ApiCall(
    string Api,
    IReadOnlyList<KeyValuePair<string, string>> Parameters,
    Action<ApiResult> Callback,
    bool Secure,
    int SceneNumber,
    int SessionNumber,
    Func<JsonObject, object>? ReadRecord)
{
    /// <summary>The same in every sending, so that a server can tell a call sent again from a second call.</summary>
    public string Key { get; } = Guid.NewGuid().ToString("N");

    /// <summary>A sending raised the loading overlay where no screen waits that would take it down.</summary>
    public bool HoldsOverlay { get; set; }
}
