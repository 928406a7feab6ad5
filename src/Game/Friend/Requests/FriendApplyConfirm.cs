/*
 * Puts a withdrawal prompt under the title the base pop-up draws; a confirming tap goes through
 * Send, whose good answer closes the pop-up, raises the toast and hands Withdrawn to the host.
 */
using Wendra.Protocol;

namespace Wendra.Game.Friend.Requests;

/// <summary>Asks whether to withdraw the request that the player sent to the shown player.</summary>
public sealed class FriendApplyConfirm(IRequestHost host) : RequestPopup(host)
{
    private const string Question =
        "\n友達申請をキャンセルしますか？\n（ペナルティはありませんが、\nすでに相手がOKをしていたら\n取り下げる事はできません）";

    private const string Together =
        "友達リストにいる人とは\n牧場を手伝ったり、\n相手の掲示板に書き込んだり\nプレゼントを贈りあったりできます。\n";

    protected override string Title => "−友達申請キャンセル確認−";

    protected override string AnsweredLog => "RequestFriendRequestCancel ok";

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        Body(view, Question, 0.84);
        Body(view, Together, 0.48);
        // Despite its "cancel", this button sends the withdrawal; the "back" one only hides the
        // pop-up, so the request stays open.
        view.Button("button_022", (0.75, 0.15), "cancel", OnYes);
        view.Button("button_023", (0.25, 0.15), "back", Hide);
    }

    private void OnYes() =>
        Send(Calls.FriendCancelRequest, new(UserStatus.Id), RequestStep.Withdrawn, "友達申請はキャンセルされました");
}
