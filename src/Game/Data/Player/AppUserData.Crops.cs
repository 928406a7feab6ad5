namespace Wendra.Game.Data.Player;

// Crops owned and planted.
public sealed partial class AppUserData
{
    public List<UserHaveCrop> m_haveCrop { get; } = [];
    public List<UserPutCrop> m_putCrop { get; } = [];

    /// <summary>The live record, or one with id 0 when the crop is not owned.</summary>
    public UserHaveCrop getHaveCrop(int cropId) => m_haveCrop.Owned(cropId, missingId: 0);

    /// <summary>Warehouse slots taken: one for each rank of each crop in stock.</summary>
    public int getHaveCropNum() => m_haveCrop.Slots();

    /// <summary>Seeds, then the harvest of rank B, A and S.</summary>
    public int[] getCropNum(int cropId) => getHaveCrop(cropId).Counts;

    public bool checkCropSeedNum(int cropId) => getHaveCrop(cropId).seedNum > 0;

    public bool checkSeedActionNeedStr(int cropId) => m_user.str >= GameData.getMasterCropData(cropId).needStr;

    public bool setSubCropSeed(int cropId, int subNum) =>
        checkCropSeedNum(cropId) && getHaveCrop(cropId).Take(CropRankEnum.Seed, subNum);

    /// <summary>Takes harvested crops of one rank, never seeds.</summary>
    public bool SubCrop(int cropId, CropRankEnum rank, int subNum) =>
        rank != CropRankEnum.Seed && m_haveCrop.WithId(cropId) is { } crop && crop.Take(rank, subNum);

    public bool checkFieldCrop(int fieldId) => m_putCrop.At(fieldId) is not null;

    /// <summary>Whether the crop has reached that share of its growth, so many seconds after the answer.</summary>
    public bool checkCropGrowth(int fieldId, float growthPar, int elapsedTime) =>
        m_putCrop.At(fieldId) is { } crop && (elapsedTime + crop.growth) / crop.maxGrowth >= growthPar;
}
