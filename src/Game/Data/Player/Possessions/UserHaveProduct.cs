namespace Wendra.Game.Data.Player.Possessions;

/// <summary>What the player owns of one animal product, by rank.</summary>
public sealed class UserHaveProduct : BaseUserHaveItem
{
    public int Id { get; set; }
    public int NumB { get; set; }
    public int NumA { get; set; }
    public int NumS { get; set; }

    internal int[] Counts => [NumB, NumA, NumS];

    internal override int MasterId { get => Id; set => Id = value; }

    internal override int Slots => Counts.Count(count => count > 0);

    private protected override void ReadCounts(JsonObject row)
    {
        NumB = row.Int("rank_b_num");
        NumA = row.Int("rank_a_num");
        NumS = row.Int("rank_s_num");
    }
}
