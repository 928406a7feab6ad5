/*
 * Plays farm jobs through a running game and checks the windows that report their outcome: what
 * was stored, what was sold, which notice shows and what each button leads to. A test arranges a
 * farm on the local server, works its fields by tapping, then compares the texts on screen with
 * the money, stock or animals the server holds. Most farms come from WithRipeCrops or WithAnimals,
 * which both go through Seasoned. The two shared-report tests hand rows to a window directly,
 * without any work on the fields before it.
 */
using Wendra.Game.Data.Sales;
using Wendra.Game.Farm.Results;

namespace Wendra.Tests.Journeys.Farm.Menus;

/// <summary>The reports of harvests, shipments and sales.</summary>
public sealed class ResultJourney
{
    private const string Stored = "倉庫へ運ばれました";

    /// <summary>
    /// The position in the array matters: WithRipeCrops plants crop 1 in field 395, crop 2 in 420,
    /// crop 3 in 445 and crop 4 in 421, so Fields[0] holds the turnips.
    /// </summary>
    private static readonly int[] Fields = [395, 420, 445, 421];
    private static readonly int[] InPen = [422, 423, 447, 448];

    [Fact]
    public void A_harvest_of_four_kinds_takes_two_pages_and_is_sold_at_once()
    {
        using var game = WithRipeCrops();
        game.TapCell(Fields[0]);
        game.Work(Fields);
        game.Locate("次のページ");
        game.Screenshot("result-harvest");
        // The turnips are on the first page and must be gone from the second, which tells a real
        // change of page from a counter that merely moved.
        Assert.True(game.Shows("1/2") && game.Shows("カブ") && !game.Shows("倉庫がいっぱい"));
        game.Tap("次のページ");
        Assert.True(game.Shows("2/2") && !game.Shows("カブ"));

        // The money is read before the sale, as the final range check needs the sum from which it
        // must have risen by at least one.
        var money = game.Server.Setup.Player().Money;
        game.Tap("売却");
        game.WaitForText("ごはんを全て売却しました");
        game.WaitForText($"{game.Server.Setup.Player().Money}");
        game.Screenshot("result-harvest-sold");
        // The sale leads back to the first page, and a sold harvest may no longer claim to lie in
        // the warehouse.
        Assert.True(game.Shows("1/2") && !game.Shows(Stored) && !game.CanTap("button_199"));
        Assert.InRange(game.Server.Setup.Player().Money, money + 1, long.MaxValue);
        game.Tap("閉じる");
        game.WaitForFarm();
        Assert.Equal(0, game.Stock("カブ"));
    }

    [Fact]
    public void A_full_warehouse_is_noted_and_can_be_enlarged_from_the_result()
    {
        // Turnips are already at their limit, so the first field's harvest finds no room, while
        // the crop of the second field has a stock of its own.
        using var game = WithRipeCrops(setup => setup.Give(ServerItem.CropS, Turnip, Rules.MaxItemCount));
        game.TapCell(Fields[0]);
        game.Work(Fields[0], Fields[1]);
        game.Locate("倉庫拡張");
        game.Screenshot("result-harvest-full");
        Assert.True(game.Shows("倉庫がいっぱいで収穫できないものがありました") && game.Shows("マリーで売却"));
        game.Tap("倉庫拡張");
        game.Locate("はい");
        // The second of play gives a late return of the status buttons time to happen before the
        // next line looks for it.
        game.Play(1);
        Assert.False(game.StatusButtonsLive, "The result gave back the buttons that the farm had put away.");
        game.Tap("はい");
        game.WaitForText("倉庫を拡張しました");
        // The step is read on the server, so the text about the enlarged warehouse alone is not
        // enough.
        Assert.Equal(1, game.Server.Setup.Player().WarehouseSteps);

        game.TapCell(Fields[2]);
        game.Work(Fields[2]);
        game.TapEach("倉庫拡張", "いいえ");
        game.TapCell(Fields[3]);
        game.Work(Fields[3]);
        game.Server.Setup.RefuseNext("user.sell_crop", 2);
        game.Tap("売却");
        game.WaitForText("所持数以上の数が指定されています");

        // The refusal reloads the farm scene without its mask: every frame shows the farm where the player left it.
        var left = game.Stage.Camera.View;
        // The views are gathered frame by frame, because a camera that jumped and came back would
        // look right once the farm has settled.
        List<Engine.Rect> shown = [];
        game.RunFrame = stage =>
        {
            // This delegate takes over the running of a frame, so it must step the stage itself;
            // without that the game would stand still.
            stage.Step();
            if (!AppManager.Current.FarmHandOver.IsFarmHidden)
                shown.Add(stage.Camera.View);
        };
        game.TapEach("OK");
        game.WaitForFarm();
        Assert.All(shown, view => Assert.Equal(left, view));
        // Neither the declined enlargement nor the refused sale may cost the player the cabbages
        // already harvested.
        Assert.Equal(3, game.Stock("キャベツ"));
    }

