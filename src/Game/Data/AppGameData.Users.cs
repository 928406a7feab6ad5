using Wendra.Game.Data.Users;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data;

// Parsers of the short records by which screens show other players.
public sealed partial class AppGameData
{
    /// <summary>Appends every row, or none when one of them is malformed.</summary>
    public void SetSimpleUserData(List<SimpleUserData> target, JsonNode? rows) =>
        target.AddRange([.. rows.Rows().Select(RecordReader.As<SimpleUserData>)]);

    public void SetSimpleUserDataCore(out SimpleUserData target, JsonObject row) => target = row.As<SimpleUserData>();

    public void SetOtherUserDataCore(List<OtherUserData> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>Files users under their ids. The first record of a user is the one that stays.</summary>
    public void SetOtherUserData(Dictionary<int, OtherUserData> target, IEnumerable<UserSummary> users)
    {
        foreach (var user in users)
        {
            var other = OtherUserData.From(user);
            other.LastLoginDttm = "";
            target.TryAdd(other.UserId, other);
        }
    }

    public void SetFarmOwner(List<FarmOwnerUser> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetUserListItem(List<UserListItem> target, JsonNode? rows) => target.AddRecords(rows);
}
