using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Couples;

namespace Wendra.Game.Data;

// Parsers of the bulletin boards and of the couple's chat and history.
public sealed partial class AppGameData
{
    public void setBoardLog(List<BoardTopicListInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void setBoardTopicInfo(BoardTopicInfo target, JsonObject row) => target.Read(row);

    public void setBoardTopicReplyInfo(List<BoardTopicReplyInfo> target, JsonNode? rows, int longestPreview) =>
        target.AddRows(rows, row => BoardTopicReplyInfo.From(row, longestPreview));

    public void setCoupleChatUserData(List<CoupleChatUserData> target, JsonNode? rows) => target.AddRecords(rows);

    public void setCoupleChatLog(List<CoupleChatLog> target, JsonNode? rows) => target.AddRecords(rows);

    public void setCoupleHistory(List<CoupleHistory> target, JsonNode? rows) => target.AddRecords(rows);
}
