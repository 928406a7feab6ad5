using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>A crop on a field. Its times are seconds, as they stood when the farm answer was made.</summary>
public sealed class UserPutCrop : Placement
{
    public int CropId { get; set; }
    public float Growth { get; set; }
    public float MaxGrowth { get; set; }
    public float Water { get; set; }
    public float DryTime { get; set; }

    /// <summary>A worm is on the crop.</summary>
    public bool HasWorm { get; set; }

    /// <summary>The growth values at which worms appear.</summary>
    public List<float> WarmBreed { get; private set; } = [];

    public CropHarvest Harvest { get; set; }

    /// <summary>How many more times the crop grows again after a harvest.</summary>
    public int RepeatRem { get; set; }

    public BirdState BirdStatus { get; set; }

    /// <summary>How long the worm guard still lasts.</summary>
    public float CareTime { get; set; }

    /// <summary>The rank that a fertiliser has fixed; Seed when none has.</summary>
    public CropRank FixRank { get; set; }

    /// <summary>Which of its four pictures the crop shows, from 0 (just sown) to 3 (ripe).</summary>
    public int Stage => StageAfter(0);

    public bool IsRipeAfter(int seconds) => (Growth + seconds) / MaxGrowth >= 1;

    public int StageAfter(int seconds) => ((Growth + seconds) / MaxGrowth) switch
    {
        < FarmLayout.CropGrowthFirst => 0,
        < FarmLayout.CropGrowthSecond => 1,
        < FarmLayout.CropGrowthThird => 2,
        _ => 3,
    };

    internal static UserPutCrop From(FarmCrop crop) => new()
    {
        FieldId = crop.FieldId,
        CropId = crop.CropId,
        Growth = crop.Growth,
        MaxGrowth = crop.GrowthMax,
        Water = crop.Water,
        DryTime = crop.DryTime,
        HasWorm = crop.HasWorm,
        WarmBreed = [.. crop.WormAt.Select(point => (float)point)],
        Harvest = (CropHarvest)crop.Harvest,
        BirdStatus = (BirdState)crop.BirdStatus,
        CareTime = crop.CareTime,
        FixRank = (CropRank)crop.Rank,
    };

    protected internal override PlayerRecord Copy()
    {
        var copy = (UserPutCrop)base.Copy();
        copy.WarmBreed = [.. WarmBreed];
        return copy;
    }
}
