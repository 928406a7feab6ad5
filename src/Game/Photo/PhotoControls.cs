using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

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

    private GuiView? _ctrlGUI;
    private GUI3DTextureBase? _rotateCollision;
    private GUI3DTextureBase? _shootModeCollision;
    private GUI3DTextureBase? _moveCtrlChangeBtn;
    private GUI3DTextureBase? _rotateCtrlChangeBtn;
    private GUI3DTextBase? _helpText;
    private GUI3DTextureBase? _ctrlGuideIcon;

    /// <summary>Whether the player has put the help away; it stays away while the scene lasts.</summary>
    private bool _helpClosed;

    public enum UIKind
    {
        None = 0,
        Back = 1,
        MoveCtrl = 2,
        RotateCtrl = 3,
        Shoot = 4,
        CamChange = 5,
        UIRotate = 6,
        Reset = 7,
        HelpWindow = 8,
        HelpClose = 9,
        CupleSizeSync = 10,
        CoupleZPosRep = 11,
        Copyright = 12,
        CtrlGuideIcon = 13,
    }

    /// <summary>Whether the window stands upright now, rather than lying as it does elsewhere in the game.</summary>
    public static bool WindowUpright => ScreenLayout.ScreenSize.Y >= ScreenLayout.ScreenSize.X;

    private static PhotoCtrlMode Mode => GameData.Navigation.CurrentPhotoCtrlMode;

    /// <summary>The picture of an element; look 0 is normal, 1 pressed or chosen.</summary>
    public static string GetUISpriteName(UIKind kind, int num) => kind switch
    {
        UIKind.Back => $"button_010_{num}",
        UIKind.MoveCtrl => $"{Atlas}button_camera_04_{num}",
        UIKind.RotateCtrl => $"{Atlas}button_camera_03_{num}",
        UIKind.Shoot => $"{Atlas}button_camera_00_{num}",
        UIKind.CamChange => $"{Atlas}button_camera_05_{num}",
        UIKind.UIRotate => $"{Atlas}button_camera_0{(WindowUpright ? 2 : 1)}_{num}",
        UIKind.Reset => $"{Atlas}button_camera_06_{num}",
        UIKind.HelpWindow => $"{Atlas}parts_camera_00_0",
        UIKind.HelpClose => $"button_011_{num}",
        UIKind.CupleSizeSync => $"{Atlas}button_camera_07_{num}",
        UIKind.CoupleZPosRep => $"{Atlas}button_camera_08_{num}",
        UIKind.CtrlGuideIcon => Mode switch
        {
            PhotoCtrlMode.Move => $"{Atlas}parts_camera_02",
            PhotoCtrlMode.Rotation => $"{Atlas}parts_camera_01",
            _ => "",
        },
        _ => "",
    };

    /// <summary>Builds the controls in the view, for a portrait screen of that size in pixels.</summary>
    public void Build(GuiView gui, Vector2 screen, bool couple, PhotoButtons does)
    {
        var ctrl = _ctrlGUI = gui.Group("CtrlGUI").AtDepth(-1, LayerName.GUI);
        var front = gui.AtDepth(-1, LayerName.GUI);

        var touchArea = new Vector2(screen.X - 0.1f * screen.Y, 0.9f * screen.Y);
        _rotateCollision = ctrl.Picture("null", Place.Center).Sized(touchArea).Named("rotateCollision");
        _rotateCollision.SetOnMouseFunc(new() { OnDown = does.TouchStart, OnDrag = does.Rotate });
        _rotateCollision.Owner.SetLayerRecursively(LayerName.Default);
        _shootModeCollision = front.AtDepth(0).Picture("null", Place.Center).Sized(touchArea)
            .Named("shootModeCollision").OnTap(null, does.EndShootMode).Hidden();

        // The places along the foot and the top are measured on the long side, as they are when the window
        // stands, so that the controls keep their places in either shape.
        var longSide = Math.Max(gui.Width, gui.Height);
        ctrl.Button("button_010", Place.At(1, 0).Plus(0, FootHeight * longSide), null, does.Back, Anchor.UpperRight)
            .Named("backBtn");
        var shoot = front.Picture(Looks(UIKind.Shoot), Place.At(0.5, 0).Plus(0, FootHeight * longSide),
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
        _moveCtrlChangeBtn = ModeButton(UIKind.MoveCtrl, Mode == PhotoCtrlMode.Move ? 1 : 0, 0);
        _rotateCtrlChangeBtn = ModeButton(UIKind.RotateCtrl, Mode == PhotoCtrlMode.Move ? 0 : 1, 1);
        Control(UIKind.Reset, does.Reset);
        Control(UIKind.CamChange, does.NextCamera);
        Control(UIKind.UIRotate, does.TurnWindow);
        if (couple)
        {
            Control(UIKind.CupleSizeSync, does.CoupleSizeSync);
            Control(UIKind.CoupleZPosRep, does.CoupleSwap);
        }

        _helpText = front.Text(HelpTextList[(int)Mode], HelpFontSize,
            Place.At(HelpAt.X, 1).Plus(0, (HelpAt.Y - 1) * longSide), color: Color.Black).Named("helpText");
        var help = new GuiView(_helpText.Owner, LayerName.GUI, 2 * GuiView.DepthStep, "helpWindow");
        var window = help.Frame(GetUISpriteName(UIKind.HelpWindow, 0), HelpWindowSize * ScreenLayout.ScaleGUI,
            Place.Center);
        help.Over(window).Nearer(2).Button("button_011", (1, 1), "back", CloseHelp).Named("helpCloseBtn");
        _helpText.Shown = !_helpClosed;

        // The line stands in the screen's lower right corner, in the photo.
        gui.Nearer(5).Text(CopyrightLine, CopyrightFontSize * 2, Place.At(1, 0), Anchor.LowerRight,
            color: Color.White).Edged(Color.Black).Named("copyrightText");
        _ctrlGuideIcon = ctrl.Nearer(10).Picture(GetUISpriteName(UIKind.CtrlGuideIcon, 0), Place.Center)
            .Named("ctrlGuideIcon").Hidden();

        static Texture[] Looks(UIKind kind) => Pictures.Looks(GetUISpriteName(kind, 0)[..^2]);

        void Control(UIKind kind, Action onTap)
        {
            var button = Stacked(kind).OnTap("tap", onTap);
            button.IsButton = true;
            button.OnMouse = button.OnMouse with { OnUp = _ => does.Lifted() };
        }

        GUI3DTextureBase ModeButton(UIKind kind, int look, int id)
        {
            var button = Stacked(kind).OnTap("tap", () => does.ModeChange(id));
            button.ChangeTexture(look);
            button.Id = id;
            return button;
        }

        // The column runs down from the upper left corner, each button right below the one before.
        GUI3DTextureBase Stacked(UIKind kind)
        {
            var button = ctrl.Picture(Looks(kind), (0, 1), Anchor.UpperLeft, ButtonScale).Named(kind.ToString());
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
        var move = Mode == PhotoCtrlMode.Move;
        _moveCtrlChangeBtn?.ChangeTexture(move ? 1 : 0);
        _rotateCtrlChangeBtn?.ChangeTexture(move ? 0 : 1);
        ChangeHelpText();
        if (GetUISpriteName(UIKind.CtrlGuideIcon, 0) is { Length: > 0 } name)
            _ctrlGuideIcon?.ChangeLooks([Pictures.Get(name)]);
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
        _ctrlGUI?.Shown = !on;
        _shootModeCollision?.Shown = on;
    }

    /// <summary>The controls come back; shoot mode's touch area goes or stays as it is.</summary>
    public void ShowControls() => _ctrlGUI?.Shown = true;

    public void HideShootModeArea() => _shootModeCollision?.Shown = false;

    public void ShowRotateArea(bool shown) => _rotateCollision?.Shown = shown;

    /// <summary>The icon of the mode stands where the finger was, in world units.</summary>
    public void ShowGuide(Vector2 at)
    {
        if (_ctrlGuideIcon is not { } icon)
            return;
        icon.Shown = true;
        icon.Owner.MoveTo(at);
    }

    /// <summary>The icon goes once the finger is lifted.</summary>
    public void HideGuideUnlessHeld()
    {
        if (!Stage.Current.Touch.IsHeld)
            _ctrlGuideIcon?.Shown = false;
    }
}
