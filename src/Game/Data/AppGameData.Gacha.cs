using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Data;

// The gacha answers. Each parser appends to the list that the screen owns.
public sealed partial class AppGameData
{
    public void setGachaInfo(List<GachaInfo> bData, JsonNode? lists) => bData.AddRows(lists, GachaInfo.Read);

    public void setGachaResultInfo(List<GachaResultInfo> bData, JsonNode? lists) =>
        bData.AddRows(lists, GachaResultInfo.Read);

    public void setGachaLogInfo(List<GachaLogInfo> bData, JsonNode? lists) => bData.AddRows(lists, GachaLogInfo.Read);

    public void setGachaInteriorSampleInfo(List<GachaInteriorSampleInfo> bData, JsonNode? lists) =>
        bData.AddRows(lists, GachaInteriorSampleInfo.Read);

    public void setGachaPrizeInfo(List<GachaPrizeInfo> bData, JsonNode? lists)
    {
        foreach (var (no, row) in lists.Rows().Index())
        {
            var prize = GachaPrizeInfo.Read(row);
            prize.no = no;
            bData.Add(prize);
        }
    }

    public void setGachaRarityInfo(List<GachaRarityInfo> bData, JsonNode? lists) =>
        bData.AddRows(lists, GachaRarityInfo.Read);
}
