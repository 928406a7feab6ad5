using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.LandLevels;

/// <summary>The markers that show each field's land level. Only the land that has been opened gets one.</summary>
public sealed class LandMarkers(MainFarmBase farm)
{
    public SceneObject?[] FarmTroutGridImages => field ??= farm.Grid.PerCell<SceneObject?>();
    public SceneObject BaseTrout => field ??= new SceneObject("baseTrout", farm.Owner);

    /// <summary>Whether the player has switched the markers on.</summary>
    public bool AreTroutsShown { get; private set; }

    /// <summary>The fields whose land level has risen and whose marker has yet to celebrate it.</summary>
    public List<int> TroutLevelIndices { get; set; } = [];

    private IEnumerable<TroutObject> All => UserData.Farm.Field.Select(land => At(land.FieldId)).OfType<TroutObject>();

    public TroutObject? At(int fieldId) => FarmTroutGridImages.ElementAtOrDefault(fieldId)?.Get<TroutObject>();

    /// <summary>Gives every open field its marker, with the level that it has now.</summary>
    public void PlaceMarkers()
    {
        foreach (var land in UserData.Farm.Field)
        {
            FarmTroutGridImages[land.FieldId] ??= TroutObject.Instantiate(farm);
            At(land.FieldId)?.SetInit(land);
        }

        SetTroutAnimationIsActive(AreTroutsShown);
    }

    public void SetTroutAnimationIsActive(bool isActive)
    {
        AreTroutsShown = isActive;
        foreach (var marker in All)
            marker.ActiveView(isActive);
    }

    public void MarkEmptyTrouts()
    {
        var taken = FarmObject.Placed.SelectMany(FarmObject.FootprintOf).ToHashSet();
        foreach (var land in UserData.Farm.Field)
            At(land.FieldId)?.SetEmpty(land.State == FieldState.Flat && !taken.Contains(land.FieldId));
    }

    /// <summary>Celebrates the levels that have risen.</summary>
    public void ShowTroutLevelUps()
    {
        foreach (var fieldId in TroutLevelIndices)
            At(fieldId)?.LevelUpShowStart();
        TroutLevelIndices.Clear();
    }

    public void TroutLevelUpAnimationClear()
    {
        foreach (var marker in All)
            marker.LevelUpAnimationClear();
    }
}
