using Wendra.Game.Data.Settings;
using Wendra.Protocol;
using Wendra.Protocol.Accounts;

namespace Wendra.Game.Menu.Settings;

/// <summary>
/// The settings list of the title and of the short menu. Each switch is stored at once, so that no way out of the list
/// can lose it; the other rows lead to a pop-up.
/// </summary>
public sealed class ShortMenuSetting(SettingsHost host) : GuiScreen
{
    /// <summary>Behind the status bar's plate, which stays readable.</summary>
    internal const float Depth = 7;

    internal const float PopupBackgroundWidth = 0.59859f;
    internal const float ScrollBackgroundWidth = 0.57576f;

    private const string SlowFarmNote = "牧場動作が遅い、強制終了してしまう場合に\nお試しください。";

    private Action? _closed;

    private BulkActionSetting _bulkActionSetting = new();

    /// <summary>The stored farm animation setting, which takes effect when the title loads it.</summary>
    private int _farmAnimation;

    protected override ScreenPlane Plane => new(LayerName.ShortMenu, Depth);

    /// <summary>The farm animation setting that is in effect.</summary>
    private static int FarmAnimationInForce => GameData.Settings.AnimationSetting.AnimationFlag;

    /// <summary>Shows the list from its top. The callback runs when the close button has taken it away.</summary>
    public void Show(Action callback)
    {
        _closed = callback;
        SetActive(true);
        Shell.Loading.HideLoading();
    }

    public void Hide() => SetActive(false);

    /// <summary>
    /// Comes back, as it was, after a pop-up that took its place. That pop-up's closing button lies over the list's
    /// own, which would take the second tap of a double tap.
    /// </summary>
    public void Reappear()
    {
        Owner.SetActive(true);
        SettleTaps();
    }

    protected override void InitView(GuiView view)
    {
        if (host.IsTitle)
            view.Curtain();
        var (list, endButton) = ListSheet.Build(view, "設定", PopupBackgroundWidth, ScrollBackgroundWidth, OnEnd);
        view.SupportButtons(OnAgreement);
        view.Button("btn_menu_012", (0.935, 0.2), "tap", OnHelp);
        if (host.IsTitle)
            endButton.Moved(0, -endButton.Height / 2.5f);
        else
            view.Shortcuts();

        LoadSwitches();
        var rows = new SettingRows(list);
        AddComfortRows(rows);
        AddAccountRows(rows, lineDrop: view.Height / 100);
        AddDataRows(rows, lineDrop: view.Height / 100);
        AddFarmRows(rows, lineDrop: view.Height / 100);
        rows.Block(SettingRows.Unit);
    }

    private void AddComfortRows(SettingRows rows)
    {
        // Over a registered player the title's list leaves out the name and lifts the lines under the rows below it
        // by one row, so that the first line stands on the sound row's top edge.
        if (host.IsTitle && host.IsRegistered)
            rows.Line();
        rows.Switch(rows.Row("BGM・SE"), "bgmSeBtn", () => GameData.Settings.BgmSeSetting.BgmFlag, OnBgmSe);
        rows.Line();
        rows.Switch(rows.Row("Tips表示"), "tipsBtn", () => GameData.Settings.TipsSetting.ViewFlag == 1, OnTips);
        rows.Line();
        var interior = rows.Row("インテリア白地背景表示");
        rows.Switch(interior, "interiorBtn", () => GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag == 1,
            OnInterior);
        rows.Line();
    }

    private void AddAccountRows(SettingRows rows, float lineDrop)
    {
        if (!host.IsTitle)
        {
            rows.Button(rows.Row("名前の変更・確認"), "changeNameBtn", OnChangeName);
            rows.Line();
        }

        if (host.IsRegistered)
        {
            rows.Button(rows.Row("通知"), "pushBtn", OnPushConfirm);
            rows.Line();
            rows.Row("引き継ぎ", units: 2);
            var controls = rows.Row("");
            rows.Button(controls, "issueBtn", OnIssue, "button_195", x: 0.25);
            rows.Button(controls, "confirmBtn", OnConfirm, x: 0.5);
        }
        else
        {
            rows.Button(rows.Row("引き継ぎ"), "inputBtn", OnInput, "button_197");
        }

        rows.Note("必ず発行して厳重に保管してください。");
        rows.Line(lineDrop);
    }

    private void AddDataRows(SettingRows rows, float lineDrop)
    {
        var allDownloadMode = rows.Row("全データダウンロードモード");
        rows.Switch(allDownloadMode, "allDlModeBtn", () => GameData.Settings.AllDownloadMode.Flag, OnAllDownloadMode);
        rows.Note("ゲーム開始前に全てのデータをダウンロードします。\n機能をONにするとタイトルに戻ります。");
        rows.Line(lineDrop);

        rows.Button(rows.Row("ゲームデータ再ダウンロード"), "redownloadDataBtn", () => OnReDownload(ReDownloadKind.Data));
        rows.Note("ログインできない、サムネイルが表示されない場合に\nお試しください。");
        rows.Line(lineDrop);

        rows.Button(rows.Row("ゲーム画像再ダウンロード"), "redownloadImgBtn", () => OnReDownload(ReDownloadKind.Pictures));
        rows.Note("アバターの着替えで画像が表示されない場合に\nお試しください。");
        rows.Line(lineDrop);

        rows.Button(rows.Row("アプリ容量の軽量化"), "cacheBtn", OnCache);
        rows.Note("ログインできない、大量なダウンロードを\n繰り返す場合にお試しください。");
        rows.Line(lineDrop);
    }

