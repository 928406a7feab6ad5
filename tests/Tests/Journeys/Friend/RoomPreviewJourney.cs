using Wendra.Game.Data.Player.Placements;
using Wendra.Game.Gui.Interior;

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
        game.WaitUntil(() => room.InteriorFloorObjs.Concat(room.InteriorWallObjs).Any(slot => slot.Root is not null));
        game.Play(1);
        game.Screenshot("user-card-room");

        // The window is as tall as the bare room: the floor row stands on its foot, the ceiling and wall rows hang
        // from its top, and slot 0 of each begins at its left edge.
        var bare = room.InteriorTopListBase.Bounds;
        Assert.Equal(bare.Width, room.ViewWidth, tolerance: 2);
        Assert.Equal(bare.Height, room.ViewHeight, tolerance: 2);
        foreach (var (row, y) in new[] { (room.InteriorFloorObjs, bare.Min.Y), (room.InteriorWallObjs, bare.Max.Y) })
        {
            Assert.Equal(bare.Min.X, row[0].Owner.Position.X, tolerance: 2);
            Assert.Equal(y, row[0].Owner.Position.Y, tolerance: 2);
        }

        // A floor item said to stand in a ninth slot is left out; the rest of the room stands.
        var floor = GameData.Masters.AppInterior.First(item => item.Category == InteriorCategory.Floor).Id;
        room.SetInteriorView([new UserPutInterior(floor) { FieldId = 9 }, new UserPutInterior(floor) { FieldId = 3 }],
            InteriorCategory.None);
        game.WaitUntil(() => room.InteriorFloorObjs[3].Root is not null);
        Assert.Single(room.InteriorFloorObjs, slot => slot.Root is not null);
        Assert.All(room.InteriorWallObjs, slot => Assert.Null(slot.Root));
    }
}
