using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Data;

// The gacha answers. Each parser appends to the list that the screen owns.
public sealed partial class AppGameData
{
    public void SetGachaInfo(List<GachaInfo> bData, JsonNode? lists) => bData.AddRows(lists, GachaInfo.Read);

    public void SetGachaResultInfo(List<GachaResultInfo> bData, JsonNode? lists) =>
        bData.AddRows(lists, GachaResultInfo.Read);

    public void SetGachaLogInfo(List<GachaLogInfo> bData, JsonNode? lists) => bData.AddRows(lists, GachaLogInfo.Read);

    public void SetGachaInteriorSampleInfo(List<GachaInteriorSampleInfo> bData, JsonNode? lists) =>
        bData.AddRows(lists, GachaInteriorSampleInfo.Read);
}
