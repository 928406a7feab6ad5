namespace Wendra.Game.Friend.Present;

/// <summary>The brand crops, which the present screen opens on when the player holds one to give.</summary>
public static class PresentFunc
{
    /// <summary>Whether a givable brand crop is held as a harvest; seeds do not count.</summary>
    public static bool SetKindCropSpecial() => UserData.HaveCrop.Any(held =>
        GameData.Masters.GetMasterCropData(held.CropId) is { Category: CropCategory.Brand, Ungivable: not 1 }
        && held.RankBCount + held.RankACount + held.RankSCount > 0);
}
