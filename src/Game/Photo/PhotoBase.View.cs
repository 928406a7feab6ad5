using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

namespace Wendra.Game.Photo;

// The view: the camera's picture and the avatars on the layer that a photo shows, the controls on the one it never
// shows, all turned to face the player.
public sealed partial class PhotoBase
{
    private const string Atlas = "Atlas/Photo/Base/";
    private const float ButtonScale = 1.5f;
    private const int HelpFontSize = 45;
    private const int CopyrightFontSize = 14;
    private const string CopyrightLine = "© Wendra / ウェンドラ製作委員会";
    private static readonly Vector2 HelpWindowSize = new(555, 220);
    private static readonly Vector2 HelpAtSide = new(0.8f, 0.82f);
    private static readonly Vector2 HelpUpright = new(0.54f, 0.9f);

    /// <summary>The help text of each control mode.</summary>
    private static readonly string[] helpTextList =
    [
        "移動：アバター上をスライド\n拡大縮小：ピンチイン/アウト\nクイック撮影：撮影ボタン長押し\n撮影モード切替：撮影ボタンタップ",
        "回転：アバターの周りをスライド\n拡大縮小：ピンチイン/アウト\nクイック撮影：撮影ボタン長押し\n撮影モード切替：撮影ボタンタップ",
        "戻る：画面中央をタップ",
    ];

    /// <summary>The player's lower right corner for each way of holding the machine.</summary>
    private static readonly Dictionary<UIRotate, Vector2> CopyrightAnchors = new()
    {
        [UIRotate.Left] = new(0, 0),
        [UIRotate.Top] = new(1, 0),
        [UIRotate.Right] = new(1, 1),
    };

    /// <summary>How far each direction turns the controls, clockwise.</summary>
    private static readonly Dictionary<UIRotate, float> uiRotate = new()
    {
        [UIRotate.Left] = 90,
        [UIRotate.Top] = 0,
        [UIRotate.Right] = -90,
    };

