namespace Wendra.Game.Living;

// A tap on a message opens it; a long press copies its words.
public sealed partial class LivingChat
{
    /// <summary>Who a message is to the player: their own, the spouse's, or another couple's seen on a visit.</summary>
    public enum MessageKind { Own, Partner, Visited }

    private void OnListTap(int index)
    {
        if (index >= ChatLogList.Count)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnListTap : {index}");
        var message = ChatLogList[index];
        var writer = CoupleUserList.Find(user => user.UserId == message.UserId) ?? new();
        var kind = message.UserId == Player.Id ? MessageKind.Own
            : IsPartner ? MessageKind.Partner
            : MessageKind.Visited;
        parentBase.ChatListPop.Disp(message, writer, CoupleUserList, kind);
    }

    private bool OnListHold(int index) => index < ChatLogList.Count && _list is not null
        && _list.CopyHeld(ChatTexts.Shown(ChatLogList[index]).ReplaceLineEndings(""));
}