    private void AddFarmRows(SettingRows rows, float lineDrop)
    {
        rows.Button(rows.Row("牧場表示モード"), "farmShowModeBtn", OnFarmShowMode);
        rows.Note(SlowFarmNote);
        rows.Line(lineDrop);

        rows.Switch(rows.Row("牧場アニメーション"), "animeBtn", () => _farmAnimation == 1, OnAnime);
        rows.Note(SlowFarmNote);
        rows.Note(
            "(アニメーションをOFFにするとごはんやオブジェクトなどの\nアニメーションを停止させます\n変更した場合,タイトルから始まります)",
            units: 3.5f);
        rows.Line(lineDrop);

        var bulk = rows.Row("牧場一括操作アニメーション");
        rows.Switch(bulk, "bulkActionAnimationBtn", () => _bulkActionSetting.Animation, OnBulkActionAnimation);
        rows.Note("牧場一括操作の動作が遅い場合にお試しください。");
        rows.Line(lineDrop);
    }

    private static int Flipped(int flag) => flag == 1 ? 0 : 1;

    private static void OnBgmSe()
    {
        var sound = GameData.Settings.BgmSeSetting;
        sound.BgmFlag = sound.SeFlag = !sound.BgmFlag;
        ConfigFileSetting.SaveBgmSeSetting();
        SoundPlayer.SetMusicOn(sound.BgmFlag);
        SoundPlayer.SetVolumeSE(sound.SeFlag);
        SoundPlayer.PlaySE("tap");
    }

    private static void OnTips()
    {
        GameData.Settings.TipsSetting.ViewFlag = Flipped(GameData.Settings.TipsSetting.ViewFlag);
        ConfigFileSetting.Save(TipsSetting.FileName, GameData.Settings.TipsSetting);
    }

    private static void OnInterior()
    {
        var setting = GameData.Settings.InteriorWhiteBackgroundSetting;
        setting.ViewFlag = Flipped(setting.ViewFlag);

        // A room on show behind the menu turns at once.
        SceneObject.Find(IWhiteBackdrop.ObjectName)?.Get<IWhiteBackdrop>()
            ?.SetCurtainWhiteRender(GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag != 0);
        ConfigFileSetting.SaveInteriorWhiteBackgroundSetting();
    }

    private static void OnAllDownloadMode()
    {
        var mode = GameData.Settings.AllDownloadMode;
        mode.Flag = !mode.Flag;
        ConfigFileSetting.Save(AllDlModeSetting.FileName, mode);
        SoundPlayer.PlaySE("tap");
        if (mode.Flag)
            Destinations.Title();
    }

    private void LoadSwitches()
    {
        _bulkActionSetting = ConfigFileSetting.LoadOrCreate(BulkActionSetting.FileName, new BulkActionSetting(), false);
        _farmAnimation = ConfigFileSetting
            .LoadOrCreate(ConfigFileSetting.CfileFarmAnimSetting, GameData.Settings.AnimationSetting)
            .AnimationFlag;
    }

    private void OnAnime()
    {
        SoundPlayer.PlaySE("tap");
        _farmAnimation = Flipped(_farmAnimation);
        ConfigFileSetting.Save(
            ConfigFileSetting.CfileFarmAnimSetting, new FarmAnimationSetting { AnimationFlag = _farmAnimation });
    }

    private void OnBulkActionAnimation()
    {
        SoundPlayer.PlaySE("tap");
        _bulkActionSetting.Animation = !_bulkActionSetting.Animation;
        ConfigFileSetting.Save(BulkActionSetting.FileName, _bulkActionSetting);
    }

    private void OnChangeName() => GiveWayTo(host.ChangeConfirmName);

    private void OnIssue() => GiveWayTo(host.TakeOverIssueConfirm);

    private void OnInput() => GiveWayTo(host.TakeOverInput);

    private void OnCache() => GiveWayTo(host.CacheClearConfirm);

    private void OnReDownload(ReDownloadKind kind)
    {
        host.DataReDownloadConfirm.SetInfo(kind);
        GiveWayTo(host.DataReDownloadConfirm);
    }

    private void OnFarmShowMode()
    {
        StepAside();
        host.FarmShowModeConfirm.Open(Reappear);
    }

    private void OnPushConfirm() => Api.Call(Calls.Notifications, new(), OnNotifications);

    private void OnNotifications(NotificationsAnswer answer)
    {
        Shell.Loading.HideLoading();
        host.PushNotificationPopup.SetInfo(PushNotificationPopup.ParseIds(answer.KindsOff));
        GiveWayTo(host.PushNotificationPopup);
    }

    private void OnConfirm() => host.TakeOverConfirm.Fetch(Calls.TransferCode, new(), beforeRise: StepAside);

    private void GiveWayTo(SettingsPopup popup)
    {
        StepAside();
        popup.Open();
    }

    private void OnEnd() => Leave(_closed);

    private void OnHelp()
    {
        Hide();
        host.OpenHelp(() => Leave(host.ReturnFromPopups));
    }

    private void OnAgreement()
    {
        StepAside();
        host.OpenAgreement(Reappear);
    }

    /// <summary>Goes on, or starts again from the title if the farm must be rebuilt with other animation.</summary>
    private void Leave(Action? next)
    {
        if (_farmAnimation != FarmAnimationInForce)
        {
            Destinations.Title();
            return;
        }

        Hide();
        next?.Invoke();
    }

    private void StepAside() => Owner.SetActive(false);
}
