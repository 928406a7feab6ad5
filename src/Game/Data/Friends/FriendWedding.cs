using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A wedding of friends that the player can attend.</summary>
public sealed class FriendWedding : IAnswerRecord
{
    public int CoupleIdx;
    public string Name0 = "";
    public string Name1 = "";
    public PartEnum Part0;
    public PartEnum Part1;

    public static FriendWedding From(WeddingNews news) => new()
    {
        CoupleIdx = news.CoupleIdx,
        Name0 = news.FirstName,
        Name1 = news.SecondName,
        Part0 = (PartEnum)news.FirstPart,
        Part1 = (PartEnum)news.SecondPart,
    };

    public void Read(JsonObject row)
    {
        CoupleIdx = row.Int("couple_idx", -1);
        Name0 = row.Text("name_0");
        Name1 = row.Text("name_1");
        Part0 = row.Enum("part_0", PartEnum.None);
        Part1 = row.Enum("part_1", PartEnum.None);
    }
}
