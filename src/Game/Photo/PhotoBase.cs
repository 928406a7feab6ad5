using Wendra.Engine.Audio;
using Wendra.Game.Data.Couples;
using Wendra.Protocol;
using Wendra.Protocol.Couples;
using PhotoControllerMode = Wendra.Game.Data.AppGameData.PhotoControllerMode;
using PhotoViewMode = Wendra.Game.Data.AppGameData.PhotoViewMode;

namespace Wendra.Game.Photo;

/// <summary>
/// Photo mode: the player's avatar, or the couple's two, posed over the camera's picture and saved as a photo. The
/// window stands upright for it, and the view-turn button lays it down and stands it up again; a window is never
/// held on its side, so the picture, the controls and the photo stand upright in either shape. It has no status bar,
/// and leaves for where it was opened from. A tap of the shoot button enters shoot mode and the next one takes the
/// photo; a long press takes one at once.
/// </summary>
public sealed class PhotoBase : Component
{
    /// <summary>Frames of holding the shoot button that make a quick shot.</summary>
    private const int LongPressFrames = 10;

    private readonly PhotoCamera _camera = new();
    private readonly PhotoControls _controls = new();
    private readonly PhotoPoses _poses;
    private readonly PhotoShots _shots = new();
    private GuiView? _gui;
    private State _sceneState;
    private string _changeSceneName = "";
    private PhotoControllerMode _historyControllerMode;
    private List<CoupleChatUserData> _coupleUserData = [];
    private bool _isCanShoot = true;

    /// <summary>Frames that the shoot button has been held.</summary>
    private float _shootFrames;

    public PhotoBase() => _poses = new PhotoPoses(_controls);

    public enum State
    {
        Start = 0,
        RequestCoupleData = 1,
        WaitRequestCoupleData = 2,
        ChangeOrientation = 3,
        WaitChangeOrientation = 4,
        Init = 5,
        HideMask = 6,
        InputReady = 7,
        RestoreOrientation = 8,
        SceneChange = 9,
        SceneChangeWait = 10,
    }

    public State Phase => _sceneState;

    /// <summary>The camera that films now, if any.</summary>
    public CameraInfo? Camera => _camera.Filming;

    /// <summary>Whether the window stands upright now, rather than lying as it does elsewhere in the game.</summary>
    public bool Upright => PhotoControls.WindowUpright;

    /// <summary>The portrait screen in pixels: x the short side, y the long one.</summary>
    public Vector2 DeviceScreenSize { get; private set; }

    public IReadOnlyList<Gui3DTextureBase> Avatars => _poses.Avatars;

    public bool IsCapturing => !_isCanShoot;

    /// <summary>The photos saved in this scene, for whoever wants to know.</summary>
    public List<string> Saved => _shots.Saved;

    private static bool IsCouple => GameData.Navigation.CurrentPhotoViewMode == PhotoViewMode.Couple;

    private static PhotoControllerMode Mode
    {
        get => GameData.Navigation.CurrentPhotoControllerMode;
        set => GameData.Navigation.CurrentPhotoControllerMode = value;
    }

    protected override void OnStart()
    {
        DebugLog.Info("Photo Base Start");
        _historyControllerMode = Mode;
        _sceneState = State.Start;
        Shell.Loading.LoadAndServerObjectActive(false);
    }

    protected override void OnUpdate()
    {
        switch (_sceneState)
        {
            case State.Start:
                _sceneState = IsCouple ? State.RequestCoupleData : State.ChangeOrientation;
                break;
            case State.RequestCoupleData:
                _sceneState = State.WaitRequestCoupleData;
                Api.Call(Calls.CouplePhoto, new(), OnPhoto, afterError: () =>
                    SceneChanges.ChangeScene(SceneName.MyHome));
                break;
            case State.ChangeOrientation:
                Shell.Screen.ResetChangeOrientation(DisplayOrientation.Portrait, false);
                _sceneState = State.WaitChangeOrientation;
                break;
            case State.WaitChangeOrientation when ScreenLayout.ScreenSize.Y >= ScreenLayout.ScreenSize.X:
                DeviceScreenSize = new Vector2(GameData.Screen.ScreenWidth, GameData.Screen.ScreenHeight);
                _sceneState = State.Init;
                break;
            case State.Init:
                InitSetting();
                _sceneState = State.HideMask;
                break;
            case State.HideMask:
                Shell.Loading.LoadMaskActive(false);
                _sceneState = State.InputReady;
                break;
            case State.InputReady:
                _camera.Show();
                _poses.PinchController();
                _controls.HideGuideUnlessHeld();
                break;
            case State.RestoreOrientation:
                Shell.Screen.ResetChangeOrientation(DisplayOrientation.Landscape, false);
                _sceneState = State.SceneChange;
                break;
            case State.SceneChange when ScreenLayout.ScreenSize.X >= ScreenLayout.ScreenSize.Y:
                SceneChanges.LoadScreenIndicator(true);
                _sceneState = State.SceneChangeWait;
                SceneChanges.ChangeScene(_changeSceneName);
                break;
        }
    }

    protected override void OnDestroy() => _camera.Stop();

    /// <summary>The couple's two members; the screen turns once they are in.</summary>
    private void OnPhoto(PhotoAnswer answer)
    {
        Shell.Loading.HideLoading();
        DebugLog.Info("RequestCoupleData ok");
        _coupleUserData = [.. answer.Users.Select(CoupleChatUserData.From)];
        _sceneState = State.ChangeOrientation;
    }

