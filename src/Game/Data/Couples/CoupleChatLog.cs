/*
 * Turns a chat line of the protocol into the game's own record, casting the numeric status to its
 * enum and normalising the time.
 */
using Wendra.Protocol.Couples;

namespace Wendra.Game.Data.Couples;

/// <summary>One message of the couple's chat.</summary>
public sealed class CoupleChatLog
{
    public int Idx { get; set; }
    public int UserId { get; set; }

    /// <summary>Who removed the message, if anyone did.</summary>
    public BBSStateKind Status { get; set; }

    public string Text { get; set; } = "";
    public string CreateDttm { get; set; } = "";
    public int Good { get; set; }

    /// <summary>
    /// A null WrittenAt yields "1970/01/01 00:00:00", since DateText.None itself parses; an empty
    /// or unreadable one yields Parse's open start, "1970/01/01 01:01:00".
    /// </summary>
    public static CoupleChatLog From(ChatLine line) => new()
    {
        Idx = line.Idx,
        UserId = line.UserId,
        Status = (BBSStateKind)line.Status,
        Text = line.Text,
        CreateDttm = DateText.Parse(line.WrittenAt ?? DateText.None)
            .ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
        Good = line.Good,
    };
}
