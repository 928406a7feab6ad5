namespace Wendra.Protocol.Farms;

/// <summary>A crop on a field. Its times are seconds, as they stand when the answer is made.</summary>
public sealed record FarmCrop
{
    public int FieldId { get; init; }

    public int CropId { get; init; }

    public int Growth { get; init; }

    public int GrowthMax { get; init; }

    /// <summary>How long the ground stays wet.</summary>
    public int Water { get; init; }

    /// <summary>How much of its growth the crop did on dry ground.</summary>
    public int DryTime { get; init; }

    /// <summary>A worm is on the crop.</summary>
    [JsonPropertyName("worm_flag")]
    public bool HasWorm { get; init; }

    /// <summary>The growth at which a worm comes, listed while it is there too; empty for none.</summary>
    [JsonPropertyName("worm_breed")]
    public IReadOnlyList<int> WormAt { get; set; } = [];

    public int Harvest { get; init; }

    /// <summary>0 for no bird, 1 for a bird that is due, 2 for a bird sitting on the crop.</summary>
    public int BirdStatus { get; init; }

    /// <summary>How long worms are still kept away.</summary>
    public int CareTime { get; init; }

    /// <summary>The lowest rank that an item has promised; 0 for none.</summary>
    public int Rank { get; init; }
}