    /// <summary>
    /// The view: the camera's picture and the avatars on the layer that a photo shows, the controls on the one it
    /// never shows. It is built for the window's shape, and built again when the shape changes.
    /// </summary>
    private void InitSetting()
    {
        var gui = _gui = new GuiView(Owner, LayerName.Default, 0, "GUI");
        _camera.Open(gui.AtDepth(1), DeviceScreenSize, Upright);
        _controls.Build(gui, DeviceScreenSize, IsCouple, new PhotoButtons(
            Back: OnBack,
            ShootDown: RestartPress,
            ShootHeld: OnShootLongTap,
            ShootUp: OnShootUp,
            ShootLifted: RestartPress,
            EndShootMode: OnShootModeEnd,
            ModeChange: OnControllerModeChange,
            Reset: _poses.OnReset,
            NextCamera: _camera.Next,
            TurnWindow: TurnWindow,
            CoupleSizeSync: _poses.OnCoupleScaleSync,
            CoupleSwap: _poses.OnCoupleZPositionReplace,
            Lifted: _poses.Lift,
            TouchStart: _poses.OnTouchStart,
            Rotate: _poses.OnRotate));
        _poses.Build(gui.Nearer(2), _coupleUserData);
    }

    /// <summary>
    /// Lays the window down or stands it up, and builds the view afresh for its new shape, with the avatars posed as
    /// they were.
    /// </summary>
    private void TurnWindow()
    {
        _poses.KeepPoses();
        var portrait = !Upright;
        Shell.Screen.ResetChangeOrientation(
            portrait ? DisplayOrientation.Portrait : DisplayOrientation.Landscape, false);

        // The controls keep the size that they have when the window stands: that of its short side.
        GameData.Screen.GuiScale = Math.Min(GameData.Screen.ScreenWidth, GameData.Screen.ScreenHeight)
            / DisplayLayout.GuiFullSizeWidth;
        DeviceScreenSize = new Vector2(GameData.Screen.ScreenWidth, GameData.Screen.ScreenHeight);
        _camera.Stop();
        _gui?.Destroy();
        InitSetting();
    }

    private void OnControllerModeChange(int id)
    {
        var changed = (Mode, id) switch
        {
            (PhotoControllerMode.Rotation, 0) => PhotoControllerMode.Move,
            (PhotoControllerMode.Move, 1) => PhotoControllerMode.Rotation,
            _ => (PhotoControllerMode?)null,
        };
        if (changed is not { } mode)
        {
            if (Mode == PhotoControllerMode.Shoot && IsCouple)
                _poses.Unselect();
            return;
        }

        Mode = mode;
        _controls.ShowMode();
        _poses.ModeChanged(mode);
    }

    /// <summary>A press of the shoot button, and its lifting, start the count of frames afresh.</summary>
    private void RestartPress()
    {
        _shootFrames = 0;
        _poses.Lift();
    }

    private void OnShootLongTap()
    {
        _shootFrames++;
        DebugLog.Info($"OnShootLongTap touch frame : {_shootFrames}");
        if (_shootFrames != LongPressFrames || !_isCanShoot)
            return;

        // A quick shot in shoot mode ends it, as a tap would, so that the mode buttons work again.
        if (Mode == PhotoControllerMode.Shoot)
        {
            Mode = _historyControllerMode;
            _controls.HideShootModeArea();
        }

        TakePhoto();
        _controls.ShowControls();
        _controls.ChangeHelpText();
        DebugLog.Info("OnShootLongTap Exec");
    }

    private void OnShootUp()
    {
        if (_shootFrames >= LongPressFrames)
        {
            RestartPress();
            return;
        }

        if (Mode != PhotoControllerMode.Shoot)
        {
            _historyControllerMode = Mode;
            Mode = PhotoControllerMode.Shoot;
            _controls.ChangeHelpText();
            _controls.ShowShootMode(true);
            _poses.ShootSetup();
            _poses.Unselect();
            return;
        }

        if (!_isCanShoot)
            return;
        Mode = _historyControllerMode;
        TakePhoto();
        _controls.ShowControls();
        _controls.ChangeHelpText();
    }

    private void OnShootModeEnd()
    {
        _controls.HideShootModeArea();
        Mode = _historyControllerMode;
        _controls.ChangeHelpText();
        _poses.ChooseAfresh();
        _controls.ShowControls();
    }

    /// <summary>Starts a photo; the shutter sounds whatever the settings say.</summary>
    private void TakePhoto()
    {
        Shutter();
        _poses.ShootSetup();
        _isCanShoot = false;
        _poses.Movable = false;
        StartRoutine(_shots.Take(Stage, () =>
        {
            _isCanShoot = true;
            _poses.Movable = true;
        }));
        _controls.HideShootModeArea();
        _poses.ChooseAfresh();
    }

    private void Shutter()
    {
        var speaker = Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>();
        if (Assets.Sound("Sound/se/shutter") is { } click)
            speaker.PlayOneShot(click);
    }

    private void OnBack()
    {
        SoundPlayer.PlaySE("back");
        _camera.Stop();
        if (IsCouple)
        {
            _changeSceneName = SceneName.Living;
            GameData.Navigation.SelectUserId = Player.Id;
            GameData.Navigation.LivingKind = LivingKind.Chat;
        }
        else
        {
            _changeSceneName = SceneName.MyHome;
            GameData.Navigation.HomeKind = HomeKind.Clothes;
            GameData.Navigation.ClothesKind = AvatarCategory.None;
            GameData.Navigation.ProfileKind = ProfileKind.None;
        }

        _sceneState = State.RestoreOrientation;
    }
}
