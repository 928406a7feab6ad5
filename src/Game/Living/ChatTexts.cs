using Wendra.Game.Board;
using Wendra.Game.Data.Couples;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>What the chat's rows and pop-ups show of a message: its words or why they went, and its time.</summary>
public static class ChatTexts
{
    /// <summary>The words of a message, or the notice of who took it down, as a board's post reads.</summary>
    public static string Shown(ChatLine message) => BoardPosts.Body(message.State, message.Text);

    public static bool IsRemoved(ChatLine message) => BoardPosts.IsDeleted(message.State);

    /// <summary>When the message was written, as in 03/07 09:05; one without a moment was written long ago.</summary>
    public static string Time(ChatLine message) => DateText.ShownInYear(message.WrittenAt ?? DateText.None);
}
