namespace Wendra.Game.Data;

// The player to whom a proposal is made, or from whom it came.
public sealed partial class AppGameData
{
    public UserStatus PropUserStatus { get; set; } = new();
    public UserWearAvatar? PropUserAvatar { get; set; }
}
