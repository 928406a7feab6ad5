namespace Wendra.Game.Net;

// A call that gets no answer is the layer's own business: its sender just receives the answer later, or never.
public sealed partial class ApiRequest
{
    public const int AutoRetryCountMax = 2;

    private const float RetryDelaySeconds = 1;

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
            Shell.ParallelRequestMaskActive(IsParallelUnderWay);
    }
}
