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
    public static int Update(UserPutCrop crop, int elapsed, Weather weather, float scarecrowTime)
    {
        var grown = CalcCropGrow(crop, elapsed);
        if (crop.BirdStatus != BirdState.None && crop.IsRipeAfter(elapsed))
            crop.BirdStatus = elapsed >= (int)scarecrowTime ? BirdState.Existing : BirdState.Yet;
        if (crop.Growth + grown > crop.MaxGrowth)
            crop.Growth = crop.MaxGrowth;
        if (IsWet(weather))
            crop.Water = ServerRules.FieldWaterRecovery;
        return grown;
    }

    /// <summary>Seconds until the soil is dry. In rain it never dries.</summary>
    public static float CalcCropWaterDry(UserPutCrop crop, int elapsed, Weather weather) =>
        Math.Max(0, crop.Water - (IsWet(weather) ? 0 : elapsed));

    /// <summary>The most pressing icon among those that the viewer may see.</summary>
    /// <param name="crop">The record after <see cref="Update"/>.</param>
    /// <param name="state">What the clock has worked out for it.</param>
    /// <param name="isOwner">The viewer owns the farm.</param>
    /// <param name="isHelper">The viewer may water it and remove worms, as owners and friends may.</param>
    public static CellIcon? IconOf(UserPutCrop crop, CropState state, bool isOwner, bool isHelper)
    {
        var hasBird = crop.BirdStatus == BirdState.Existing;
        if (hasBird && isOwner)
            return CellIcon.Bird;
        if (crop.HasWorm)
            return isHelper ? CellIcon.Insect : null;
        if (hasBird)
            return null;
        if (state.IsRipe)
            return isOwner ? CellIcon.Harvest : null;
        if (crop.CareTime > 0)
            return isOwner && state.IsGuarded ? CellIcon.Guard : null;
        if (crop.FixRank != CropRank.Seed)
            return isOwner ? CellIcon.Rank : null;
        return isHelper && state.IsDry ? CellIcon.Dry : null;
    }

    private static bool IsWet(Weather weather) => weather is Weather.Rain or Weather.Typhoon;

    /// <summary>Growth stops at the first worm that no guard keeps away.</summary>
    private static int CalcCropGrow(UserPutCrop crop, int elapsed)
    {
        var worms = crop.WarmBreed;
        // Judged by when the worm was due, since the clock may jump past the end of the guard.
        while (crop.CareTime > 0 && worms.Count > 0 && worms[0] - crop.Growth < Math.Min(crop.CareTime, elapsed + 1))
        {
            worms.RemoveAt(0);
            crop.HasWorm = false;
        }

        if (worms.Count == 0 || crop.Growth + elapsed < worms[0])
            return elapsed;
        crop.HasWorm = true;
        return (int)(worms[0] - crop.Growth);
    }
}

/// <summary>How a crop stands at this moment.</summary>
public readonly record struct CropState(bool IsRipe, bool IsGuarded, bool IsDry);
