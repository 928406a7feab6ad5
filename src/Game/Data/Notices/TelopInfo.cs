using Wendra.Protocol.Announcements;

namespace Wendra.Game.Data.Notices;

/// <summary>A line that runs across the farm.</summary>
public sealed class TelopInfo
{
    public int Id;
    public string Text = "";

    /// <summary>How often it may still be shown.</summary>
    public int Num;

    public static TelopInfo From(TelopRow row) => new() { Id = row.Id, Text = row.Text, Num = row.LimitNum };
}
