using Wendra.Game.App.Billing;
using Wendra.Harness.Window;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Interior;
using Wendra.Tests.Window;

namespace Wendra.Tests.Faults;

/// <summary>
/// The real program is killed outright a random while after a random move of a purchase, a draw, taking a gift, a
/// wedding, a divorce or a room's save: it starts again, keeps what it was answered, and credits nothing twice.
/// </summary>
[Collection(Sweep.Collection)]
public sealed class ActionKillTests(ITestOutputHelper output)
{
    private const double SettleSeconds = 3;
    private const int Kills = 50, LongestDelay = 1500, Diamonds = 1000, DiamondsBought = 50, Komugi = 1;
    private const int Painting = 5000002;

    /// <summary>"Later" on the introduction of a newcomer, which the friend list opens first while the village has one
    /// to put forward, as it has at some hours and not at others; a label ending in a question mark is tapped if it
    /// comes.</summary>
    private const string Introduction = "button_193";

    private static readonly Deed[] Deeds =
    [
        new(
            "purchase",
            _ => { },
            ["ショップ", "ダイヤショップ", "20歳以上", "ダイヤ50個", "はい", "購入する"],
            "OK",
            (world, me) => (int)(world.Player(me).Gold - Diamonds) / DiamondsBought,
            // A charge that reached the disk is owed even if the game server never heard of it.
            Owed: folder => File.Exists(Path.Combine(folder, "files", PendingPurchase.ReceiptFile)) ? 1 : 0),
        new(
            "draw",
            _ => { },
            ["ガチャ", "1回ガチャ", "yes_0"],
            // The window plays the show on the real clock, so only the still list of prizes after it can be matched;
            // its own server drew on its own second, so the prizes may differ.
            "button_184",
            (world, me) => world.Db.Where<GachaPrize>($"player_id = {me}").DistinctBy(prize => prize.Draw).Count(),
            IsDrawnApart: true,
            // Each settled prize went to the gift box once.
            Whole: (world, me) => world.Db.Where<GachaPrize>($"player_id = {me} AND committed = 1").Count
                - world.Db.Where<Present>($"recipient_id = {me} AND sender_id = {Present.FromTheGame}").Count),
        new(
            "gift",
            setup => Journeys.Home.GiftBoxJourney.Gift(setup, ServerItem.Object, Bench),
            ["button_012", "Row0Plate", "はい"],
            "プレゼントを受け取りました",
            // Row0 is the newest gift, which need not be the bench if the program's clock brought another.
            (world, me) => world.Db.Where<Present>($"recipient_id = {me} AND received = 1").Count,
            Whole: (world, me) => world.InventoryOf(world.Player(me)).Count(ServerItem.Object, Bench)
                - world.Db.Where<Present>($"recipient_id = {me} AND received = 1 AND item_id = {Bench}").Count),
        new(
            "wedding",
            Proposed,
            ["婚活", $"{Introduction}?", "button_289", "こむぎ", "返事をする", "はい"],
            // The window plays the show on the real clock, with guests of its own choosing: only the result after it
            // can be matched.
            "幸せな結婚式でした",
            (world, me) => world.Db.Where<Couple>($"{me} IN (husband_id, wife_id)").Count),
        new(
            "divorce",
            setup => setup.Marry(Komugi),
            ["婚活", $"{Introduction}?", "こむぎ", "プロフィール", "button_299", "はい", "はい"],
            "離婚の申請をしました",
            (world, me) => Couple.Of(world, world.Player(me))?.DivorceApplicant == me ? 1 : 0),
        new(
            "room save",
            _ => { },
            ["メニュー", "btn_menu_017", "makeoverBtn", "button_355", "tab_100", $"tile_{Painting}", "objSetBtn",
                "button_356", "はい"],
            "makeoverBtn",
            (world, me) => world.Db.Where<RoomItem>($"owner_id = {me} AND item_id = {Painting}").Count,
            // A painting is either on the wall or in the stock.
            Whole: (world, me) => world.Db.Where<RoomItem>($"owner_id = {me} AND item_id = {Painting}").Count
                + world.InventoryOf(world.Player(me)).Count(ServerItem.Interior, Painting)),
    ];

