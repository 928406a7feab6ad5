using PhotoControllerMode = Wendra.Game.Data.AppGameData.PhotoControllerMode;

namespace Wendra.Game.Photo;

/// <summary>What the photo screen's controls do.</summary>
public sealed record PhotoButtons(
    Action Back,
    Action ShootDown,
    Action ShootHeld,
    Action ShootUp,
    Action ShootLifted,
    Action EndShootMode,
    Action<int> ModeChange,
    Action Reset,
    Action NextCamera,
    Action TurnWindow,
    Action CoupleSizeSync,
    Action CoupleSwap,
    Action Lifted,
    Action<GuiElement> TouchStart,
    Action<GuiElement> Rotate);

/// <summary>
/// The controls of the photo screen, on the layer that a photo never shows: the back and shoot buttons along the foot,
/// the column of mode and tool buttons, the touch areas of turning and of shoot mode, the help and the guide icon
/// under the finger. The copyright line stands on the photo's layer, and is in every photo.
/// </summary>
public sealed class PhotoControls
{
    /// <summary>Where the screen's own pictures are.</summary>
    internal const string Atlas = "Atlas/Photo/Base/";
    private const float ButtonScale = 1.5f;
    private const int HelpFontSize = 45;
    private const int CopyrightFontSize = 14;
    private const string CopyrightLine = "© Wendra / ウェンドラ製作委員会";
    private static readonly Vector2 HelpWindowSize = new(555, 220);
    private static readonly Vector2 HelpAt = new(0.54f, 0.9f);

    /// <summary>How far the foot's buttons stand above the screen's lower edge, as a share of its long side.</summary>
    private const float FootHeight = 0.1f;

    /// <summary>The help text of each control mode.</summary>
    private static readonly string[] HelpTextList =
    [
        "移動：アバター上をスライド\n拡大縮小：ピンチイン/アウト\nクイック撮影：撮影ボタン長押し\n撮影モード切替：撮影ボタンタップ",
        "回転：アバターの周りをスライド\n拡大縮小：ピンチイン/アウト\nクイック撮影：撮影ボタン長押し\n撮影モード切替：撮影ボタンタップ",
        "戻る：画面中央をタップ",
    ];

    private GuiView? _controllerGui;
    private Gui3DTextureBase? _rotateCollision;
    private Gui3DTextureBase? _shootModeCollision;
    private Gui3DTextureBase? _moveControllerChangeButton;
    private Gui3DTextureBase? _rotateControllerChangeButton;
    private Gui3DTextBase? _helpText;
    private Gui3DTextureBase? _controllerGuideIcon;

    /// <summary>Whether the player has put the help away; it stays away while the scene lasts.</summary>
    private bool _helpClosed;

    public enum UiKind
    {
        None = 0,
        Back = 1,
        MoveController = 2,
        RotateController = 3,
        Shoot = 4,
        CamChange = 5,
        UIRotate = 6,
        Reset = 7,
        HelpWindow = 8,
        HelpClose = 9,
        CoupleSizeSync = 10,
        CoupleZPositionRep = 11,
        Copyright = 12,
        ControllerGuideIcon = 13,
    }

    /// <summary>Whether the window stands upright now, rather than lying as it does elsewhere in the game.</summary>
    public static bool WindowUpright => ScreenLayout.ScreenSize.Y >= ScreenLayout.ScreenSize.X;

    private static PhotoControllerMode Mode => GameData.Navigation.CurrentPhotoControllerMode;

