/*
 * Copies one wedding out of the news into a flat record, casting the two parts to CoupleRole.
 */
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A wedding of friends that the player can attend.</summary>
public sealed class FriendWedding
{
    public int CoupleIdx { get; set; }
    public string Name0 { get; set; } = "";
    public string Name1 { get; set; } = "";
    public CoupleRole Part0 { get; set; }
    public CoupleRole Part1 { get; set; }

    /// <summary>
    /// First goes to index 0 and second to index 1, so Name0 belongs with Part0.
    /// </summary>
    public static FriendWedding From(WeddingNews news) => new()
    {
        CoupleIdx = news.CoupleIdx,
        Name0 = news.FirstName,
        Name1 = news.SecondName,
        Part0 = (CoupleRole)news.FirstPart,
        Part1 = (CoupleRole)news.SecondPart,
    };
}