    /// <summary>The first field's turnips fill the warehouse to the brim, so the second field's go to market.</summary>
    [Fact]
    public void A_warehouse_filled_midway_reports_the_stored_crop_apart_from_the_sold_one_and_sells_it()
    {
        using var game = Seasoned(setup =>
        {
            setup.Plant(Turnip, [Fields[0], Fields[1]], ripe: true);
            // Room is left for exactly three turnips: the first field's three fit and the second
            // field's three do not.
            setup.Give(ServerItem.CropS, Turnip, Rules.MaxItemCount - 3);
        });
        game.TapCell(Fields[0]);
        game.Work(Fields[0], Fields[1]);
        game.Locate("閉じる");
        game.Screenshot("result-harvest-midway");
        // The stored and the sold turnips are one kind of crop but need a row each; a single row
        // would show their sum, 3 + 3 = 6.
        Assert.True(game.Shows(Stored) && game.Shows("90マリーで売却") && !game.Shows("6個"));

        game.Tap("売却");
        game.WaitForText(Outcome.CropsSold);
        Assert.False(game.Shows(Stored));
        // Back at the limit less three: the sale took the three turnips that this harvest had
        // stored and left the older stock alone.
        Assert.Equal(Rules.MaxItemCount - 3, game.Server.Setup.Count(ServerItem.CropS, Turnip));
    }

    [Fact]
    public void A_shipment_that_overflows_says_so_and_the_rest_is_sold()
    {
        // Only one product is at its limit, so part of the shipment overflows and the rest can
        // still be sold from the window.
        using var game = WithAnimals(ready: true, setup => setup.Give(ServerItem.ProductA, 2, Rules.MaxItemCount));
        game.TapCell(InPen[0]);
        game.Work(InPen);
        game.Locate("売却");
        game.Screenshot("result-shipment");
        Assert.True(game.Shows("出荷できないものがありました"));
        game.Tap("売却");
        game.WaitForText("せいひんを全て売却しました");
        game.Screenshot("result-shipment-sold");
        Assert.False(game.Shows(Stored));
        game.Tap("閉じる");
        game.WaitForFarm();
    }

