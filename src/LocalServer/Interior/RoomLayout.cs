namespace Wendra.LocalServer.Interior;

/// <summary>
/// How a room is laid out, by the categories of its furnishings: a border, a floor and a wall cover the room in a
/// slot of their own, and the pieces of the other rows stand side by side, each row so many slots wide.
/// </summary>
public static class RoomLayout
{
    public const int Border = 1, Floor = 6, Wall = 7;

    public const int RowSlots = 8;

    public static readonly int[] OneSlotCategories = [Border, Floor, Wall];

    public static readonly int[] RowCategories = [3, 4, 5];
}
