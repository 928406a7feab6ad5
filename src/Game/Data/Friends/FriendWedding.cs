using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A wedding of friends that the player can attend.</summary>
public sealed class FriendWedding
{
    public int CoupleIdx;
    public string Name0 = "";
    public string Name1 = "";
    public CoupleRole Part0;
    public CoupleRole Part1;

    public static FriendWedding From(WeddingNews news) => new()
    {
        CoupleIdx = news.CoupleIdx,
        Name0 = news.FirstName,
        Name1 = news.SecondName,
        Part0 = (CoupleRole)news.FirstPart,
        Part1 = (CoupleRole)news.SecondPart,
    };
}
