using Wendra.Game.Data.Couples;
using Wendra.Protocol;
using Wendra.Protocol.Couples;
using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;
using PhotoViewMode = Wendra.Game.Data.AppGameData.PhotoViewMode;

namespace Wendra.Game.Photo;

/// <summary>
/// Photo mode: the player's avatar, or the couple's two, posed over the camera's picture and saved as a photo. The
/// window stands upright for it, and the view-turn button lays it down and stands it up again; a window is never
/// held on its side, so the picture, the controls and the photo stand upright in either shape. It has no status bar,
/// and leaves for where it was opened from.
/// </summary>
public sealed partial class PhotoBase : Component
{
    private const int LandscapeRightType = 4;

    private readonly PhotoCamera _camera = new();
    private State _sceneState;
    private string _changeSceneName = "";
    private PhotoCtrlMode _historyCtrlMode;
    private int _prevOrientation;
    private List<CoupleChatUserData> _coupleUserData = [];

    public enum State
    {
        Start = 0,
        RequestCoupleData = 1,
        WaitRequestCoupleData = 2,
        ChangeOrientation = 3,
        WaitChangeOrientation = 4,
        Init = 5,
        HydeMask = 6,
        InputReady = 7,
        RemandRotate = 8,
        SceneChange = 9,
        SceneChangeWait = 10,
    }

    /// <summary>The way the player holds the machine while the screen stands upright.</summary>
    public enum UIRotate
    {
        Left = 0,
        Top = 1,
        Right = 2,
    }

    public State Phase => _sceneState;

    /// <summary>The landscape direction that the machine is held in now.</summary>
    public UIRotate BaseLandscapeRotate { get; private set; }

    /// <summary>The direction the controls are turned for: upright, as the window is watched.</summary>
    public UIRotate SelectUIRotate { get; private set; } = UIRotate.Top;

    /// <summary>The camera that films now, if any.</summary>
    public CameraInfo? Camera => _camera.Filming;

    /// <summary>Whether the window stands upright now, rather than lying as it does elsewhere in the game.</summary>
    public bool Upright => ScreenLayout.ScreenSize.Y >= ScreenLayout.ScreenSize.X;

    private static bool IsCouple => GameData.Navigation.CurrentPhotoViewMode == PhotoViewMode.Couple;

    private static PhotoCtrlMode Mode
    {
        get => GameData.Navigation.CurrentPhotoCtrlMode;
        set => GameData.Navigation.CurrentPhotoCtrlMode = value;
    }

    public static UIRotate UpdateBaseLandscapeOrientation(int orientation) =>
        orientation == LandscapeRightType ? UIRotate.Right : UIRotate.Left;

    protected override void OnStart()
    {
        DebugLog.Info("Photo Base Start");
        _historyCtrlMode = Mode;
        _sceneState = State.Start;
        Shell.LoadAndServerObjActive(false);
    }

    protected override void OnUpdate()
    {
        BaseLandscapeRotate = UpdateBaseLandscapeOrientation(GameData.Screen.LastLandscapeType);
        switch (_sceneState)
        {
            case State.Start:
                _sceneState = IsCouple ? State.RequestCoupleData : State.ChangeOrientation;
                break;
            case State.RequestCoupleData:
                _sceneState = State.WaitRequestCoupleData;
                Api.Call(Calls.CouplePhoto, new(), GetRequestCoupleData, afterError: () =>
                    SceneChanges.ChangeScene(SceneName.MyHome));
                break;
            case State.ChangeOrientation:
                _prevOrientation = GameData.Screen.LastLandscapeType;
                BaseLandscapeRotate = UpdateBaseLandscapeOrientation(_prevOrientation);
                Shell.ResetChangeOrientation(AppManager.DisplayOrientation.Portrate, false);
                _sceneState = State.WaitChangeOrientation;
                break;
            case State.WaitChangeOrientation when ScreenLayout.ScreenSize.Y >= ScreenLayout.ScreenSize.X:
                DeviceScreenSize = new Vector2(GameData.Screen.ScreenWidth, GameData.Screen.ScreenHeight);
                _sceneState = State.Init;
                break;
            case State.Init:
                InitSetting();
                _sceneState = State.HydeMask;
                break;
            case State.HydeMask:
                Shell.LoadMaskActive(false);
                _sceneState = State.InputReady;
                break;
            case State.InputReady:
                _camera.Show();
                PinchCtrl();
                GuideIconCtrl();
                break;
            case State.RemandRotate:
                Shell.ResetChangeOrientation(AppManager.DisplayOrientation.LandScape, false);
                _sceneState = State.SceneChange;
                break;
            case State.SceneChange when ScreenLayout.ScreenSize.X >= ScreenLayout.ScreenSize.Y:
                SceneChanges.LoadScreenIndicator(true);
                _sceneState = State.SceneChangeWait;
                SceneChanges.ChangeScene(_changeSceneName);
                break;
        }
    }

    /// <summary>The couple's two members; the screen turns once they are in.</summary>
    private void GetRequestCoupleData(PhotoAnswer answer)
    {
        Shell.HideLoading();
        DebugLog.Info("RequestCoupleData ok");
        _coupleUserData = [.. answer.Users.Select(CoupleChatUserData.From)];
        _sceneState = State.ChangeOrientation;
    }

    protected override void OnDestroy() => _camera.Stop();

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

        _sceneState = State.RemandRotate;
    }
}
