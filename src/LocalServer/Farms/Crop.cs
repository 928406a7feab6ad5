namespace Wendra.LocalServer.Farms;

/// <summary>A planted crop. All times are seconds.</summary>
[Table("crops")]
public sealed class Crop
{
    private const int RankSDryPercent = 10;
    private const int RankADryPercent = 70;

    /// <summary>The pieces that a ripe crop yields, before damage, birds and bonuses.</summary>
    public const int PiecesPerHarvest = 3;

    /// <summary>A bird on a ripe crop eats one piece of its harvest for each such span that it sits there.</summary>
    public const int BirdSecondsPerPiece = 3 * 3600;

    /// <summary>However long a bird sits, it leaves one piece of a harvest of three.</summary>
    public const int MostEaten = 2;

    [Key]
    public int FarmId { get; init; }

    [Key]
    public int FieldId { get; init; }

    public int CropId { get; init; }

    public int Growth { get; set; }

    public int GrowthMax { get; set; }

    public int Water { get; set; }

    /// <summary>How much of its growth the crop did on dry ground. Thirst costs rank, not time.</summary>
    public int DryTime { get; set; }

    /// <summary>How long worms are still kept away.</summary>
    public int Guard { get; set; }

    /// <summary>The growth at which a worm comes and stops the crop until it is removed.</summary>
    public int? WormAt { get; set; }

    /// <summary>The lowest rank that an item has promised; <see cref="CropRank.Seed"/> for none.</summary>
    public CropRank FixedRank { get; set; }

    /// <summary>Hit by a typhoon.</summary>
    public bool Damaged { get; set; }

    /// <summary>A bird will settle on the crop once it is ripe, and sit there until chased off or harvested.</summary>
    public bool BirdDue { get; set; }

    /// <summary>How long the bird has sat on the ripe crop.</summary>
    public int BirdSat { get; set; }

    /// <summary>The pieces of the harvest that a bird ate before it was chased off.</summary>
    public int Eaten { get; set; }

    public bool IsRipe => Growth >= GrowthMax;

    public bool HasBird => BirdDue && IsRipe;

    /// <summary>The pieces that birds have eaten so far, the one still sitting there included.</summary>
    public int EatenByBirds => Math.Min(MostEaten, Eaten + (HasBird ? BirdSat / BirdSecondsPerPiece : 0));

    /// <summary>Drives the bird off, keeping what it ate; returns the pieces that it ate.</summary>
    public int ChaseBird()
    {
        var eaten = EatenByBirds - Eaten;
        Eaten += eaten;
        BirdDue = false;
        BirdSat = 0;
        return eaten;
    }

    public bool HasWorm => WormAt <= Growth;

    public CropRank Rank
    {
        get
        {
            var earned = (DryTime * 100L / Math.Max(1, GrowthMax)) switch
            {
                <= RankSDryPercent => CropRank.S,
                <= RankADryPercent => CropRank.A,
                _ => CropRank.B,
            };
            return earned > FixedRank ? earned : FixedRank;
        }
    }

    public void Ripen() => Boost(GrowthMax);

    /// <summary>One watering, by the player or a friend, as far as the soil holds.</summary>
    public void GiveWater() => Water = Math.Min(Rules.MaxWater, Water + Rules.WaterPerWatering);

    /// <summary>Grows at once, past any worm on the way.</summary>
    public void Boost(int seconds)
    {
        Growth = Math.Min(GrowthMax, Growth + seconds);
        if (HasWorm)
            WormAt = null;
    }

    public void Advance(int seconds, bool raining)
    {
        var untilWorm = WormAt - Growth;
        if (untilWorm < Guard && untilWorm <= seconds)
            WormAt = null;

        var grown = Math.Clamp((WormAt ?? GrowthMax) - Growth, 0, seconds);
        Growth += grown;
        // The bird settles the moment the crop is ripe.
        if (HasBird)
            BirdSat += seconds - grown;
        DryTime += raining ? 0 : Math.Max(0, grown - Water);
        Water = raining ? Rules.WaterPerWatering : Math.Max(0, Water - seconds);
        Guard = Math.Max(0, Guard - seconds);
    }
}