    private GuiView? GUI;
    private GuiView? CtrlGUI;
    private GUI3DTextureBase? cameraView;
    private GUI3DTextureBase? rotateCollision;
    private GUI3DTextureBase? shootModeCollision;
    private GUI3DTextureBase? moveCtrlChangeBtn;
    private GUI3DTextureBase? rotateCtrlChangeBtn;
    private GUI3DTextureBase? uiChangeBtn;
    private GUI3DTextBase? helpText;
    private GUI3DTextBase? copyrightText;
    private GUI3DTextureBase? ctrlGuideIcon;
    private List<GuiElement> turned = [];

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
    public string getUISpriteName(UIKind kind, int num) => kind switch
    {
        UIKind.Back => $"button_010_{num}",
        UIKind.MoveCtrl => $"{Atlas}button_camera_04_{num}",
        UIKind.RotateCtrl => $"{Atlas}button_camera_03_{num}",
        UIKind.Shoot => $"{Atlas}button_camera_00_{num}",
        UIKind.CamChange => $"{Atlas}button_camera_05_{num}",
        UIKind.UIRotate => $"{Atlas}button_camera_0{(selectUIRotate == UIRotate.Top ? 2 : 1)}_{num}",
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

    private void initSetting()
    {
        isAvaCtrl = true;
        var gui = GUI = new GuiView(Owner, LayerName.Default, 0, nameof(GUI));
        var ctrl = CtrlGUI = gui.Group(nameof(CtrlGUI)).AtDepth(-1, LayerName.GUI);
        var front = gui.AtDepth(-1, LayerName.GUI);

        initCameraInfo();
        cameraView = MakeCameraView(gui.AtDepth(1));
        setCamTexture();
        var touchArea = new Vector2(DeviceScreenSize.X - 0.1f * DeviceScreenSize.Y, 0.9f * DeviceScreenSize.Y);
        rotateCollision = ctrl.Picture("null", Place.Center).Sized(touchArea).Named(nameof(rotateCollision));
        rotateCollision.SetOnMouseFunc(new() { onDown = OnTouchStart, onDrag = OnRotate });
        rotateCollision.Owner.SetLayerRecursively(LayerName.Default);
        shootModeCollision = front.AtDepth(0).Picture("null", Place.Center).Sized(touchArea)
            .Named(nameof(shootModeCollision)).OnTap(null, OnShootModeEnd).Hidden();

        var back = ctrl.Button("button_010", (1, 0.1), null, OnBack, Anchor.UpperRight).Named("backBtn");
        var shoot = front.Picture(Looks(UIKind.Shoot), (0.5, 0.1), Anchor.UpperCenter, ButtonScale).Named("shootBtn");
        shoot.IsButton = true;
        shoot.SetOnMouseFunc(new()
        {
            onDown = _ => OnShootDown(),
            onDrag = _ => OnShootLongTap(),
            onUpAsButton = _ => OnShootUp(),
            onUp = _ => touchFrame = 0,
        });

        GuiElement? above = null;
        moveCtrlChangeBtn = ModeButton(UIKind.MoveCtrl, Mode == PhotoCtrlMode.Move ? 1 : 0, 0);
        rotateCtrlChangeBtn = ModeButton(UIKind.RotateCtrl, Mode == PhotoCtrlMode.Move ? 0 : 1, 1);
        var reset = Control(UIKind.Reset, OnReset);
        var camera = Control(UIKind.CamChange, OnCamChange);
        uiChangeBtn = Control(UIKind.UIRotate, OnUIRotate);
        List<GuiElement> couple = IsCouple
            ? [Control(UIKind.CupleSizeSync, OnCoupleScaleSync), Control(UIKind.CoupleZPosRep, OnCoupleZPosReplace)]
            : [];

        helpText = front.Text(helpTextList[(int)Mode], HelpFontSize, (HelpAtSide.X, HelpAtSide.Y), color: Color.Black)
            .Named(nameof(helpText));
        var help = new GuiView(helpText.Owner, LayerName.GUI, 2 * GuiView.DepthStep, "helpWindow");
        var window = help.Frame(getUISpriteName(UIKind.HelpWindow, 0), HelpWindowSize * CommonFunc.ScaleGUI,
            Place.Center);
        help.Over(window).Nearer(2).Button("button_011", (1, 1), "back", OnCloseHelp).Named("helpCloseBtn");

        copyrightText = gui.Nearer(5).Text(CopyrightLine, CopyrightFontSize * 2, Place.Center, Anchor.LowerRight,
            color: Color.White).Edged(Color.Black).Named(nameof(copyrightText));
        ctrlGuideIcon = ctrl.Nearer(10).Picture(getUISpriteName(UIKind.CtrlGuideIcon, 0), Place.Center)
            .Named(nameof(ctrlGuideIcon)).Hidden();
        turned = [back, shoot, moveCtrlChangeBtn, rotateCtrlChangeBtn, camera, uiChangeBtn, reset, helpText,
            copyrightText, .. couple];

        initAvatars(gui.Nearer(2));
        ShowRotateArea();
        setRotateUI();
        touchFrame = 0;

        Texture[] Looks(UIKind kind) => Pictures.Looks(getUISpriteName(kind, 0)[..^2]);

        GUI3DTextureBase Control(UIKind kind, Action onTap)
        {
            var button = Stacked(kind).OnTap("tap", onTap);
            button.IsButton = true;
            button.onMouse = button.onMouse with { onUp = _ => touchFrame = 0 };
            return button;
        }

        GUI3DTextureBase ModeButton(UIKind kind, int look, int id)
        {
            var button = Stacked(kind).OnTap("tap", () => OnCtrlModeChange(id));
            button.ChangeTexture(look);
            button.id = id;
            return button;
        }

        // The column runs down from the upper left corner, each button right below the one before.
        GUI3DTextureBase Stacked(UIKind kind)
        {
            var button = ctrl.Picture(Looks(kind), (0, 1), Anchor.UpperLeft, ButtonScale).Named(kind.ToString());
            button.subId = (int)kind;
            if (above is not null)
                button.Aligned(Anchor.UpperLeft, new Vector2(above.Bounds.Min.X, above.Bounds.Min.Y));
            above = button;
            return button;
        }
    }

    /// <summary>Turns each control about its centre to face the player; the copyright goes to their corner.</summary>
    private void setRotateUI()
    {
        foreach (var element in turned)
            element.Owner.Rotation = -uiRotate[selectUIRotate];
        if (copyrightText is not { } line || GUI is not { } gui)
            return;
        var corner = gui.Point(Place.At(CopyrightAnchors[selectUIRotate].X, CopyrightAnchors[selectUIRotate].Y));

        // The line hangs from its own lower right corner, which its turn leaves in place.
        line.Owner.MoveTo(corner);
    }

    private void changeHelpText() => helpText?.ChangeText(helpTextList[(int)Mode]);

    private void changeGuideIcon()
    {
        if (getUISpriteName(UIKind.CtrlGuideIcon, 0) is { Length: > 0 } name)
            ctrlGuideIcon?.ChangeLooks([Pictures.Get(name)]);
    }
}
