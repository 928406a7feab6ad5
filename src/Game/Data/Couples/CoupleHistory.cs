/*
 * Converts a history line of the protocol into the game's own record.
 */
using Wendra.Protocol.Couples;

namespace Wendra.Game.Data.Couples;

/// <summary>One line of the couple's history.</summary>
public sealed class CoupleHistory
{
    public int UserId { get; set; }
    public string Text { get; set; } = "";
    public string Dttm { get; set; } = "";

    /// <summary>
    /// Seconds are dropped, so "2024-05-01 09:30:45" becomes "2024/05/01 09:30", and a null At
    /// becomes "1970/01/01 00:00".
    /// </summary>
    public static CoupleHistory From(HistoryLine line) => new()
    {
        UserId = line.UserId,
        Text = line.Text,
        Dttm = DateText.Parse(line.At ?? DateText.None).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture),
    };
}
