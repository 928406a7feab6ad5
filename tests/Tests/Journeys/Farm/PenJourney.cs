/*
 * Plays through pens, animals and placed objects by tapping cells and labels in a game that runs
 * against a local server. Each test seeds the server through Open, builds up a change on the farm,
 * and sends it by Commit under the name of the request. The checks then look at the request, at
 * what the farm shows and at what the server recorded. Cell ids run 25 to a row, so adding 1 moves
 * one column and adding 25 moves one row; the expected cells rest on that.
 */
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>Keeping animals, and placing pens and objects.</summary>
public sealed class PenJourney
{
    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void A_hen_is_penned_fed_petted_shipped_from_and_sold(bool animated)
    {
        // Inside lies one column and one row in from the pen's corner: 470 + 1 + 25 = 496.
        const int Corner = 470, Inside = 496;
        using var game = Open(animated, setup =>
        {
            setup.Give(ServerItem.Cage, SmallPen, 1);
            setup.Give(ServerItem.Animal, Hen, 1);
            setup.Give(ServerItem.CropA, Turnip, 1);
        });
        var server = game.Server.Setup;

        game.TapCell(Inside);
        game.TapEach("どうぶつの庭", "木のさくの庭(小)", "はい");
        game.TapCell(Corner);
        Assert.Equal("[[470,1000,0]]", game.Commit("farm.set_cage")["add"]);

        game.TapCell(Inside);
        game.TapEach("ニワトリ", "はい");
        game.TapCell(Inside);
        game.Commit("farm.graze");
        Assert.Contains("food", game.IconOn(Inside));
        game.Screenshot("pen-hungry", animated);

        game.TapCell(Inside);
        game.Tap("カブ", index: 1);
        game.TapCell(Inside);
        game.Commit("farm.food");
        game.TapCell(Inside);
        game.TapCell(Inside);
        game.Commit("farm.love");

        // The hen yields only after time has passed. No eggs are given in the setup, so both eggs
        // counted below come from this collection.
        game.Advance(TimeSpan.FromMinutes(5));
        game.TapCell(Inside);
        game.TapCell(Inside);
        game.Tap(Ok);
        game.CloseResult();
        Assert.Equal(2, server.Count(ServerItem.ProductS, Egg));

        var money = server.Player().Money;
        // The sale is refused first and accepted second. The look is checked at the start of each
        // pass, so the second pass proves that the refusal left the hen in place.
        foreach (var answer in new[] { "いいえ", "はい" })
        {
            Assert.NotEqual("", game.LookOf(Inside));
            game.TapCell(Inside);
            game.Tap("売却");
            game.TapCell(Inside);
            game.TapEach(Ok, answer);
        }

        game.CloseResult();
        Assert.Equal((money + 200, "Soil"), (server.Player().Money, game.KindOf(Inside)));
    }

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void Animals_follow_their_pen_and_come_back_when_a_move_that_does_not_fit_is_cancelled(bool animated)
    {
        using var game = Open(animated, setup =>
        {
            setup.Place(ServerItem.Cage, LongPen, 470);
            // 546 is 470 + 3 * 25 + 1, a cell that the pen covers only while it stands upright.
            setup.Graze(Hen, 546);
        });
        game.LookAt(496);
        var before = game.Describe();

        game.TapCell(470);
        game.Tap("移動");
        game.TapCell(473);
        game.Screenshot("pen-does-not-fit", animated);
        // Confirming a misfit leaves the pen unplaced, and removing it is refused because a hen
        // lives there, so cancelling is the way out that must restore everything.
        game.Tap(Ok);
        game.WaitForText("設置されていないどうぶつの庭があります");
        game.Tap("撤去");
        game.TapCell(473);
        game.WaitForText("どうぶつがいます");
        game.Tap("キャンセル");
        game.WaitForFarm();
        Assert.Equal(before, game.Describe());

        game.TapCell(470);
        game.Tap("移動");
        game.TapCell(445);
        // The flip is made while the pen is still being placed, so the move and the flip go out in
        // a single request.
        game.Tap("反転");
        game.TapCell(445);
        Assert.Equal("[[470,445,0,1]]", game.Commit("farm.set_cage")["trans"]);

        // One column in and three rows up has become three columns in and one row up.
        Assert.Equal(473, Assert.Single(UserData.Farm.PutAnimal).FieldId);
        Assert.Equal("Animal", game.KindOf(473));
    }

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void An_object_over_the_edge_shows_red_and_must_be_moved_before_it_is_sent(bool animated)
    {
        using var game = Open(animated, setup => setup.Give(ServerItem.Object, Well, 1));

        game.TapCell(523);
        game.TapEach("オブジェクト", "4マス", "石の井戸", "はい");
        game.TapCell(524);
        Assert.Contains(game.Stage.FindAll<Game.App.Animation.AnimControl>(), mark => mark.ContainsName("grid_NG"));
        game.Tap(Ok);
        game.WaitForText("設置されていないオブジェクトがあります");
        game.Screenshot("object-over-the-edge", animated);

        game.Tap("移動");
        game.TapCell(524);
        game.TapCell(522);
        Assert.Equal("[[522,201,0]]", game.Commit("farm.set_object")["add"]);
        // The well covers more than the cell it is placed by: 548 is 522 + 25 + 1, its opposite
        // corner.
        Assert.Equal("InstallObject", game.KindOf(548));
    }