    /// <summary>The picture of an element; look 0 is normal, 1 pressed or chosen.</summary>
    public static string GetUiSpriteName(UiKind kind, int count) => kind switch
    {
        UiKind.Back => $"button_010_{count}",
        UiKind.MoveController => $"{Atlas}button_camera_04_{count}",
        UiKind.RotateController => $"{Atlas}button_camera_03_{count}",
        UiKind.Shoot => $"{Atlas}button_camera_00_{count}",
        UiKind.CamChange => $"{Atlas}button_camera_05_{count}",
        UiKind.UIRotate => $"{Atlas}button_camera_0{(WindowUpright ? 2 : 1)}_{count}",
        UiKind.Reset => $"{Atlas}button_camera_06_{count}",
        UiKind.HelpWindow => $"{Atlas}parts_camera_00_0",
        UiKind.HelpClose => $"button_011_{count}",
        UiKind.CoupleSizeSync => $"{Atlas}button_camera_07_{count}",
        UiKind.CoupleZPositionRep => $"{Atlas}button_camera_08_{count}",
        UiKind.ControllerGuideIcon => Mode switch
        {
            PhotoControllerMode.Move => $"{Atlas}parts_camera_02",
            PhotoControllerMode.Rotation => $"{Atlas}parts_camera_01",
            _ => "",
        },
        _ => "",
    };

    /// <summary>Builds the controls in the view, for a portrait screen of that size in pixels.</summary>
    public void Build(GuiView gui, Vector2 screen, bool couple, PhotoButtons does)
    {
        var controller = _controllerGui = gui.Group("CtrlGUI").AtDepth(-1, LayerName.Gui);
        var front = gui.AtDepth(-1, LayerName.Gui);

        var touchArea = new Vector2(screen.X - 0.1f * screen.Y, 0.9f * screen.Y);
        // Behind the avatars, so that a tap on a couple's other avatar reaches it and chooses that one to turn.
        _rotateCollision = controller.AtDepth(0).Picture("null", Place.Center).Sized(touchArea)
            .Named("rotateCollision");
        _rotateCollision.SetOnMouseFunc(new() { OnDown = does.TouchStart, OnDrag = does.Rotate });
        _rotateCollision.Owner.SetLayerRecursively(LayerName.Default);
        _shootModeCollision = front.AtDepth(0).Picture("null", Place.Center).Sized(touchArea)
            .Named("shootModeCollision").OnTap(null, does.EndShootMode).Hidden();

        // The places along the foot and the top are measured on the long side, as they are when the window
        // stands, so that the controls keep their places in either shape.
        var longSide = Math.Max(gui.Width, gui.Height);
        controller.Button("button_010", Place.At(1, 0).Plus(0, FootHeight * longSide), null, does.Back,
            Anchor.UpperRight)
            .Named("backBtn");
        var shoot = front.Picture(Looks(UiKind.Shoot), Place.At(0.5, 0).Plus(0, FootHeight * longSide),
            Anchor.UpperCenter, ButtonScale).Named("shootBtn");
        shoot.IsButton = true;
        shoot.SetOnMouseFunc(new()
        {
            OnDown = _ => does.ShootDown(),
            OnDrag = _ => does.ShootHeld(),
            OnUpAsButton = _ => does.ShootUp(),
            OnUp = _ => does.ShootLifted(),
        });

        GuiElement? above = null;
        _moveControllerChangeButton = ModeButton(UiKind.MoveController, Mode == PhotoControllerMode.Move ? 1 : 0, 0);
        _rotateControllerChangeButton = ModeButton(UiKind.RotateController, Mode == PhotoControllerMode.Move ? 0 : 1,
            1);
        Control(UiKind.Reset, does.Reset);
        Control(UiKind.CamChange, does.NextCamera);
        Control(UiKind.UIRotate, does.TurnWindow);
        if (couple)
        {
            Control(UiKind.CoupleSizeSync, does.CoupleSizeSync);
            Control(UiKind.CoupleZPositionRep, does.CoupleSwap);
        }

        _helpText = front.Text(HelpTextList[(int)Mode], HelpFontSize,
            Place.At(HelpAt.X, 1).Plus(0, (HelpAt.Y - 1) * longSide), color: Color.Black).Named("helpText");
        var help = new GuiView(_helpText.Owner, LayerName.Gui, 2 * GuiView.DepthStep, "helpWindow");
        var window = help.Frame(GetUiSpriteName(UiKind.HelpWindow, 0), HelpWindowSize * ScreenLayout.GuiScale,
            Place.Center);
        help.Over(window).Nearer(2).Button("button_011", (1, 1), "back", CloseHelp).Named("helpCloseBtn");
        _helpText.Shown = !_helpClosed;

        // The line stands in the screen's lower right corner, in the photo.
        gui.Nearer(5).Text(CopyrightLine, CopyrightFontSize * 2, Place.At(1, 0), Anchor.LowerRight,
            color: Color.White).Edged(Color.Black).Named("copyrightText");
        _controllerGuideIcon = controller.Nearer(10).Picture(GetUiSpriteName(UiKind.ControllerGuideIcon, 0),
            Place.Center)
            .Named("ctrlGuideIcon").Hidden();

        static Texture[] Looks(UiKind kind) => Pictures.Looks(GetUiSpriteName(kind, 0)[..^2]);

        void Control(UiKind kind, Action onTap)
        {
            var button = Stacked(kind).OnTap("tap", onTap);
            button.IsButton = true;
            button.OnMouse = button.OnMouse with { OnUp = _ => does.Lifted() };
        }

        Gui3DTextureBase ModeButton(UiKind kind, int look, int id)
        {
            var button = Stacked(kind).OnTap("tap", () => does.ModeChange(id));
            button.ChangeTexture(look);
            button.Id = id;
            return button;
        }

        // The column runs down from the upper left corner, each button right below the one before.
        Gui3DTextureBase Stacked(UiKind kind)
        {
            var button = controller.Picture(Looks(kind), (0, 1), Anchor.UpperLeft, ButtonScale).Named(kind.ToString());
            button.SubId = (int)kind;
            if (above is not null)
                button.Aligned(Anchor.UpperLeft, new Vector2(above.Bounds.Min.X, above.Bounds.Min.Y));
            above = button;
            return button;
        }
    }

