using Wendra.Game.Menu.Help;

namespace Wendra.Game.Menu.Settings;

// The help and the terms, which the settings list leads to.
public sealed partial class SettingsHost
{
    public HelpMainPopup HelpMainPopup => field ??= Add(new HelpMainPopup(this));

    public HelpDetail HelpDetail => field ??= Add(new HelpDetail());

    public Agreement Agreement => field ??= Add(new Agreement());

    public void OpenHelp(Action onClosed) => HelpMainPopup.Show(onClosed);

    public void OpenAgreement(Action onClosed) => Agreement.Show(Agreement.UserAgreement, onClosed);
}
