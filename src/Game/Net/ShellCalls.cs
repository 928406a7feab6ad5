using Wendra.Protocol;

namespace Wendra.Game.Net;

/// <summary>What the shell does with calls: words for their refusals, and calls beside the screen's.</summary>
public static class ShellCalls
{
    extension(AppManager shell)
    {
        /// <summary>Shows the error window with the words for a refused call.</summary>
        /// <param name="presentKind">The kind of the present that the call sent, if it sent one.</param>
        public void ShowError(ApiResult result, Action? callback = null, ItemKind? presentKind = null) =>
            shell.ShowError(NetworkErrorMessage.GetErrorMessage(result, presentKind), callback);

        /// <summary>Sends a call beside whatever the screen does. Touches are blocked while such a call runs.</summary>
        public void CallInBackground(string api, Action<JsonObject> onAnswer, Action? afterError = null)
        {
            var isPastActiveLoadMask = shell.Loading.IsLoadMaskShown;
            var layer = ApiRequest.Instance;
            shell.Loading.ParallelRequestMaskActive(true);
            layer.Request(api, [], result =>
            {
                shell.Loading.ParallelRequestMaskActive(false);
                if (!layer.Answers.ServerRequestState(result))
                    return;
                if (layer.ConnectCount == 0 && !isPastActiveLoadMask)
                    shell.Loading.HideLoading();
                shell.Loading.ParallelRequestMaskActive(layer.IsParallelUnderWay);
                if (layer.ResultCode == ResultCodes.Success)
                {
                    layer.Answers.Deliver(result, answer => onAnswer(answer.Data));
                    return;
                }

                shell.ShowError(result, afterError);
            });
        }
    }
}
