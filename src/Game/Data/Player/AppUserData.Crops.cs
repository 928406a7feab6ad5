namespace Wendra.Game.Data.Player;

// Crops owned and planted.
public sealed partial class AppUserData
{
    public List<UserHaveCrop> HaveCrop { get; } = [];
    public List<UserPutCrop> PutCrop { get; } = [];

    /// <summary>The live record, or one with id 0 when the crop is not owned.</summary>
    public UserHaveCrop GetHaveCrop(int cropId) => HaveCrop.Owned(cropId, missingId: 0);

    /// <summary>Warehouse slots taken: one for each rank of each crop in stock.</summary>
    public int GetHaveCropNum() => HaveCrop.Slots();

    /// <summary>Seeds, then the harvest of rank B, A and S.</summary>
    public int[] GetCropNum(int cropId) => GetHaveCrop(cropId).Counts;

    public bool CheckCropSeedNum(int cropId) => GetHaveCrop(cropId).SeedNum > 0;

    public bool CheckSeedActionNeedStr(int cropId) => User.Str >= GameData.Masters.GetMasterCropData(cropId).needStr;

    public bool SetSubCropSeed(int cropId, int subNum) =>
        CheckCropSeedNum(cropId) && GetHaveCrop(cropId).Take(CropRank.Seed, subNum);

    /// <summary>Takes harvested crops of one rank, never seeds.</summary>
    public bool SubCrop(int cropId, CropRank rank, int subNum) =>
        rank != CropRank.Seed && HaveCrop.WithId(cropId) is { } crop && crop.Take(rank, subNum);

    public bool CheckFieldCrop(int fieldId) => PutCrop.At(fieldId) is not null;

    /// <summary>Whether the crop has reached that share of its growth, so many seconds after the answer.</summary>
    public bool CheckCropGrowth(int fieldId, float growthPar, int elapsedTime) =>
        PutCrop.At(fieldId) is { } crop && (elapsedTime + crop.Growth) / crop.MaxGrowth >= growthPar;
}