    [DisplayFact]
    public void It_starts_again_keeps_every_answered_action_and_credits_nothing_twice() => Sweep.Run(
        output,
        Enumerable.Range(0, Kills).Select(seed => new Kill(Deeds[seed % Deeds.Length], seed)),
        kill => kill.Seed < Deeds.Length,
        Try);

    private static SavedFiles Prepare(Deed deed) => Killing.Prepare(game =>
    {
        game.InstallPlayer();
        game.Server.Setup.Edit(player => player.Gold = Diamonds);
        deed.Arrange(game.Server.Setup);
        game.EnterFarm();
        game.WaitForFarm();
    });

    /// <summary>Plays the deed, pausing after each move with the count that the window shows answered.</summary>
    private static IEnumerable<int> Moves(Deed deed, RealWindow window, TestGame guide)
    {
        window.ClickStart(guide);
        guide.WaitForFarm();
        window.WaitToShow(guide, "ショップ");
        yield return 0;
        foreach (var (index, label) in deed.Moves.Index())
        {
            if (label.EndsWith('?'))
            {
                // It rises only once its pictures are there.
                var (maybe, next) = (label[..^1], deed.Moves[index + 1]);
                guide.WaitUntil(() => guide.CanTap(maybe) || guide.CanTap(next));
                guide.Play(SettleSeconds);
                if (!guide.CanTap(maybe))
                    continue;
            }

            window.Click(guide, label.TrimEnd('?'));
            yield return 0;
        }

        if (deed.IsDrawnApart)
            window.WaitToShowAround(guide, deed.Answer);
        else
            window.WaitToShow(guide, deed.Answer);
        yield return 1;
    }

    private void Try(Kill kill)
    {
        var (deed, seed) = kill;
        var dice = new Random(seed);
        using var start = Prepare(deed);
        using var desktop = new VirtualDesktop();
        var (answered, whole) = Killing.PlayAndKill(start, desktop, (window, guide) =>
        {
            var whole = Measure(guide, deed.Whole);
            var answered = Moves(deed, window, guide).Take(dice.Next(1, deed.Moves.Length + 3)).Last();
            Thread.Sleep(dice.Next(LongestDelay));
            return (answered, whole);
        });

        answered = Math.Max(answered, deed.Owed(desktop.DataFolder));
        using var game = TestGame.OnCopyOf(desktop);
        game.EnterFarm();
        game.WaitForFarm();
        var kept = Measure(game, deed.Kept);
        output.WriteLine($"{kill}: {answered} answered, {kept} kept");
        Assert.InRange(kept, answered, 1);
        Assert.Equal(whole, Measure(game, deed.Whole));
        Holdings.AssertAgreed(game);

        // A second start finds nothing more to deliver.
        game.RestartAtFarm();
        Assert.Equal((kept, whole), (Measure(game, deed.Kept), Measure(game, deed.Whole)));
    }

    private static int Measure(TestGame game, Func<World, int, int> count)
    {
        var me = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world => count(world, me));
    }

    private static void Proposed(ServerSetup setup)
    {
        Journeys.Friend.Marriage.ProposalJourney.KomugiProposes(setup);
        setup.Run(world =>
        {
            // The setup runs a day back, and the program a day later, by which the proposal would have expired.
            var sent = Proposal.SentBy(world, world.Player(Komugi))!;
            world.Db.Remove(sent);
            var now = WindowClock.OfRun.GetUtcNow();
            world.Db.Add(new Proposal { FromId = sent.FromId, ToId = sent.ToId, SentAt = now });
        });
    }

    /// <summary>A thing done by taps, and how many of it the server keeps.</summary>
    private sealed record Deed(
        string Name,
        Action<ServerSetup> Arrange,
        string[] Moves,
        string Answer,
        Func<World, int, int> Kept,
        Func<World, int, int>? Whole = null,
        Func<string, int>? Owed = null,
        bool IsDrawnApart = false)
    {
        /// <summary>A sum that no moment of a kill may change.</summary>
        public Func<World, int, int> Whole { get; } = Whole ?? ((_, _) => 0);

        public Func<string, int> Owed { get; } = Owed ?? (_ => 0);

        public override string ToString() => Name;
    }

    private sealed record Kill(Deed Deed, int Seed)
    {
        public override string ToString() => $"{Deed} {Seed}";
    }
}
