namespace Wendra.LocalServer.Contests;

/// <summary>
/// The contests, by their ids. The farms' run without end; rooms compete for half of each month. An avatar contest
/// takes the id of its ranking, which stays far below these.
/// </summary>
public enum Contest
{
    SingleFarms = 9001,
    CoupleFarms = 9002,
    Rooms = 9003,
}

/// <summary>The yells that a farm has received. Its target id is the owner's id, or the couple's.</summary>
[Table("contest_scores")]
public sealed class ContestScore
{
    [Key]
    public Contest Contest { get; init; }

    [Key]
    public int TargetId { get; init; }

    public int Score { get; set; }

    public static ContestScore Of(Db db, Contest contest, int targetId) =>
        db.FindOrBlank(new ContestScore { Contest = contest, TargetId = targetId });

    public static List<ContestScore> Top(Db db, Contest contest, int count) =>
        db.Where<ContestScore>($"contest = {contest} AND score > 0 ORDER BY score DESC, target_id LIMIT {count}");
}
