namespace Wendra.Game.Data.Contests;

/// <summary>A couple in a contest list.</summary>
public sealed class AvaconEntryCoupleInfo : IAnswerRecord
{
    public int coupleIdx;
    public int score;

    /// <summary>The higher of the partners' friendships, filled in by the voting screen.</summary>
    public long friendship;

    /// <summary>The later of the partners' last logins, filled in by the voting screen.</summary>
    public string lastLoginDttm = "";

    public void Read(JsonObject row)
    {
        coupleIdx = row.Int("couple_idx", -1);
        score = row.Int("score", -1);
    }
}
