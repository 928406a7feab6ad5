using Wendra.Game.Menu.Help;

namespace Wendra.Game.Menu.Settings;

// The help and the terms, which the settings list leads to.
public sealed partial class SettingsHost
{
    public HelpMainPopup helpMainPopup => field ??= Add(new HelpMainPopup(this));

    public HelpDetail helpDetail => field ??= Add(new HelpDetail());

    public Agreement agreement => field ??= Add(new Agreement());

    public void OpenHelp(Action onClosed) => helpMainPopup.Disp(onClosed);

    public void OpenAgreement(Action onClosed) => agreement.Disp(Agreement.UserAgreement, onClosed);
}
