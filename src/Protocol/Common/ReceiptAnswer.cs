namespace Wendra.Protocol.Common;

/// <summary>What waiting goods were taken in; what found no room waits on.</summary>
public record ReceiptAnswer : CallAnswer
{
    public IReadOnlyList<int> Received { get; set; } = [];

    /// <summary>Whether anything was left for want of room.</summary>
    public bool Over { get; init; }
}
