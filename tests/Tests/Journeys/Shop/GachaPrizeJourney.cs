/*
 * Follows prizes drawn in the gacha to the place where they end up: worn, set in a room, or opened
 * as a resort farm. Each test enters through AtTheGacha, draws with GachaJourney.Draw, settles
 * which prize it will follow while the draw is still uncommitted, and then calls ReceiveAll to
 * move the prizes through the gift box. That order matters, because the prize is chosen, or in the
 * resort test replaced, among the pending rows. The results are read from the server's player and,
 * for clothes and furniture, also from the client's UserData.
 */
using Wendra.LocalServer.Gacha;
using Wendra.Tests.Journeys.Interior;

namespace Wendra.Tests.Journeys.Shop;

/// <summary>What drawn prizes become: clothes worn, furniture placed, a resort opened.</summary>
public sealed class GachaPrizeJourney
{
    private const int RoomGacha = 6;

    [Fact]
    public void A_drawn_dress_is_worn_in_the_wardrobe_and_shows_on_the_farm()
    {
        using var game = AtTheGacha();
        GachaJourney.Draw(game, "連ガチャ");
        var worn = game.Server.Setup.Player().Wear;
        // A dress the player already wears is passed over, since the check after saving would then
        // hold even if the wardrobe did nothing.
        var dress = GachaJourney.Pending(game)
            .First(prize => prize.Kind == ItemKind.Avatar && !worn.Contains(prize.ItemId));
        ReceiveAll(game);

        game.TapEach("メニュー", "btn_menu_007");
        game.Tap($"Part{dress.ItemId}");
        game.Tap("保存");
        game.TapEach("はい");
        game.WaitForText("着替えを保存しました");
        Assert.Contains(dress.ItemId, game.Server.Setup.Player().Wear);

        game.Tap("牧場");
        game.WaitForFarm();
        // The server's record was checked after saving; this checks the client's own copy once the
        // farm has loaded.
        Assert.Contains(dress.ItemId, UserData.WearAvatar.ItemIds);
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen);
        game.Screenshot("gacha-dress-farm");
    }

    [Fact]
    public void A_room_gacha_shows_its_sample_room_and_a_drawn_piece_of_furniture_is_placed()
    {
        using var game = AtTheGacha();
        game.Tap($"tab_{RoomGacha}");
        game.Locate("interiorSheet");
        game.Play(2);
        game.Screenshot("gacha-room");

        // The new prizes come first; an object tells its harvest bonus; a hold copies a name, a tap shows it large.
        game.Tap("景品一覧");
        game.WaitForText("14%UP");
        Assert.True(game.ShowsPicture("icon_014"));
        game.Locate("OK");
        game.Screenshot("gacha-room-prizes");
        game.Hold("listBase_0", 1);
        game.WaitForText("ピアノ\nをコピーしました");
        Assert.Equal("ピアノ", game.Desktop.Clipboard);
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen);
        game.Tap("listBase_1");
        game.Locate("detailImg");
        game.Play(1);
        game.Screenshot("gacha-room-prize");
        game.Tap("detailTouchObj");
        game.WaitUntil(() => !game.CanTap("detailImg"));
        game.Tap("OK");

        GachaJourney.Draw(game, "連ガチャ");
        game.Screenshot("gacha-room-result");
        var middle = game.Stage.ScreenSize / 2;
        // Dragging 1000 units to the left with a flick sends the row of results towards its end
        // for the second picture.
        game.Drag(middle, middle - new System.Numerics.Vector2(1000, 0), flick: true);
        game.Play(2);
        game.Screenshot("gacha-room-result-end");
        // Only categories 3 to 5 are considered, and the narrowest piece is taken. A draw without
        // any such piece leaves nothing to place and fails the test.
        var furniture = GachaJourney.Pending(game).Where(prize => prize.Kind == ItemKind.Interior)
            .Select(prize => Masters.Interiors.Find(prize.ItemId)!)
            .Where(item => item.Category is 3 or 4 or 5).MinBy(item => item.SizeX)!;
        ReceiveAll(game);
        Assert.True(game.Server.Setup.Count(ItemKind.Interior, furniture.Id) >= 1);

        var room = RoomJourney.OpenRoom(game);
        RoomJourney.PlaceAndSave(game, room, RoomJourney.TabOf((InteriorCategory)furniture.Category), furniture.Id);
        Assert.Contains(UserData.PutInterior, placed => placed.InteriorId == furniture.Id);
        game.Screenshot("gacha-room-placed");
    }

    [Fact]
    public void A_drawn_resort_is_taken_from_the_gift_box_and_opens()
    {
        using var game = AtTheGacha();
        GachaJourney.Draw(game, "1回ガチャ");

        // The dice decide what a draw brings, so this one is made the rarest of its prizes.
        game.Server.Setup.Run(world =>
        {
            // A single draw must leave exactly one uncommitted row; Assert.Single stops the test
            // if older rows are still pending.
            var drawn = Assert.Single(world.Db.Where<GachaPrize>($"NOT committed"));
            world.Db.Remove(drawn);
            // The new row keeps the Id, player, gacha, draw and time of the removed one, so it
            // stands in the same draw; only what is won differs. The old row goes first because
            // both carry the same Id.
            return world.Db.Add(new GachaPrize
            {
                Id = drawn.Id, PlayerId = drawn.PlayerId, GachaId = drawn.GachaId, Draw = drawn.Draw,
                Kind = ItemKind.ResortFarm, ItemId = 1, Count = 1, Rarity = 3, DrawnAt = drawn.DrawnAt,
            });
        });
        ReceiveAll(game);
        Assert.True(game.Server.Setup.Player().HasResort);

        game.Visit(FarmType.Resort);
        Assert.Equal(FarmType.Resort, game.Farm.Kind.Type);
        game.Screenshot("gacha-resort");
    }

    private static TestGame AtTheGacha()
    {
        // The gold is set before the farm opens, so the client loads with it. The caller owns the
        // returned game and disposes it.
        var game = TestGame.AtFarm(setup => setup.Edit(player => player.Gold = 1_000));
        game.Tap("ガチャ");
        game.WaitForScene(SceneName.Gacha);
        return game;
    }

    /// <summary>Keeps the draw and takes everything from the gift box into the warehouse.</summary>
    private static void ReceiveAll(TestGame game)
    {
        game.Tap("受け取る");
        game.WaitForText("ウェンドラからのプレゼントです");
        game.TapEach("まとめて受け取る", "はい");
        // Only the end of the message is awaited, so the wait fits whatever number of prizes came.
        game.WaitForText("件受け取りました");
    }
}
