using Wendra.Game.Data.Users;

namespace Wendra.Game.Data;

// Parsers of the short records by which screens show other players.
public sealed partial class AppGameData
{
    /// <summary>Appends every row, or none when one of them is malformed.</summary>
    public void SetSimpleUserData(List<SimpleUserData> target, JsonNode? rows) =>
        target.AddRange([.. rows.Rows().Select(RecordReader.As<SimpleUserData>)]);

    public void SetSimpleUserDataCore(out SimpleUserData target, JsonObject row) => target = row.As<SimpleUserData>();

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
