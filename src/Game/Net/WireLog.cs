namespace Wendra.Game.Net;

/// <summary>Writes calls and answers to the debug log, without anything that would open the player's account.</summary>
internal static class WireLog
{
    private const string Mask = "***";

    // These carry the installation's user id, a take-over code or a purchase receipt, one way or the other.
    private static readonly string[] SecretCalls =
        ["issue_uuid", "login", "transfer", "user.issue_transfer_code", "user.get_transfer_code", "billing.verify"];

    /// <summary>
    /// The line is put together only for a log that keeps it: the first call of a run would otherwise format the date
    /// and join the fields for nothing, some milliseconds of code run for the first time in the title's first frame.
    /// </summary>
    public static void Request(ApiCall call, IEnumerable<KeyValuePair<string, string>> envelope)
    {
        if (!DebugLog.IsChatty)
            return;
        var fields = call.Parameters.Select(field => $"{field.Key}={Shown(call.Api, field.Value)}")
            .Concat(envelope.Where(field => field.Key != "api").Select(field => $"{field.Key}={field.Value}"));
        var now = DateText.Format(Device.Current.LocalTime);
        DebugLog.Info($"nw request : {call.Api}\n{call.Api}?{string.Join('&', fields)}/({now})");
    }

    /// <summary>An answer may be long, and is copied only for a log that keeps it.</summary>
    public static void Response(string api, string body)
    {
        if (DebugLog.IsChatty)
            DebugLog.Info($"nw response : {api}\n{Shown(api, body)}");
    }

    /// <summary>Reports what the server printed in front of its JSON.</summary>
    public static void Noise(string api, string noise)
    {
        if (noise.Contains("Error"))
            DebugLog.Error($"php error : {Shown(api, noise)}");
        else
            DebugLog.Warning($"php warning : {Shown(api, noise)}");
    }

    private static string Shown(string api, string text) => SecretCalls.Contains(api) ? Mask : text;
}
