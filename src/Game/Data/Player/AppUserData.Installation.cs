namespace Wendra.Game.Data.Player;

// What belongs to this installation rather than to the account.
public sealed partial class AppUserData
{
    public LoginData m_loginData { get; set; } = new();
    public EnvData m_env_data { get; } = new();
}
