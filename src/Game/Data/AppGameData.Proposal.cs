namespace Wendra.Game.Data;

// The player to whom a proposal is made, or from whom it came.
public sealed partial class AppGameData
{
    public UserStatus m_propUserStatus { get; set; } = new();
    public UserWearAvatar? m_propUserAvatar { get; set; }
}
