namespace Wendra.Engine.Devices;

/// <summary>The text that programs pass to each other by copy and paste.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard that no other program sees.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
