using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>A pen standing on the farm. Its animals know it by its anchor cell.</summary>
public sealed class UserPutCage : AreaPlacement
{
    public int CageId { get; set; }

    internal static UserPutCage From(FarmFixture pen) => From(new UserPutCage { CageId = pen.CageId ?? 0 }, pen);
}
