namespace Wendra.Game.Gui.Interior;

/// <summary>
/// A small picture of a decorated room inside another screen, read-only: the bare room with the frame, the two
/// patterns and a row of eight slots each for ceiling, wall and floor items, clipped to the room's rectangle.
/// The host gives it the list of placed items whenever it changes.
/// </summary>
public sealed class PreviewBase : Component
{
    /// <summary>The room's picture is this much larger than the scale it is given.</summary>
    private const float BackgroundRatio = 1.334f;

    /// <summary>The scale of the user card's window onto a room.</summary>
    public const float CardScale = 0.28f;

    private const float WallBandLift = 0.1125f;
    private const float FloorBandDrop = -0.3875f;
    private const int RowSlots = 8;

    private readonly AnimControl[] ceilingObjs = new AnimControl[RowSlots];
    private readonly AnimControl[] floorObjs = new AnimControl[RowSlots];
    private readonly AnimControl[] wallObjs = new AnimControl[RowSlots];
    private AnimControl frameObj = null!;
    private AnimControl wallPatternObj = null!;
    private AnimControl floorPatternObj = null!;
    private int layer;

    /// <summary>What the user card gives as the room's size, before <see cref="CardScale"/>.</summary>
    public static Vector2 CardRoom => new Vector2(1.33f, 1.335f) * CommonFunc.ScreenSize;

    public float view_width { get; private set; }
    public float view_height { get; private set; }
    public IReadOnlyList<AnimControl> interiorFloorObjs => floorObjs;
    public IReadOnlyList<AnimControl> interiorWallObjs => wallObjs;

    /// <summary>The holder of everything drawn; its position is the room's centre.</summary>
    public SceneObject interiorParent { get; private set; } = null!;

    /// <summary>The bare room, whose middle is the room's centre.</summary>
    public GUI3DTextureBase interiorTopListBase { get; private set; } = null!;

    /// <summary>Adds a preview to a host's object, the room's centre moved from it by an offset.</summary>
    public static PreviewBase Instantiate(
        int layer, SceneObject parent, float width, float height, float scale, Vector3 baseTranslate)
    {
        var preview = parent.Add<PreviewBase>();
        (preview.layer, preview.view_width, preview.view_height) = (layer, width * scale, height * scale);
        preview.viewInit(scale, baseTranslate);
        return preview;
    }

    /// <summary>Shows the placed items of a category, or of all with None; null leaves the room empty.</summary>
    public void setInteriorView(List<UserPutInterior>? itemList, InteriorCategory kind)
    {
        clearInteriorView();
        foreach (var item in itemList ?? [])
        {
            var row = GameData.getMasterInteriorData(item.interiorId);
            if (kind != InteriorCategory.None && row.category != kind)
                continue;
            if (HolderOf(row.category, item.fieldId) is { } holder)
                CommonFunc.setInteriorObject(holder, item.interiorId, row.category);
            else if (row.category is not (InteriorCategory.None or InteriorCategory.Avatar))
                DebugLog.Warning($"interior preview : no slot {item.fieldId} for {item.interiorId}");
        }
    }

    public void clearInteriorView()
    {
        foreach (var kind in Enum.GetValues<InteriorCategory>())
            clearInteriorViewCategory(kind);
    }

    public void clearInteriorViewCategory(InteriorCategory kind)
    {
        foreach (var holder in HoldersOf(kind))
            holder.DestroyAnimation();
    }

    private void viewInit(float scale, Vector3 baseTranslate)
    {
        var centre = Owner.Position + baseTranslate;
        interiorParent = new SceneObject("PreviewParent", Owner) { Layer = layer };
        interiorParent.Position = centre;
        var clip = interiorParent.Add<ClipArea>();
        clip.Size = new Vector2(view_width, view_height);

        var room = new GuiView(interiorParent, layer, 0, "Room");
        interiorTopListBase = room.Picture("interia_init_bg", Place.Center, scale: scale * BackgroundRatio)
            .Named(nameof(interiorTopListBase));
        var itemScale = CommonFunc.ScaleGUI * scale;
        var (w, h) = (view_width, view_height);
        var c = interiorParent.Position;
        frameObj = Holder("frameObj", c, Vector2.Zero, InteriorDepth.Frame);
        wallPatternObj = Holder("wallPatternObj", c, new(0, WallBandLift * h), InteriorDepth.Wall_Pattern);
        floorPatternObj = Holder("floorPatternObj", c, new(0, FloorBandDrop * h), InteriorDepth.Floor_Pattern);
        for (var i = 0; i < RowSlots; i++)
        {
            var x = (i - RowSlots / 2) * w / RowSlots;
            ceilingObjs[i] = Row("ceilingObjs_", i, h / 2, x, InteriorCategory.Ceiling);
            floorObjs[i] = Row("floorObjs_", i, -h / 2, x, InteriorCategory.Floor);
            wallObjs[i] = Row("wallObjs_", i, h / 2, x, InteriorCategory.Wall);
        }

        AnimControl Row(string name, int i, float y, float x, InteriorCategory kind) =>
            Holder(name + i, c + new Vector3(0, y, 0), new(x, 0), InteriorDepths.DepthOf(kind, i));

        AnimControl Holder(string name, Vector3 at, Vector2 offset, InteriorDepth depth)
            => CommonFunc.createInteriorObject(
                at, offset, InteriorDepths.calcDepth(depth), itemScale, interiorParent, name, layer);
    }

    /// <summary>The holder of a category's slot; null for a slot that the room does not have.</summary>
    private AnimControl? HolderOf(InteriorCategory kind, int slot) => kind switch
    {
        InteriorCategory.Frame => frameObj,
        InteriorCategory.WallPattern => wallPatternObj,
        InteriorCategory.FloorPattern => floorPatternObj,
        InteriorCategory.Ceiling => ceilingObjs.ElementAtOrDefault(slot),
        InteriorCategory.Floor => floorObjs.ElementAtOrDefault(slot),
        InteriorCategory.Wall => wallObjs.ElementAtOrDefault(slot),
        _ => null,
    };

    private IEnumerable<AnimControl> HoldersOf(InteriorCategory kind) => kind switch
    {
        InteriorCategory.Frame => [frameObj],
        InteriorCategory.WallPattern => [wallPatternObj],
        InteriorCategory.FloorPattern => [floorPatternObj],
        InteriorCategory.Ceiling => ceilingObjs,
        InteriorCategory.Floor => floorObjs,
        InteriorCategory.Wall => wallObjs,
        _ => [],
    };
}
