namespace Wendra.Protocol.Common;

/// <summary>
/// A yell contest as a visitor stands in it: the yells left today and the price of more, which stand first.
/// </summary>
public abstract record YellTickets
{
    [JsonPropertyOrder(-1)]
    public int Id { get; init; }

    /// <summary>The yells left today.</summary>
    [JsonPropertyName("ticket"), JsonPropertyOrder(-1)]
    public int Tickets { get; init; }

    /// <summary>The diamonds that more yells cost.</summary>
    [JsonPropertyOrder(-1)]
    public int TicketPrice { get; init; }
}
