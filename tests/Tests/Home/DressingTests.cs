/*
 * Checks how an outfit, an ordered list of item ids, changes as clothes are tapped on, swapped,
 * taken off and made ready to save. Dressing changes the outfit passed to it and returns what was
 * removed, so the tests look at both. The constructor fills the master avatars before each test,
 * and outfits start with the five features in a fixed order, followed by clothes.
 */
using Wendra.Game.Data.Player;
using Wendra.Game.Data.Player.Possessions;
using Wendra.Game.Home.Clothes;
using Wendra.Tests.Data;

namespace Wendra.Tests.Home;

public sealed class DressingTests : PlayerFixture
{
    private const int Face = 30, ManFace = 10, WomanFace = 100020, Eyes = 1000000, Nose = 2000020, Mouth = 3000000;
    private const int Hair = 4000030, Curly = 4000010, Shirt = 5000010, Jeans = 6000000, Overalls = 5200500;
    private const int Hat = 9200000, Meadow = 16200000, Sunset = 16200010;

    private static readonly int[] Body = [Face, Eyes, Nose, Mouth, Hair];

    /// <summary>
    /// Writes the table's rows out as JSON and reads them back through the game's own parser into
    /// the master list, so the ids below are known to it.
    /// </summary>
    public DressingTests() => Game.Data.Masters.MasterTables.Avatars.Parse(
        JsonNode.Parse(JsonSerializer.Serialize(MasterTable.Avatars.Rows)), GameData.Masters.Avatars);

    [Fact]
    public void A_tap_takes_clothes_off_puts_them_back_last_and_never_takes_a_feature_off()
    {
        var outfit = Outfit(Shirt, Jeans, Hat);

        // Taking the shirt off and putting it on again moves it from before the jeans to the end
        // of the list.
        Assert.True(Dressing.Tap(outfit, Shirt).TookOff);
        var (tookOff, displaced) = Dressing.Tap(outfit, Shirt);
        Assert.False(tookOff);
        Assert.Empty(displaced);
        Assert.Equal([.. Body, Jeans, Hat, Shirt], outfit.ItemIds);

        // A one-piece takes the top and the bottom off; a hair style replaces the other, and the worn one moves.
        Assert.Equal([Shirt, Jeans], Dressing.Tap(outfit, Overalls).Displaced);
        Assert.Equal([Hair], Dressing.Tap(outfit, Curly).Displaced);
        // A worn feature is not removed by a tap: it is reported as displaced and added again at
        // the end, so the outfit keeps its hair.
        Assert.Equal([Curly], Dressing.Tap(outfit, Curly).Displaced);
        // Shirt and jeans gave way to the overalls, and the first hair to the curly one. The hat
        // kept its place, and the newcomers follow in the order they were tapped.
        Assert.Equal([Face, Eyes, Nose, Mouth, Hat, Overalls, Curly], outfit.ItemIds);

        // One backdrop at a time, and only it stands behind.
        Dressing.Tap(outfit, Meadow);
        Assert.Equal([Meadow], Dressing.Tap(outfit, Sunset).Displaced);
        Assert.Equal(Sunset, Dressing.Decoration(outfit.ItemIds, AvatarCategory.Back));
        // -1 stands for no item worn in that category.
        Assert.Equal(-1, Dressing.Decoration(outfit.ItemIds, AvatarCategory.Front));
    }

    [Fact]
    public void Taking_all_off_leaves_the_features_in_their_order()
    {
        var outfit = new UserWearAvatar { ItemIds = [Shirt, Face, Eyes, Jeans, Nose, Mouth, Hat, Hair] };
        // The clothes come back last worn first, the reverse of their order in the list, while the
        // features close up without changing theirs.
        Assert.Equal([Hat, Jeans, Shirt], Dressing.TakeOffAll(outfit));
        Assert.Equal(Body, outfit.ItemIds);
        Assert.Empty(Dressing.TakeOffAll(outfit));
    }

    [Fact]
    public void The_saved_set_keeps_the_first_face_of_two_and_gains_a_fitting_one_when_it_has_none()
    {
        // The earlier face in the list wins, though both are present and the later one is dropped
        // without a trace.
        var twice = new UserWearAvatar { ItemIds = [Face, Eyes, Nose, ManFace, Mouth, Hair] };
        Dressing.CheckAvatarType(twice, [], Gender.Man);
        Assert.Equal(Body, twice.ItemIds);

        var faceless = new UserWearAvatar { ItemIds = [Eyes, Nose, Mouth, Hair] };
        // The shirt is passed over as no face and the woman's face as unfitting for a man, though
        // both are listed earlier. The chosen face goes to the end.
        Dressing.CheckAvatarType(faceless, [Owned(Shirt), Owned(WomanFace), Owned(ManFace)], Gender.Man);
        Assert.Equal([Eyes, Nose, Mouth, Hair, ManFace], faceless.ItemIds);
    }

    [Theory]
    [InlineData("the same parts in another order", false, new[] { Hair, Face, Eyes, Nose, Mouth, Shirt })]
    [InlineData("one part more", true, new[] { Face, Eyes, Nose, Mouth, Hair, Shirt, Hat })]
    [InlineData("another part in place of one", true, new[] { Face, Eyes, Nose, Mouth, Hair, Jeans })]
    public void Only_the_parts_worn_count_as_a_change(string change, bool changed, int[] now)
    {
        var entry = Outfit(Shirt);
        // Pairing the result with the case's description makes a failure name the case.
        Assert.Equal((change, changed), (change, Dressing.IsChanged(entry, new UserWearAvatar { ItemIds = [.. now] })));
    }

    private static UserWearAvatar Outfit(params int[] clothes) => new() { ItemIds = [.. Body, .. clothes] };

    private static UserHaveAvatar Owned(int id) => new() { AvatarId = id, Count = 1 };
}
