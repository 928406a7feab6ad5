using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.LandLevels;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Scenery;
using Wendra.Game.Farm.Server;
using Wendra.Game.Farm.View;
using Wendra.Game.Menu;

namespace Wendra.Game.Farm;

/// <summary>The controller of the farm scene, whichever farm it shows and whoever owns that.</summary>
public sealed partial class MainFarmBase : Component, IFarmHost
{
    /// <summary>The name of the controller's object, by which other screens find it.</summary>
    public const string ObjectName = IFarmHost.ObjectName;

    private const float CurtainDepth = -2;

    /// <summary>The farm on show, or null in any other scene.</summary>
    public static MainFarmBase? Current => SceneObject.Find(ObjectName)?.Get<MainFarmBase>();

    /// <summary>The kind on show. Unlike the store's selection, it stays put while the player leaves.</summary>
    public FarmTraits Kind => field ??= FarmTraits.Of(GameData.Navigation.SelectFarmType);

    /// <summary>Whether the player is an owner of the farm on show.</summary>
    public bool IsOwn => GameData.Navigation.SelectUserId == Player.Id;

    /// <summary>The host of the bars and pop-ups.</summary>
    public SceneObject GUI => field ??= new SceneObject(nameof(GUI));

    /// <summary>The host of the cell menu's elements.</summary>
    public SceneObject GUIBtn => field ??= new SceneObject(nameof(GUIBtn), GUI);

    /// <summary>An unseen sheet that keeps touches from the cells while it is active.</summary>
    public SceneObject CurtainDefault3D => field ??= MakeCurtain();

    // The parts of the scene, each with its own state.
    public FarmPage Page { get; } = new();
    public FarmGrid Grid => field ??= new FarmGrid(this);
    public FarmCamera Camera => field ??= new FarmCamera(this);
    public FarmClock Clock => field ??= new FarmClock(this);
    public FarmAction Action => field ??= new FarmAction(this);
    public Rearrangement Edit { get; } = new();
    public LandMarkers Markers => field ??= new LandMarkers(this);
    public BackLand BackLand => field ??= BackLand.Instantiate(this);
    public BackSky BackSky => field ??= BackSky.Instantiate(this);
    public ShortMenuMain ShortMenu => field ??= ShortMenuMain.Instantiate();
    public FarmServer FarmServer => field ??= new FarmServer(this);
    public TouchChecker TouchChecker => field ??= Owner.Add<TouchChecker>();

    public ContestVoteEffect ContestVoteEffect => field ??= GuiScreen.Instantiate(GUI, new ContestVoteEffect());
    public MarriageLevelUpPop MarriageLevelUpPop => field ??= GuiScreen.Instantiate(GUI, new MarriageLevelUpPop());

    /// <summary>Lets taps, swipes and zooming reach the farm, or not.</summary>
    public void SetTouchEnable(bool enable)
    {
        TouchChecker.Enable = enable;
        foreach (var cell in Grid.FarmColliders)
            cell?.Layer = enable ? LayerName.Default : LayerName.IgnoreRaycast;
    }

    /// <summary>Brings the four bars and the status bar's buttons in, or takes them away.</summary>
    /// <param name="UpKind">What the top bar leaves standing as it hides; -1 is nothing.</param>
    public void SetGUIActive(bool active, int UpKind = -1)
    {
        ShortMenu.ShortMenuActive(active, true);
        ShowBars(active, UpKind);
    }

    void IFarmHost.ApplyShowMode()
    {
        Camera.SetCameraZoom();
        Camera.MaxPinchedIn();
    }

    /// <summary>Hands the farm back to the player after a menu or a pop-up.</summary>
    public void EnableMainGUI(bool isTouch = true)
    {
        SetTouchEnable(isTouch);
        CurtainDefault3D.SetActive(false);
        SetGUIActive(true);
    }

    /// <summary>Clears the stage for a menu or a pop-up.</summary>
    public void DisableMainGUI()
    {
        SetTouchEnable(false);
        CurtainDefault3D.SetActive(true);
        SetGUIActive(false);
    }

    private SceneObject MakeCurtain()
    {
        var curtain = new GuiView(Owner, LayerName.Default, CurtainDepth, nameof(CurtainDefault3D));
        curtain.Curtain(farm: true).Renderer.Visible = false;
        curtain.Shown = false;
        return curtain.Root;
    }
}
