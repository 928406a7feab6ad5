/*
 * Drives the yell pop-ups through the shared RankingYellManager.Instance, without tapping through
 * the contest's own screens. InRoom comes first in each test: it starts a game at a chosen level,
 * opens a room and sets the manager up over it, and only then do the pop-ups exist to be filled,
 * opened and hidden. Results are read from the texts on screen, the pop-ups' state and the number
 * of contest.vote requests sent.
 */
using Wendra.Engine.Objects;
using Wendra.Game.Data.Enums;
using Wendra.Game.Data.Player;
using Wendra.Game.Gui.Popups;
using Wendra.Game.Gui.Views;
using Wendra.Game.Interior;
using Wendra.Game.Interior.Yells;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Interior;

/// <summary>The interior contest's yells, as the hosts over a room open them.</summary>
public sealed class RoomYellJourney
{
    private static readonly UserStatus Komugi = new() { id = 1, name = "こむぎ", sex = SexEnum.Woman };

    [Fact]
    public void A_yell_for_a_room_is_thanked_for_and_a_beginner_is_told_to_wait()
    {
        using var game = InRoom(level: 10);
        var yells = RankingYellManager.Instance;
        var confirm = yells.interiorYellConfirm!;
        confirm.setInfo(yells.interiorContestInfo.ticket, Komugi);
        confirm.ChangeNoBtnFunc(confirm.Hide);
        confirm.Open();
        game.Locate("はい");
        game.Screenshot("room-yell-confirm");
        game.Tap("はい");
        // One of the 10 tickets InRoom hands out is spent, which leaves 9.
        game.WaitForText("あと9回エールが送れます！");
        game.Play(2);
        game.Screenshot("room-yell-result");
        Assert.True(game.Shows("こむぎさんは") && game.Shows("10マリー"));
        game.Tap("OK");
        Assert.Equal(1, game.Wire.Count("contest.vote"));

        // Only the client's user is changed, and the same pop-up is opened again. At level 9 it
        // offers OK, and the vote count staying at 1 shows that closing it sends nothing.
        UserData.m_user.level = 9;
        confirm.Open();
        game.Tap("OK");
        game.WaitUntil(() => !confirm.IsOpen);
        Assert.Equal(1, game.Wire.Count("contest.vote"));
    }

    [Fact]
    public void Yell_pop_ups_hidden_while_they_rise_end_hidden()
    {
        using var game = InRoom(level: 10);
        var yells = RankingYellManager.Instance;
        var recover = yells.interiorYellRecover!;
        recover.setInfo(yells.interiorContestInfo.contestId, 50);
        recover.ChangeNoBtnFunc(recover.Hide);
        recover.Open();
        game.Locate("いいえ");
        game.Screenshot("room-yell-recover");
        Assert.True(game.Shows("50ダイヤで"));
        recover.Hide();

        foreach (var popup in new SlidePopup[] { yells.interiorYellConfirm!, yells.interiorYellResult!, recover })
        {
            popup.Open();
            // A single step leaves the opening under way, so Hide has to win over it: the pop-up
            // must end closed and its object inactive.
            game.Step();
            popup.Hide();
            game.WaitUntil(() => !popup.IsOpen, seconds: 1);
            Assert.False(popup.Owner.ActiveSelf);
        }
    }

    private static TestGame InRoom(int level)
    {
        var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = level));
        RoomJourney.OpenRoom(game);
        var root = SceneObject.Find(nameof(InteriorBase))!;
        var yells = RankingYellManager.Instance;
        yells.Setup(root, null, GuiScreen.Instantiate(root, new MarriageLevelUpPop()));
        (yells.interiorContestInfo.contestId, yells.interiorContestInfo.ticket) = (3, 10);
        return game;
    }
}
