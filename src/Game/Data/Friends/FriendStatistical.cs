using System.Xml.Serialization;

namespace Wendra.Game.Data.Friends;

/// <summary>The game-wide totals that the friend list shows and keeps in a file.</summary>
public sealed class FriendStatistical
{
    [XmlElement("all_couples")]
    public int AllCouples;
    [XmlElement("all_friends")]
    public ulong AllFriends;
}
