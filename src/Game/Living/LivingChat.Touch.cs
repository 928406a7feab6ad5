namespace Wendra.Game.Living;

// A tap on a message opens it; a long press copies its words.
public sealed partial class LivingChat
{
    /// <summary>Who a message is to the player: their own, the spouse's, or another couple's seen on a visit.</summary>
    public enum MessageKind { Own, Partner, Visited }

    private void OnListTap(int index)
    {
        if (index >= chatLogList.Count)
            return;
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnListTap : {index}");
        var message = chatLogList[index];
        var writer = coupleUserList.Find(user => user.userId == message.userId) ?? new();
        var kind = message.userId == Player.id ? MessageKind.Own
            : IsPartner ? MessageKind.Partner
            : MessageKind.Visited;
        parentBase.chatListPop.Disp(message, writer, coupleUserList, kind);
    }

    private bool OnListHold(int index) => index < chatLogList.Count && list is not null
        && list.CopyHeld(ChatTexts.Shown(chatLogList[index]).ReplaceLineEndings(""));
}
