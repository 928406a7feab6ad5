/*
 * Checks FarmSort.Order for a 3 by 3 house at 5, 5 and one crop: the house is listed first when
 * the crop has a coordinate of 4, the crop when it has one of 8.
 */
using Wendra.Game.Farm.Painting;

namespace Wendra.Tests.Farm;

public sealed class FarmSortTests
{
    [Theory]
    [InlineData(4, 7, true)]
    [InlineData(7, 4, true)]
    [InlineData(4, 4, true)]
    [InlineData(8, 5, false)]
    [InlineData(5, 8, false)]
    public void A_house_covers_what_stands_behind_it_but_not_what_stands_along_its_sides(int x, int y, bool isInFront)
    {
        Standing house = new(0, 5, 5, SizeX: 3, SizeY: 3);
        Standing crop = new(1, x, y);

        Assert.Equal(isInFront ? [house, crop] : [crop, house], FarmSort.Order([house, crop]));
    }
}
