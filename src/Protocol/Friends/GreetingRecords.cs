namespace Wendra.Protocol.Friends;

/// <summary>Sets the greeting that the caller shows to others; the server keeps it on one line.</summary>
public sealed record SetCommentRequest([property: JsonPropertyName("comment")] string Comment = "");

public sealed record SetCommentAnswer : CallAnswer
{
    /// <summary>The greeting as the server stored it.</summary>
    [JsonPropertyName("comment")]
    public string Comment { get; set; } = "";
}
