/*
 * Offers three ways out of a received request: refuse and accept both go through OnYes to the base
 * class's Send, while the middle button hides the pop-up without a call and leaves the request
 * unanswered.
 */
using Wendra.Protocol;

namespace Wendra.Game.Friend.Requests;

/// <summary>Shows the request that the shown player sent, to be accepted or refused.</summary>
public sealed class FriendApplyRequest(IRequestHost host) : RequestPopup(host)
{
    public const string Heading = "−友達申請承認確認−";

    protected override string Title => Heading;

    protected override string AnsweredLog => "RequestReplyRequest ok";

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        Body(view, Question(UserStatus.Name), 0.82);
        Body(view, FriendApply.Together, 0.46);
        view.Button("button_031", (0.20, 0.15), "cancel", () => OnYes(accept: false));
        view.Button("button_030", (0.50, 0.15), "back", Hide);
        view.Button("button_022", (0.80, 0.15), "ok", () => OnYes(accept: true));
    }

    public static string Question(string name) =>
        $"この人からの\n友達申請をOKしますか？\nOKすると\nあなたの友達リストに\n{name}さんが加わります。\n";

    private void OnYes(bool accept)
    {
        // One flag picks the step and the toast and also goes into the call, so the three agree:
        // false sends a refusal, hands Refused to the host and raises the second text.
        var (step, toast) = accept
            ? (RequestStep.Accepted, "友達リストに追加されました")
            : (RequestStep.Refused, "友達申請をキャンセルしました");
        Send(Calls.FriendReplyRequest, new(UserStatus.Id, accept), step, toast);
    }
}
