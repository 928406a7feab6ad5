using Wendra.Game.Data.Couples;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>What the chat's rows and pop-ups show of a message: its words or why they went, and its time.</summary>
public static class ChatTexts
{
    /// <summary>The colour of the notice that stands in for a message taken down.</summary>
    public static readonly Color Removed = Color.FromRgb(0xff0000);

    private static readonly Dictionary<BoardStateKind, string> RemovedNotices = new()
    {
        [BoardStateKind.Manager] = "このコメントは運営により削除されました。",
        [BoardStateKind.Owner] = "このコメントは掲示板所有者により削除されました。",
        [BoardStateKind.Author] = "このコメントは書き込んだユーザにより削除されました。",
    };

    /// <summary>The words of a message, or the notice of who took it down.</summary>
    public static string Shown(ChatLine message) => RemovedNotices.GetValueOrDefault(message.State, message.Text);

    public static bool IsRemoved(ChatLine message) => RemovedNotices.ContainsKey(message.State);

    /// <summary>When the message was written, as in 03/07 09:05; one without a moment was written long ago.</summary>
    public static string Time(ChatLine message) => DateText.ShownInYear(message.WrittenAt ?? DateText.None);
}
