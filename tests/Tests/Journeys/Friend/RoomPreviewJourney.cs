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
        game.WaitUntil(() =>
            room.InteriorFloorObjects.Concat(room.InteriorWallObjects).Any(slot => slot.Root is not null));
        game.Play(1);
        game.Screenshot("user-card-room");

        // The window is as tall as the bare room: the floor row stands on its foot, the ceiling and wall rows hang
        // from its top, and slot 0 of each begins at its left edge.
        var bare = room.InteriorTopListBase.Bounds;
        Assert.Equal(bare.Width, room.ViewWidth, tolerance: 2);
        Assert.Equal(bare.Height, room.ViewHeight, tolerance: 2);
        foreach (var (row, y) in new[] { (room.InteriorFloorObjects, bare.Min.Y),
            (room.InteriorWallObjects, bare.Max.Y) })
        {
            Assert.Equal(bare.Min.X, row[0].Owner.Position.X, tolerance: 2);
            Assert.Equal(y, row[0].Owner.Position.Y, tolerance: 2);
        }

        // A floor item said to stand in a ninth slot is left out; the rest of the room stands.
        var floor = GameData.Masters.Interiors.First(item => item.Category == InteriorCategory.Floor).Id;
        room.SetInteriorView([new UserPutInterior(floor) { FieldId = 9 }, new UserPutInterior(floor) { FieldId = 3 }],
            InteriorCategory.None);
        game.WaitUntil(() => room.InteriorFloorObjects[3].Root is not null);
        Assert.Single(room.InteriorFloorObjects, slot => slot.Root is not null);
        Assert.All(room.InteriorWallObjects, slot => Assert.Null(slot.Root));
    }

    /// <summary>
    /// The room shows only through its window: the mobile and the bunting hung from its ceiling, and the bare room
    /// itself, stop at the frame's rim, which lies one pixel in from the frame picture's edge and is 4 of its 320 by
    /// 180 pixels wide.
    /// </summary>
    [Fact]
    public void A_card_s_room_is_seen_only_inside_its_frame()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "ゲンゾウ");
        var room = game.Stage.FindAll<PreviewBase>().Single();
        game.WaitUntil(() => room.InteriorWallObjects.Any(slot => slot.Root is not null));
        game.Play(1);
        game.Screenshot("user-card-room-hung");

        var quads = game.Stage.Look().Quads.ToArray();
        var frame = Assert.Single(quads, quad => UserCardJourney.IsPicture(quad, "parts_room")).Bounds;
        var rim = frame.Size * new Vector2(5f / 320, 5f / 180);
        var opening = Rect.Between(frame.Min + rim, frame.Max - rim);
        var seen = quads.Where(quad => quad.Texture.Name.Contains("interior_", StringComparison.Ordinal)
            || UserCardJourney.IsPicture(quad, "interia_init_bg")).ToArray();
        Assert.Contains(seen, quad => quad.Bounds.Max.Y > opening.Top);
        Assert.All(seen, quad =>
        {
            var shown = quad.Bounds.Intersect(quad.Clip);
            Assert.InRange(shown.X, opening.X - 0.5f, opening.Right);
            Assert.InRange(shown.Right, opening.X, opening.Right + 0.5f);
            Assert.InRange(shown.Y, opening.Y - 0.5f, opening.Top);
            Assert.InRange(shown.Top, opening.Y, opening.Top + 0.5f);
        });
    }

    /// <summary>
    /// The room's items come in one by one after the card has opened; each stays aside while the window paints it, so
    /// the frame that first shows an item never waits for its painting.
    /// </summary>
    [Fact]
    public void A_card_s_room_items_show_only_once_the_window_has_painted_them()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        var window = new SlowWindow();
        game.RunFrame = window.RunFrame;
        UserCardJourney.OpenCard(game, "こむぎ");
        game.WaitUntil(() => window.FirstShown.Count > 0, what: "the room's items");
        Assert.All(window.FirstShown, item => Assert.True(SlowWindow.WasPainted(item),
            $"{item.Name} showed in frame {item.Shown}, foreseen first in frame {item.Told}."));
    }

    /// <summary>A window that takes a few frames to paint each room item, and says so meanwhile.</summary>
    private sealed class SlowWindow : PaintingWindow
    {
        private readonly Dictionary<string, long> _told = [];

        /// <summary>The items of the first frame that drew any, and the frame in which each was foreseen.</summary>
        public List<(string Name, long Told, long Shown)> FirstShown { get; } = [];

        /// <summary>Whether an item was foreseen, and painted in full, before the frame that showed it.</summary>
        public static bool WasPainted((string Name, long Told, long Shown) item) =>
            item.Told >= 0 && item.Shown - item.Told > FramesToPaint;

        protected override bool IsStillPainting(Stage stage, DrawQuad quad)
        {
            if (!IsRoomItem(quad))
                return false;
            if (!_told.TryGetValue(quad.Texture.Name, out var told))
                _told[quad.Texture.Name] = told = Frame;
            return Frame - told < FramesToPaint;
        }

        protected override void Drawn(Stage stage, DrawQuad[] shown)
        {
            if (FirstShown.Count > 0)
                return;
            foreach (var quad in shown.Where(IsRoomItem))
                FirstShown.Add((quad.Texture.Name, _told.GetValueOrDefault(quad.Texture.Name, -1), Frame));
        }

        private static bool IsRoomItem(DrawQuad quad) =>
            quad.Texture.Name.StartsWith("interior_", StringComparison.Ordinal);
    }
}
