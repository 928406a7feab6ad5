using System.Runtime.CompilerServices;
using Wendra.Tests.Journeys.Living;
using Wendra.Tests.Journeys.Ranking;

namespace Wendra.Tests.Journeys.Friend.Marriage;

/// <summary>A couple at installations of their own, who work, write and part, each at their own screen.</summary>
public sealed class CoupleLifeJourney
{
    private const int Ripe = 520, Dry = 521;

    [Fact]
    public void Each_works_the_couple_farm_at_once_reads_the_other_and_after_the_divorce_a_stale_chat_leads_home()
    {
        using var host = TestGame.Hosting();
        using var other = AtTheirFarm(host, out var first, out _, setup =>
        {
            setup.Plant(Turnip, [Dry], kind: FarmKind.Couple);
            setup.EditFarm(farm => farm.Crops[Dry].Water = 0, FarmKind.Couple);
        });

        // He harvests while she waters, each with the cells marked before either sends.
        MarkBoth(host, other, Ripe, Dry);
        host.Tap("OK");
        host.WaitForText("カップル牧場での収穫は夫婦で折半です");
        host.Play(1);
        host.Screenshot("couple-life-harvested");
        host.Tap("閉じる");
        other.Do(game =>
        {
            game.Tap("OK");
            game.WaitForText("いちばんが\n牧場作業を行いました。");
            game.Play(1);
            game.Screenshot("couple-life-spouse-harvest");
            game.Tap("OK");
            game.WaitForFarm();
        });
        Assert.True(host.Server.Setup.ReadFarm(
            farm => !farm.Crops.ContainsKey(Ripe) && farm.Crops[Dry].Water > 0, FarmKind.Couple, first));
        host.WaitForFarm();
        host.Tap("ふたりの記録");
        host.WaitForText("にばんさんが水やりをしました");
        Assert.True(host.Shows("いちばんさんが作物を収穫しました"));
        host.Tap("カップル牧場");
        host.WaitForScene(SceneName.MainFarm);
        host.WaitForFarm();

        // What one writes in the room the other reads there.
        OpenChat(host);
        host.Tap("書く");
        host.Type("ただいま");
        host.WaitForText("ただいま");
        other.Do(game =>
        {
            OpenChat(game);
            game.WaitForText("ただいま");
            game.Play(1);
            game.Screenshot("couple-life-chat-read");
        });

        // Their week of work stands in the couple ranking.
        RankingJourney.OpenBanner(host, "Row7");
        host.WaitForText("にばん");
        host.Play(1);
        host.Screenshot("couple-life-ranking");

        // He asks for a divorce and it takes effect at its deadline while she still looks at their room: what she
        // writes then is refused, and its OK leads her to her own farm.
        host.Server.Setup.Run(world => Assert.Equal(0, Divorce.Apply(world, world.Player(first))));
        host.Advance(Divorce.TakesEffectAfter + TimeSpan.FromMinutes(1));
        other.Do(game =>
        {
            game.Tap("書く");
            game.Type("まだいる？");
            game.WaitForText("カップルではありません");
            game.Play(1);
            game.Screenshot("couple-life-chat-after-divorce");
            game.Tap("OK");
            game.WaitForScene(SceneName.MainFarm);
            game.WaitForFarm();
            Assert.Equal(FarmType.Single, game.Farm.Kind.Type);
        });
    }

    [Fact]
    public void When_both_harvest_one_crop_at_once_the_later_is_refused_and_her_farm_comes_back_as_the_server_has_it()
    {
        using var host = TestGame.Hosting();
        using var other = AtTheirFarm(host, out _, out _, _ => { });
        MarkBoth(host, other, Ripe, Ripe);
        host.Tap("OK");
        host.WaitForText("カップル牧場での収穫は夫婦で折半です");
        other.Do(game =>
        {
            game.Tap("OK");
            game.WaitForText("指定した箇所にごはんがありません");
            game.Play(1);
            game.Screenshot("couple-life-harvest-refused");
            game.Tap("OK");
            game.WaitForText("いちばんが\n牧場作業を行いました。");
            game.Tap("OK");
            game.WaitForFarm();
            Assert.Equal(0, game.Stock("カブ"));
            Assert.Equal(UserData.User.ApMax, UserData.User.Ap);
        });
    }

    /// <summary>
    /// The two newcomers, friends and married to each other, each on their couple farm with a ripe turnip and what
    /// the journey arranges besides.
    /// </summary>
    private static OtherPlayer AtTheirFarm(TestGame host, out int first, out int second, Action<ServerSetup> arrange,
        [CallerMemberName] string journey = "")
    {
        var other = OtherPlayer.Newcomers(host, out first, out second, journey);
        var (one, two) = (first, second);
        host.Server.Setup.Run(world => Friendship.Begin(world, world.Player(one), world.Player(two)));
        host.Server.Setup.Marry(two, one);
        host.Server.Setup.Plant(Turnip, [Ripe], ripe: true, kind: FarmKind.Couple);
        arrange(host.Server.Setup);
        host.Visit(FarmType.Couple, one);
        other.Do(game => game.Visit(FarmType.Couple, two));
        return other;
    }

    /// <summary>Each of the two taps a crop to choose what to do with it, and marks it.</summary>
    private static void MarkBoth(TestGame host, OtherPlayer other, int hisCell, int herCell)
    {
        host.TapCell(hisCell);
        host.TapCell(hisCell);
        other.Do(game =>
        {
            game.TapCell(herCell);
            game.TapCell(herCell);
        });
    }

    private static void OpenChat(TestGame game)
    {
        game.Tap("リビング");
        LivingJourney.CloseFirstNotice(game);
    }
}
