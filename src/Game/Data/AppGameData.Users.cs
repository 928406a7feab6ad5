using Wendra.Game.Data.Users;

namespace Wendra.Game.Data;

// Parsers of the short records by which screens show other players.
public sealed partial class AppGameData
{
    public void SetOtherUserDataCore(List<OtherUserData> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>Files users under their ids, from a list or a keyed object.</summary>
    public void SetOtherUserData(Dictionary<int, OtherUserData> target, JsonNode? rows)
    {
        foreach (var row in rows.Rows())
            AddOtherUserData(target, row);
    }

    /// <summary>Files one user under its id. The first record of a user is the one that stays.</summary>
    public void AddOtherUserData(Dictionary<int, OtherUserData> target, JsonObject row)
    {
        if (target.ContainsKey(row.Int("user_id")))
            return;
        var user = row.As<OtherUserData>();
        user.LastLoginDttm = "";
        target.Add(user.UserId, user);
    }

    public void SetBlackListInfo(List<BlackListInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetUserListItem(List<UserListItem> target, JsonNode? rows) => target.AddRecords(rows);
}
