/*
 * Pairs a rank with its prize items, built from one prize group of the answer.
 */
using Wendra.Protocol.Common;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>The prizes for one rank.</summary>
public sealed class RankingReward
{
    public int Rank { get; set; }
    public List<ItemRow> Items { get; set; } = [];

    /// <summary>
    /// The spread makes a new list, so adding or removing entries here leaves the group's own
    /// collection unchanged.
    /// </summary>
    public static RankingReward From(RankingPrizeGroup group) =>
        new() { Rank = group.Rank, Items = [.. group.Items] };
}
