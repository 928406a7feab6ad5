using Wendra.Game.Data.Couples;

namespace Wendra.Game.Data;

// Parsers of the couple's chat and history.
public sealed partial class AppGameData
{
    public void SetCoupleChatUserData(List<CoupleChatUserData> target, JsonNode? rows) => target.AddRecords(rows);

    public void SetCoupleChatLog(List<CoupleChatLog> target, JsonNode? rows) => target.AddRecords(rows);
}
