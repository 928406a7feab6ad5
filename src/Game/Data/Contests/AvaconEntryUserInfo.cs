using Wendra.Game.Data.Users;

namespace Wendra.Game.Data.Contests;

/// <summary>A player in a contest list: an entrant, a voter or a farm to visit.</summary>
public sealed class AvaconEntryUserInfo : UserListItem
{
    public bool entry;
    public int score;
    public long friendship;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        entry = row.Int("entry", 1) > 0;
        score = row.Int("score");
        friendship = row.Long("friendship");
    }
}
