using Wendra.Protocol;

namespace Wendra.Game.Friend.Requests;

/// <summary>Asks whether to send the shown player a friend request.</summary>
public sealed class FriendApply(IRequestHost host) : RequestPopup(host)
{
    /// <summary>What friends do together, which the answer pop-up says too.</summary>
    public const string Together = "友達リストにいる人とは\n牧場を手伝ったり、\nプレゼントを贈りあったりできます。\n";

    protected override string Title => "−友達申請確認−";

    protected override string AnsweredLog => "RequestFriendUserRequest ok";

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        Body(view, $"友達申請をしますか？\n相手からOKがもらえれば\nあなたの友達リストに\n{UserStatus.Name}さんが加わります。\n", 0.80);
        Body(view, Together, 0.48);
        YesNo(view, OnYes);
    }

    private void OnYes() =>
        Send(Calls.FriendRequest, new(UserStatus.Id), RequestStep.Sent, "友達申請しました。OKをもらえると友達リストに追加されます");
}
