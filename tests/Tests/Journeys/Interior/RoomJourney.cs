using Wendra.Engine.Objects;
using Wendra.Game.Interior;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Interior;

/// <summary>The player's own room: shown, decorated and saved.</summary>
public sealed class RoomJourney
{
    [Fact]
    public void The_menu_leads_to_a_furnished_room_with_its_own_buttons()
    {
        using var game = TestGame.AtFarm();
        OpenRoom(game);
        game.Screenshot("room");
        Assert.True(game.CanTap("makeoverBtn"));
        Assert.True(game.CanTap("farmBtn"));
        Assert.False(game.CanTap("livingBtn"));
    }

    internal static InteriorManager OpenRoom(TestGame game)
    {
        game.Tap("メニュー");
        game.Tap("btn_menu_017");
        game.WaitForScene("Interior");
        var room = SceneObject.Find(nameof(InteriorBase))!.Get<InteriorBase>()!.interiorManager;
        game.WaitUntil(() => room.m_phase == InteriorManager.Phase.Update);
        return room;
    }
}
