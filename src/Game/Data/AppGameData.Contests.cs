using Wendra.Game.Data.Contests;

namespace Wendra.Game.Data;

// Parsers of the avatar, farm and interior contests.
public sealed partial class AppGameData
{
    public void SetAvaconInfo(AvaconInfo target, JsonObject row) => target.Read(row);

    public void SetAvaconEntryUserInfo(List<AvaconEntryUserInfo> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>Gives the users already listed their friendship with the player.</summary>
    public void SetAvaconEntryUserFriendshipInfo(List<AvaconEntryUserInfo> target, JsonNode? rows)
    {
        foreach (var row in rows.Rows())
        {
            var userId = row.Int("user_id");
            if (userId != 0 && target.Find(listed => listed.UserId == userId) is { } user)
                user.Friendship = row.Long("friendship");
        }
    }

    public void SetAvaconEntryCoupleInfo(List<AvaconEntryCoupleInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetInteriorContestInfo(InteriorContestInfo target, JsonObject row) => target.Read(row);

    public void SetSeriousYellInfo(SeriousYellInfo target, JsonObject row) => target.Read(row);
}
