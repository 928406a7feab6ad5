using Wendra.Game.Data.Bonuses;

namespace Wendra.Game.Data;

// Parsers of rewards and bonuses.
public sealed partial class AppGameData
{
    public void SetItemInfo(List<ItemInfo> target, JsonNode? rows) => target.AddRecords(rows);
}
