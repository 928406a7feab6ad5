namespace Wendra.Tests;

/// <summary>The ids by which the local server knows the things that many tests use.</summary>
internal static class Ids
{
    // Crops.
    public const int Turnip = 1, Tomato = 3, BrandCrop = 3001;

    // Animals, and what they give.
    public const int Hen = 101, Chick = 102, Cow = 501, Egg = 1;

    // Pens.
    public const int SmallPen = 1000, LongPen = 11000, LargePen = 21000;

    // Objects.
    public const int Tree = 1, Beehive = 7, Bench = 101, Well = 201, Windmill = 401;

    // An object for the couple farm alone.
    public const int HeartArch = 104;

    // Support items.
    public const int Juice = 1, Fertilizer = 201, SPower = 502, Brush = 801;

    // Residents and quests.
    public const int Neighbour = 1, MarriedNeighbour = 5, FirstQuest = 101;

    // A resident who is no friend of a newcomer's: ミオ.
    public const int Stranger = 8;
}
