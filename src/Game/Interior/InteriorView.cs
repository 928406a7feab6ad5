using Wendra.Game.Gui.Interior;
using Wendra.Game.Menu.Settings;

namespace Wendra.Game.Interior;

/// <summary>
/// The room's view: the bare room, a holder for every slot, the edit holders, the curtains and the touch quads, and
/// the placements drawn in the holders. It is built afresh each time the room is shown.
/// </summary>
public sealed class InteriorView(InteriorManager room)
{
    public const float SsAnimeScale = 0.75f;
    public const int UserMaxCount = 3;

    private const float BackgroundZ = 300;
    private const float EditZ = 270;
    private const float MoveQuadZ = 150;
    private const float HolderLift = 10;
    private const float WhiteCurtainLift = 200;
    private const float WhiteCurtainScale = 1.05f;
    private const float CurtainOverPattern = 0.1f;
    private const float WallBandLift = 0.1125f;
    private const float FloorBandDrop = -0.3875f;
    private const float FigureBehindGap = 0.05f;

    private static readonly InteriorCategory[] SingleCategories =
        [InteriorCategory.Frame, InteriorCategory.WallPattern, InteriorCategory.FloorPattern];

    public SceneObject? Gui { get; private set; }
    public Gui3DTextureBase? Background { get; private set; }
    /// <summary>The holders of the placed items, a holder for every slot.</summary>
    public RoomHolders Holders { get; } = new(InteriorSlots.CeilingMaxCount);
    public Gui3DTextureBase?[] UserObjects { get; } = new Gui3DTextureBase?[UserMaxCount];
    public AnimControl? FrameEditObject { get; private set; }
    public AnimControl? WallPatternEditObject { get; private set; }
    public AnimControl? FloorPatternEditObject { get; private set; }
    public AnimControl? CeilingEditObject { get; private set; }
    public AnimControl? FloorEditObject { get; private set; }
    public AnimControl? WallEditObject { get; private set; }
    public Gui3DTextureBase? InteriorMoveCollisionObject { get; private set; }
    public Gui3DTextureBase? InteriorMoveScrollObject { get; private set; }
    public Gui3DTextureBase? CurtainDefault3DWall { get; private set; }
    public Gui3DTextureBase? CurtainDefault3DFloor { get; private set; }
    public Gui3DTextureBase? CurtainWhite { get; private set; }
    public WindowFrame? ParentEditSelectBackground { get; private set; }

    /// <summary>The touch quads, one for each slot of each category.</summary>
    public List<InteriorInstall> Installs { get; } = [];

    /// <summary>The room's width and height.</summary>
    public Vector2 RoomSize => Background?.Size ?? ScreenLayout.ScreenSize;

    private float HolderScale => SsAnimeScale * ScreenLayout.GuiScale;

    /// <summary>Builds every object of the view under the room, in place of any earlier ones.</summary>
    public void Build()
    {
        Destroy();
        var gui = Gui = new SceneObject(nameof(Gui), room.Owner);
        var parentInstall = new SceneObject("parentInstall", gui);
        var parentViewObject = new SceneObject("parentViewObject", gui);
        var parentEditObject = new SceneObject("parentEditObject", gui);

        var back = Background = Quad(gui, "interia_init_bg", new Vector3(0, 0, BackgroundZ)).Named("background");
        var (w, h) = (back.Size.X, back.Size.Y);
        CurtainDefault3DWall = Curtain(gui, "CurtainDefault3DWall", InteriorSlots.InteriorWallPatternY, WallBandLift);
        CurtainDefault3DFloor =
            Curtain(gui, "CurtainDefault3DFloor", InteriorSlots.InteriorFloorPatternY, FloorBandDrop);
        CurtainWhite = Quad(gui, "parts_163", new Vector3(0, 0, BackgroundZ - WhiteCurtainLift))
            .Sized(back.Size * WhiteCurtainScale).Named("interiorManagerCurtainWhite");
        CurtainWhite.Renderer.Visible =
            room.InteriorCallScene != InteriorScene.None
                && GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag == 1;

        var p = new Vector3(0, 0, BackgroundZ - HolderLift);
        var holders = Holders;
        var frame = holders.Frame = Holder(parentViewObject, "frameObj", p, Vector2.Zero, InteriorDepth.Frame);
        var wallPattern = holders.WallPattern =
            Holder(parentViewObject, "wallPatternObj", p, new(0, WallBandLift * h), InteriorDepth.WallPattern);
        var floorPattern = holders.FloorPattern =
            Holder(parentViewObject, "floorPatternObj", p, new(0, FloorBandDrop * h), InteriorDepth.FloorPattern);
        var (top, bottom) = (new Vector3(-w / 2, h / 2, p.Z), new Vector3(-w / 2, -h / 2, p.Z));
        MakeRow(holders.Ceiling, parentViewObject, "ceilingObjs_", top, InteriorCategory.Ceiling);
        MakeRow(holders.Floor, parentViewObject, "floorObjs_", bottom, InteriorCategory.Floor);
        MakeRow(holders.Wall, parentViewObject, "wallObjs_", top, InteriorCategory.Wall);

        for (var id = 0; id < UserMaxCount; id++)
            UserObjects[id] = CreateAvatarObject(id, gui);

        FrameEditObject = EditHolder(parentEditObject, "frameEditObj", frame);
        WallPatternEditObject = EditHolder(parentEditObject, "wallPatternEditObj", wallPattern);
        FloorPatternEditObject = EditHolder(parentEditObject, "floorPatternEditObj", floorPattern);
        CeilingEditObject = EditHolder(parentEditObject, "ceilingEditObj", holders.Ceiling[0]);
        FloorEditObject = EditHolder(parentEditObject, "floorEditObj", holders.Floor[0]);
        WallEditObject = EditHolder(parentEditObject, "wallEditObj", holders.Wall[0]);

        ParentEditSelectBackground = WindowFrame.Instantiate(parentEditObject, "parts_023_select", back.Size / 2, 1);
        ParentEditSelectBackground.Owner.Name = "parentEditSelectBG";
        ParentEditSelectBackground.Owner.LocalPosition = new Vector3(0, 0, EditZ - GuiView.DepthStep);
        ParentEditSelectBackground.Hidden();
        InteriorMoveCollisionObject = Quad(parentEditObject, "null", new Vector3(0, 0, MoveQuadZ))
            .Named("interiorMoveCollisionObj").Hidden();
        room.InteriorGui.Drag.BindMoveQuad(InteriorMoveCollisionObject);
        InteriorMoveScrollObject = Quad(parentEditObject, "null", new Vector3(0, 0, MoveQuadZ + GuiView.DepthStep))
            .Sized(back.Size).Named("interiorMoveScrollObj").Hidden();
        room.InteriorGui.Drag.BindScrollQuad(InteriorMoveScrollObject);

        SetInteriorInstall(parentInstall);
        new SceneObject(IWhiteBackdrop.ObjectName, gui).Add(new Backdrop(this));
    }

