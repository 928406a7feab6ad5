using Wendra.Game.Data.Couples;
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

    private State sceneState;
    private string changeSceneName = "";
    private PhotoCtrlMode historyCtrlMode;
    private int PrevOrientation;
    private List<CoupleChatUserData> coupleUserData = [];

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

    public State Phase => sceneState;

    /// <summary>The landscape direction that the machine is held in now.</summary>
    public UIRotate baseLandscapeRotate { get; private set; }

    /// <summary>The direction the controls are turned for: upright, as the window is watched.</summary>
    public UIRotate selectUIRotate { get; private set; } = UIRotate.Top;

    /// <summary>Whether the window stands upright now, rather than lying as it does elsewhere in the game.</summary>
    public bool Upright => CommonFunc.ScreenSize.Y >= CommonFunc.ScreenSize.X;

    private static bool IsCouple => GameData.m_photoViewMode == PhotoViewMode.Couple;

    private static PhotoCtrlMode Mode
    {
        get => GameData.m_photoCtrlMode;
        set => GameData.m_photoCtrlMode = value;
    }

    public static UIRotate updateBaseLandscapeOrientation(int orientation) =>
        orientation == LandscapeRightType ? UIRotate.Right : UIRotate.Left;

    protected override void OnStart()
    {
        DebugLog.Info("Photo Base Start");
        historyCtrlMode = Mode;
        sceneState = State.Start;
        Shell.loadAndServerObjActive(false);
    }

    protected override void OnUpdate()
    {
        baseLandscapeRotate = updateBaseLandscapeOrientation(GameData.m_lastLandscapeType);
        switch (sceneState)
        {
            case State.Start:
                sceneState = IsCouple ? State.RequestCoupleData : State.ChangeOrientation;
                break;
            case State.RequestCoupleData:
                sceneState = State.WaitRequestCoupleData;
                Api.Call("couple.photo", [], getRequestCoupleData, afterError: () =>
                    CommonFunc.changeScene(SceneName.MyHome));
                break;
            case State.ChangeOrientation:
                PrevOrientation = GameData.m_lastLandscapeType;
                baseLandscapeRotate = updateBaseLandscapeOrientation(PrevOrientation);
                Shell.ResetChangeOrientation(AppManager.DisplayOrientation.Portrate, false);
                sceneState = State.WaitChangeOrientation;
                break;
            case State.WaitChangeOrientation when CommonFunc.ScreenSize.Y >= CommonFunc.ScreenSize.X:
                DeviceScreenSize = new Vector2(GameData.m_screen_width, GameData.m_screen_height);
                sceneState = State.Init;
                break;
            case State.Init:
                initSetting();
                sceneState = State.HydeMask;
                break;
            case State.HydeMask:
                Shell.loadMaskActive(false);
                sceneState = State.InputReady;
                break;
            case State.InputReady:
                TurnCameraPicture();
                PinchCtrl();
                GuideIconCtrl();
                break;
            case State.RemandRotate:
                Shell.ResetChangeOrientation(AppManager.DisplayOrientation.LandScape, false);
                sceneState = State.SceneChange;
                break;
            case State.SceneChange when CommonFunc.ScreenSize.X >= CommonFunc.ScreenSize.Y:
                CommonFunc.loadScreenIndicator(true);
                sceneState = State.SceneChangeWait;
                CommonFunc.changeScene(changeSceneName);
                break;
        }
    }

    /// <summary>The couple's two members; the screen turns once they are in.</summary>
    private void getRequestCoupleData(JsonObject answer)
    {
        Shell.HideLoading();
        DebugLog.Info("RequestCoupleData ok");
        coupleUserData = [];
        if (answer["users"] is { } users)
            GameData.setCoupleChatUserData(coupleUserData, users);
        sceneState = State.ChangeOrientation;
    }

    private void OnBack()
    {
        SoundPlayer.playSE("back");
        StopCamera();
        if (IsCouple)
        {
            changeSceneName = SceneName.Living;
            GameData.setSelectUserId(Player.id);
            GameData.setLivingKind(LivingKind.Chat);
        }
        else
        {
            changeSceneName = SceneName.MyHome;
            GameData.setHomeKind(HomeKind.Clothes);
            GameData.setClothesKind(AvatarCategoryEnum.None);
            GameData.setProfileKind(ProfileKind.None);
        }

        sceneState = State.RemandRotate;
    }
}
