using Wendra.Engine;
using Wendra.Game.App;
using Wendra.Game.Home.Clothes;
using Wendra.Harness;
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Journeys.Home;

/// <summary>Dressing in the wardrobe, saving, leaving without saving, and locking a part.</summary>
public sealed class ClothesJourney
{
    private const int Shirt = 5000010, Jeans = 6000000, Overalls = 5200500, StrawHat = 9200000, Meadow = 16200000;
    private static readonly int[] Body = [30, 1000000, 2000020, 3000000, 4000030];

    [Fact]
    public void A_one_piece_is_saved_a_change_left_unsaved_is_lost_and_taking_all_off_keeps_the_body()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            foreach (var part in new[] { Overalls, StrawHat, Meadow })
                setup.Give(ItemKind.Avatar, part, 1);
        });
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("Part" + Overalls);
        game.Screenshot("clothes-all");

        game.TapEach("Part" + Overalls, "Part" + StrawHat, "Part" + Meadow);
        var clothes = Clothes(game);
        Assert.DoesNotContain(Shirt, clothes.wearAvatar.itemIds);
        Assert.DoesNotContain(Jeans, clothes.wearAvatar.itemIds);
        game.Play(1);
        game.Screenshot("clothes-one-piece");

        game.Tap("保存");
        game.WaitForText("着替えを保存しますか？");
        game.Locate("はい");
        game.Screenshot("clothes-confirm");
        game.Tap("はい");
        game.WaitForText("着替えを保存しました");
        Assert.Equal([.. Body, 8200000, 10200000, Overalls, StrawHat, Meadow], game.Server.Setup.Player().Wear);
        Assert.False(clothes.IsChanged);

        // Unsaved, the shirt goes back on the farm's way out and is lost.
        game.Tap("Part" + Shirt);
        game.Tap("牧場");
        game.WaitForText("着替えを保存しますか？");
        game.Tap("いいえ");
        game.WaitForFarm();
        Assert.Contains(Overalls, game.Server.Setup.Player().Wear);
        Assert.DoesNotContain(Shirt, game.Server.Setup.Player().Wear);
        game.WaitUntil(() => !RunScope.Find<AppManager>()!.miniMesWnd.IsOpen);
        game.Screenshot("clothes-farm");

        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("Part" + Overalls);
        game.Tap("全部脱ぐ");
        clothes = Clothes(game);
        Assert.Equal(Body, clothes.wearAvatar.itemIds);
        // The marks of the features still worn stay on the all tab.
        Assert.True(game.ShowsPicture("icon_025"));
        game.Screenshot("clothes-bare");

        // A long press locks the part for the warehouse too; the release wears nothing.
        game.Hold("Part" + Overalls, 1);
        game.WaitForText("「オーバーオール」をロックしました");
        var me = game.Server.Setup.PlayerId;
        Assert.True(game.Server.Setup.Run(world =>
            world.InventoryOf(world.Player(me)).IsLocked(ItemKind.Avatar, Overalls)));
        Assert.Equal(Body, clothes.wearAvatar.itemIds);
        game.Screenshot("clothes-locked");
    }

    private static myHomeClothes Clothes(TestGame game) =>
        game.Stage.FindAll<myHomeClothes>().Single();
}
