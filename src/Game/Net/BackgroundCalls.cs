using static Wendra.Game.Net.ApiNameDefine.Parallel;

namespace Wendra.Game.Net;

/// <summary>The calls that the shell makes by itself.</summary>
public sealed class BackgroundCalls : IBackgroundCalls
{
    public void ReportReturn(Action afterError)
    {
        // The common check copies the regained HP from the answer.
        if (!ApiRequest.Instance.IsBusy)
            Shell.CallInBackground(UserReturn, _ => { }, afterError);
    }
}
