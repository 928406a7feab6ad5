using Wendra.Protocol.Announcements;

namespace Wendra.Game.Data.Notices;

/// <summary>A line that runs across the farm.</summary>
public sealed class TelopInfo
{
    public int Id { get; set; }
    public string Text { get; set; } = "";

    /// <summary>How often it may still be shown.</summary>
    public int Num { get; set; }

    public static TelopInfo From(TelopRow row) => new() { Id = row.Id, Text = row.Text, Num = row.LimitNum };
}
