/*
 * Confirms the end of a friendship through the base class's YesNo and Send, with Ended as the step
 * handed to the host.
 */
using Wendra.Protocol;

namespace Wendra.Game.Friend.Requests;

/// <summary>Asks whether to end the friendship with the shown player.</summary>
public sealed class FriendRemove(IRequestHost host) : RequestPopup(host)
{
    /// <summary>
    /// Replaces the base shape whole, so HidesStatusButtons has to be set again here.
    /// </summary>
    protected override PopupShape Shape => new(0.47535f, 0.87291f) { HidesStatusButtons = true };

    protected override string Title => "−友達削除−";

    protected override string AnsweredLog => "RequestFriendUserLeave ok";

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        Body(view, $"{UserStatus.Name}さんと\n友達を辞めて、\n友達リストから削除します", 0.73);
        view.Text("よろしいですか？", 50, (0.5, 0.35), Anchor.UpperCenter);
        YesNo(view, OnYes);
    }

    /// <summary>
    /// The toast is built at the tap, before the answer arrives, from the name held then.
    /// </summary>
    private void OnYes() =>
        Send(Calls.FriendLeave, new(UserStatus.Id), RequestStep.Ended, $"{UserStatus.Name}は友達リストから削除されました");
}
