using Wendra.Game.Menu.Help;

namespace Wendra.Game.Menu.Settings;

// The help and the terms, which the settings list leads to.
public sealed partial class SettingsHost
{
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
}
