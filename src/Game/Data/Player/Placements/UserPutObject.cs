/*
 * Records an object on the farm; the base class copies its cell, size, turn and owner.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>An object standing on the farm.</summary>
public sealed class UserPutObject : AreaPlacement
{
    public int ObjectId { get; set; }

    /// <summary>
    /// A fixture without an object id gets 0.
    /// </summary>
    internal static UserPutObject From(FarmFixture fixture) =>
        From(new UserPutObject { ObjectId = fixture.ObjectId ?? 0 }, fixture);
}
