/*
 * Holds a suggested partner; From casts the sex number directly, so the row must count as Gender
 * does: 0 man, 1 woman.
 */
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A suggested partner.</summary>
public sealed class FriendAdvice
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";
    public Gender Sex { get; set; }

    public static FriendAdvice From(AdvisedFriend row) =>
        new() { UserId = row.UserId, Name = row.Name, Sex = (Gender)row.Sex };
}
