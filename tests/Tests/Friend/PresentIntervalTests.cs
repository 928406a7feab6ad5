using Wendra.Game.Friend.Present;

namespace Wendra.Tests.Friend;

public sealed class PresentIntervalTests
{
    [Theory]
    [InlineData("2025-05-12 09:00:00", 61)]
    [InlineData("2025-05-12 08:30:30", 31)]
    [InlineData("2025-05-12 08:00:01", 1)]
    // A server that still refuses after the interval by this clock gets the count as it comes, 0 and below.
    [InlineData("2025-05-12 07:58:30", 0)]
    [InlineData("2025-05-12 07:57:00", -2)]
    public void The_wait_is_told_in_whole_minutes_and_one_more(string lastPresent, int minutes)
    {
        using var game = TestGame.Bare();
        GameData.Server.SetRequestedAt("2025-05-12 09:00:00");
        Assert.Equal(minutes, PresentInterval.MinutesLeft(lastPresent));
    }

    [Fact]
    public void A_friend_who_may_receive_opens_the_screen_and_one_who_may_not_gets_the_offer()
    {
        using var game = TestGame.Bare();
        GameData.Server.SetRequestedAt("2025-05-12 09:00:00");
        var offer = GuiScreen.Instantiate(null, new PresentIntervalSend());
        var opened = 0;

        Assert.True(PresentInterval.Check(1, "2025-05-12 08:59:00", PresentInterval.UntilNext, offer, () => opened++));
        Assert.Equal((1, 1, false), (opened, GameData.Friends.FriendPresentStatus, offer.IsOpen));

        Assert.False(PresentInterval.Check(0, "2025-05-12 08:20:00", PresentInterval.UntilNext, offer, () => opened++));
        game.WaitForText("プレゼントできるまで\nあと21分");
        game.WaitForText("HP200を使って\nプレゼントを贈りますか？");
        Assert.Equal((0, "2025-05-12 08:20:00"), (GameData.Friends.FriendPresentStatus,
            GameData.Friends.PresentIntervalTime));
        Assert.True(PresentInterval.CostsHp);
        game.Tap("いいえ");
        game.WaitUntil(() => !offer.IsOpen);
        Assert.Equal(1, opened);

        GameData.Server.SetRequestedAt("2025-05-12 09:00:00");
        PresentInterval.Check(0, "2025-05-12 08:20:00", PresentInterval.OncePerInterval, offer, () => opened++);
        game.WaitForText("プレゼントは1ユーザ1時間につき1回までしかできません\nあと21分");
        game.Tap("はい");
        Assert.Equal(2, opened);
    }

    /// <summary>
    /// A friend listed while the interval ran may be given a present for nothing once it has run out by the clock,
    /// though no answer has come since to say so: no wait is told, no HP is asked, and the present goes without it.
    /// </summary>
    [Fact]
    public void A_wait_that_runs_out_between_answers_ends_there()
    {
        using var game = TestGame.Bare();
        GameData.Server.SetRequestedAt("2025-05-12 09:00:00");
        var offer = GuiScreen.Instantiate(null, new PresentIntervalSend());
        var opened = 0;
        Assert.True(PresentInterval.MustWait(0, "2025-05-12 08:20:00"));

        game.Clock.Advance(TimeSpan.FromMinutes(20) - TimeSpan.FromSeconds(1));
        Assert.Equal((true, 1), (PresentInterval.MustWait(0, "2025-05-12 08:20:00"), PresentInterval.MinutesLeft(
            "2025-05-12 08:20:00")));
        Assert.False(PresentInterval.Check(0, "2025-05-12 08:20:00", PresentInterval.UntilNext, offer, () => opened++));
        Assert.True(PresentInterval.CostsHp);

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(PresentInterval.Check(0, "2025-05-12 08:20:00", PresentInterval.UntilNext, offer, () => opened++));
        Assert.Equal((1, false), (opened, PresentInterval.CostsHp));
        Assert.False(PresentInterval.MustWait(0, "2025-05-12 08:20:00"));
    }
}
