using Wendra.Game.Data.Settings;
using Wendra.Game.Menu.Settings;
using Wendra.Game.Title.Entry;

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

    private RotationBanner rotationBanner => field ??= RotationBanner.Instantiate(Owner);
    private SettingsHost Settings =>
        field ??= new SettingsHost(Owner, () => changePhase(Phase.Update), () => loginFlag);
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
        GameData.m_maintenanceFlag = GameData.m_appUpdateFlag = loginFlag = false;
        GameData.m_maintenanceText = "";
        rotationBanner.setActive(false);
        changePhase(btnKind == BtnKind.Start ? Phase.Wait : Phase.Setting);
        StartRoutine(btnKind == BtnKind.Start ? StartGame() : OpenSettings());
    }

    protected override void OnStart()
    {
        Shell.Init();
        Shell.changeSceneFarmBGIsActive(SceneName.Title);
        GameData.setSelectFarmType(FarmType.Single);
        ConfigFileSetting.settingFileData();
        SoundPlayer.setVolumeBGM(GameData.m_bgmSeSetting.bgmFlag);
        SoundPlayer.setVolumeSE(GameData.m_bgmSeSetting.seFlag);
        SoundPlayer.playBGM("nouenOne");
        LoadLoginData();

        Screen.setActive(true);
        if (!UserIdFile.Exists)
            UserEntryPanel.ForeseePictures();
        // The picture that covers the screen on the way to the farm is painted while the title waits for the player.
        Shell.transitionImage.setIDList();
        Shell.transitionImage.ForeseeNext();
        Shell.loadAndServerObjActive(false);
        if (GameData.m_appUpdateFlag)
            AskToUpdate();
        GameData.m_StartTime = Device.Current.LocalTime;
        GameData.DestroyUnusedRecycleAnim(is_all: true);
        GameData.DestroyUnusedRecycleMatTex(is_all: true);

        // An answer that sent the player back here would do so again and again.
        if (GameData.m_prevSceneName == SceneName.Title && GameData.m_requestRotationBannerFailed)
            AwaitPlayer();
        else
            RequestRotationBanner();
    }

    /// <summary>Loads the record of the last login; a first run writes it, which the emblem does ahead.</summary>
    internal static void LoadLoginData() => UserData.m_loginData =
        ConfigFileSetting.LoadOrCreate(LoginData.FileName, new LoginData { flag = UserIdFile.Exists });

    private static void AskToUpdate() => Shell.RiseErrorWnd(
        "アプリが新しくなりました。\nGoogle Playから\nアップデートしてください。\n"
        + $"現使用：{AppDefine.APP_ANDROID_VERSION_SHORT}\n最新版：{GameData.m_newAppVersionName}",
        () => Device.Current.OpenLink(AppDefine.AndroidReviewURL));

    private void RequestRotationBanner()
    {
        GameData.m_requestRotationBannerFailed = true;
        Api.Call(
            "data.get_rotation_banner",
            new() { ["env"] = AppDefine.s_server_env_id },
            getRequestRotationBannerInfo,
            afterError: Destinations.Title,
            accepts: code => code != BannerErrorCode);
    }

    private void getRequestRotationBannerInfo(JsonObject answer)
    {
        GameData.m_requestRotationBannerFailed = ApiRequest.Instance.server_res_code != AppDefine.SERVER_REQ_SUCCESS;
        if (!GameData.m_requestRotationBannerFailed)
            rotationBanner.setInfo(answer, RotationBanner.BannerPosition.TopRight);
        AwaitPlayer();
    }

    private void AwaitPlayer()
    {
        Shell.HideLoading();
        changePhase(Phase.Update);
    }
}
