/*
 * Checks rooms shown by a host scene, the board's reply or the chat, by driving a running test
 * game and reading what it draws and sends. Hosted builds the room in each test: it puts the
 * scene's own room away, instantiates a manager for the host, lets the test's callback name the
 * owners and waits for the Update phase. The tests then judge buttons, figures and reloads from
 * element bounds, drawn quads and the requests recorded on the wire. Opening the room and its
 * stock is borrowed from RoomJourney.
 */
using Wendra.Game.Interior;

namespace Wendra.Tests.Journeys.Interior;

/// <summary>A room behind another screen: a friend's under the board's thread, the couple's under the chat.</summary>
public sealed class HostedRoomJourney
{
    private const int Komugi = 1;

    [Fact]
    public void A_friend_s_room_shows_only_the_way_back_and_whitens_while_the_host_covers_it()
    {
        using var game = TestGame.AtFarm();
        GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag = 1;
        var room = Hosted(game, InteriorScene.BoardReply, room =>
        {
            GameData.Navigation.SelectUserId = Komugi;
            room.SetInfo(Komugi);
        });
        Assert.Equal($"{Komugi}", game.Wire.Sent.Last(sent => sent.Name == "interior.get_status").Fields["ouid"]);
        Assert.True(game.CanTap("BBSBtn"));
        Assert.False(game.CanTap("makeoverBtn") || game.CanTap("farmBtn"));
        // The stage has its origin at the centre, so half the width is the right edge; the button
        // must touch it to one decimal place.
        Assert.Equal(game.Stage.ScreenSize.X / 2, room.InteriorGui.BoardButton!.Bounds.Max.X, 1);
        Assert.False(room.View.CurtainWhite!.Renderer.Visible);
        game.Screenshot("room-friend");

        var backs = 0;
        room.SetGuiBoardFunc(new() { OnUpAsButton = _ => backs++ });
        game.Tap("BBSBtn");
        Assert.Equal(1, backs);
        room.SetButton(false);
        // The white curtain needs both conditions: the buttons switched off and ViewFlag at 1.
        // With the flag at 0, even a direct request to show it leaves it hidden.
        Assert.True(room.View.CurtainWhite.Renderer.Visible);
        GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag = 0;
        room.View.SetCurtainWhiteRender(true);
        Assert.False(room.View.CurtainWhite.Renderer.Visible);
    }

    [Fact]
    public void The_couple_s_room_stands_both_partners_in_it_and_lets_either_edit()
    {
        var spouse = 0;
        using var game = TestGame.AtFarm(setup => spouse = setup.Marry());
        var room = Hosted(game, InteriorScene.LivingChat,
            room => room.SetInfo(Player.Id, Gender.Man, true, spouse, Gender.Woman, true));
        Assert.Equal("1", game.Wire.Sent.Last(sent => sent.Name == "interior.get_status").Fields["scene"]);
        Assert.True(game.CanTap("livingBtn") && game.CanTap("makeoverBtn"));
        Assert.True(room.View.UserObjects[1]!.Shown && room.View.UserObjects[2]!.Shown);
        game.Play(1);
        game.Screenshot("room-couple-hosted");

        // Each stands on the floor on a panel 0.4048 of the screen wide and 0.79925 high, the first member at the
        // right edge and the second at the left; the middle one stays empty. The square picture takes the panel's
        // height and as much width, unstretched.
        var (screen, floor) = (game.Stage.ScreenSize, room.View.Background!.Bounds.Y);
        foreach (var (figure, side) in new[] { (room.View.UserObjects[1]!, 1), (room.View.UserObjects[2]!, -1) })
        {
            var area = figure.Bounds;
            Assert.Equal(0.79925f * screen.Y, area.Height, tolerance: 2);
            Assert.Equal(area.Height, area.Width, tolerance: 1);
            Assert.Equal(floor, area.Y, tolerance: 2);
            // On a screen 1000 wide the expected centres are 500 - 149.9, about 350 to the right
            // for the first member and -350 for the second.
            Assert.Equal(side * (screen.X / 2 - 0.4048f * screen.X / 2.7f), area.Center.X, tolerance: 2);
        }

        Assert.False(room.View.UserObjects[0]!.Shown);
    }

