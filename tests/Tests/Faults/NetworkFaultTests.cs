using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Wendra.Tests.Faults;

/// <summary>Each request of each errand meets each mishap.</summary>
[Collection(Sweep.Collection)]
public sealed partial class NetworkFaultTests(ITestOutputHelper output)
{
    private const string Broken = "通信エラーが発生しました";
    private const int RefusalCode = 1;

    /// <summary>A call is sent three times before the player is asked.</summary>
    private const int Sendings = 3;

    private static readonly Mishap[] Mishaps =
    [
        new("time-out", WireFault.TooLate, Times: 1, "通信がタイムアウトしました", Answer: "はい"),
        new("dropped", WireFault.Drop, Sendings, Broken, Answer: "はい"),
        new("cut off", WireFault.CutOff, Sendings, Broken, Answer: "はい"),
        new("status 500", WireFault.ServerError, Sendings, Broken, Answer: "はい"),
        new("given up", WireFault.LoseAnswer, Sendings, Broken, Answer: "いいえ"),
        new("half an answer", WireFault.HalfAnswer, Times: 1, "サーバでエラーが発生しました"),
        new("refused", Code: RefusalCode),
        new("session over", Says: "しばらく接続が無かったため", Code: ResultCodes.SessionOver),
    ];

    /// <summary>
    /// The game can do without two of these; to the third the code says "registered already", and to the last "nobody
    /// was found".
    /// </summary>
    private static readonly string[] QuietlyRefused = ["telop.list", "register", "shop.get_product", "friend.search"];

    private static readonly string[] Sample =
    [
        "sign in, data.get_data: dropped", "sign in, OBJECT/: cut off", "sign in, user.mypage: half an answer",
        "sow, farm.seed: refused", "harvest, farm.harvest: cut off", "harvest, user.sell_crop: session over",
        "more fields, house.extend_farm_field: time-out", "buy HP, user.recover_ap: given up",
        "quests, quest.finish: status 500", "like a reply, board.reply_good: refused",

        // Time-outs that strike while the errand waits for a call or a button, whose wait must not count them.
        "hear yes, friend.list: time-out", "rankings, ranking.ranking: time-out",
    ];

    private readonly ConcurrentDictionary<string, Lazy<string>> _untroubledOutcomes = [];

    [Fact]
    public void The_player_is_told_and_goes_on_and_both_sides_agree() => Sweep.Run(
        output,
        from errand in Errand.All
        from request in errand.Requests.Split(' ')
        from mishap in Mishaps
        where mishap.Fault is not null || !IsDownload(request)
        select new Case(errand, request, mishap),
        Sample,
        Try);

