using Wendra.Protocol;

namespace Wendra.Game.Friend.Requests;

/// <summary>Asks whether to send the shown player a friend request.</summary>
public sealed class FriendApply(IRequestHost host) : RequestPopup(host)
{
    /// <summary>What friends do together, which the answer pop-up says too.</summary>
    public const string Together = "友達リストにいる人とは\n牧場を手伝ったり、\nプレゼントを贈りあったりできます。\n";

    public const string Heading = "−友達申請確認−";

    /// <summary>The toast of a request sent, which the friend list's advice raises too.</summary>
    public const string SentToast = "友達申請しました。OKをもらえると友達リストに追加されます";

    protected override string Title => Heading;

    protected override string AnsweredLog => "RequestFriendUserRequest ok";

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        Body(view, Question(UserStatus.Name), 0.80);
        Body(view, Together, 0.48);
        YesNo(view, OnYes);
    }

    public static string Question(string name) =>
        $"友達申請をしますか？\n相手からOKがもらえれば\nあなたの友達リストに\n{name}さんが加わります。\n";

    private void OnYes() => Send(Calls.FriendRequest, new(UserStatus.Id), RequestStep.Sent, SentToast);
}