    [Fact]
    public void A_partner_who_is_away_stays_out_of_the_couple_s_room_through_an_edit()
    {
        var spouse = 0;
        using var game = TestGame.AtFarm(setup => spouse = setup.Marry());
        var room = Hosted(game, InteriorScene.LivingChat,
            room => room.SetInfo(Player.Id, Gender.Man, true, spouse, Gender.Woman, false));
        var (here, away) = (room.View.UserObjects[1]!, room.View.UserObjects[2]!);
        Assert.True(Drawn(game, here) && !Drawn(game, away));

        // A piece taken up and put back hides both while it is handled; leaving the editing brings back only the one
        // who is there.
        var own = UserData.PutInterior.First(placed => placed.OwnerId == Player.Id);
        RoomJourney.OpenStock(game, room);
        game.Tap(RoomJourney.TabOf(GameData.Masters.GetMasterInteriorData(own.InteriorId).Category));
        // A piece standing in the room has its slot after its id in the tile's name, while a stock
        // tile has the id alone. The tile is only on its category's tab, so that tab is opened
        // first.
        game.Tap($"tile_{own.InteriorId}_{own.FieldId}");
        game.WaitUntil(() => room.BaseSelectItemId == own.InteriorId);
        Assert.False(Drawn(game, here) || Drawn(game, away));
        game.Tap("objCancelBtn");
        game.Tap("mainBackBtn");
        game.Play(0.5);
        game.Screenshot("room-couple-partner-away");
        Assert.True(Drawn(game, here));
        Assert.False(Drawn(game, away), "The partner who is away stands in the room.");
    }

    /// <summary>
    /// Judges by what the stage really draws: one quad whose source has the figure's owner is
    /// enough.
    /// </summary>
    private static bool Drawn(TestGame game, GuiElement figure) =>
        game.Stage.Look().Quads.ToArray().Any(quad => quad.Source.Owner == figure.Owner);

    [Fact]
    public void A_host_s_answer_reloads_the_room_only_when_its_update_is_new()
    {
        using var game = TestGame.AtFarm();
        var room = Hosted(game, InteriorScene.BoardReply, room => room.SetInfo(Player.Id));
        var kept = "";
        var own = room.LoadedUpdated;
        // An empty stamp would make the first case below the same as the empty one.
        Assert.NotEmpty(own);
        // The cases run in order because each depends on the stamp kept from the one before: the
        // second "3-100" must not reload only because the first was kept. The room's own stamp
        // must not reload although nothing has been kept yet.
        foreach (var (updated, reloads) in new[]
                 {
                     (own, false), ("3-100", true), ("3-100", false), ("", false), ("4-200", true),
                 })
        {
            // Counted afresh for each case, so that each is judged by its own difference of 0 or
            // 1.
            var before = Loads();
            kept = room.ReloadWhenUpdated(kept, updated);
            game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.Update);
            Assert.Equal(before + (reloads ? 1 : 0), Loads());
        }

        Assert.Equal("4-200", kept);

        int Loads() => game.Wire.Sent.Count(sent => sent.Name == "interior.get_status");
    }

    /// <summary>Puts the scene's own room away and shows one for a host in its place.</summary>
    private static InteriorManager Hosted(TestGame game, InteriorScene host, Action<InteriorManager> owners)
    {
        RoomJourney.OpenRoom(game).SetActive(false);
        var room = InteriorManager.Instantiate(host);
        room.SetActive(true);
        // The owners are named on the active room before the wait, since the load that ends in
        // Update asks for their room.
        owners(room);
        room.SetButton(true);
        game.WaitUntil(() => room.CurrentPhase == InteriorManager.Phase.Update);
        return room;
    }
}
