using Wendra.Protocol.Couples;

namespace Wendra.Game.Data.Couples;

/// <summary>One message of the couple's chat.</summary>
public sealed class CoupleChatLog
{
    public int Idx;
    public int UserId;

    /// <summary>Who removed the message, if anyone did.</summary>
    public BBSStateKind Status;

    public string Text = "";
    public string CreateDttm = "";
    public int Good;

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
