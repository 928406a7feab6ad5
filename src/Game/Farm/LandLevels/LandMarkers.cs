using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.LandLevels;

/// <summary>The markers that show each field's land level. Only the land that has been opened gets one.</summary>
public sealed class LandMarkers(MainFarmBase farm)
{
    public SceneObject?[] MarkerObjects => field ??= farm.Grid.PerCell<SceneObject?>();
    public SceneObject MarkerRoot => field ??= new SceneObject("landMarkers", farm.Owner);

    /// <summary>Whether the player has switched the markers on.</summary>
    public bool AreMarkersShown { get; private set; }

    /// <summary>The fields whose land level has risen and whose marker has yet to celebrate it.</summary>
    public List<int> RisenFieldIds { get; set; } = [];

    private IEnumerable<LandMarker> All => UserData.Farm.Field.Select(land => At(land.FieldId)).OfType<LandMarker>();

    public LandMarker? At(int fieldId) => MarkerObjects.ElementAtOrDefault(fieldId)?.Get<LandMarker>();

    /// <summary>Gives every open field its marker, with the level that it has now.</summary>
    public void PlaceMarkers()
    {
        foreach (var land in UserData.Farm.Field)
        {
            MarkerObjects[land.FieldId] ??= LandMarker.Instantiate(farm);
            At(land.FieldId)?.SetInit(land);
        }

        SetMarkersShown(AreMarkersShown);
    }

    public void SetMarkersShown(bool isActive)
    {
        AreMarkersShown = isActive;
        foreach (var marker in All)
            marker.ActiveView(isActive);
    }

    public void MarkEmptyFields()
    {
        var taken = FarmObject.Placed.SelectMany(FarmObject.FootprintOf).ToHashSet();
        foreach (var land in UserData.Farm.Field)
            At(land.FieldId)?.SetEmpty(land.State == FieldState.Flat && !taken.Contains(land.FieldId));
    }

    /// <summary>Celebrates the levels that have risen.</summary>
    public void ShowLevelUps()
    {
        foreach (var fieldId in RisenFieldIds)
            At(fieldId)?.LevelUpShowStart();
        RisenFieldIds.Clear();
    }

    public void LevelUpAnimationClear()
    {
        foreach (var marker in All)
            marker.LevelUpAnimationClear();
    }
}
