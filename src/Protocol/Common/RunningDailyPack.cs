namespace Wendra.Protocol.Common;

/// <summary>
/// A daily pack that still delivers, and on how many of its days it has: as the store's list shows it, and as the
/// day's delivery tells it.
/// </summary>
public sealed record RunningDailyPack
{
    public string Name { get; set; } = "";

    /// <summary>The diamonds of one day in the store's list; in a delivery, those that it brought.</summary>
    public int Gold { get; init; }

    [JsonPropertyName("num")]
    public int Days { get; init; }

    [JsonPropertyName("cnt")]
    public int Delivered { get; init; }

    /// <summary>The pack's picture on the image host, and its version; without one the window shows diamonds.</summary>
    public string ImagePath { get; set; } = "";

    [JsonPropertyName("img_ver")]
    public int ImageVersion { get; init; }
}