    [Theory]
    [InlineData(Sendings - 1)]
    [InlineData(Sendings)]
    public void A_call_that_gets_through_only_in_the_next_scene_leaves_that_scene_usable(int failures)
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Hp = 10));
        game.WaitForFarm();
        game.Wire.Fail("user.return", WireFault.Drop, failures);

        // So long an absence both asks for the regained HP and ends the session.
        game.Minimize(TimeSpan.FromHours(1));
        if (failures == Sendings)
            game.Tap("はい");
        game.Play(5);

        Assert.Equal((SceneName.Title, failures + 1), (game.Scene, game.Wire.Count("user.return")));
        game.EnterFarm();
    }

    [Fact]
    public void A_saved_game_held_by_another_program_turns_calls_back_until_the_player_retries_after_it_let_go()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.TapEach("ショップ", "スーパー", "タネ", "カブのタネ");
        var database = Path.Combine(Desktop.GameRun.ServerFolder(game.DataFolder), "server.db");
        using var backup = new SqliteConnection($"Data Source={database};Pooling=False");
        backup.Open();
        using var holding = backup.BeginTransaction();
        var earlier = game.Wire.Sent.Count;

        // What only reads goes on beside another program's hold; a purchase has to write.
        game.Tap("はい");
        game.WaitForText(Broken);
        var turnedBack = game.Wire.Sent.Skip(earlier).GroupBy(sent => sent.Name).Single();
        Assert.Equal(Sendings, turnedBack.Count());
        game.Screenshot("network-held");

        holding.Rollback();
        game.Tap("はい");
        game.Locate("牧場へ");
    }

    [Fact]
    public void Retrying_the_download_behind_the_tutorial_leaves_the_title_usable()
    {
        using var game = new TestGame();
        game.Wire.Fail("OBJECT/", WireFault.Hang);
        game.PassTitle();
        game.Tap("タイトルへ");
        game.OpenTitle();
        game.WaitForText("通信がタイムアウトしました");
        game.Tap("はい");
        game.Register();
    }

    private static bool IsDownload(string request) => request.Contains('/');

    /// <summary>A call by its whole name, as "board.topic" is not "board.topic_list"; a download by folder.</summary>
    private static bool IsMeant(string sent, string request) =>
        IsDownload(request) ? sent.Contains(request) : sent == request;

    [GeneratedRegex(@"Avatar \d+ x(\d+)(, )?")]
    private static partial Regex Clothes();

    private static string Outcome(TestGame game, Errand errand)
    {
        new WayHome(game).Go();
        Holdings.AssertAgreed(game);
        var held = Holdings.OnServer(game);
        if (!errand.DrawsClothes)
            return held;
        var pieces = 0;
        var rest = Clothes().Replace(held, piece =>
        {
            pieces += int.Parse(piece.Groups[1].Value, CultureInfo.InvariantCulture);
            return "";
        });
        return $"{rest}; {pieces} clothes";
    }

    private static void Meet(TestGame game, Case trial)
    {
        var (_, request, mishap) = trial;
        if (mishap.Says is null)
        {
            if (!QuietlyRefused.Contains(request))
                game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
            return;
        }

        // A download is not sent again by itself, and half of one is a failure like any other.
        var isHalfDownload = IsDownload(request) && mishap.Answer is null;
        game.WaitForText(isHalfDownload ? Broken : mishap.Says, ServerEnvironment.RequestTimeout + 5);
        game.Wire.Mend();
        if ((isHalfDownload ? "はい" : mishap.Answer) is { } answer)
            game.Tap(answer);
        if (!mishap.IsRetried && !isHalfDownload)
            game.WaitForScene(SceneName.Title);
    }

    private void Try(Case trial)
    {
        var (errand, request, mishap) = trial;
        using var game = errand.Open();
        var earlier = game.Wire.Sent.Count;
        if (mishap.Fault is { } fault)
            game.Wire.Fail(request, fault, mishap.Times, whole: !IsDownload(request));
        else
            game.Server.Setup.RefuseNext(request, mishap.Code);

        var hasStruck = false;
        game.Stepped += () =>
        {
            // A call made by holding a finger down is met once the finger is lifted, as a player would.
            if (hasStruck || game.Stage.Touch.IsHeld
                || !game.Wire.Sent.Skip(earlier).Any(sent => IsMeant(sent.Name, request)))
                return;
            hasStruck = true;
            Meet(game, trial);
            if (!mishap.IsRetried)
                throw new ErrandLeft();
        };
        try
        {
            errand.Play(game);
            game.WaitUntil(() => hasStruck);
        }
        catch (ErrandLeft)
        {
            Outcome(game, errand);
            return;
        }

        // After a retry it must be as if nothing had happened: nothing lost, and nothing paid twice.
        Assert.Equal(UntroubledOutcome(errand), Outcome(game, errand));
    }

    // On a thread of its own, as this one holds a game already.
    private string UntroubledOutcome(Errand errand) => _untroubledOutcomes.GetOrAdd(errand.Name, new Lazy<string>(() =>
        Task.Factory.StartNew(
            () =>
            {
                using var game = errand.Open();
                errand.Play(game);
                return Outcome(game, errand);
            },
            TaskCreationOptions.LongRunning).Result)).Value;

    /// <summary>A fault of the wire or a result code, what the game says to it, and the player's answer.</summary>
    private sealed record Mishap(
        string Name, WireFault? Fault = null, int Times = 0, string? Says = null, string? Answer = null, int Code = 0)
    {
        public bool IsRetried => Answer == "はい";
    }

    /// <summary>Ends the errand where the player, told of the mishap, has left it: no other error may end it.</summary>
    private sealed class ErrandLeft : Exception;

    private sealed record Case(Errand Errand, string Request, Mishap Mishap)
    {
        public override string ToString() => $"{Errand.Name}, {Request}: {Mishap.Name}";
    }
}