    [Fact]
    public void The_couple_farm_reports_the_spouses_work_once()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            var playerId = setup.PlayerId;
            // Savings set straight in the database stand in for work by the spouse, so the sum in
            // the report is known beforehand.
            setup.Run(world => SpouseSavings.Of(world.Db, playerId).Money = 480);
        });
        game.Tap("カップル牧場");
        game.Locate("OK");
        game.Play(1.5);
        game.Screenshot("result-spouse");
        Assert.True(game.Shows("480マリーを獲得しました。"));
        game.Tap("OK");
        game.WaitForFarm();
        // Loading the farm again would bring the report back if the first showing had not used it
        // up.
        game.ReloadFarm();
        Assert.False(game.Shows("牧場作業を行いました。"));
    }

    [Fact]
    public void Like_rows_of_a_shipment_each_get_their_price_and_one_notice_shows_at_a_time()
    {
        using var game = Seasoned(setup =>
        {
            setup.Marry();
            // Five eggs are just what the two unsold rows need, 2 + 3; the row already sold takes
            // nothing from the stock.
            setup.Give(ServerItem.ProductB, Egg, 5);
        });
        game.WaitForFarm();
        game.Visit(FarmType.Couple);
        // The rows share kind, id and rank, so a price looked up by those alone could land on the
        // wrong row. A Sold of -1 marks a row not yet sold, and 7 is income already settled.
        List<ShipmentInfo> rows = [Eggs(1, sold: 7), Eggs(2, sold: -1), Eggs(3, sold: -1)];
        game.Farm.ShipmentResult.Show(rows, sale: 7, () => { });
        game.WaitForText(Outcome.SharedIncome);
        game.Tap("売却");
        game.WaitForText("せいひんを全て売却しました");
        Assert.False(game.Shows(Outcome.SharedIncome));

        var price = LocalServer.Stock.Sales.Selling.UnitPrice(ServerItem.ProductB, Egg);
        // The settled row keeps its 7, and the others get the unit price times their own count.
        Assert.Equal([7, 2 * price, 3 * price], rows.Select(row => row.Sold));

        static ShipmentInfo Eggs(int count, long sold) => new()
        {
            Kind = ItemKind.ProductB, Id = 1, Rank = ProductRank.B, Count = count, Sold = sold,
        };
    }

    [Fact]
    public void Animals_are_sold_only_after_the_question()
    {
        using var game = WithAnimals(ready: false);
        MarkForSale();
        game.Screenshot("result-sale-question");
        // Four animals stand in the pen, two of them hens, which share one entry marked ×2.
        Assert.True(game.Shows("どうぶつ×4を") && game.Shows("×2"));
        game.Tap("いいえ");
        game.WaitForFarm();
        // Declining must stop before the server is asked; the animals are then marked anew for the
        // real sale.
        Assert.Equal(0, game.Wire.Count("farm.sell_animal"));

        MarkForSale();
        game.Tap("はい");
        game.Locate("閉じる");
        game.Screenshot("result-sale");
        Assert.True(game.Shows("どうぶつを売却しました"));
        game.Tap("閉じる");
        game.WaitForFarm();
        Assert.Empty(game.Server.Setup.ReadFarm(farm => farm.Animals));

        // Ends with the question open, so that the caller can answer it either way.
        void MarkForSale()
        {
            game.TapCell(InPen[0]);
            game.Tap("売却");
            game.Work(InPen);
            game.Locate("はい");
        }
    }

    [Fact]
    public void The_shared_harvest_report_names_the_income()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var closed = 0;
        List<CropHarvestInfo> rows =
            [.. Enumerable.Range(1, 4).Select(id => new CropHarvestInfo { Id = id, Rank = CropRank.A })];
        GuiScreen.Instantiate(game.Farm.Gui, new HarvestResortResult()).Show(rows, 120, () => closed++);
        game.Locate("閉じる");
        game.Screenshot("result-shared");
        Assert.True(game.Shows("120マリーを獲得しました") && game.Shows("収穫なし"));
        game.Tap("閉じる");
        // The callback must run once for one tap; a second run would count to two.
        Assert.Equal(1, closed);
    }

    private static TestGame WithRipeCrops(Action<ServerSetup>? more = null) => Seasoned(setup =>
    {
        // The index starts at zero and crop ids at one, hence the added one.
        foreach (var (index, fieldId) in Fields.Index())
            setup.Plant(index + 1, [fieldId], ripe: true);
        // Runs after the planting, so a test can add to the farm or change it.
        more?.Invoke(setup);
    });

    private static TestGame WithAnimals(bool ready, Action<ServerSetup>? more = null) => Seasoned(setup =>
    {
        // The pen has to stand before animals are put to graze on its fields.
        setup.Place(ServerItem.Cage, SmallPen, 396);
        // Pairs by position: hens in 422 and 423, animal 201 in 447 and animal 301 in 448.
        foreach (var (fieldId, animalId) in InPen.Zip([Hen, Hen, 201, 301]))
            setup.Graze(animalId, fieldId, ready);
        more?.Invoke(setup);
    });

    /// <summary>A farmer whom one harvest does not take to the next level.</summary>
    private static TestGame Seasoned(Action<ServerSetup> arrange) => TestGame.AtFarm(setup =>
    {
        setup.Edit(player => (player.Level, player.Gold) = (4, 100));
        arrange(setup);
    });
}
