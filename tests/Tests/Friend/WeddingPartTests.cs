/*
 * Checks which part, husband or wife, a player takes in a wedding, and which friends come as
 * guests. The part follows the player's own sex, and who answered the proposal decides between
 * partners of one sex. An accepted proposal reads and writes the shared Player and GameData, so
 * that test sets up a bare game first.
 */
using Wendra.Game.Data.Player;
using Wendra.Protocol.Couples;
using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Marriage;
using Wedding = Wendra.Game.Friend.Marriage.Wedding;

namespace Wendra.Tests.Friend;

public sealed class WeddingPartTests
{
    [Theory]
    [InlineData(Gender.Man, Gender.Woman, true, CoupleRole.Husband)]
    [InlineData(Gender.Woman, Gender.Man, true, CoupleRole.Wife)]
    [InlineData(Gender.Man, Gender.Woman, false, CoupleRole.Husband)]
    [InlineData(Gender.Woman, Gender.Man, false, CoupleRole.Wife)]
    [InlineData(Gender.Woman, Gender.Woman, true, CoupleRole.Wife)]
    [InlineData(Gender.Man, Gender.Man, false, CoupleRole.Husband)]
    public void The_part_follows_the_sex_and_between_one_sex_the_proposer_is_the_husband(
        Gender own, Gender partner, bool answering, CoupleRole part) =>
        Assert.Equal(part, Wedding.PartOf(own, partner, answering));

    /// <summary>The proposer's card tells the sex, even of an answer that brings no record of the spouse.</summary>
    [Theory]
    [InlineData(Gender.Man, Gender.Woman, CoupleRole.Husband)]
    [InlineData(Gender.Woman, Gender.Man, CoupleRole.Wife)]
    [InlineData(Gender.Man, Gender.Man, CoupleRole.Wife)]
    public void An_accepted_proposal_takes_the_part_from_the_proposer_s_sex(
        Gender own, Gender proposer, CoupleRole part)
    {
        using var game = TestGame.Bare();
        Player.Sex = own;
        // The empty answer leaves the proposer's card as the source of the sex. The player is the
        // one answering, so between two men he becomes the wife.
        Wedding.Accepted(new WeddingAnswer(), new UserStatus { Id = 5, Name = "はなこ", Sex = proposer });
        Assert.Equal(part, GameData.Proposal.ProposePart);
    }

    /// <summary>
    /// Ids 1 and 2 are the partners: of 1, 2, 3 just friend 3 remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new[] { 1, 2, 3 }, 1)]
    [InlineData(new[] { 3, 1, 4, 2, 5, 6 }, 2)]
    public void The_guests_are_up_to_two_distinct_friends_other_than_the_two_partners(int[] ids, int guests)
    {
        var friends = ids.Select(id => new FriendUser { UserId = id }).ToList();
        // The pick is random, so it is repeated with fixed seeds, which also makes a failure
        // repeatable.
        for (var seed = 0; seed < 20; seed++)
        {
            var picked = WeddingShow.PickGuests(friends, ownId: 1, partnerId: 2, new Random(seed));
            Assert.Equal(guests, picked.Select(row => row.UserId).Distinct().Count());
            Assert.DoesNotContain(picked, row => row.UserId is 1 or 2);
        }
    }
}
