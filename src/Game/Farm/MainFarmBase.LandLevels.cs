/*
 * Keeps one level marker per opened field in farmTroutGridImages, indexed by field id.
 * SetUpLandMarkers has to run before the other two methods, which silently pass over a field that
 * has no marker.
 */
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.LandLevels;

namespace Wendra.Game.Farm;

// The markers that show each field's land level.
public sealed partial class MainFarmBase
{
    /// <summary>A field's marker. Only the land that has been opened ever gets one.</summary>
    private TroutObject? MarkerAt(int fieldId) => farmTroutGridImages.ElementAtOrDefault(fieldId)?.Get<TroutObject>();

    private void SetUpLandMarkers()
    {
        foreach (var land in UserData.m_field)
        {
            // A repeated call keeps the existing marker; setInit then refreshes its level and
            // position.
            farmTroutGridImages[land.fieldId] ??= TroutObject.Instantiate(this);
            MarkerAt(land.fieldId)?.setInit(land);
        }

        FarmObject.setTroutAnimatioIsActive(this, isTroutViewFlag);
    }

    private void updateAllTroutsEmptyFlag()
    {
        var taken = UserData.m_putObject.Concat<AreaPlacement>(UserData.m_put_cage)
            .SelectMany(placed => FarmObject.FootprintOf(placed))
            .ToHashSet();
        // A flat field still counts as occupied when any object's or pen's footprint covers it.
        foreach (var land in UserData.m_field)
            MarkerAt(land.fieldId)?.setTroutEmptyFlag(land.state == FieldEnum.Flat && !taken.Contains(land.fieldId));
    }

    private void _setTroutLevelUp()
    {
        foreach (var fieldId in troutLevelIdxs)
            MarkerAt(fieldId)?.levelUpShowStart();
        // Emptied so that the next call does not celebrate the same levels again.
        troutLevelIdxs.Clear();
    }
}
