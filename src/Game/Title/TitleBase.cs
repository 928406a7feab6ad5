using Wendra.Game.Menu.Settings;

namespace Wendra.Game.Title;

/// <summary>The title scene: the gate through which a player signs in and brings the game's data up to date.</summary>
public sealed partial class TitleBase : Component
{
    private const int BannerErrorCode = 1;

    /// <summary>The title takes taps only in <see cref="Update"/>.</summary>
    public enum Phase { Init, Update, Wait, Setting }

    public enum BtnKind { Start = 2, Setting = 3 }

    public Phase m_phase { get; private set; }

    /// <summary>Whether the last login found a registered player.</summary>
    public bool loginFlag { get; private set; }

    private static AppManager appManager => AppManager.GetAppManager();
    private static AppGameData Game => AppFunc.getGameData();

    private RotationBanner rotationBanner => field ??= RotationBanner.Instantiate(Owner);
    private SettingsHost Settings => field ??= new SettingsHost(this);
    private TitleScreen Screen => field ??= GuiScreen.Instantiate(Owner, new TitleScreen(this));

    public void changePhase(Phase next)
    {
        DebugLog.Info("-------- TitleBase phase : " + next);
        m_phase = next;
        Screen.Refresh();
    }

    /// <summary>Sets out from the start area or the settings button.</summary>
    public void onUp(BtnKind btnKind)
    {
        if (m_phase != Phase.Update)
            return;
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        Game.m_maintenanceFlag = Game.m_appUpdateFlag = loginFlag = false;
        Game.m_maintenanceText = "";
        rotationBanner.setActive(false);
        changePhase(btnKind == BtnKind.Start ? Phase.Wait : Phase.Setting);
        StartRoutine(btnKind == BtnKind.Start ? StartGame() : OpenSettings());
    }

    protected override void OnStart()
    {
        appManager.Init();
        appManager.changeSceneFarmBGIsActive(SceneName.Title);
        Game.setSelectFarmType(FarmType.Single);
        ConfigFileSetting.settingFileData();
        SoundPlayer.setVolumeBGM(Game.m_bgmSeSetting.bgmFlag);
        SoundPlayer.setVolumeSE(Game.m_bgmSeSetting.seFlag);
        SoundPlayer.playBGM("nouenOne");
        AppFunc.getUserData().m_loginData =
            ConfigFileSetting.LoadOrCreate(LoginData.FileName, new LoginData { flag = UserIdFile.Exists });

        Screen.setActive(true);
        appManager.loadAndServerObjActive(false);
        if (Game.m_appUpdateFlag)
            AskToUpdate();
        Game.m_StartTime = Device.Current.Clock.GetLocalNow().DateTime;
        Game.DestroyUnusedRecycleAnim(is_all: true);
        Game.DestroyUnusedRecycleMatTex(is_all: true);

        // An answer that sent the player back here would do so again and again.
        if (Game.m_prevSceneName == SceneName.Title && Game.m_requestRotationBannerFailed)
            AwaitPlayer();
        else
            RequestRotationBanner();
    }

    private static void Reload() => CommonFunc.changeScene(SceneName.Title, AsyncFlag: false);

    private static void AskToUpdate() => appManager.RiseErrorWnd(
        "アプリが新しくなりました。\nGoogle Playから\nアップデートしてください。\n"
        + $"現使用：{AppDefine.APP_ANDROID_VERSION_SHORT}\n最新版：{Game.m_newAppVersionName}",
        () => Device.Current.OpenLink(AppDefine.AndroidReviewURL));

    private void RequestRotationBanner()
    {
        Game.m_requestRotationBannerFailed = true;
        Api.Call(
            "data.get_rotation_banner",
            new() { ["env"] = AppDefine.s_server_env_id },
            getRequestRotationBannerInfo,
            afterError: Reload,
            accepts: code => code != BannerErrorCode);
    }

    private void getRequestRotationBannerInfo(JsonObject answer)
    {
        Game.m_requestRotationBannerFailed = ApiRequest.Instance.server_res_code != AppDefine.SERVER_REQ_SUCCESS;
        if (!Game.m_requestRotationBannerFailed)
            rotationBanner.setInfo(answer, RotationBanner.BannerPosition.TopRight);
        AwaitPlayer();
    }

    private void AwaitPlayer()
    {
        appManager.HideLoading();
        changePhase(Phase.Update);
    }
}
