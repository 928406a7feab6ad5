using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Clocks;

/// <summary>The crop clock: runs a crop forward from the last farm answer, so that it grows on screen.</summary>
public static class FarmCropAction
{
    /// <summary>Lets worms and birds arrive and rain fall. Returns the seconds that count for growth.</summary>
    /// <param name="crop">The live record, as of the farm answer.</param>
    /// <param name="elapsed">Seconds since the farm answer.</param>
    /// <param name="weather">Today's weather.</param>
    /// <param name="scarecrowTime">For how many seconds after the answer birds keep away.</param>
    public static int update(UserPutCrop crop, int elapsed, WeatherEnum weather, float scarecrowTime)
    {
        var grown = calcCropGrow(crop, elapsed);
        if (crop.birdStatus != BirdStateEnum.None && crop.IsRipeAfter(elapsed))
            crop.birdStatus = elapsed >= (int)scarecrowTime ? BirdStateEnum.Existing : BirdStateEnum.Yet;
        if (crop.growth + grown > crop.maxGrowth)
            crop.growth = crop.maxGrowth;
        if (IsWet(weather))
            crop.water = AppDefine.FILED_WATER_RECOVERY;
        return grown;
    }

    /// <summary>Seconds until the soil is dry. In rain it never dries.</summary>
    public static float calcCropWaterDry(UserPutCrop crop, int elapsed, WeatherEnum weather) =>
        Math.Max(0, crop.water - (IsWet(weather) ? 0 : elapsed));

    /// <summary>The most pressing icon among those that the viewer may see.</summary>
    /// <param name="crop">The record after <see cref="update"/>.</param>
    /// <param name="state">What the clock has worked out for it.</param>
    /// <param name="isOwner">The viewer owns the farm.</param>
    /// <param name="isHelper">The viewer may water it and remove worms, as owners and friends may.</param>
    public static CellIcon? IconOf(UserPutCrop crop, CropState state, bool isOwner, bool isHelper)
    {
        var hasBird = crop.birdStatus == BirdStateEnum.Existing;
        if (hasBird && isOwner)
            return CellIcon.Bird;
        if (crop.warmFlag)
            return isHelper ? CellIcon.Insect : null;
        if (hasBird)
            return null;
        if (state.IsRipe)
            return isOwner ? CellIcon.Harvest : null;
        if (crop.careTime > 0)
            return isOwner && state.IsGuarded ? CellIcon.Guard : null;
        if (crop.fixRank != CropRankEnum.Seed)
            return isOwner ? CellIcon.Rank : null;
        return isHelper && state.IsDry ? CellIcon.Dry : null;
    }

    private static bool IsWet(WeatherEnum weather) => weather is WeatherEnum.Rain or WeatherEnum.Typhoon;

    /// <summary>Growth stops at the first worm that no guard keeps away.</summary>
    private static int calcCropGrow(UserPutCrop crop, int elapsed)
    {
        var worms = crop.warmBreed;
        // Judged by when the worm was due, since the clock may jump past the end of the guard.
        while (crop.careTime > 0 && worms.Count > 0 && worms[0] - crop.growth < Math.Min(crop.careTime, elapsed + 1))
        {
            worms.RemoveAt(0);
            crop.warmFlag = false;
        }

        if (worms.Count == 0 || crop.growth + elapsed < worms[0])
            return elapsed;
        crop.warmFlag = true;
        return (int)(worms[0] - crop.growth);
    }
}

/// <summary>How a crop stands at this moment.</summary>
public readonly record struct CropState(bool IsRipe, bool IsGuarded, bool IsDry);
