using Wendra.Game.Data.Enums;
using Wendra.Game.Data.Users;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>The yell pop-ups as a contest screen opens them: the beginner's notice and the named refill.</summary>
public sealed class YellNoticeJourney
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_beginner_sees_the_entrants_and_the_level_from_which_yells_go(int members)
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 9));
        var user = UserData.m_user;
        UserListItem[] couple =
        [
            new() { userId = user.id, name = user.name, sex = user.sex, wearAvatar = UserData.m_wearAvatar },
            new() { userId = user.id, name = "ゲンゾウ", sex = SexEnum.Man, wearAvatar = UserData.m_wearAvatar },
        ];
        var notice = game.Farm.yells.LevelNotice;
        notice.Disp(couple[..members]);
        game.Locate("OK");
        game.Play(2);
        game.Screenshot($"yell-notice-{members}");
        Assert.True(game.Shows("牧場レベル10以上で \n送ることができます。") && game.Shows(user.name));
        game.Tap("OK");
        game.WaitUntil(() => !notice.IsOpen);
    }

    [Fact]
    public void A_named_contest_offers_its_refill_under_its_name()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var closed = 0;
        game.Farm.yells.Recover.Disp(new() { contestId = 4, ticketPrice = 50 }, () => closed++, "ファッションコンテスト");
        game.Locate("いいえ");
        game.Play(1);
        game.Screenshot("yell-recover-named");
        Assert.True(game.Shows("ファッションコンテストの\nエールを\n50ダイヤで\n全回復します"));
        game.Tap("いいえ");
        game.WaitUntil(() => closed == 1 && !game.Farm.yells.Recover.IsOpen);
        Assert.Equal(0, game.Wire.Count("contest.buy_ticket"));
    }
}
