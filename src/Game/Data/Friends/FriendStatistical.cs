namespace Wendra.Game.Data.Friends;

/// <summary>The game-wide totals that the friend list shows and keeps in a file.</summary>
public sealed class FriendStatistical
{
    public int all_couples;
    public ulong all_friends;
}
