/*
 * Opens two pop-ups straight from the farm's yell windows, without going through a contest, and
 * checks their wording and how they close. The notice is fed entrants built here, the refill a
 * contest's number, price and name.
 */
using Wendra.Game.Data.Users;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>The yell pop-ups as a contest screen opens them: the beginner's notice and the named refill.</summary>
public sealed class YellNoticeJourney
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_beginner_sees_the_entrants_and_the_level_from_which_yells_go(int members)
    {
        // Level 9 is one short of the level 10 that the notice names.
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 9));
        var user = UserData.User;
        // Both entrants carry the player's own id, and only name and sex tell them apart; the
        // slice below shows the first alone or both.
        OtherUser[] couple =
        [
            new() { UserId = user.Id, Name = user.Name, Sex = user.Sex, Avatar = UserData.WearAvatar },
            new() { UserId = user.Id, Name = "ゲンゾウ", Sex = Gender.Man, Avatar = UserData.WearAvatar },
        ];
        var notice = game.Farm.Yells.LevelNotice;
        notice.Show(couple[..members]);
        game.Locate("OK");
        game.Play(2);
        game.Screenshot($"yell-notice-{members}");
        Assert.True(game.Shows("牧場レベル10以上で \n送ることができます。"));
        Assert.All(couple[..members], entrant => Assert.True(game.Shows(entrant.Name), entrant.Name));
        game.Tap("OK");
        game.WaitUntil(() => !notice.IsOpen);
    }

    [Fact]
    public void A_named_contest_offers_its_refill_under_its_name()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var closed = 0;
        game.Farm.Yells.Recover.Show(new() { ContestId = 4, TicketPrice = 50 }, () => closed++, "ファッションコンテスト");
        game.Locate("いいえ");
        game.Play(1);
        game.Screenshot("yell-recover-named");
        Assert.True(game.Shows("ファッションコンテストの\nエールを\n50ダイヤで\n全回復します"));
        game.Tap("いいえ");
        // Declining must run the callback once and close the window, and the count after it proves
        // that no ticket purchase reached the server.
        game.WaitUntil(() => closed == 1 && !game.Farm.Yells.Recover.IsOpen);
        Assert.Equal(0, game.Wire.Count("contest.buy_ticket"));
    }
}
