using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>A land cell: flat or plowed, with a land level whose experience is counted in seconds.</summary>
public sealed class UserField : Placement
{
    public FieldState State { get; set; }
    public int Level { get; set; }
    public int BaseExp { get; set; }
    public int Exp { get; set; }
    public int NextExp { get; set; }

    internal static UserField From(FarmLand land) => new()
    {
        FieldId = land.FieldId,
        State = (FieldState)land.Status,
        Level = land.Level,
        BaseExp = checked((int)land.ExpBase),
        Exp = checked((int)land.ExpNow),
        NextExp = checked((int)land.ExpNext),
    };
}
