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

    private readonly RoomHolders _holders = new(RowSlots);
    private int _layer;
    private float _depthShare;

    /// <summary>What the user card gives as the room's size, before <see cref="CardScale"/>.</summary>
    public static Vector2 CardRoom => new Vector2(1.33f, 1.335f) * ScreenLayout.ScreenSize;

    public float ViewWidth { get; private set; }
    public float ViewHeight { get; private set; }
    public IReadOnlyList<AnimControl> InteriorFloorObjects => _holders.Floor;
    public IReadOnlyList<AnimControl> InteriorWallObjects => _holders.Wall;

    /// <summary>The holder of everything drawn; its position is the room's centre.</summary>
    public SceneObject InteriorParent { get; private set; } = null!;

    /// <summary>What of the room is seen: the whole of it, unless the host narrows it to its frame's opening.</summary>
    public ClipArea Clip { get; private set; } = null!;

    /// <summary>The bare room, whose middle is the room's centre.</summary>
    public Gui3DTextureBase InteriorTopListBase { get; private set; } = null!;

    /// <summary>
    /// Adds a preview to a host's object, the room's centre moved from it by an offset. The room's layers stand that
    /// share of their own room's distances in front of one another, so that a preview inside a window can keep within
    /// the window's own depth, below what opens over it.
    /// </summary>
    public static PreviewBase Instantiate(
        int layer, SceneObject parent, float width, float height, float scale, Vector3 baseTranslate,
        float depthShare = 1)
    {
        var preview = parent.Add<PreviewBase>();
        (preview._layer, preview.ViewWidth, preview.ViewHeight) = (layer, width * scale, height * scale);
        preview._depthShare = depthShare;
        preview.ViewInit(scale, baseTranslate);
        return preview;
    }

    /// <summary>
    /// Shows the placed items of a category, or of all with None; null leaves the room empty. Each item shows once the
    /// window has painted it, as the items come in one by one after the view that shows them.
    /// </summary>
    public void SetInteriorView(List<UserPutInterior>? itemList, InteriorCategory kind) =>
        _holders.Show(itemList ?? [], kind, (item, category) =>
        {
            if (category is not (InteriorCategory.None or InteriorCategory.Avatar))
                DebugLog.Warning($"interior preview : no slot {item.FieldId} for {item.InteriorId}");
        }, paintedFirst: true);

    private void ViewInit(float scale, Vector3 baseTranslate)
    {
        var centre = Owner.Position + baseTranslate;
        InteriorParent = new SceneObject("PreviewParent", Owner) { Layer = _layer };
        InteriorParent.Position = centre;
        Clip = InteriorParent.Add<ClipArea>();
        Clip.Size = new Vector2(ViewWidth, ViewHeight);

        var room = new GuiView(InteriorParent, _layer, 0, "Room");
        InteriorTopListBase = room.Picture("interia_init_bg", Place.Center, scale: scale * BackgroundRatio)
            .Named("interiorTopListBase");
        var itemScale = ScreenLayout.GuiScale * scale;
        var (w, h) = (ViewWidth, ViewHeight);
        var c = InteriorParent.Position;
        _holders.Frame = Holder("frameObj", c, Vector2.Zero, InteriorDepth.Frame);
        _holders.WallPattern = Holder("wallPatternObj", c, new(0, WallBandLift * h), InteriorDepth.WallPattern);
        _holders.FloorPattern = Holder("floorPatternObj", c, new(0, FloorBandDrop * h), InteriorDepth.FloorPattern);
        for (var i = 0; i < RowSlots; i++)
        {
            var x = (i - RowSlots / 2) * w / RowSlots;
            _holders.Ceiling[i] = Row("ceilingObjs_", i, h / 2, x, InteriorCategory.Ceiling);
            _holders.Floor[i] = Row("floorObjs_", i, -h / 2, x, InteriorCategory.Floor);
            _holders.Wall[i] = Row("wallObjs_", i, h / 2, x, InteriorCategory.Wall);
        }

        AnimControl Row(string name, int i, float y, float x, InteriorCategory kind) =>
            Holder(name + i, c + new Vector3(0, y, 0), new(x, 0), InteriorDepths.DepthOf(kind, i));

        AnimControl Holder(string name, Vector3 at, Vector2 offset, InteriorDepth depth)
            => FigureObjects.CreateInteriorObject(
                at, offset, InteriorDepths.CalcDepth(depth) * _depthShare, itemScale, InteriorParent, name, _layer);
    }
}
