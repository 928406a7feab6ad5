/*
 * Copies a comeback bonus from the server's message into an object of the client's own, value by
 * value, without converting or checking any of them.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Bonuses;

/// <summary>The bonus for a player who has been away.</summary>
public sealed class ComebackBonusInfo
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int NoticeId { get; set; }
    public int DistanceDate { get; set; }

    public static ComebackBonusInfo From(ComebackBonus bonus) => new()
    {
        Id = bonus.Id,
        Name = bonus.Name,
        NoticeId = bonus.NoticeId,
        DistanceDate = bonus.DistanceDate,
    };
}
