namespace Wendra.Game.Net;

/// <summary>How a screen talks to the game server: one call with the common check and the error window.</summary>
public static class Api
{
    private static readonly string[] SecureCalls = ["login", "issue_uuid", "billing.verify"];

    /// <summary>
    /// Sends a call and hands on its good answer. No callback runs when the answer sends the player out of the scene.
    /// The loading overlay stays up after a good answer, for the screen to take down when it is ready.
    /// </summary>
    /// <param name="api">The API name.</param>
    /// <param name="parameters">Texts and numbers; an enumeration travels as its number, a bool as 1 or 0.</param>
    /// <param name="onAnswer">Receives the answer when its result code is 0.</param>
    /// <param name="onRefused">Receives any other code, just before the error window rises.</param>
    /// <param name="afterError">Runs when the player closes the error window.</param>
    /// <param name="accepts">Picks refusal codes that go to <paramref name="onAnswer"/> and show no window.</param>
    /// <param name="afterRefusal">Like <paramref name="afterError"/>, with the refusal's answer and its code.</param>
    public static void Call(
        string api,
        Dictionary<string, object> parameters,
        Action<JsonObject> onAnswer,
        Action<int>? onRefused = null,
        Action? afterError = null,
        Predicate<int>? accepts = null,
        Action<int, JsonObject>? afterRefusal = null)
    {
        var layer = ApiRequest.Instance;
        var fields = parameters.ToDictionary(field => field.Key, field => WireText(field.Value));
        layer.Request(api, fields, OnResult, SecureCalls.Contains(api));

        void OnResult(ApiRequest.Result result)
        {
            if (!layer.serverRequestState(result))
                return;
            var code = layer.server_res_code;
            if (code == AppDefine.SERVER_REQ_SUCCESS || accepts?.Invoke(code) == true)
            {
                try
                {
                    onAnswer(result.data);
                }
                catch (Exception error) when (ApiRequest.IsUnreadable(error))
                {
                    layer.ReportUnreadable(result, error);
                }
                return;
            }

            // A phase that waits for this answer must not go on with a refused one.
            layer.setServerRequest(false);
            onRefused?.Invoke(code);
            Shell.RiseErrorWnd(result, () =>
            {
                afterError?.Invoke();
                afterRefusal?.Invoke(code, result.data);
            });
        }
    }

    private static string WireText(object value) => value switch
    {
        Enum member => member.ToString("D"),
        bool flag => flag ? "1" : "0",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
