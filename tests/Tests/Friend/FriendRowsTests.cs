/*
 * Checks who leads the friend list, how its filters and sort combine, what the sort button says,
 * and how a comment is cut to its cell. The arranging tests first make a bare game and then set
 * the player's id and couple number, since Arrange is not handed them and finds the player and the
 * spouse by them. The cutting tests need no game and only compare strings.
 */
using Wendra.Engine.Text;
using Wendra.Game.Data.Friends;
using Wendra.Game.Friend;

namespace Wendra.Tests.Friend;

public sealed class FriendRowsTests
{
    private const int Me = 1, Spouse = 2;

    // Me, my wife, a single woman, a married man and a married woman of another couple. With the player filtered
    // out, the spouse still takes the second place.
    private static readonly FriendUser[] Loaded =
    [
        Row(Me, sex: 0, couple: 7, level: 5, login: "2025-05-12 08:00:00"),
        Row(Spouse, sex: 1, couple: 7, level: 3, login: "2025-05-10 08:00:00"),
        Row(3, sex: 1, couple: -1, level: 20, login: "2025-05-12 09:00:00"),
        Row(4, sex: 0, couple: 9, level: 12, login: "2025-05-11 08:00:00"),
        Row(5, sex: 1, couple: 9, level: 40, login: "2025-05-09 08:00:00"),
    ];

    /// <summary>
    /// Order 3 puts the highest level first, so behind the leading pair levels 40, 20 and 12 give
    /// 5, 3, 4. With Woman ticked the player drops out: 5 moves up to the front, and the spouse
    /// stays second ahead of 3.
    /// </summary>
    [Theory]
    [InlineData("", 0, new[] { Me, Spouse, 3, 4, 5 })]
    [InlineData("", 3, new[] { Me, Spouse, 5, 3, 4 })]
    [InlineData("Woman", 3, new[] { 5, Spouse, 3 })]
    [InlineData("Woman Married", 3, new[] { 5, Spouse })]
    [InlineData("Man Unmarried", 0, new int[0])]
    [InlineData("Married", -1, new[] { Me, Spouse, 4, 5 })]
    public void Filters_combine_and_the_player_and_the_spouse_lead_whatever_the_order(
        string ticked, int order, int[] expected)
    {
        using var game = TestGame.Bare();
        (Player.Id, Player.CoupleIndex) = (Me, 7);
        var names = ticked.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Ticks go by position: each of the first four kinds has its slot, ticked when the row
        // names it. An empty text ticks none, which filters nobody out.
        var ticks = Enum.GetNames<PlayerFilterKind>()[..4].Select(name => names.Contains(name)).ToList();

        var shown = FriendRows.Arrange(Loaded, ticks, order, boardSort: false);

        Assert.Equal(expected, shown.Select(row => row.UserId));
        // Handing back the loaded objects themselves would fail here.
        Assert.All(shown, row => Assert.DoesNotContain(row, Loaded));
    }

    [Fact]
    public void A_single_player_leads_alone_and_the_sort_button_names_the_choice()
    {
        using var game = TestGame.Bare();
        (Player.Id, Player.CoupleIndex) = (3, -1);
        // Row 3 is loaded third and has no partner, so it has to be moved to the front by its id
        // alone.
        var shown = FriendRows.Arrange(Loaded, [false, false, false, false], 4, boardSort: false);
        Assert.Equal(3, shown[0].UserId);
        // The second and fourth ticks are named first and the order last; with no tick and order
        // -1 nothing is left to name.
        Assert.Equal("女性•既婚•牧場ﾚﾍﾞﾙ高い順", FriendRows.Label([false, true, false, true], 3));
        Assert.Equal("", FriendRows.Label([false, false, false, false], -1));
    }

    /// <summary>
    /// The limit counts UTF-16 units, of which a strawberry takes two. After eleven kana it would
    /// end at unit 13 and is dropped; after ten it ends at 12 and stays. The family cut at 6 has
    /// room for man, joiner and woman, five units, and the joiner that would be the sixth is left
    /// off.
    /// </summary>
    [Theory]
    [InlineData("お友達募集中♪初心者なのでいろいろ教えてください。", 12, "お友達募集中♪初心者なの")]
    [InlineData("あいうえおかきくけこさし", 12, "あいうえおかきくけこさし")]
    [InlineData("あいうえおかきくけこさ🍓す", 12, "あいうえおかきくけこさ")]
    [InlineData("あいうえおかきくけこ🍓す", 12, "あいうえおかきくけこ🍓")]
    [InlineData("🍓", 1, "")]
    // A joined emoji, a flag, a skin tone and a combining voiced mark go whole or not at all.
    [InlineData("あいうえお👨\u200D👩\u200D👧", 8, "あいうえお")]
    [InlineData("あいうえお🇯🇵", 7, "あいうえお")]
    [InlineData("あいうえお👍🏽か", 8, "あいうえお")]
    [InlineData("あいうえお👍🏽か", 9, "あいうえお👍🏽")]
    [InlineData("あいうえおか\u3099", 6, "あいうえお")]
    // A first character longer than the limit is cut between its code points, and no joiner is left at the end.
    [InlineData("👨\u200D👩\u200D👧\u200D👦", 6, "👨\u200D👩")]
    [InlineData("👨\u200D👩\u200D👧\u200D👦", 5, "👨\u200D👩")]
    [InlineData("👨\u200D👩\u200D👧\u200D👦", 3, "👨")]
    [InlineData("か\u3099\u3099", 2, "か\u3099")]
    public void A_cut_text_never_keeps_half_a_character(string text, int units, string shown) =>
        Assert.Equal(shown, TextCutting.CutToUnits(text, units));

    /// <summary>
    /// Null and empty both give the stock comment, itself already cut to twelve units.
    /// </summary>
    [Theory]
    [InlineData(null, "お友達募集中♪初心者なの")]
    [InlineData("", "お友達募集中♪初心者なの")]
    [InlineData("あいうえおかきくけこさし", "あいうえおかきくけこさし")]
    [InlineData("あいうえおかきくけこさしす", "あいうえおかきくけこさし")]
    [InlineData("あいうえおかきくけこさ🍓", "あいうえおかきくけこさ")]
    public void A_cell_s_comment_is_cut_to_its_room_with_nothing_added(string? comment, string shown) =>
        Assert.Equal(shown, PlayerCells.ShownComment(comment));

    /// <summary>
    /// Rows with the same couple number are partners, and -1 stands for none.
    /// </summary>
    private static FriendUser Row(int id, int sex, int couple, int level, string login) => new()
    {
        UserId = id,
        Sex = (Gender)sex,
        CoupleIndex = couple,
        Level = level,
        LastLoginAt = login,
    };
}
