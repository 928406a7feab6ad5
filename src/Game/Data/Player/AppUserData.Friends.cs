using Wendra.Game.Data.Friends;

namespace Wendra.Game.Data.Player;

public sealed partial class AppUserData
{
    /// <summary>The player's own friend counters, from the "status" of the friend answers.</summary>
    public FriendStatus FriendStatus { get; } = new();
}
