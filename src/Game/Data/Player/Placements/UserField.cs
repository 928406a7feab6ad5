namespace Wendra.Game.Data.Player.Placements;

/// <summary>A land cell: flat or plowed, with a land level whose experience is counted in seconds.</summary>
public sealed class UserField : Placement
{
    public FieldEnum State { get; set; }
    public int Level { get; set; }
    public int BaseExp { get; set; }
    public int NowExp { get; set; }
    public int NextExp { get; set; }

    internal static UserField Read(JsonObject row) => new()
    {
        FieldId = row.Int("field_id"),
        State = row.Enum<FieldEnum>("status"),
        Level = row.Int("level", 1),
        BaseExp = row.Int("exp_base"),
        NowExp = row.Int("exp_now"),
        NextExp = row.Int("exp_next", 1),
    };
}
