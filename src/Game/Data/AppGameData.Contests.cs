using Wendra.Game.Data.Contests;

namespace Wendra.Game.Data;

// Parsers of the avatar, farm and interior contests.
public sealed partial class AppGameData
{
    public void setAvaconInfo(AvaconInfo target, JsonObject row) => target.Read(row);

    public void setAvaconEntryUserInfo(List<AvaconEntryUserInfo> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>Gives the users already listed their friendship with the player.</summary>
    public void setAvaconEntryUserFriendshipInfo(List<AvaconEntryUserInfo> target, JsonNode? rows)
    {
        foreach (var row in rows.Rows())
        {
            var userId = row.Int("user_id");
            if (userId != 0 && target.Find(listed => listed.userId == userId) is { } user)
                user.friendship = row.Long("friendship");
        }
    }

    public void setAvaconEntryCoupleInfo(List<AvaconEntryCoupleInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setFarmContestInfo(FarmContestInfo target, JsonObject row) => target.Read(row);

    public void setInteriorContestInfo(InteriorContestInfo target, JsonObject row) => target.Read(row);

    public void setSeriousYellInfo(SeriousYellInfo target, JsonObject row) => target.Read(row);
}
