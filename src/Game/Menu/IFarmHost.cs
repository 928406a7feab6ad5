namespace Wendra.Game.Menu;

/// <summary>The farm under the status bar, which the bar's windows lock while open and refresh after.</summary>
public interface IFarmHost
{
    /// <summary>The name of the farm's controller object, by which other screens find it.</summary>
    const string ObjectName = "Base";

    /// <summary>The farm on show, or null in any other scene.</summary>
    static IFarmHost? Current => SceneObject.Find(ObjectName)?.Get<IFarmHost>();

    void SetTouchEnable(bool enable);

    void SetGuiActive(bool active, int upKind = -1);

    void ChangeBasePhase();

    /// <summary>Zooms the farm as its view setting now says.</summary>
    void ApplyShowMode();
}
