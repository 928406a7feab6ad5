using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Logs;

/// <summary>Something that another player did which concerns the player.</summary>
public sealed class UserHistory
{
    public int SendUserId { get; set; }
    public string Text { get; set; } = "";
    public string Dttm { get; set; } = "";

    public static UserHistory From(HistoryEntry entry) =>
        new() { SendUserId = entry.UserId, Text = entry.Text, Dttm = entry.At ?? DateText.None };
}
