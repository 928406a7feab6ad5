namespace Wendra.Game.Data.Contests;

/// <summary>A couple in a contest list.</summary>
public sealed class AvaconEntryCoupleInfo : IAnswerRecord
{
    public int CoupleIdx;
    public int Score;

    /// <summary>The higher of the partners' friendships, filled in by the voting screen.</summary>
    public long Friendship;

    /// <summary>The later of the partners' last logins, filled in by the voting screen.</summary>
    public string LastLoginDttm = "";

    public void Read(JsonObject row)
    {
        CoupleIdx = row.Int("couple_idx", -1);
        Score = row.Int("score", -1);
    }
}
