namespace Wendra.Game.Data.Player.Placements;

/// <summary>A crop on a field. Its times are seconds, as they stood when the farm answer was made.</summary>
public sealed class UserPutCrop : Placement
{
    public int cropId { get; set; }
    public float growth { get; set; }
    public float maxGrowth { get; set; }
    public float water { get; set; }
    public float dryTime { get; set; }

    /// <summary>A worm is on the crop.</summary>
    public bool warmFlag { get; set; }

    /// <summary>The growth values at which worms appear.</summary>
    public List<float> warmBreed { get; private set; } = [];

    public CropHarvestEnum harvest { get; set; }

    /// <summary>How many more times the crop grows again after a harvest.</summary>
    public int repeatRem { get; set; }

    public BirdStateEnum birdStatus { get; set; }

    /// <summary>How long the worm guard still lasts.</summary>
    public float careTime { get; set; }

    /// <summary>The rank that a fertiliser has fixed; Seed when none has.</summary>
    public CropRankEnum fixRank { get; set; }

    /// <summary>Which of its four pictures the crop shows, from 0 (just sown) to 3 (ripe).</summary>
    public int Stage => StageAfter(0);

    public bool IsRipeAfter(int seconds) => (growth + seconds) / maxGrowth >= 1;

    public int StageAfter(int seconds) => ((growth + seconds) / maxGrowth) switch
    {
        < AppDefine.CROP_GROWTH_FIRST => 0,
        < AppDefine.CROP_GROWTH_SECOND => 1,
        < AppDefine.CROP_GROWTH_THIRD => 2,
        _ => 3,
    };

    internal static UserPutCrop Read(JsonObject row) => new()
    {
        fieldId = row.Int("field_id"),
        cropId = row.Int("crop_id"),
        growth = row.Float("growth"),
        maxGrowth = row.Float("growth_max"),
        water = row.Float("water"),
        dryTime = row.Float("dry_time"),
        warmFlag = row.Bool("worm_flag"),
        warmBreed = [.. row["worm_breed"].Values().Select(value => value.ToFloat())],
        harvest = row.Enum<CropHarvestEnum>("harvest"),
        repeatRem = row.Int("repeat_rem"),
        birdStatus = row.Enum<BirdStateEnum>("bird_status"),
        careTime = row.Float("care_time"),
        fixRank = row.Enum<CropRankEnum>("rank"),
    };

    protected internal override PlayerRecord Copy()
    {
        var copy = (UserPutCrop)base.Copy();
        copy.warmBreed = [.. warmBreed];
        return copy;
    }
}
