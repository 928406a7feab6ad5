using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.LandLevels;

/// <summary>The markers that show each field's land level. Only the land that has been opened gets one.</summary>
public sealed class LandMarkers(MainFarmBase farm)
{
    public SceneObject?[] farmTroutGridImages => field ??= farm.Grid.PerCell<SceneObject?>();
    public SceneObject baseTrout => field ??= new SceneObject(nameof(baseTrout), farm.Owner);

    /// <summary>Whether the player has switched the markers on.</summary>
    public bool isTroutViewFlag { get; private set; }

    /// <summary>The fields whose land level has risen and whose marker has yet to celebrate it.</summary>
    public List<int> troutLevelIdxs { get; set; } = [];

    private IEnumerable<TroutObject> All => UserData.m_field.Select(land => At(land.fieldId)).OfType<TroutObject>();

    public TroutObject? At(int fieldId) => farmTroutGridImages.ElementAtOrDefault(fieldId)?.Get<TroutObject>();

    /// <summary>Gives every open field its marker, with the level that it has now.</summary>
    public void SetUp()
    {
        foreach (var land in UserData.m_field)
        {
            farmTroutGridImages[land.fieldId] ??= TroutObject.Instantiate(farm);
            At(land.fieldId)?.setInit(land);
        }

        setTroutAnimatioIsActive(isTroutViewFlag);
    }

    public void setTroutAnimatioIsActive(bool isActive)
    {
        isTroutViewFlag = isActive;
        foreach (var marker in All)
            marker.activeView(isActive);
    }

    public void updateAllTroutsEmptyFlag()
    {
        var taken = FarmObject.Placed.SelectMany(FarmObject.FootprintOf).ToHashSet();
        foreach (var land in UserData.m_field)
            At(land.fieldId)?.setTroutEmptyFlag(land.state == FieldEnum.Flat && !taken.Contains(land.fieldId));
    }

    /// <summary>Celebrates the levels that have risen.</summary>
    public void _setTroutLevelUp()
    {
        foreach (var fieldId in troutLevelIdxs)
            At(fieldId)?.levelUpShowStart();
        troutLevelIdxs.Clear();
    }

    public void troutLevelUpAnimationClear()
    {
        foreach (var marker in All)
            marker.levelUpAnimationClear();
    }
}
