using Wendra.Game.Data.Enums;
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
}
