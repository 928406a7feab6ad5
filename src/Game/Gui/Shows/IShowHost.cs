namespace Wendra.Game.Gui.Shows;

/// <summary>The farm beneath the shows: they fly its camera to new land, grow it, and put its bars away.</summary>
public interface IShowHost
{
    MarriageLevelUpPopup MarriageLevelUpPopup { get; }

    void SetGuiActive(bool active, int upKind = -1);

    Vector2 PositionOfField(int fieldId);

    /// <summary>Keeps the backdrop with the camera, which the show has just moved.</summary>
    void FollowCamera();

    void ShowLandLevel(int fieldLevel);

    void RefitCamera();
}