    /// <summary>How the settings' interior switch finds the room on show.</summary>
    private sealed class Backdrop(InteriorView view) : Component, IWhiteBackdrop
    {
        public void SetCurtainWhiteRender(bool white) => view.SetCurtainWhiteRender(white);
    }

    /// <summary>Shows the white curtain over the room, where the settings ask for it.</summary>
    public void SetCurtainWhiteRender(bool isActive)
    {
        if (CurtainWhite is null)
            return;
        CurtainWhite.Renderer.Visible = isActive && GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag != 0;
    }

    public void Destroy()
    {
        Installs.Clear();
        Gui?.Destroy();
        Gui = null;
        Background = null;
        CurtainWhite = null;
    }

    /// <summary>One touch quad for each slot, which the editor switches on under the placed items.</summary>
    private void SetInteriorInstall(SceneObject parent)
    {
        foreach (var kind in SingleCategories)
            Installs.Add(InteriorInstall.Instantiate(room, parent, kind, 0));
        foreach (var kind in new[] { InteriorCategory.Ceiling, InteriorCategory.Wall, InteriorCategory.Floor })
        {
            for (var slot = 0; slot < InteriorSlots.Slots(kind); slot++)
                Installs.Add(InteriorInstall.Instantiate(room, parent, kind, slot));
        }
    }

    /// <summary>
    /// The avatars stand on the room's floor, centred, on a panel 0.4048 of the screen wide and 0.79925 high. A
    /// couple's first member stands at the right edge, the second at the left; the first holder stays empty. The
    /// picture of a figure is square: it takes the panel's height and as much width, so that it is not stretched.
    /// </summary>
    private Gui3DTextureBase CreateAvatarObject(int id, SceneObject parent)
    {
        var screen = ScreenLayout.ScreenSize;
        var panel = new Vector2(AvatarPanelWidth * AvatarPanelGrowth * screen.X,
            AvatarPanelHeight * AvatarPanelGrowth * screen.Y);
        var x = id switch
        {
            1 => screen.X / 2 - panel.X / 2.7f,
            2 => panel.X / 2.7f - screen.X / 2,
            _ => 0,
        };
        var figure = Quad(parent, "null", new Vector3(x, -RoomSize.Y / 2 + panel.Y / 2, FigureZ))
            .Sized(panel.Y, panel.Y);
        figure.Owner.Layer = LayerName.IgnoreRaycast;
        figure.Id = id;
        return figure.Named($"userObjs_{id}").Hidden();
    }

    private static float FigureZ => BackgroundZ - 10 - InteriorDepths.CalcDepth(InteriorDepth.User0);

    /// <summary>Behind the furthest furnishing, yet before a band's dimming, which leaves the figures bright.</summary>
    private static float FigureBehindZ =>
        BackgroundZ - HolderLift - InteriorDepths.CalcDepth(InteriorDepth.Wall7) + FigureBehindGap;

