using System.Runtime.ExceptionServices;
using System.Text.Json;
using Wendra.Protocol;

namespace Wendra.Game.Download;

/// <summary>
/// Steps of a data update for a routine to yield. A step that fails shows the error window, which leads to the title,
/// and never ends: nothing may go on with half its data.
/// </summary>
internal static class DataCall
{
    public const string UnusableAnswer = "マスターデータ取得エラーが発生しました";

    /// <summary>Sends a call and reads its answer. Without a failure text, a refusal shows the call's own.</summary>
    public static Wait Ask(
        string api, Dictionary<string, object> parameters, string? failureText, Action<JsonObject> read,
        Action? refused = null)
    {
        // The answer is read by the request's own routine, which runs after the one that waits for it.
        var succeeded = new Signal();
        Api.Call(api, parameters, answer => OnAnswer(answer, () => read(answer), failureText, succeeded),
            Refused(refused), Destinations.Title, accepts: _ => failureText is not null);
        return Wait.For(succeeded);
    }

    /// <summary>
    /// Sends a call whose answer is read as it arrives, off the game thread (see <see cref="Api.Call{TRead}"/>), and
    /// hands over what was read, as the form above hands over the answer.
    /// </summary>
    public static Wait Ask<TRead>(
        string api, Dictionary<string, object> parameters, string failureText, Func<JsonObject, TRead> readAsItComes,
        Action<TRead> take)
        where TRead : class
    {
        var succeeded = new Signal();
        Api.Call(api, parameters, readAsItComes, (answer, read) => OnAnswer(answer, () => take(read), failureText,
            succeeded), Refused(null), Destinations.Title, accepts: _ => true);
        return Wait.For(succeeded);
    }

    /// <summary>
    /// Sends a call of the contract and reads its answer, as the untyped form does: an answer that does not fit its
    /// record fails with the failure text.
    /// </summary>
    public static Wait Ask<TRequest, TAnswer>(
        Call<TRequest, TAnswer> call, TRequest request, string? failureText, Action<TAnswer> read,
        Action? refused = null)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        Ask(call.Name, call.Fields(request).ToDictionary(field => field.Key, object (field) => field.Value),
            failureText, answer => read(call.ReadAnswer(answer, WireContext.Wire)), refused);

    private static void OnAnswer(JsonObject answer, Action read, string? failureText, Signal succeeded)
    {
        if (ApiRequest.Instance.ResultCode != ResultCodes.Success)
            Fail(failureText ?? UnusableAnswer, $"error code:{answer.ToJsonString()}");
        else if (Try(failureText ?? UnusableAnswer, read))
            succeeded.Raise();
    }

    private static Action<int> Refused(Action? refused) => _ =>
    {
        HideProgress();
        refused?.Invoke();
    };

    /// <summary>Does work that bad data or a bad disk can spoil.</summary>
    public static Wait Attempt(string failureText, Action work)
    {
        var succeeded = Try(failureText, work);
        return Wait.Until(() => succeeded);
    }

    /// <summary>Waits until the files handed over are on the disk. A failure to write one is a failure here.</summary>
    public static IEnumerator<Wait> Written(WriteBehind writes, string failureText)
    {
        yield return Wait.Until(() => writes.IsDone);
        yield return Attempt(failureText, () =>
        {
            if (writes.TakeFailure() is { } failure)
                ExceptionDispatchInfo.Throw(failure);
        });
    }

    private static bool Try(string failureText, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (StoredFiles.IsFailure(error)
            || error is FormatException or OverflowException or InvalidOperationException or JsonException)
        {
            Fail(failureText, error.Message);
            return false;
        }
    }

    private static void Fail(string text, string reason)
    {
        DebugLog.Error(reason);
        HideProgress();
        Shell.ShowError(text, Destinations.Title);
    }

    // The download window outlives scenes, and would cover the title.
    private static void HideProgress() => Shell.ExternalResourceManager.DownloadView.Hide(false);
}
