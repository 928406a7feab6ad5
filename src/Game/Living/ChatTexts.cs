using Wendra.Game.Data.Couples;

namespace Wendra.Game.Living;

/// <summary>What the chat's rows and pop-ups show of a message: its words or why they went, and its time.</summary>
public static class ChatTexts
{
    /// <summary>The colour of the notice that stands in for a message taken down.</summary>
    public static readonly Color Removed = Color.FromRgb(0xff0000);

    private static readonly Dictionary<BBSStateKind, string> RemovedNotices = new()
    {
        [BBSStateKind.Manager] = "このコメントは運営により削除されました。",
        [BBSStateKind.Owner] = "このコメントは掲示板所有者により削除されました。",
        [BBSStateKind.Author] = "このコメントは書き込んだユーザにより削除されました。",
    };

    /// <summary>The words of a message, or the notice of who took it down.</summary>
    public static string Shown(CoupleChatLog message) => RemovedNotices.GetValueOrDefault(message.Status, message.Text);

    public static bool IsRemoved(CoupleChatLog message) => RemovedNotices.ContainsKey(message.Status);

    /// <summary>Month, day, hour and minute, as in 03/07 09:05.</summary>
    public static string Time(string createDttm) =>
        DateTexts.SetDateTime(createDttm).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);
}
