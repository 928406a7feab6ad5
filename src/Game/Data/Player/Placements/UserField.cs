namespace Wendra.Game.Data.Player.Placements;

/// <summary>A land cell: flat or plowed, with a land level whose experience is counted in seconds.</summary>
public sealed class UserField : Placement
{
    public FieldEnum state { get; set; }
    public int level { get; set; }
    public int baseExp { get; set; }
    public int nowExp { get; set; }
    public int nextExp { get; set; }

    internal static UserField Read(JsonObject row) => new()
    {
        fieldId = row.Int("field_id"),
        state = row.Enum<FieldEnum>("status"),
        level = row.Int("level", 1),
        baseExp = row.Int("exp_base"),
        nowExp = row.Int("exp_now"),
        nextExp = row.Int("exp_next", 1),
    };
}
