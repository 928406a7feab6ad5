namespace Wendra.Game.Interior;

/// <summary>
/// The slots of a room: one each for the frame and the two patterns, a row of eight for ceiling, floor and wall
/// items. A placement covers its item's width from its slot on. Rows fill from the middle outwards.
/// </summary>
public static class InteriorSlots
{
    public const int FrameMaxCount = 1;
    public const int CeilingMaxCount = 8;
    public const int FloorMaxCount = 8;
    public const int WallMaxCount = 8;
    public const int FloorPatternMaxCount = 1;
    public const int WallPatternMaxCount = 1;
    public const int InteriorMostMultiPriorityIndex = 3;
    public const int InteriorMostOnePriorityIndex = 0;

    /// <summary>The wall band is the upper part of the room, the floor strip the rest.</summary>
    public const float InteriorWallPatternY = 0.775f;
    public const float InteriorFloorPatternY = 0.225f;

    /// <summary>One slot of a row, as a part of the room's width.</summary>
    public const float SlotWidth = 0.125f;

    private static readonly Dictionary<InteriorCategory, int> SlotCounts = new()
    {
        [InteriorCategory.Frame] = FrameMaxCount,
        [InteriorCategory.Ceiling] = CeilingMaxCount,
        [InteriorCategory.Floor] = FloorMaxCount,
        [InteriorCategory.Wall] = WallMaxCount,
        [InteriorCategory.FloorPattern] = FloorPatternMaxCount,
        [InteriorCategory.WallPattern] = WallPatternMaxCount,
    };

    /// <summary>How many slots a category has; the avatars' places take no items.</summary>
    public static int Slots(InteriorCategory kind) => SlotCounts.GetValueOrDefault(kind);

    public static bool IsRow(InteriorCategory kind) =>
        kind is InteriorCategory.Ceiling or InteriorCategory.Floor or InteriorCategory.Wall;

    public static bool IsSingle(InteriorCategory kind) =>
        kind is InteriorCategory.Frame or InteriorCategory.FloorPattern or InteriorCategory.WallPattern;

    public static InteriorCategory CategoryOf(int itemId) => GameData.Masters.GetMasterInteriorData(itemId).Category;

    public static int Width(int itemId) => GameData.Masters.GetMasterInteriorData(itemId).SizeX;

    /// <summary>Slot 3 first, then 4, 2, 5, 1, 6, 0, 7.</summary>
    public static int CalcInteriorPriority(int index) => index < 4 ? (3 - index) * 2 : index * 2 - 7;

    public static int GetMostInteriorPriority(InteriorCategory kind) =>
        IsRow(kind) ? InteriorMostMultiPriorityIndex : InteriorMostOnePriorityIndex;

    /// <summary>The last slot from which an item of that width still fits.</summary>
    public static int CalcPutSpaceMaximum(InteriorCategory kind, int sizeX) => Slots(kind) - sizeX;

    /// <summary>The slots on which no placement of the category starts.</summary>
    public static List<int> GetInteriorSpaceIndices(List<UserPutInterior> put, InteriorCategory kind) =>
        UserData.GetPutInteriorFieldIds(Slots(kind), UserData.GetPutInteriorCategoryList(kind, put));

    /// <summary>
    /// The slots of <paramref name="ids"/> from which the item fits. Slots that placements cover are taken out of
    /// <paramref name="ids"/> itself, so a caller that needs the list again passes a copy.
    /// </summary>
    public static List<int> GetInteriorInstallSpaceIds(
        List<UserPutInterior> put, List<int> ids, int itemId, InteriorCategory kind)
    {
        var width = Width(itemId);
        var covered = UserData.GetPutInstallSizeFieldId(kind, put);
        for (var i = ids.Count - 1; i >= 0; i--)
        {
            if (covered.Contains(ids[i]))
                ids.RemoveAt(i);
        }

        var fits = ids.Where(start => width <= 0 || Enumerable.Range(start, width).All(ids.Contains)).ToList();
        var last = CalcPutSpaceMaximum(kind, width);
        fits.RemoveAll(start => start > last);
        return fits;
    }

    /// <summary>The slot proposed for a new item, or -1 when none is free.</summary>
    public static int GetPutPriorityFieldId(List<int> ids, InteriorCategory kind)
    {
        if (ids.Count == 0)
            return -1;
        return IsSingle(kind) ? 0 : ids.MinBy(CalcInteriorPriority);
    }

    /// <summary>Where a picked item is shown first: the middle-most slot that fits, else as near the middle.</summary>
    public static int ProposedSlot(List<UserPutInterior> put, int itemId, InteriorCategory kind)
    {
        var fits = GetInteriorInstallSpaceIds(put, GetInteriorSpaceIndices(put, kind), itemId, kind);
        var slot = GetPutPriorityFieldId(fits, kind);
        var fallback = Math.Min(GetMostInteriorPriority(kind), CalcPutSpaceMaximum(kind, Width(itemId)));
        return slot >= 0 ? slot : Math.Max(0, fallback);
    }

    /// <summary>
    /// The slot nearest a selection's left edge: an edge half-way between two boundaries goes right, one left of
    /// the room to slot 0.
    /// </summary>
    public static int SnapSlot(float leftEdge, float roomLeft, float slotWidth, int slots)
    {
        for (var c = 0; c < slots; c++)
        {
            if (leftEdge + slotWidth / 2 < roomLeft + slotWidth * (c + 1))
                return c;
        }

        return Math.Max(0, slots - 1);
    }
}
