using Wendra.Engine.Typing;
using Wendra.Game.Data.Enums;

namespace Wendra.Benchmarks;

/// <summary>
/// The built-in server in a big village: the veteran goes everywhere the bars and menus lead, through the long lists,
/// and writes, posts and searches, while every call is timed from its request to its answer.
/// </summary>
internal static class ServerCalls
{
    private const double Budget = 10;
    private const int SlowestShown = 10;

    /// <summary>From the own farm: the ways of the top bar, the status bar and its menu.</summary>
    private static readonly string[][] Ways =
    [
        ["button_016"], ["button_015"], ["button_014"], ["button_012"], ["button_013"],
        ["button_084", "button_cmd_017"], ["button_084", "button_cmd_009"], ["b_parts002"],
        ["メニュー", "btn_menu_002"], ["メニュー", "btn_menu_007"], ["メニュー", "btn_menu_010"],
        ["メニュー", "btn_menu_017"], ["メニュー", "btn_menu_015"], ["moneyPlusBtn"],
    ];

    public static void Measure(Report report)
    {
        using var game = new TestGame();
        BigVillage.Install(game);
        BigVillage.FloodCommonBoard(game);
        List<(string Name, double Milliseconds)> calls = [];
        game.Wire.Answered += (name, time) =>
        {
            lock (calls)
                calls.Add((name, time.TotalMilliseconds));
        };

        game.EnterFarm();
        game.WaitForFarm();
        Walk(game);
        var first = Take(calls);
        Walk(game);
        var second = Take(calls);

        var pictures = second.Where(IsPicture).ToList();
        (first, second) = (first.FindAll(call => !IsPicture(call)), second.FindAll(call => !IsPicture(call)));
        report.Note("calls in the first round", first.Count, "");
        report.Note("threads on the common board", BigVillage.CommonThreads, "");
        report.Note("kinds of call", first.Concat(second).Select(call => call.Name).Distinct().Count(), "");
        report.Check("every call of the first round, 99th percentile", Percentile(first), "ms", Budget);
        report.Check("every call, 99th percentile", Percentile(second), "ms", Budget);
        Slowest(report, "", second);
        Slowest(report, "in the first round ", first);
        report.Note($"pictures and files asked for ({pictures.Count}), 99th percentile", Percentile(pictures), "ms");
    }

    private static void Slowest(Report report, string round, List<(string Name, double Milliseconds)> calls)
    {
        var kinds = calls.GroupBy(call => call.Name);
        foreach (var kind in kinds.OrderByDescending(kind => kind.Max(call => call.Milliseconds)).Take(SlowestShown))
            report.Note($"  slowest {round}{kind.Key} (of {kind.Count()})", kind.Max(call => call.Milliseconds), "ms");
    }

    /// <summary>A GET names a path, where a call names its API.</summary>
    private static bool IsPicture((string Name, double) request) => request.Name.Contains('/');

    private static double Percentile(List<(string Name, double Milliseconds)> calls) =>
        calls.Select(call => call.Milliseconds).Percentile(99);

    private static List<(string Name, double Milliseconds)> Take(List<(string Name, double Milliseconds)> calls)
    {
        lock (calls)
        {
            var taken = calls.ToList();
            calls.Clear();
            return taken;
        }
    }

    /// <summary>
    /// The common board's headlines, then searches over all its threads: among the veteran's own, by words with the
    /// next page, and by words in one genre. The form keeps the last search, which the second round starts from, so
    /// there the genre goes away again.
    /// </summary>
    private static void SearchCommonBoard(TestGame game)
    {
        game.Visit(FarmType.Single);
        game.TapEach("button_084", "共通掲示板");
        game.WaitForText("番めのスレッド");
        game.TapEach("検索", "ownBtn", "検索する");
        game.WaitForText("1/");
        game.TapEach("検索", "ownBtn");
        game.Tap(game.CanTap("スレッド名入力") ? "スレッド名入力" : "99");
        game.Press(EditKey.End);
        game.Press(EditKey.Backspace);
        game.Press(EditKey.Backspace);
        game.Type("99");
        game.Tap("検索する");
        game.WaitForText("1/");
        game.Tap("nextBtn");
        game.WaitForText("2/");
        game.TapEach("検索", "genre3", "検索する");
        game.WaitForText("1/");
        game.Play(1);
    }

    private static void Walk(TestGame game)
    {
        foreach (var way in Ways)
        {
            game.Visit(FarmType.Single);
            var left = game.Farm;
            game.TapEach(way);
            game.WaitUntil(() => left.IsDestroyed || game.CanTap("閉じる"));
            game.Play(2);
        }

        foreach (var (_, taps, next, down) in Scrolling.Lists)
        {
            Scrolling.Open(game, taps);
            Scrolling.Through(game, next, down);
        }

        SearchCommonBoard(game);
        game.Visit(FarmType.Couple);
        game.Visit(FarmType.Friend, Veteran.LaterFriends[0]);
        game.Visit(FarmType.Single);
    }
}
