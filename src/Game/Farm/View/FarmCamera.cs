using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm.View;

/// <summary>The view: its limits, where it starts, and the memory of how the player left the farms.</summary>
public sealed class FarmCamera(MainFarmBase farm)
{
    /// <summary>The share of the view's height that the status bar covers; as much is kept clear at the top.</summary>
    private const float BarShare = 0.075f;

    private bool _isSet;
    private float _zoomMin;
    private float _zoomMax;

    /// <summary>Where the player left this very farm, when the farm scene loads it again, as after a refusal.</summary>
    private LeftFarmView? _reloaded;

    /// <summary>Whether the view shown until the first answer is this farm's own, as the player left it.</summary>
    private bool _isLeftViewItsOwn;

    private Camera MainView => farm.Stage.Camera;
    private bool IsViewRemembered => farm.Kind.Type == FarmType.Single && Shell.MyFarmCameraSize >= 0;

    /// <summary>The view may be no wider than the ground, nor than the display mode allows.</summary>
    private float LargestSize =>
        Math.Min(_zoomMax, farm.BackLand.ScrollRect.Width / ScreenLayout.ScreenSize.X * ScreenLayout.ScreenSize.Y / 2);

    /// <summary>Whether the farm's view is set up: until then the camera stands where every scene starts.</summary>
    public bool IsSet => _isSet;

    /// <summary>
    /// Whether the camera looks at this farm's ground as the player may see it: once the view is set, or meanwhile at
    /// the view at which the player left this very farm. The view of another farm is not this one's: a friend's farm
    /// starts at its house and the resort, in another country, at its land, and the ground waits unseen for its own.
    /// </summary>
    public bool ShowsItsGround => _isSet || _isLeftViewItsOwn;

    /// <summary>Sets the camera up, once: it takes the first answer to know how large the farm is.</summary>
    public void InitCamera()
    {
        if (_isSet)
            return;
        var wasShown = ShowsItsGround;
        _isSet = true;
        Refit();
        _reloaded = null;

        // This frame reads the answer after the farm's own update: the scenery that waited unseen for this view is
        // painted in it, and shows once painted.
        farm.PaintSceneryAtItsView(wasShown);
    }

    /// <summary>Starts over with the limits that the display mode gives a farm of the present size.</summary>
    public void Refit()
    {
        ConfigFileSetting.FarmShowModeDecision(ConfigFileSetting.LoadFarmShowMode());
        ApplyZoomLimits();
        PlaceCameraAtStart();
    }

    /// <summary>Takes the zoom limits from the display mode, and goes to the starting size.</summary>
    public void ApplyZoomLimits()
    {
        var limits = FarmZoom.InForce;
        var (least, most, start) = farm.Kind.Type == FarmType.Couple
            ? (FarmLayout.FarmCoupleZoomMin, limits.CoupleMax, limits.CoupleStart)
            : (FarmLayout.FarmOwnZoomMin, limits.OwnMax, limits.OwnStart);
        _zoomMin = MainCamera.CameraSize * least;
        _zoomMax = MainCamera.CameraSize * most;
        MainView.Size = IsViewRemembered ? Shell.MyFarmCameraSize : _reloaded?.Size ?? MainCamera.CameraSize * start;
    }

    /// <summary>
    /// Shows the farm where the player left it until the first answer sets the view up: the own farm where they left
    /// it last, and another farm that loads again where they left it. One reached from another farm stands at the
    /// view of that farm, its ground unseen. The farm scene loaded from itself is not masked, and the camera that
    /// every scene starts with would look at the whole farm from afar meanwhile.
    /// </summary>
    public void ShowLeftView()
    {
        var left = GameData.Navigation.PrevSceneName == SceneName.MainFarm ? Shell.LeftFarmView : null;
        _reloaded = left is { } same && same.Type != FarmType.Single && same.Type == farm.Kind.Type
            && same.Owner == GameData.Navigation.SelectUserId ? same : null;
        _isLeftViewItsOwn = IsViewRemembered || _reloaded is not null;
        if (IsViewRemembered)
            (MainView.Size, MainView.Position) = (Shell.MyFarmCameraSize, Shell.MyFarmCameraPosition.XY());
        else if (left is { } other)
            (MainView.Size, MainView.Position) = (other.Size, other.Position);
    }