    [Fact]
    public void Bulk_runs_that_run_short_halfway_spend_only_what_they_did_as_the_server_agrees_after_a_restart()
    {
        // Listed row by row, the order in which a bulk run fills them: three hens take 496 to 498,
        // and inside[3..] stays empty.
        int[] inside = [496, 497, 498, 521, 522];
        using var game = Open(animated: true, setup =>
        {
            setup.Place(ServerItem.Cage, LargePen, 470);
            setup.Give(ServerItem.Animal, Hen, 3);
            setup.Give(ServerItem.CropA, Turnip, 3);
            // Two meals bring 11 HP down to 1, so a meal costs 5 and the third cannot be paid. A
            // turnip is left over, which shows that HP and not feed ends the run.
            setup.Edit(player => player.Hp = 11);
        });
        var server = game.Server.Setup;

        // Three hens for five places: the run stops without a word, and only a run that does nothing says why.
        game.TapCell(inside[0]);
        game.TapEach("ニワトリ", "はい", "一括");
        game.Play(1);
        Assert.Equal(3, game.Farm.Action.ActionCount);
        Assert.False(game.Shows("どうぶつが不足しています"));
        game.Tap("一括");
        game.WaitForText("どうぶつが不足しています");
        game.Commit("farm.graze");

        // HP for two meals of three.
        game.TapCell(inside[0]);
        game.Tap("カブ", index: 1);
        game.Tap("一括");
        game.Play(1);
        Assert.Equal(2, game.Farm.Action.ActionCount);
        game.Commit("farm.food");
        var fed = server.ReadFarm(farm => farm.Animals.Where(hen => hen.Food > 0).Select(hen => hen.FieldId).ToList());
        Assert.Equal([496, 497], fed.Order());
        Assert.Equal((1, 1), (server.Player().Hp, server.Count(ServerItem.CropA, Turnip)));
        Assert.Equal((1, 1), (UserData.User.Ap, game.Stock("カブ")));

        // The restart makes the client load its figures anew, so a wrong local count could not
        // hide behind its own memory.
        game.RestartAtFarm();
        Assert.Equal((1, 1), (UserData.User.Ap, game.Stock("カブ")));
        Assert.Equal([498], inside.Where(cell => game.IconOn(cell).Contains("food")));
        Assert.Equal(["Soil", "Soil"], inside[3..].Select(game.KindOf));
    }
}
