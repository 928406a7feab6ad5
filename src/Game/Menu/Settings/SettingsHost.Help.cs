namespace Wendra.Game.Menu.Settings;

// The help and the terms, which the settings list leads to.
public sealed partial class SettingsHost
{
    public void OpenHelp(Action onClosed)
    {
        NotYet.Show();
        onClosed();
    }

    public void OpenAgreement(Action onClosed)
    {
        NotYet.Show();
        onClosed();
    }
}
