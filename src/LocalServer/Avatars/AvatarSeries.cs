namespace Wendra.LocalServer.Avatars;

/// <summary>A set of parts that adds sense when all of it is worn together.</summary>
public sealed record AvatarSeriesRow(int Id, string Name, int Atr, int[] Items);

/// <summary>The sets of the avatar table, and which of them an outfit completes.</summary>
public static class AvatarSeries
{
    public static IReadOnlyList<AvatarSeriesRow> All { get; } =
        [.. MasterTable.Named("avatar_series").Read<AvatarSeriesRow>()];

    public static int[] Of(IReadOnlyCollection<int> wear) =>
        [.. All.Where(series => series.Items.Length > 0 && series.Items.All(wear.Contains)).Select(s => s.Id)];

    /// <summary>The sense of the worn parts and of the sets that they complete.</summary>
    public static int SenseOf(IReadOnlyCollection<int> wear) =>
        wear.Sum(id => Masters.Avatars.Find(id)?.AddAtr ?? 0)
        + All.Where(series => Of(wear).Contains(series.Id)).Sum(series => series.Atr);
}
