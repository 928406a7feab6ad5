using Wendra.Protocol.Boards;

namespace Wendra.Game.Data.Users;

/// <summary>A player who liked a board post.</summary>
public sealed class GoodUserInfo
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";

    public static GoodUserInfo From(Giver giver) => new() { UserId = giver.UserId, Name = giver.Name };
}
