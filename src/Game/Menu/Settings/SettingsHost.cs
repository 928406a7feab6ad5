using Wendra.Game.Menu.Settings.TakeOver;

namespace Wendra.Game.Menu.Settings;

/// <summary>The settings list and the pop-ups that hang from it. The title and the status bar each have one.</summary>
public sealed partial class SettingsHost
{
    private readonly Func<bool>? titleLoggedIn;

    public SettingsHost(ShortMenuMain parentShort) =>
        (Owner, ReturnFromPopups) = (parentShort.Owner, parentShort.ReturnToMenu);

    /// <summary>The title's settings, before or after its login.</summary>
    public SettingsHost(SceneObject title, Action backToTitle, Func<bool> loggedIn) =>
        (Owner, ReturnFromPopups, titleLoggedIn) = (title, backToTitle, loggedIn);

    public SceneObject Owner { get; }

    /// <summary>Gives the screen back to the menu panel or to the title.</summary>
    public Action ReturnFromPopups { get; }

    public bool IsTitle => titleLoggedIn is not null;

    /// <summary>Whether this installation has a player. Only the title can be reached without one.</summary>
    public bool IsRegistered => titleLoggedIn?.Invoke() ?? true;

    public ShortMenuSetting shortMenuSetting => field ??= Add(new ShortMenuSetting(this));
    public ChangeConfirmName changeConfirmName => field ??= Add(new ChangeConfirmName(this));
    public PushNotificationPopup pushNotificationPopup => field ??= Add(new PushNotificationPopup(this));
    public TakeOverIssueConfirm takeOverIssueConfirm => field ??= Add(new TakeOverIssueConfirm(this));
    public TakeOverConfirm takeOverConfirm => field ??= Add(new TakeOverConfirm(this));
    public TakeOverInput takeOverInput => field ??= Add(new TakeOverInput(this));
    public TakeOverSuccess takeOverSuccess => field ??= Add(new TakeOverSuccess(this));
    public DataReDownloadConfirm dataReDownloadConfirm => field ??= Add(new DataReDownloadConfirm(this));
    public CacheClearConfirm cacheClearConfirm => field ??= Add(new CacheClearConfirm(this));
    public FarmShowModeConfirm farmShowModeConfirm => field ??= Add(new FarmShowModeConfirm());

    private T Add<T>(T screen) where T : GuiScreen => GuiScreen.Instantiate(Owner, screen);
}
