namespace Wendra.Protocol.Friends;

/// <summary>Sets the greeting that the caller shows to others; the server keeps it on one line.</summary>
public sealed record SetCommentRequest(string Comment = "");

public sealed record SetCommentAnswer : CallAnswer
{
    /// <summary>The greeting as the server stored it; a server that leaves it out stored it as it was sent.</summary>
    public string? Comment { get; init; }
}
