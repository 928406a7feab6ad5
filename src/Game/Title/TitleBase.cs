using Wendra.Game.Data.Settings;
using Wendra.Game.Download;
using Wendra.Game.Menu.Settings;
using Wendra.Game.Title.Entry;
using Wendra.Protocol;
using Wendra.Protocol.Announcements;

namespace Wendra.Game.Title;

/// <summary>The title scene: the gate through which a player signs in and brings the game's data up to date.</summary>
public sealed partial class TitleBase : Component
{
    private const int BannerErrorCode = 1;

    /// <summary>The title takes taps only in <see cref="Update"/>.</summary>
    public enum Phase { Init, Update, Wait, Setting }

    public enum ButtonKind { Start = 2, Setting = 3 }

    public Phase CurrentPhase { get; private set; }

    /// <summary>Whether the last login found a registered player.</summary>
    public bool IsRegistered { get; private set; }

    private RotationBanner RotationBanner => field ??= RotationBanner.Instantiate(Owner);
    private SettingsHost Settings =>
        field ??= new SettingsHost(Owner, ReturnFromPopup, () => IsRegistered);
    private TitleScreen Screen => field ??= GuiScreen.Instantiate(Owner, new TitleScreen(this));

    public void ChangePhase(Phase next)
    {
        DebugLog.Info("-------- TitleBase phase : " + next);
        CurrentPhase = next;
        Screen.Refresh();
    }

    /// <summary>Sets out from the start area or the settings button.</summary>
    public void OnUp(ButtonKind buttonKind)
    {
        if (CurrentPhase != Phase.Update)
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        GameData.Server.IsInMaintenance = GameData.Server.NeedsAppUpdate = IsRegistered = false;
        GameData.Server.MaintenanceText = "";
        RotationBanner.SetActive(false);
        ChangePhase(buttonKind == ButtonKind.Start ? Phase.Wait : Phase.Setting);
        StartRoutine(buttonKind == ButtonKind.Start ? StartGame() : OpenSettings());
    }

    protected override void OnStart()
    {
        Shell.Init();
        Shell.DownloadAlertHideController.Init();
        Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(SceneName.Title);
        GameData.Navigation.SelectFarmType = FarmType.Single;
        ConfigFileSetting.SettingFileData();
        SoundPlayer.SetMusicOn(GameData.Settings.BgmSeSetting.BgmFlag);
        SoundPlayer.SetVolumeSE(GameData.Settings.BgmSeSetting.SeFlag);
        SoundPlayer.PlayMusic("nouenOne");
        LoadLoginData();

        Screen.SetActive(true);

        // The title comes back here after a tap on one of its own pop-ups, under which its start area lies.
        if (GameData.Navigation.PrevSceneName == SceneName.Title)
            Screen.SettleTaps();
        if (!UserIdFile.Exists)
            UserEntryPanel.ForeseePictures();
        // The picture that covers the screen on the way to the farm is painted while the title waits for the player.
        Shell.FarmHandOver.TransitionImage.FillIdList();
        Shell.FarmHandOver.TransitionImage.ForeseeNext();
        Shell.Loading.LoadAndServerObjectActive(false);
        if (GameData.Server.NeedsAppUpdate)
            AskToUpdate();
        GameData.Server.StartTime = Device.Current.LocalTime;
        GameData.Recycle.DropUnusedAnimations(isAll: true);
        GameData.Recycle.DropUnusedPictures(isAll: true);

        // An answer that sent the player back here would do so again and again.
        if (GameData.Navigation.PrevSceneName == SceneName.Title && GameData.Server.RequestRotationBannerFailed)
            AwaitPlayer();
        else
            RequestRotationBanner();
    }

    /// <summary>Loads the record of the last login; a first run writes it, which the emblem does ahead.</summary>
    internal static void LoadLoginData() => UserData.LoginData =
        ConfigFileSetting.LoadOrCreate(LoginData.FileName, new LoginData { Flag = UserIdFile.Exists });

    private static void AskToUpdate() => Shell.ShowError(
        "アプリが新しくなりました。\nGoogle Playから\nアップデートしてください。\n"
        + $"現使用：{AppInfo.ShortVersion}\n最新版：{GameData.Server.NewAppVersionName}",
        () => Device.Current.OpenLink(ServerEnvironment.AndroidReviewUrl));

    private void RequestRotationBanner()
    {
        GameData.Server.RequestRotationBannerFailed = true;
        Api.Call(
            Calls.RotationBanner,
            new(ServerEnvironment.Current.ToString("D")),
            OnBanner,
            afterError: Destinations.Title,
            accepts: code => code != BannerErrorCode);
    }

    private void OnBanner(BannerAnswer answer)
    {
        GameData.Server.RequestRotationBannerFailed = ApiRequest.Instance.ResultCode != ResultCodes.Success;
        if (!GameData.Server.RequestRotationBannerFailed)
            RotationBanner.SetInfo(answer.ImagePath, answer.LinkUrl, RotationBanner.BannerPosition.TopRight);
        AwaitPlayer();
    }

    /// <summary>
    /// Gives the screen back to the player once a pop-up over it has closed. The help, and the settings opened from
    /// it, give the title back without a reload: the banner that the tap hid comes back with the taps.
    /// </summary>
    private void ReturnFromPopup()
    {
        RotationBanner.SetActive(RotationBanner.HasBanner);
        ChangePhase(Phase.Update);
        Screen.SettleTaps();
    }

    private void AwaitPlayer()
    {
        Shell.Loading.HideLoading();
        ChangePhase(Phase.Update);
    }
}
