using Wendra.Game.Menu.Help;
using Wendra.Game.Menu.Settings.TakeOver;

namespace Wendra.Game.Menu.Settings;

/// <summary>
/// The settings list and the pop-ups that hang from it, with the help and the terms it leads to. The title and the
/// status bar each have one.
/// </summary>
public sealed class SettingsHost
{
    private readonly Func<bool>? _titleLoggedIn;

    public SettingsHost(ShortMenuMain parentShort) =>
        (Owner, ReturnFromPopups) = (parentShort.Owner, parentShort.ReturnToMenu);

    /// <summary>The title's settings, before or after its login.</summary>
    public SettingsHost(SceneObject title, Action backToTitle, Func<bool> loggedIn) =>
        (Owner, ReturnFromPopups, _titleLoggedIn) = (title, backToTitle, loggedIn);

    public SceneObject Owner { get; }

    /// <summary>Gives the screen back to the menu panel or to the title.</summary>
    public Action ReturnFromPopups { get; }

    public bool IsTitle => _titleLoggedIn is not null;

    /// <summary>Whether this installation has a player. Only the title can be reached without one.</summary>
    public bool IsRegistered => _titleLoggedIn?.Invoke() ?? true;

    public ShortMenuSetting ShortMenuSetting => field ??= Add(new ShortMenuSetting(this));
    public ChangeConfirmName ChangeConfirmName => field ??= Add(new ChangeConfirmName(this));
    public PushNotificationPopup PushNotificationPopup => field ??= Add(new PushNotificationPopup(this));
    public TakeOverIssueConfirm TakeOverIssueConfirm => field ??= Add(new TakeOverIssueConfirm(this));
    public TakeOverConfirm TakeOverConfirm => field ??= Add(new TakeOverConfirm(this));
    public TakeOverInput TakeOverInput => field ??= Add(new TakeOverInput(this));
    public TakeOverSuccess TakeOverSuccess => field ??= Add(new TakeOverSuccess(this));
    public DataReDownloadConfirm DataReDownloadConfirm => field ??= Add(new DataReDownloadConfirm(this));
    public CacheClearConfirm CacheClearConfirm => field ??= Add(new CacheClearConfirm(this));
    public FarmShowModeConfirm FarmShowModeConfirm => field ??= Add(new FarmShowModeConfirm());
    public HelpMainPopup HelpMainPopup => field ??= Add(new HelpMainPopup(this));
    public HelpDetail HelpDetail => field ??= Add(new HelpDetail());
    public Agreement Agreement => field ??= Add(new Agreement());

    /// <summary>
    /// Opens the help from the settings list, whose help button lies where the help's settings button does: the second
    /// tap of a double tap would lead straight back.
    /// </summary>
    public void OpenHelp(Action onClosed)
    {
        HelpMainPopup.Show(onClosed);
        HelpMainPopup.SettleTaps();
    }

    public void OpenAgreement(Action onClosed) => Agreement.Show(Agreement.UserAgreement, onClosed);

    private T Add<T>(T screen) where T : GuiScreen => GuiScreen.Instantiate(Owner, screen);
}
