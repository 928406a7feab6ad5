/*
 * Checks the clothes of avatars: that wanted parts can be had, that an outfit is saved or refused
 * as a whole, and what marriage and divorce change. Outfits go to avatar.change as ids joined by
 * commas, and the tests compare the answer with the Wear kept for the player. Body supplies the
 * five parts that the accepted outfits are built on. ThemeParts moves the server's clock on week
 * by week, so whatever depends on the present moment has to be read before it runs.
 */
using Wendra.LocalServer.Avatars;
using Wendra.LocalServer.Bonuses;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Quests;

namespace Wendra.Tests.Server;

public sealed class WardrobeTests : ServerTest
{
    /// <summary>
    /// No test gives a player these five, so the accepted outfits rely on a newcomer owning them.
    /// The same goes for Shirt and Jeans.
    /// </summary>
    private const int Face = 30, Eyes = 1000000, Nose = 2000020, Mouth = 3000000, Hair = 4000030;
    private const int Shirt = 5000010, Jeans = 6000000, Overalls = 5200500, StrawHat = 9200000, Towel = 10200010;
    private const int Hoe = 11200010, Blouse = 5100070, PairPendant = 10200020;

    /// <summary>
    /// The order matters where a saved outfit is compared with Wear, which keeps the order it was
    /// sent in.
    /// </summary>
    private static readonly int[] Body = [Face, Eyes, Nose, Mouth, Hair];

    /// <summary>
    /// Every part of a set that fits a figure, and every part that a week's contest asks its entrants to wear, can be
    /// had by a player of that figure: sold to them, drawn from a gacha, owned from the start, or given by a login
    /// bonus or a quest.
    /// </summary>
    [Theory]
    [InlineData(Sex.Man)]
    [InlineData(Sex.Woman)]
    public void Every_part_of_a_set_or_a_contest_s_theme_can_be_had(Sex sex)
    {
        // No SignUp stands in this test: the later calls and Setup.Count rely on the player that
        // EverythingOnSaleTo leaves signed in.
        var sold = EverythingOnSaleTo(sex)
            .Where(product => product.Int("item_kind") == (int)ServerItem.Avatar)
            .Select(product => product.Int("item_id"));
        var drawn = Gachas.All.SelectMany(gacha => gacha.Prizes)
            .Where(prize => prize.Kind == ServerItem.Avatar).Select(prize => prize.Id);
        var bonuses = LoginBonus.All.SelectMany(bonus => bonus.Rewards)
            .Where(reward => reward.ItemKind == ServerItem.Avatar).Select(reward => reward.ItemId);
        var quests = Quest.All.SelectMany(quest => quest.Gifts.Concat(quest.Rewards))
            .Where(goods => goods.ItemKind == ServerItem.Avatar).Select(goods => goods.ItemId);
        // Making the set here settles what can be had before ThemeParts moves the clock.
        var obtainable = sold.Concat(drawn).Concat(bonuses).Concat(quests).ToHashSet();

        var figure = sex == Sex.Man ? 1 : 2;
        // A part marked 0 fits both figures; otherwise its mark has to equal the figure, 1 for a
        // man and 2 for a woman.
        bool Fits(int part) => Masters.Avatars[part].Sex is 0 || Masters.Avatars[part].Sex == figure;
        // A set counts only if all its parts fit, so one part for the other figure drops the whole
        // set. Contest parts are judged one by one.
        var wanted = AvatarSeries.All.Where(series => series.Items.All(Fits))
            .SelectMany(series => series.Items.Select(part => (Where: series.Name, Part: part)))
            .Concat(ThemeParts().Where(Fits).Select(part => (Where: "the contest", Part: part)));
        // A part that no source offers is still fine if the player owns it already. The rest
        // become text with set, name and id, so a failure shows what is missing and where.
        var lacking = wanted
            .Where(wish => !obtainable.Contains(wish.Part) && Setup.Count(ServerItem.Avatar, wish.Part) == 0)
            .Select(wish => $"{wish.Where}: {Masters.Avatars[wish.Part].Name} {wish.Part}");
        Assert.Empty(lacking);
    }

