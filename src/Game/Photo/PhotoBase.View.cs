using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

namespace Wendra.Game.Photo;

// The view: the camera's picture and the avatars on the layer that a photo shows, the controls on the one it never
// shows. It is built for the window's shape, and built again when the shape changes.
public sealed partial class PhotoBase
{
    private const string Atlas = "Atlas/Photo/Base/";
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


    private GuiView? _gui;
    private GuiView? _ctrlGUI;
    private GUI3DTextureBase? _rotateCollision;
    private GUI3DTextureBase? _shootModeCollision;
    private GUI3DTextureBase? _moveCtrlChangeBtn;
    private GUI3DTextureBase? _rotateCtrlChangeBtn;
    private GUI3DTextBase? _helpText;
    private GUI3DTextureBase? _ctrlGuideIcon;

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

    /// <summary>The portrait screen in pixels: x the short side, y the long one.</summary>
    public Vector2 DeviceScreenSize { get; private set; }

    /// <summary>The picture of an element; look 0 is normal, 1 pressed or chosen.</summary>
    public string GetUISpriteName(UIKind kind, int num) => kind switch
    {
        UIKind.Back => $"button_010_{num}",
        UIKind.MoveCtrl => $"{Atlas}button_camera_04_{num}",
        UIKind.RotateCtrl => $"{Atlas}button_camera_03_{num}",
        UIKind.Shoot => $"{Atlas}button_camera_00_{num}",
        UIKind.CamChange => $"{Atlas}button_camera_05_{num}",
        UIKind.UIRotate => $"{Atlas}button_camera_0{(Upright ? 2 : 1)}_{num}",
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

    private void InitSetting()
    {
        _isAvaCtrl = true;
        var gui = _gui = new GuiView(Owner, LayerName.Default, 0, "GUI");
        var ctrl = _ctrlGUI = gui.Group("CtrlGUI").AtDepth(-1, LayerName.GUI);
        var front = gui.AtDepth(-1, LayerName.GUI);

        _camera.Open(gui.AtDepth(1), DeviceScreenSize, Upright);
        var touchArea = new Vector2(DeviceScreenSize.X - 0.1f * DeviceScreenSize.Y, 0.9f * DeviceScreenSize.Y);
        _rotateCollision = ctrl.Picture("null", Place.Center).Sized(touchArea).Named("rotateCollision");
        _rotateCollision.SetOnMouseFunc(new() { OnDown = OnTouchStart, OnDrag = OnRotate });
        _rotateCollision.Owner.SetLayerRecursively(LayerName.Default);
        _shootModeCollision = front.AtDepth(0).Picture("null", Place.Center).Sized(touchArea)
            .Named("shootModeCollision").OnTap(null, OnShootModeEnd).Hidden();

        // The places along the foot and the top are measured on the long side, as they are when the window
        // stands, so that the controls keep their places in either shape.
        var longSide = Math.Max(gui.Width, gui.Height);
        var back = ctrl.Button("button_010", Place.At(1, 0).Plus(0, FootHeight * longSide), null, OnBack,
            Anchor.UpperRight).Named("backBtn");
        var shoot = front.Picture(Looks(UIKind.Shoot), Place.At(0.5, 0).Plus(0, FootHeight * longSide),
            Anchor.UpperCenter, ButtonScale).Named("shootBtn");
        shoot.IsButton = true;
        shoot.SetOnMouseFunc(new()
        {
            OnDown = _ => OnShootDown(),
            OnDrag = _ => OnShootLongTap(),
            OnUpAsButton = _ => OnShootUp(),
            OnUp = _ => _touchFrame = 0,
        });

        GuiElement? above = null;
        _moveCtrlChangeBtn = ModeButton(UIKind.MoveCtrl, Mode == PhotoCtrlMode.Move ? 1 : 0, 0);
        _rotateCtrlChangeBtn = ModeButton(UIKind.RotateCtrl, Mode == PhotoCtrlMode.Move ? 0 : 1, 1);
        var reset = Control(UIKind.Reset, OnReset);
        var camera = Control(UIKind.CamChange, _camera.Next);
        Control(UIKind.UIRotate, OnUIRotate);
        List<GuiElement> couple = IsCouple
            ? [Control(UIKind.CupleSizeSync, OnCoupleScaleSync), Control(UIKind.CoupleZPosRep, OnCoupleZPosReplace)]
            : [];

        _helpText = front.Text(HelpTextList[(int)Mode], HelpFontSize,
            Place.At(HelpAt.X, 1).Plus(0, (HelpAt.Y - 1) * longSide), color: Color.Black).Named("helpText");
        var help = new GuiView(_helpText.Owner, LayerName.GUI, 2 * GuiView.DepthStep, "helpWindow");
        var window = help.Frame(GetUISpriteName(UIKind.HelpWindow, 0), HelpWindowSize * ScreenLayout.ScaleGUI,
            Place.Center);
        help.Over(window).Nearer(2).Button("button_011", (1, 1), "back", OnCloseHelp).Named("helpCloseBtn");

        // The line stands in the screen's lower right corner, in the photo.
        gui.Nearer(5).Text(CopyrightLine, CopyrightFontSize * 2, Place.At(1, 0), Anchor.LowerRight,
            color: Color.White).Edged(Color.Black).Named("copyrightText");
        _ctrlGuideIcon = ctrl.Nearer(10).Picture(GetUISpriteName(UIKind.CtrlGuideIcon, 0), Place.Center)
            .Named("ctrlGuideIcon").Hidden();

        InitAvatars(gui.Nearer(2));
        ShowRotateArea();
        _touchFrame = 0;

        Texture[] Looks(UIKind kind) => Pictures.Looks(GetUISpriteName(kind, 0)[..^2]);

        GUI3DTextureBase Control(UIKind kind, Action onTap)
        {
            var button = Stacked(kind).OnTap("tap", onTap);
            button.IsButton = true;
            button.OnMouse = button.OnMouse with { OnUp = _ => _touchFrame = 0 };
            return button;
        }

        GUI3DTextureBase ModeButton(UIKind kind, int look, int id)
        {
            var button = Stacked(kind).OnTap("tap", () => OnCtrlModeChange(id));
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

    /// <summary>Lays the window down or stands it up, and builds the view afresh for its new shape.</summary>
    private void TurnWindow()
    {
        var portrait = !Upright;
        Shell.ResetChangeOrientation(
            portrait ? AppManager.DisplayOrientation.Portrate : AppManager.DisplayOrientation.LandScape, false);

        // The controls keep the size that they have when the window stands: that of its short side.
        GameData.Screen.ScaleGUI = Math.Min(GameData.Screen.ScreenWidth, GameData.Screen.ScreenHeight)
            / AppDefine.DisplayResourceMaxWidth;
        DeviceScreenSize = new Vector2(GameData.Screen.ScreenWidth, GameData.Screen.ScreenHeight);
        _camera.Stop();
        _gui?.Destroy();
        _avalist.Clear();
        _initPosRatio.Clear();
        _userStateList.Clear();
        _userAvaList.Clear();
        _initAvaScale.Clear();
        _initAvaRotate.Clear();
        InitSetting();
    }

    private void ChangeHelpText() => _helpText?.ChangeText(HelpTextList[(int)Mode]);

    private void ChangeGuideIcon()
    {
        if (GetUISpriteName(UIKind.CtrlGuideIcon, 0) is { Length: > 0 } name)
            _ctrlGuideIcon?.ChangeLooks([Pictures.Get(name)]);
    }
}
