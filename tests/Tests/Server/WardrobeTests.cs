using Wendra.LocalServer.Avatars;

namespace Wendra.Tests.Server;

public sealed class WardrobeTests : ServerTest
{
    private const int Face = 30, Eyes = 1000000, Nose = 2000020, Mouth = 3000000, Hair = 4000030;
    private const int Shirt = 5000010, Jeans = 6000000, Overalls = 5200500, StrawHat = 9200000, Towel = 10200010;
    private const int Hoe = 11200010, Blouse = 5100070, PairPendant = 10200020;

    private static readonly int[] Body = [Face, Eyes, Nose, Mouth, Hair];

    [Fact]
    public void A_saved_outfit_is_worn_stamped_and_shown_with_the_sets_that_it_completes()
    {
        var me = SignUp();
        foreach (var part in new[] { Overalls, StrawHat, Towel, Hoe })
            Setup.Give(ServerItem.Avatar, part, 1);
        var before = Call("avatar.get_status", new { partner = 1 });
        Assert.False(before.AsObject().ContainsKey("partner_data"));
        Assert.Empty(before.List("avatar.series"));

        int[] outfit = [.. Body, Overalls, StrawHat, Towel, Hoe];
        var saved = Call("avatar.change", new { items = string.Join(',', outfit) });
        Assert.Equal([1], saved.List("avatar.series").Select(id => id!.GetValue<int>()));
        Assert.NotEqual(before.Text("avatar.hash"), saved.Text("avatar.hash"));
        Assert.Equal(outfit, Setup.Player().Wear);
        Assert.Equal(AvatarSeries.SenseOf(outfit), saved.Int("user.atr"));

        var status = Call("avatar.get_status", new { partner = 1 });
        var rows = status.List("item").ToDictionary(row => row!.Int("avatar_item_id"));
        Assert.True(rows[Overalls]!.AsObject().ContainsKey("use_dttm"));
        Assert.False(rows[Shirt]!.AsObject().ContainsKey("use_dttm"));
        Assert.Equal(me, Setup.PlayerId);
    }

    public static TheoryData<string, int, int[]> Unwearable => new()
    {
        { "a part not owned", Outfit.NotOwned, [.. Body, Shirt, Jeans, StrawHat] },
        { "a part that is no part", Outfit.NotOwned, [.. Body, 99] },
        { "a part of the other sex", Outfit.NotWearable, [.. Body, Blouse] },
        { "a one-piece over a top", Outfit.NotWearable, [.. Body, Overalls, Shirt] },
        { "a second face", Outfit.NotWearable, [.. Body, 10] },
        { "no hair", Outfit.NotWearable, [Face, Eyes, Nose, Mouth, Shirt] },
        { "the same part twice", Outfit.NotWearable, [.. Body, Jeans, Jeans] },
        { "a part for the married while single", Outfit.NotWearable, [.. Body, PairPendant] },
        { "nothing at all", Outfit.NotWearable, [] },
    };

    [Theory]
    [MemberData(nameof(Unwearable))]
    public void An_outfit_that_cannot_be_worn_is_refused_and_the_old_one_stays(string rule, int code, int[] outfit)
    {
        SignUp();
        foreach (var part in new[] { Blouse, 10, PairPendant, Overalls })
            Setup.Give(ServerItem.Avatar, part, 1);
        var worn = Setup.Player().Wear;
        Assert.Equal((rule, code), (rule, Code("avatar.change", new { items = string.Join(',', outfit) })));
        Assert.Equal(worn, Setup.Player().Wear);
    }

    [Fact]
    public void A_married_player_sees_the_spouse_and_their_clothes()
    {
        var (me, _, wife, _) = Married();

        var partner = Call("avatar.get_status", new { partner = 1 }).At("partner_data");
        var users = partner.List("users").ToDictionary(user => user!.Int("user_id"));
        Assert.Equal((0, 1), (users[me]!.Int("part"), users[wife]!.Int("part")));
        Assert.Equal(Setup.Player(wife).Wear, partner.List("partner_avatar.items").Select(id => id!.GetValue<int>()));
        Assert.Equal(0, Code("avatar.change", new { items = string.Join(',', Setup.Player().Wear) }));
    }

    [Fact]
    public void A_divorce_takes_off_the_pair_s_pendant_so_that_the_single_player_can_dress_again()
    {
        var (me, _, wife, _) = Married();
        Setup.Give(ServerItem.Avatar, PairPendant, 1);
        int[] dressed = [.. Body, Shirt, Jeans];
        Assert.Equal(0, Code("avatar.change", new { items = string.Join(',', dressed.Append(PairPendant)) }));
        Setup.Run(world =>
        {
            Divorce.Apply(world, world.Player(me));
            Divorce.Accept(world, world.Player(wife));
        });

        Assert.Equal(dressed, Setup.Player().Wear);
        Assert.Equal(0, Code("avatar.change", new { items = string.Join(',', dressed.SkipLast(1)) }));
    }
}
