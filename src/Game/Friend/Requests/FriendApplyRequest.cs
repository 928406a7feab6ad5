using Wendra.Protocol;

namespace Wendra.Game.Friend.Requests;

/// <summary>Shows the request that the shown player sent, to be accepted or refused.</summary>
public sealed class FriendApplyRequest(IRequestHost host) : RequestPopup(host)
{
    private const int Refuse = 0, Accept = 1;

    /// <summary>The answer last sent.</summary>
    public int SelectId { get; private set; }

    protected override string Title => "−友達申請承認確認−";

    protected override string AnsweredLog => "RequestReplyRequest ok";

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        var question = $"この人からの\n友達申請をOKしますか？\nOKすると\nあなたの友達リストに\n{UserStatus.Name}さんが加わります。\n";
        Body(view, question, 0.82);
        Body(view, FriendApply.Together, 0.46);
        view.Button("button_031", (0.20, 0.15), "cancel", () => OnYes(Refuse));
        view.Button("button_030", (0.50, 0.15), "back", Hide);
        view.Button("button_022", (0.80, 0.15), "ok", () => OnYes(Accept));
    }

    private void OnYes(int reply)
    {
        SelectId = reply;
        var (step, toast) = reply == Accept
            ? (RequestStep.Accepted, "友達リストに追加されました")
            : (RequestStep.Refused, "友達申請をキャンセルしました");
        Send(Calls.FriendReplyRequest, new(UserStatus.Id, reply == Accept), step, toast);
    }
}
