using Wendra.Protocol;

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
        Action<int, JsonObject>? afterRefusal = null) =>
        Send(
            api,
            parameters.Select(field => KeyValuePair.Create(field.Key, WireText(field.Value))),
            readRecord: null,
            result => onAnswer(result.Data),
            onRefused,
            afterError,
            accepts,
            afterRefusal is null ? null : (code, result) => afterRefusal(code, result.Data));

    /// <summary>
    /// Sends a call by name whose answer is also read where its text is parsed, off the game thread, as a call of the
    /// contract's record is: a long answer is then read by the time it arrives. The callback has the answer and what
    /// was read of it, which is read again now where that could not be done there.
    /// </summary>
    public static void Call<TRead>(
        string api,
        Dictionary<string, object> parameters,
        Func<JsonObject, TRead> read,
        Action<JsonObject, TRead> onAnswer,
        Action<int>? onRefused = null,
        Action? afterError = null,
        Predicate<int>? accepts = null)
        where TRead : class =>
        Send(
            api,
            parameters.Select(field => KeyValuePair.Create(field.Key, WireText(field.Value))),
            read,
            result => onAnswer(result.Data, result.Record as TRead ?? read(result.Data)),
            onRefused,
            afterError,
            accepts,
            afterRefusal: null);

    /// <summary>
    /// Sends a call of the contract: its request record goes out as form fields, and its answer comes back as its
    /// record, a refused one too. The rest is as for a call by name.
    /// </summary>
    /// <param name="presentKind">The kind of the present that the call sends, named by the words of a refusal.</param>
    public static void Call<TRequest, TAnswer>(
        Call<TRequest, TAnswer> call,
        TRequest request,
        Action<TAnswer> onAnswer,
        Action<int>? onRefused = null,
        Action? afterError = null,
        Predicate<int>? accepts = null,
        Action<int, TAnswer>? afterRefusal = null,
        ItemKind? presentKind = null)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        Send(
            call.Name,
            call.Fields(request),
            answer => call.ReadAnswer(answer, WireContext.Wire),
            result => onAnswer(Answer(call, result)),
            onRefused,
            afterError,
            accepts,
            afterRefusal is null ? null : (code, result) => afterRefusal(code, Answer(call, result)),
            presentKind);

    /// <summary>The answer's record: as read beside the parse, or, where that could not read it, read now.</summary>
    private static TAnswer Answer<TRequest, TAnswer>(Call<TRequest, TAnswer> call, ApiResult result)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        result.Record as TAnswer ?? call.ReadAnswer(result.Data, WireContext.Wire);

    private static void Send(
        string api,
        IEnumerable<KeyValuePair<string, string>> fields,
        Func<JsonObject, object>? readRecord,
        Action<ApiResult> onAnswer,
        Action<int>? onRefused,
        Action? afterError,
        Predicate<int>? accepts,
        Action<int, ApiResult>? afterRefusal,
        ItemKind? presentKind = null)
    {
        var layer = ApiRequest.Instance;
        layer.Request(api, new Dictionary<string, string>(fields), OnResult, SecureCalls.Contains(api), readRecord);

        void OnResult(ApiResult result)
        {
            if (!layer.Answers.ServerRequestState(result))
                return;
            var code = layer.ResultCode;
            if (code == ResultCodes.Success || accepts?.Invoke(code) == true)
            {
                layer.Answers.Deliver(result, onAnswer);
                return;
            }

            onRefused?.Invoke(code);
            Shell.ShowError(
                result,
                () =>
                {
                    afterError?.Invoke();
                    if (afterRefusal is not null)
                        layer.Answers.Deliver(result, refused => afterRefusal(code, refused));
                },
                presentKind);
        }
    }

    private static string WireText(object value) => value switch
    {
        Enum member => member.ToString("D"),
        bool flag => flag ? "1" : "0",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
