/*
 * Copies the id and name out of a blacklist record of the protocol, and nothing else.
 */
using Wendra.Protocol.Blacklist;

namespace Wendra.Game.Data.Users;

/// <summary>A player on the black list.</summary>
public sealed class BlackListInfo
{
    public int Id { get; set; }
    public string Name { get; set; } = "";

    public static BlackListInfo From(BlacklistedUser user) => new() { Id = user.UserId, Name = user.Name };
}
