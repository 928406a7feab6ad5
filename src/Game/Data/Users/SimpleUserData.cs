using Wendra.Game.Data.Friends;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Users;

/// <summary>Another player as searches, requests and proposals list them, with how far their friend list is full.
/// </summary>
public sealed class SimpleUserData : OtherUser
{
    public FriendStatus FriendStatus { get; set; } = new();

    /// <summary>A user as a search or a request list shows them.</summary>
    public static SimpleUserData From(UserSummary user)
    {
        var listed = new SimpleUserData();
        listed.Read(user);
        listed.FriendStatus.Read(user);
        return listed;
    }
}
