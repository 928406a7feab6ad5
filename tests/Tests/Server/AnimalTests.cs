/*
 * Plays a farm's animals, pens and objects through the server's calls. Each test signs up a
 * player, puts pens, animals or items in place through Setup, then sends requests and checks their
 * codes and the farm that results. Steps build on one another: time waited and animals moved carry
 * over into the next check, so their order matters.
 */
namespace Wendra.Tests.Server;

public sealed class AnimalTests : FarmTest
{
    /// <summary>
    /// Both the chick's time to become a hen and the hen's time to each product; growth counts down
    /// from it.
    /// </summary>
    private const int HenSeconds = 300;

    [Fact]
    public void A_chick_grows_only_while_fed_then_lays_and_leaves_a_chick_of_its_own()
    {
        SignUp();
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        Setup.Give(ServerItem.Animal, Chick, 1);
        Setup.Give(ServerItem.CropA, Turnip, 1);
        Assert.Equal(5, Code("farm.graze", new { farm = 0, field = 397, animal = Chick }));
        Call("farm.graze", new { farm = 0, field = 422, animal = Chick });
        // Unfed, the chick still has its full 300 seconds to go, however long the wait.
        Wait(1000);
        Assert.Equal(HenSeconds, OnFarm("animal")[0].Int("growth"));

        Assert.Equal(7, Code("farm.food", new { farm = 0, field = 422, crop = 2, crop_rank = 2 }));
        Call("farm.food", new { farm = 0, field = 422, crop = Turnip, crop_rank = 2 });
        Work("love", "422");
        // Of these 400 seconds, 300 make the chick a hen and 100 come off the hen's own 300, which
        // leaves 200.
        Wait(HenSeconds + 100);
        var hen = OnFarm("animal")[0];
        Assert.Equal((Hen, 200, 396), (hen.Int("animal_id"), hen.Int("growth"), hen.Int("cage_field_id")));
        Assert.Equal(7, WorkCode("ship", "422"));

        foreach (var rank in new[] { 3, 2, 2, 2 })
        {
            Wait(HenSeconds);
            Assert.Equal(rank, Work("ship", "422").Int("items.0.product_rank"));
        }

        // After four products comes a chick, and the hen cannot be sold until it is shipped.
        Wait(HenSeconds);
        Assert.Equal(9, WorkCode("sell_animal", "422"));
        Assert.Equal(Chick, Work("ship", "422").Int("items.0.child_id"));
        Assert.Equal(200, Work("sell_animal", "422").Int("money"));
        var sale = Call("user.sell_ship_item", new { product = "[[1,3,2]]", animal = $"[[{Chick},1]]" });
        Assert.Equal(240 + 100, sale.Int("sum"));
    }

    [Fact]
    public void Animals_follow_their_pen_and_keep_it_from_being_removed()
    {
        SignUp();
        Setup.Place(ServerItem.Cage, LongPen, 370);
        Setup.Graze(Hen, 396);
        Setup.Graze(Chick, 447);
        Assert.Equal(8, Code("farm.set_cage", new { farm = 0, remove = "[[370]]" }));

        var turned = Call(
            "farm.set_cage", new { farm = 0, remove = "[[370]]", add = "[[495,11000,1]]", trans = "[[370,495,0,1]]" });
        Assert.Equal((5, 4), (turned.Int("farm.cage.0.w"), turned.Int("farm.cage.0.h")));
        // Turning swaps an animal's column and row within the pen: at 25 fields to a row, 447 is
        // 370 + 3 rows + 2, and becomes 495 + 2 rows + 3, which is 548.
        Assert.Equal([521, 548], turned.List("farm.animal").Select(animal => animal.Int("field_id")));

        Assert.Equal(-1, Code("farm.move_animal", new { farm = 0, ids = "[[521,548]]" }));
        Assert.Equal(1, Code("farm.move_animal", new { farm = 0, ids = "[[521,548,0]]" }));
        Assert.Equal(5, Code("farm.move_animal", new { farm = 0, ids = "[[521,520,0]]" }));
        // Two animals may trade places in one request, though either field alone counts as
        // occupied.
        Call("farm.move_animal", new { farm = 0, ids = "[[521,548,1],[548,521,0]]" });
        Assert.Equal([548, 521], OnFarm("animal").Select(animal => animal.Int("field_id")));
    }

    [Theory]
    [InlineData(524, 1)]
    [InlineData(369, 1)]
    [InlineData(370, 2)]
    [InlineData(372, 3)]
    [InlineData(520, 4)]
    [InlineData(470, 5)]
    public void An_object_needs_free_flat_land(int field, int setError)
    {
        SignUp();
        Work("plow_field", "370");
        Setup.Plant(Turnip, [372]);
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        Setup.Give(ServerItem.Object, Tree, 1);
        Setup.Give(ServerItem.Object, Well, 1);
        var answer = Send("farm.set_object", new { farm = 0, add = $"[[546,{Tree},0],[{field},{Well},0]]" });
        Assert.Equal((6, setError), (answer.Int("res_code"), answer.Int("set_error")));
        // One unfit object refuses the whole request, so the tree listed before the well stays in
        // the player's store.
        Assert.Equal(1, Setup.Count(ServerItem.Object, Tree));
    }
}
