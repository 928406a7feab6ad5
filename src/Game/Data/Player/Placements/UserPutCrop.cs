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
    public bool WarmFlag { get; set; }

    /// <summary>The growth values at which worms appear.</summary>
    public List<float> WarmBreed { get; private set; } = [];

    public CropHarvestEnum Harvest { get; set; }

    /// <summary>How many more times the crop grows again after a harvest.</summary>
    public int RepeatRem { get; set; }

    public BirdStateEnum BirdStatus { get; set; }

    /// <summary>How long the worm guard still lasts.</summary>
    public float CareTime { get; set; }

    /// <summary>The rank that a fertiliser has fixed; Seed when none has.</summary>
    public CropRankEnum FixRank { get; set; }

    /// <summary>Which of its four pictures the crop shows, from 0 (just sown) to 3 (ripe).</summary>
    public int Stage => StageAfter(0);

    public bool IsRipeAfter(int seconds) => (Growth + seconds) / MaxGrowth >= 1;

    public int StageAfter(int seconds) => ((Growth + seconds) / MaxGrowth) switch
    {
        < AppDefine.CROP_GROWTH_FIRST => 0,
        < AppDefine.CROP_GROWTH_SECOND => 1,
        < AppDefine.CROP_GROWTH_THIRD => 2,
        _ => 3,
    };

    internal static UserPutCrop Read(JsonObject row) => new()
    {
        FieldId = row.Int("field_id"),
        CropId = row.Int("crop_id"),
        Growth = row.Float("growth"),
        MaxGrowth = row.Float("growth_max"),
        Water = row.Float("water"),
        DryTime = row.Float("dry_time"),
        WarmFlag = row.Bool("worm_flag"),
        WarmBreed = [.. row["worm_breed"].Values().Select(value => value.ToFloat())],
        Harvest = row.Enum<CropHarvestEnum>("harvest"),
        RepeatRem = row.Int("repeat_rem"),
        BirdStatus = row.Enum<BirdStateEnum>("bird_status"),
        CareTime = row.Float("care_time"),
        FixRank = row.Enum<CropRankEnum>("rank"),
    };

    protected internal override PlayerRecord Copy()
    {
        var copy = (UserPutCrop)base.Copy();
        copy.WarmBreed = [.. WarmBreed];
        return copy;
    }
}