    [Fact]
    public void A_saved_outfit_is_worn_stamped_and_shown_with_the_sets_that_it_completes()
    {
        var me = SignUp();
        // Only the parts beyond Body need giving; without them the change would be refused as
        // NotOwned.
        foreach (var part in new[] { Overalls, StrawHat, Towel, Hoe })
            Setup.Give(ServerItem.Avatar, part, 1);
        var before = Call("avatar.get_status", new { partner = 1 });
        // A single player who asks for the partner gets no partner_data key at all, rather than an
        // empty one.
        Assert.False(before.AsObject().ContainsKey("partner_data"));
        Assert.Empty(before.List("avatar.series"));

        int[] outfit = [.. Body, Overalls, StrawHat, Towel, Hoe];
        var saved = Call("avatar.change", new { items = string.Join(',', outfit) });
        // The four given parts together complete set 1, which was not listed before the change.
        Assert.Equal([1], saved.List("avatar.series").Select(id => id!.GetValue<int>()));
        Assert.NotEqual(before.Text("avatar.hash"), saved.Text("avatar.hash"));
        Assert.Equal(outfit, Setup.Player().Wear);
        Assert.Equal(AvatarSeries.SenseOf(outfit), saved.Int("user.atr"));

        var status = Call("avatar.get_status", new { partner = 1 });
        var rows = status.List("item").ToDictionary(row => row!.Int("avatar_item_id"));
        // Shirt is owned and so has a row, but only a part that has been worn carries use_dttm.
        Assert.True(rows[Overalls]!.AsObject().ContainsKey("use_dttm"));
        Assert.False(rows[Shirt]!.AsObject().ContainsKey("use_dttm"));
        Assert.Equal(me, Setup.PlayerId);
    }

    /// <summary>
    /// Each case holds a rule's name, the expected code and the outfit. An id that is no part, such
    /// as 99, counts as not owned; an empty outfit is NotWearable, as is one that lacks hair.
    /// </summary>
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
        // These are owned so that their cases fail on the rule named and not on ownership.
        // StrawHat is left out on purpose, for the case of a part not owned.
        foreach (var part in new[] { Blouse, 10, PairPendant, Overalls })
            Setup.Give(ServerItem.Avatar, part, 1);
        var worn = Setup.Player().Wear;
        // The rule stands on both sides so that a failure names the case.
        Assert.Equal((rule, code), (rule, Code("avatar.change", new { items = string.Join(',', outfit) })));
        Assert.Equal(worn, Setup.Player().Wear);
    }

    [Fact]
    public void A_married_player_sees_the_spouse_and_their_clothes()
    {
        var (me, _, wife, _) = Married();

        var partner = Call("avatar.get_status", new { partner = 1 }).At("partner_data");
        var users = partner.List("users").ToDictionary(user => user!.Int("user_id"));
        // The caller is part 0 and the spouse part 1.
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
        // The pendant is accepted here only because the player is married; the same part is
        // refused to a single one above.
        Assert.Equal(0, Code("avatar.change", new { items = string.Join(',', dressed.Append(PairPendant)) }));
        Setup.Run(world =>
        {
            // One spouse applies and the other accepts, in that order, since an acceptance needs
            // an application to answer.
            Divorce.Apply(world, world.Player(me));
            Divorce.Accept(world, world.Player(wife));
        });

        // Only the pendant is gone; the other parts stay in their order.
        Assert.Equal(dressed, Setup.Player().Wear);
        // Leaving out Jeans makes this a real change of clothes and not the saving of what is
        // already worn.
        Assert.Equal(0, Code("avatar.change", new { items = string.Join(',', dressed.SkipLast(1)) }));
    }

    /// <summary>
    /// What the contests of the weeks to come ask to be worn, until their themes repeat: a contest is named by its
    /// theme and its first day.
    /// </summary>
    private IEnumerable<int> ThemeParts()
    {
        const int Week = 7 * 24 * 3600, MostThemes = 12;
        // Single makes the test fail if no contest, or more than one, matches at the moment.
        JsonNode Contest() => Call("ranking.list").List("special")
            .Single(row => row.Int("kind") == 0 && row.Int("unit") == 0 && row.Int("status") == 1);
        string Theme()
        {
            var name = Contest().Text("name");
            // Cuts the first day off behind the last space, so that "Summer 5/1" gives "Summer"
            // and weeks with the same theme compare equal.
            return name[..name.LastIndexOf(' ')];
        }

        var first = Theme();
        var parts = new List<int>();
        // The wait comes before the condition is tested again, so Theme already reads the next
        // week. With themes A, B, C and then A, three weeks are collected and the fourth ends the
        // loop; twelve weeks are the limit if the first theme does not return. Week 0 is let
        // through because its theme is the first.
        for (var week = 0; week < MostThemes && (week == 0 || Theme() != first); week++, Wait(Week))
        {
            var id = Contest().Int("id");
            parts.Add(Call("contest.get_entrant", new { id, disp = 0 }).Int("contest.entry_item_id"));
        }

        // An entry_item_id of 0 names no part and must not reach the lookup in Masters.Avatars.
        return parts.Where(part => part != 0);
    }
}
