namespace Wendra.Art.Svg;

/// <summary>A picture that the build records: a drawing and the swaps that it is shown with, by a name.</summary>
public sealed record RecordedPicture(string Name, Drawing Drawing, IReadOnlyDictionary<string, string>? Swaps)
{
    /// <summary>The picture as the game shows it, read from the recording when it holds the name.</summary>
    public SvgTexture Texture() => new(Drawing, swaps: Swaps, recordedAs: Name);

    /// <summary>The picture parsed from its SVG, whatever the recording holds.</summary>
    public SvgTexture Parsed() => new(Drawing, swaps: Swaps ?? new Dictionary<string, string>());
}
