using Wendra.Game.Data.Enums;
using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Marriage;

namespace Wendra.Tests.Friend;

public sealed class WeddingPartTests
{
    [Theory]
    [InlineData(SexEnum.Man, SexEnum.Woman, true, PartEnum.Husband)]
    [InlineData(SexEnum.Woman, SexEnum.Man, true, PartEnum.Wife)]
    [InlineData(SexEnum.Man, SexEnum.Woman, false, PartEnum.Husband)]
    [InlineData(SexEnum.Woman, SexEnum.Man, false, PartEnum.Wife)]
    [InlineData(SexEnum.Woman, SexEnum.Woman, true, PartEnum.Wife)]
    [InlineData(SexEnum.Man, SexEnum.Man, false, PartEnum.Husband)]
    public void The_part_follows_the_sex_and_between_one_sex_the_proposer_is_the_husband(
        SexEnum own, SexEnum partner, bool answering, PartEnum part) =>
        Assert.Equal(part, Wedding.PartOf(own, partner, answering));

    [Theory]
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new[] { 1, 2, 3 }, 1)]
    [InlineData(new[] { 3, 1, 4, 2, 5, 6 }, 2)]
    public void The_guests_are_up_to_two_distinct_friends_other_than_the_two_partners(int[] ids, int guests)
    {
        var friends = ids.Select(id => new FriendUser { UserId = id }).ToList();
        for (var seed = 0; seed < 20; seed++)
        {
            var picked = WeddingShow.PickGuests(friends, ownId: 1, partnerId: 2, new Random(seed));
            Assert.Equal(guests, picked.Select(row => row.UserId).Distinct().Count());
            Assert.DoesNotContain(picked, row => row.UserId is 1 or 2);
        }
    }
}
