using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Couple;

/// <summary>The couple to which the owner of the farm on show belongs.</summary>
public sealed class FarmOwnerCouple : CoupleStanding
{
    public int CoupleIndex { get; set; }

    public void Clear() => (CoupleIndex, Level, ExpNow, ExpNext) = (-1, 0, 0, 0);

    /// <summary>Takes the owner's couple as the farm's answer shows it.</summary>
    public void From(OwnerCouple couple)
    {
        CoupleIndex = couple.CoupleIdx;
        Take(couple);
    }
}
