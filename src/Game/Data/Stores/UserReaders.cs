using Wendra.Game.Data.Users;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Stores;

/// <summary>Parsers of the short records by which screens show other players.</summary>
public sealed class UserReaders
{
    /// <summary>Files users under their ids. The first record of a user is the one that stays.</summary>
    public void SetOtherUserData(Dictionary<int, OtherUser> target, IEnumerable<UserSummary> users)
    {
        foreach (var user in users)
        {
            var other = OtherUser.From(user);
            other.LastLoginAt = "";
            target.TryAdd(other.UserId, other);
        }
    }
}