    /// <summary>Looks at what the player last looked at, the tutorial's fields, the house, or else the land.</summary>
    public void PlaceCameraAtStart()
    {
        if (IsViewRemembered)
            MainView.Position = Shell.MyFarmCameraPosition.XY();
        else if (_reloaded is { } same)
            MainView.Position = same.Position;
        else if (farm.Kind.Type is FarmType.Single or FarmType.Friend && Player.InTutorial)
            MainView.Position = farm.Grid.ConvertFieldIdToPosition(TutorialCells.Middle);
        else if (farm.Kind.House is { } house)
            MainView.Position = farm.Grid.GridPosition(house.X, house.Y);
        else if (UserData.Farm.Field.Count > 0)
            MainView.Position = MiddleOfTheLand();
        FitViewToGround();
        RememberView();
    }

    /// <summary>Brings the view within its limits and onto the ground.</summary>
    public void FitViewToGround()
    {
        MainView.Size = Math.Min(MainView.Size, LargestSize);

        // Where the ground is smaller than the view, its right and top edges win.
        var half = MainView.View.Size / 2;
        var area = farm.BackLand.ScrollRect;
        MainView.Position = Vector2.Min(Vector2.Max(MainView.Position, area.Min + half), area.Max - half);
    }

    /// <summary>Zooms out as far as is allowed.</summary>
    public void MaxPinchedIn()
    {
        MainView.Size = LargestSize;
        FitViewToGround();
        RememberView();
    }

    private Vector2 MiddleOfTheLand() => UserData.Farm.Field
        .Select(land => farm.Grid.ConvertFieldIdToPosition(land.FieldId))
        .Aggregate(Vector2.Add) / UserData.Farm.Field.Count;

    /// <summary>Moves the view so that a point of the world lies under a point of the screen.</summary>
    public void Pin(Vector2 world, Vector2 screen)
    {
        MainView.Position += world - MainView.ScreenToWorld(screen);
        FitViewToGround();
        RememberView();
    }

    /// <summary>Widens the view by so many pixels above and below, around what the pointer is on.</summary>
    public void Zoom(float pixels, Vector2 pointer)
    {
        var focus = MainView.ScreenToWorld(pointer);
        var size = MainView.Size * (1 + pixels / MainCamera.CameraSize);
        MainView.Size = Math.Min(Math.Max(size, _zoomMin), LargestSize);
        Pin(focus, pointer);
    }

    /// <summary>
    /// Moves the view no further than it takes to show these points of the world clear of the bars, and of whatever
    /// covers that share of the screen's top.
    /// </summary>
    public void Reveal(float coveredTop, params ReadOnlySpan<Vector2> points)
    {
        if (!_isSet || points.IsEmpty)
            return;
        var (low, high) = (points[0], points[0]);
        foreach (var point in points)
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        var view = MainView.View;
        var bar = new Vector2(0, view.Size.Y * BarShare);
        var top = new Vector2(0, view.Size.Y * Math.Max(BarShare, coveredTop));
        var (least, most) = (view.Min + bar, view.Max - top);
        var shift = Vector2.Max(least - low, Vector2.Zero) + Vector2.Min(most - high, Vector2.Zero);
        if (shift == Vector2.Zero)
            return;
        MainView.Position -= shift;
        FitViewToGround();
        RememberView();
    }

    private void RememberView()
    {
        if (farm.Kind.Type == FarmType.Single)
            (Shell.MyFarmCameraPosition, Shell.MyFarmCameraSize) = (MainView.Position.WithZ(0), MainView.Size);
        Shell.LeftFarmView = new(farm.Kind.Type, GameData.Navigation.SelectUserId, MainView.Position, MainView.Size);
    }
}
