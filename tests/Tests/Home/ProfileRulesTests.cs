/*
 * Checks which buttons a profile offers for the relation between viewer and owner, which face the
 * divorce button wears, and how comment, experience and birthday are written. The relation cases
 * are phrases whose words switch single fields of two player records, which the rules then
 * compare.
 */
using Wendra.Game.Data.Player;
using Wendra.Game.Home.Profile;

namespace Wendra.Tests.Home;

/// <summary>What the profile page shows for a relation, and how it writes the values.</summary>
public sealed class ProfileRulesTests
{
    private const int Me = 1, Other = 2, Couple = 7, Threshold = 600;

    /// <summary>
    /// Some rows show which rule wins. A refusal beats an incoming proposal, giving the close
    /// button rather than the request one. Coming from the proposals changes the back button only
    /// for the close friend, not for the stranger.
    /// </summary>
    [Theory]
    [InlineData("own", "bbsBtn farmBtn friendListBtn")]
    [InlineData("stranger", "bbsOtherBtn farmHelpBtn friendApplyBtn friendListBtn")]
    [InlineData("stranger searched", "bbsOtherBtn farmHelpBtn friendApplyBtn searchListBtn")]
    [InlineData("stranger proposing", "bbsOtherBtn farmHelpBtn friendApplyBtn friendListBtn")]
    [InlineData("requested tutorial", "bbsOtherBtn farmHelpBtn friendApplyConfirnBtn friendListBtn")]
    [InlineData("asking tutorial", "bbsOtherBtn farmHelpBtn friendListBtn")]
    [InlineData("asking", "bbsOtherBtn farmHelpBtn friendApplyRequestBtn friendReplyBtn")]
    [InlineData("friend", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn removeBtn")]
    [InlineData("friend close", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn propApplyBtn removeBtn")]
    [InlineData("friend close proposing", "bbsOtherBtn farmHelpBtn presentBtn propApplyBtn propListBtn removeBtn")]
    [InlineData("friend close married player", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn removeBtn")]
    [InlineData("friend refused asked", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn propApplyCloseBtn removeBtn")]
    [InlineData("friend asked", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn propApplyRequestBtn removeBtn")]
    [InlineData("friend pending", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn propApplyConfirmBtn removeBtn")]
    [InlineData("friend married", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn removeBtn")]
    [InlineData("spouse", "bbsOtherBtn farmHelpBtn friendListBtn presentBtn")]
    public void The_relation_decides_the_buttons(string relation, string expected)
    {
        var words = relation.Split(' ');
        // "married player" marries the viewer, while plain "married" marries the other one.
        // "tutorial" sets the restriction to 0 instead of the marriage stage.
        var player = new UserStatus
        {
            Id = Me,
            MarriageLevel = 6,
            CoupleIndex =
                words.Contains("married") && words.Contains("player") || words.Contains("spouse") ? Couple : -1,
            Restriction = words.Contains("tutorial") ? 0 : (int)RestrictionKind.Marriage,
        };
        // A spouse shares the viewer's couple index 7, and someone married elsewhere has 9.
        // Without "close" the friendship is 599, one short of the threshold, so the limit is
        // tested from both sides.
        var user = new UserStatus
        {
            Id = words[0] == "own" ? Me : Other,
            Friend = words[0] switch { "friend" or "spouse" => 1, "requested" => 2, "asking" => 3, _ => 0 },
            CoupleIndex =
                words[0] == "spouse" ? Couple : words.Contains("married") && !words.Contains("player") ? 9 : -1,
            Friendship = words.Contains("close") ? Threshold : Threshold - 1,
            SendProposeStatus = words.Contains("refused") ? 3 : words.Contains("pending") ? 1 : 0,
            RecvProposeStatus = words.Contains("asked") ? 1 : 0,
        };
        // The first match decides. The whole phrase has to be "asking" for the reply page, so
        // "asking tutorial" is opened as from the friend list.
        var from = words.Contains("searched") ? ProfileKind.Search
            : words.Contains("proposing") ? ProfileKind.Propose
            : relation == "asking" ? ProfileKind.ApplyReply
            : ProfileKind.Friend;

        // The level asked for, 6, is exactly the viewer's own, so reaching it is enough. Sorting
        // means that the order in which the buttons are returned is not checked.
        var shown = ProfileRelation.RelationButtons(user, player, from, new(Threshold, 6)).Order();
        Assert.Equal(expected, string.Join(' ', shown));
    }

    /// <summary>
    /// The player's own id is 2, so an applicant of 2 is the player, who may cancel, and 3 is the
    /// partner, whose request awaits confirmation. An empty deadline means that no divorce is under
    /// way.
    /// </summary>
    [Theory]
    [InlineData("", 0, "none")]
    [InlineData("2025-05-12 10:00:00", 2, "cancel")]
    [InlineData("2025-05-12 10:00:00", 3, "confirm")]
    public void The_divorce_button_shows_what_stands_of_the_divorce(string deadline, int applicant, string face)
    {
        var player = new UserStatus { Id = 2, DivorcedAt = deadline, DivorceUserId = applicant };
        var expected = face switch
        {
            "none" => ProfileRelation.UiKind.Divorce,
            "cancel" => ProfileRelation.UiKind.DivorceCancel,
            _ => ProfileRelation.UiKind.DivorceConfirm,
        };
        Assert.Equal(expected, ProfileRelation.DivorceFace(player));
    }

    [Fact]
    public void A_comment_is_cut_after_ninety_units_and_never_shown_empty()
    {
        var ninety = new string('あ', 90);
        Assert.Equal(new ProfileComment(ninety, false), MyHomeProfile.ShownComment(ninety));
        // 91 units are cut to 90, and the ellipsis comes on top of the limit. The flag tells that
        // something was cut.
        Assert.Equal(new ProfileComment(ninety + "…", true), MyHomeProfile.ShownComment(ninety + "い"));
        // Line breaks are removed before the check for emptiness, so a comment made of nothing
        // else gives way to the default greeting.
        Assert.Equal(new ProfileComment(CommonTexts.DefaultGreeting, false), MyHomeProfile.ShownComment("\n\n"));
        Assert.Equal(new ProfileComment("あいう", false), MyHomeProfile.ShownComment("あ\nい\nう"));
        // Families joined on and on are one character as the player sees it, and longer than the limit.
        var joined = string.Join('\u200D', Enumerable.Repeat("👨\u200D👩\u200D👧", 12));
        // Each family takes 8 units, so twelve with 11 joiners make 107. A cut at whole characters
        // alone would leave nothing of it, so it has to be cut inside, to at most 90 units and the
        // ellipsis.
        var shown = MyHomeProfile.ShownComment(joined);
        Assert.StartsWith("👨\u200D👩\u200D👧\u200D👨", shown.Text);
        Assert.InRange(shown.Text.Length, 2, 91);
    }

    /// <summary>
    /// A next value of 0 marks the top level and gives the text for it. Otherwise the difference is
    /// shown, held at 0 when the experience has already passed the goal.
    /// </summary>
    [Theory]
    [InlineData(100, 0, "レベル最大")]
    [InlineData(50, 30, "0")]
    [InlineData(10, 30, "20")]
    public void The_experience_to_the_next_level_is_never_below_nothing(long exp, long next, string shown) =>
        Assert.Equal(shown, MyHomeProfile.ExpToNext(exp, next));

    [Theory]
    [InlineData(1, "1990-04-01 00:00:00", "1990/04/01")]
    [InlineData(0, "1988-03-15 00:00:00", "03/15")]
    public void A_private_birthday_shows_only_month_and_day(int published, string stored, string shown) =>
        Assert.Equal(shown, MyHomeProfile.Birthday(new UserStatus { BirthPublic = published, Birthday = stored }));
}
