using Wendra.Game.Data.Enums;
using Wendra.Game.Data.Player.Placements;
using Wendra.Game.Gui.Interior;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>The small picture of a user's room on their card.</summary>
public sealed class RoomPreviewJourney
{
    [Fact]
    public void A_friend_s_card_shows_their_room_and_skips_an_item_without_a_slot()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        var room = game.Stage.FindAll<PreviewBase>().Single();
        game.WaitUntil(() => room.interiorFloorObjs.Concat(room.interiorWallObjs).Any(slot => slot.root is not null));
        game.Play(1);
        game.Screenshot("user-card-room");

        // A floor item said to stand in a ninth slot is left out; the rest of the room stands.
        var floor = GameData.m_appInterior.First(item => item.category == InteriorCategory.Floor).id;
        room.setInteriorView([new UserPutInterior(floor) { fieldId = 9 }, new UserPutInterior(floor) { fieldId = 3 }],
            InteriorCategory.None);
        game.WaitUntil(() => room.interiorFloorObjs[3].root is not null);
        Assert.Single(room.interiorFloorObjs, slot => slot.root is not null);
        Assert.All(room.interiorWallObjs, slot => Assert.Null(slot.root));
    }
}
