namespace Wendra.Game.Gui.Interior;

/// <summary>
/// The holders in which a room's furnishings are drawn: the frame, the wall and floor patterns, and a row of slots
/// each for ceiling, wall and floor items. The room or the preview that owns them makes and places each holder.
/// </summary>
public sealed class RoomHolders(int rowSlots)
{
    private static readonly InteriorCategory[] Categories =
    [
        InteriorCategory.Frame, InteriorCategory.FloorPattern, InteriorCategory.WallPattern,
        InteriorCategory.Ceiling, InteriorCategory.Floor, InteriorCategory.Wall,
    ];

    public AnimControl? Frame { get; set; }
    public AnimControl? WallPattern { get; set; }
    public AnimControl? FloorPattern { get; set; }
    public AnimControl[] Ceiling { get; } = new AnimControl[rowSlots];
    public AnimControl[] Floor { get; } = new AnimControl[rowSlots];
    public AnimControl[] Wall { get; } = new AnimControl[rowSlots];

    /// <summary>Every holder: the frame, the two patterns, then the rows.</summary>
    public IEnumerable<AnimControl?> All => [Frame, WallPattern, FloorPattern, .. Ceiling, .. Floor, .. Wall];

    /// <summary>The holder of a slot, or null where the category has no such slot.</summary>
    public AnimControl? HolderOf(InteriorCategory kind, int slot) => kind switch
    {
        InteriorCategory.Frame => Frame,
        InteriorCategory.FloorPattern => FloorPattern,
        InteriorCategory.WallPattern => WallPattern,
        InteriorCategory.Ceiling => Ceiling.ElementAtOrDefault(slot),
        InteriorCategory.Floor => Floor.ElementAtOrDefault(slot),
        InteriorCategory.Wall => Wall.ElementAtOrDefault(slot),
        _ => null,
    };

    /// <summary>The holders of a category: its row, or its one holder.</summary>
    public AnimControl[] HoldersOf(InteriorCategory kind) => kind switch
    {
        InteriorCategory.Ceiling => Ceiling,
        InteriorCategory.Floor => Floor,
        InteriorCategory.Wall => Wall,
        _ => HolderOf(kind, 0) is { } holder ? [holder] : [],
    };

    /// <summary>Clears the pictures of one category's holders.</summary>
    public void Clear(InteriorCategory kind)
    {
        foreach (var holder in HoldersOf(kind))
            holder.DestroyAnimation();
    }

    public void Clear()
    {
        foreach (var kind in Categories)
            Clear(kind);
    }

    /// <summary>
    /// Clears every holder and draws the placed items of one category, or of all with None, each in its slot's
    /// holder; an item that no holder takes goes to <paramref name="unplaced"/> with its category. Those
    /// <paramref name="paintedFirst"/> each show once the window has painted them.
    /// </summary>
    public void Show(
        IEnumerable<UserPutInterior> items, InteriorCategory kind, Action<UserPutInterior, InteriorCategory>? unplaced,
        bool paintedFirst = false)
    {
        Clear();
        foreach (var item in items)
        {
            var category = GameData.Masters.GetMasterInteriorData(item.InteriorId).Category;
            if (kind != InteriorCategory.None && category != kind)
                continue;
            if (HolderOf(category, item.FieldId) is { } holder)
                FigureObjects.SetInteriorObjectCore(holder, item.InteriorId, category, paintedFirst: paintedFirst);
            else
                unplaced?.Invoke(item, category);
        }
    }
}
