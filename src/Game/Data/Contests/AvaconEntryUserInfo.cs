using Wendra.Game.Data.Users;

namespace Wendra.Game.Data.Contests;

/// <summary>A player in a contest list: an entrant, a voter or a farm to visit.</summary>
public sealed class AvaconEntryUserInfo : UserListItem
{
    public bool Entry;
    public int Score;
    public long Friendship;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Entry = row.Int("entry", 1) > 0;
        Score = row.Int("score");
        Friendship = row.Long("friendship");
    }
}