    /// <summary>The mode buttons, the help and the guide icon follow the control mode.</summary>
    public void ShowMode()
    {
        var move = Mode == PhotoControllerMode.Move;
        _moveControllerChangeButton?.ChangeTexture(move ? 1 : 0);
        _rotateControllerChangeButton?.ChangeTexture(move ? 0 : 1);
        ChangeHelpText();
        if (GetUiSpriteName(UiKind.ControllerGuideIcon, 0) is { Length: > 0 } name)
            _controllerGuideIcon?.ChangeLooks([Pictures.Get(name)]);
    }

    private void CloseHelp()
    {
        _helpClosed = true;
        _helpText?.Shown = false;
    }

    public void ChangeHelpText() => _helpText?.ChangeText(HelpTextList[(int)Mode]);

    /// <summary>Shoot mode hides the controls, and a tap anywhere then ends it.</summary>
    public void ShowShootMode(bool on)
    {
        _controllerGui?.Shown = !on;
        _shootModeCollision?.Shown = on;
    }

    /// <summary>The controls come back; shoot mode's touch area goes or stays as it is.</summary>
    public void ShowControls() => _controllerGui?.Shown = true;

    public void HideShootModeArea() => _shootModeCollision?.Shown = false;

    public void ShowRotateArea(bool shown) => _rotateCollision?.Shown = shown;

    /// <summary>The icon of the mode stands where the finger was, in world units.</summary>
    public void ShowGuide(Vector2 at)
    {
        if (_controllerGuideIcon is not { } icon)
            return;
        icon.Shown = true;
        icon.Owner.MoveTo(at);
    }

    /// <summary>The icon goes once the finger is lifted.</summary>
    public void HideGuideUnlessHeld()
    {
        if (!Stage.Current.Touch.IsHeld)
            _controllerGuideIcon?.Shown = false;
    }
}
