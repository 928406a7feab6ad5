/*
 * Opens the list of farms from the player's own farm and checks its tabs, sorting, pages and the
 * way to a chosen farm. Tests prepare friends on the local server, or bend its answers by
 * rewriting, refusing or stalling the request for the list, and then read the faces and texts
 * shown. A tab asks for its farms when it is tapped, so a fault set up after the list has opened
 * meets the next tab.
 */
namespace Wendra.Tests.Journeys.Farm.Menus;

/// <summary>The list of the farms to visit.</summary>
public sealed class VisitListJourney
{
    [Fact]
    public void Friends_are_sorted_and_their_farms_are_visited()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var playerId = setup.PlayerId;
            setup.Edit(friend => friend.Name = "こむぎばたけ", playerId: 1);
            // IsType also returns the friendship as its own type, and fails here if the two
            // players are not friends.
            setup.Run(world => Assert.IsType<Friendship>(
                Friendship.Between(world, world.Player(playerId), world.Player(4))).Points = 900);
        });
        game.Tap("おでかけ");
        Assert.True(game.Locate("Face1").X < game.Locate("Face4").X);
        game.Play(1);
        game.Screenshot("visit-friends");
        // The six characters of the name are too long for the entry, which keeps five and an
        // ellipsis.
        Assert.True(game.Shows("こむぎばた…"));
        game.Tap("ログイン順");
        game.Play(1);
        // The button names the order in use, so tapping it leaves the login order for fondness,
        // where 900 points bring player 4 to the front.
        Assert.True(game.Locate("Face4").X < game.Locate("Face1").X);

        game.Tap("上位の牧場");
        game.Play(1);
        // The leaders have an order of their own, so no button for sorting may show.
        Assert.False(game.Shows("順"));
        game.Screenshot("visit-leaders");
        // The button now reads 好感度順 although the list was closed in between: the order was kept.
        game.TapEach("閉じる", "おでかけ", "好感度順", "友達カップル");
        game.Play(1);
        game.Screenshot("visit-couples");

        game.TapToNextFarm("Face5");
        Assert.Equal((FarmType.Couple, 5), (game.Farm.Kind.Type, GameData.Navigation.SelectUserId));
    }

    [Fact]
    public void A_seventh_friend_is_on_a_second_page_and_a_couple_short_of_a_member_shows_the_other()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var playerId = setup.PlayerId;
            // A page holds six farms, so this friend is the first on the second page.
            setup.CreatePlayer("ななばんめ");
            setup.Befriend(playerId);
        });
        game.TapEach("おでかけ", "次のページ");
        game.Play(1);
        game.Screenshot("visit-second-page");
        Assert.True(game.Shows("2/2") && game.CanTap("前のページ") && !game.CanTap("次のページ"));

        // Taking the wives out of the answer leaves couples of one, which must show the husband's
        // name without the sign that joins two.
        game.Wire.Rewrite("farm.friend_list", answer =>
            answer["users"]?.AsArray().RemoveAll(user => (int?)user?["part"] == (int)CoupleRole.Wife));
        game.Tap("友達カップル");
        game.WaitForText("1/1");
        game.Play(1);
        game.Screenshot("visit-half-a-couple");
        Assert.True(game.Shows("ゲンゾウ") && !game.Shows("ウメ") && !game.Shows("&"));
    }

    [Fact]
    public void After_a_refused_tab_the_friends_can_be_listed_again()
    {
        using var game = TestGame.AtFarm();
        game.Tap("おでかけ");
        game.Locate("Face1");
        // Set only after the friends have loaded, so that the refusal falls on the couples' tab.
        game.Server.Setup.RefuseNext("farm.friend_list", 1);
        game.Tap("友達カップル");
        game.WaitForText("コンテスト情報がありません");
        game.Tap("OK");
        // The refused tab stays open as an empty one, and from there the friends must still load.
        game.WaitForText("まだ友達のカップル牧場がありません");
        game.Tap("友達の牧場");
        game.Locate("Face1");
    }

    [Fact]
    public void A_tapped_tab_shows_at_once_whether_it_sorts_while_its_farms_are_still_on_the_way()
    {
        using var game = TestGame.AtFarm();
        game.Tap("おでかけ");
        game.Locate("Face1");
        foreach (var (tab, picture, sorts) in (ReadOnlySpan<(string, string, bool)>)
            [("上位の牧場", "tab_farm_003_0", false), ("友達カップル", "tab_farm_002_0", true)])
        {
            // The answer hangs, so what the next checks see comes from the tap alone.
            game.Wire.Fail("farm.friend_list", WireFault.Hang);
            game.Tap(tab);
            game.Play(1);
            game.Screenshot($"visit-asked-{picture}");
            Assert.Equal(sorts, game.Shows("ログイン順"));
            Assert.True(game.ShowsPicture(picture), $"{tab} is not chosen while it loads.");

            // Waits a second longer than the request may take, so the timeout has surely been
            // reached.
            game.WaitForText("通信がタイムアウトしました", seconds: ServerEnvironment.RequestTimeout + 1);
            game.Tap("はい");
            game.WaitForTextGone("よみこみ中");
            // The arrival of the farms must not change the chosen tab or its sorting.
            Assert.True(game.ShowsPicture(picture) && game.Shows("ログイン順") == sorts);
        }
    }
}

