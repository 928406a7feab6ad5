using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Couples;

namespace Wendra.Game.Data;

// Parsers of the bulletin boards and of the couple's chat and history.
public sealed partial class AppGameData
{
    public void SetBoardLog(List<BoardTopicListInfo> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetBoardTopicInfo(BoardTopicInfo target, JsonObject row) => target.Read(row);

    public void SetBoardTopicReplyInfo(List<BoardTopicReplyInfo> target, JsonNode? rows, int longestPreview) =>
        target.AddRows(rows, row => BoardTopicReplyInfo.From(row, longestPreview));

    public void SetCoupleChatUserData(List<CoupleChatUserData> target, JsonNode? rows) => target.AddRecords(rows);
}