    /// <summary>
    /// Puts the figures behind every furnishing, or back in front of them: while the room is edited, none of what the
    /// player arranges is hidden behind them.
    /// </summary>
    public void PutFiguresBehind(bool behind)
    {
        foreach (var figure in UserObjects.OfType<Gui3DTextureBase>())
            figure.Owner.LocalPosition = figure.Owner.LocalPosition with { Z = behind ? FigureBehindZ : FigureZ };
    }

    private const float AvatarPanelWidth = 0.176f;
    private const float AvatarPanelHeight = 0.3475f;
    private const float AvatarPanelGrowth = 2.3f;

    /// <summary>
    /// Puts a member of the couple in the room, drawn only while they are there. Whether they are there is kept apart
    /// from the figure's place in the room: the editor takes every figure out while a piece is handled and puts them
    /// all back afterwards, which must not bring in one who is away.
    /// </summary>
    public void ShowAvatar(int id, int userId, Gender sex, bool shown, string version)
    {
        if (UserObjects[id] is not { } figure)
            return;
        // The couple are asked for under the moment of the visit, which no later visit asks for again.
        figure.SetUserAvatarTexture(userId, version, TextureSizeKind.M, sex, isKept: false);
        figure.Shown = true;
        figure.Renderer.Visible = shown;
    }

    /// <summary>Whether a figure stands in the room as it is now drawn.</summary>
    public static bool IsDrawn(Gui3DTextureBase figure) => figure.Shown && figure.Renderer.Visible;

    private void MakeRow(AnimControl[] row, SceneObject parent, string name, Vector3 corner, InteriorCategory kind)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var offset = new Vector2(i * InteriorSlots.SlotWidth * RoomSize.X, 0);
            row[i] = Holder(parent, name + i, corner, offset, InteriorDepths.DepthOf(kind, i));
        }
    }

    private AnimControl Holder(SceneObject parent, string name, Vector3 at, Vector2 offset, InteriorDepth depth) =>
        FigureObjects.CreateInteriorObject(
            at, offset, InteriorDepths.CalcDepth(depth), HolderScale, parent, name, LayerName.Default);

    private AnimControl EditHolder(SceneObject parent, string name, AnimControl over)
    {
        var at = over.Owner.Position with { Z = EditZ };
        return FigureObjects.CreateInteriorObject(at, Vector2.Zero, 0, HolderScale, parent, name, LayerName.Default);
    }

    /// <summary>
    /// A band's dimming lies over the wallpaper and the floor, but behind every furnishing: a tall floor item, the one
    /// being placed among them, reaches up into the wall band and stays bright there.
    /// </summary>
    private Gui3DTextureBase Curtain(SceneObject parent, string name, float band, float lift)
    {
        var z = BackgroundZ - HolderLift - InteriorDepths.CalcDepth(InteriorDepth.FloorPattern) - CurtainOverPattern;
        var curtain = Quad(parent, "black_alpha", new Vector3(0, lift * RoomSize.Y, z));
        return curtain.Sized(RoomSize.X, band * RoomSize.Y).Named(name).Hidden();
    }

    private static Gui3DTextureBase Quad(SceneObject parent, string picture, Vector3 at)
    {
        var quad = Gui3DTextureBase.Instantiate(parent, [Pictures.Get(picture)], ScreenLayout.GuiScale);
        quad.Owner.Layer = LayerName.Default;
        quad.Owner.LocalPosition = at;
        return quad;
    }

    /// <summary>
    /// Draws a placement list, all of it for None, else only one category. Those <paramref name="paintedFirst"/> each
    /// show once the window has painted them, for a room furnished afresh: the frame in which a large wall or frame
    /// first showed waited for its painting, 7-12 ms a picture on a busy machine.
    /// </summary>
    public void SetPutView(List<UserPutInterior> upData, InteriorCategory kind, bool paintedFirst = false) =>
        Holders.Show(upData, kind, null, paintedFirst);

    public void DeleteObjectAnimation(InteriorCategory kind, int fieldId)
    {
        if (kind == InteriorCategory.Avatar)
            UserObjects.ElementAtOrDefault(fieldId)?.ChangeMaterialTexture(Pictures.Get("null"));
        else
            Holders.HolderOf(kind, fieldId)?.DestroyAnimation();
    }

    public void SetObjectAnimation(InteriorCategory kind, int fieldId, int itemId)
    {
        DeleteObjectAnimation(kind, fieldId);
        if (Holders.HolderOf(kind, fieldId) is { } holder)
            FigureObjects.SetInteriorObjectCore(holder, itemId, kind);
    }

    public void SetPutInteriorIsActiveCategoryFieldId(InteriorCategory kind, int fieldId, bool isActive)
    {
        if (kind == InteriorCategory.Avatar)
            UserObjects.ElementAtOrDefault(fieldId)?.Owner.SetActive(isActive);
        else
            Holders.HolderOf(kind, fieldId)?.Owner.SetActive(isActive);
    }
}
