/*
 * Draws the title and reports taps on the start area and the settings button to the owning title's
 * OnUp. InitView lays the parts out from back to front, while whatever changes later (the two
 * touch flags, the title's phase, the maintenance flag) is read in the Bind callbacks. Code that
 * changes such state therefore calls Refresh afterwards, as Touch and OnUpdate do. During
 * maintenance the start area takes no touch and a notice scrolls along the bottom, until OnUpdate
 * sees that the end has passed.
 */
using Wendra.Game.App.Effects;
using static Wendra.Game.Title.TitleBase;

namespace Wendra.Game.Title;

/// <summary>The title picture with the start area, the settings button and the notice of a maintenance.</summary>
internal sealed class TitleScreen(TitleBase title) : GuiScreen
{
    /// <summary>The first large drawing that a launch shows, which is read ahead before any other.</summary>
    public const string Backdrop = "Image/GUI/Window/window_036";
    private const string StartLook = "button_373";
    private const string SettingLook = "btn_title_001";
    private const string NewBadge = "parts_169";
    private const string Plate = "b_parts061";

    private const int BlinkDegrees = 6;
    /// <summary>
    /// A share of the view's height; the settings button starts at this height, so the band runs
    /// below it.
    /// </summary>
    private const float BandHeight = 0.05f;

    /// <summary>What the title first shows, which the emblem has the window paint meanwhile.</summary>
    public static string[] Foreseen => [Backdrop, $"{StartLook}_0", $"{SettingLook}_0", NewBadge, Plate];

    /// <summary>The start area is held, and whether the finger is still on it.</summary>
    private bool _startDown, _isOverStart;

    protected override void InitView(GuiView view)
    {
        view.Picture(Backdrop, Place.Center);
        view = view.Nearer();
        AddStart(view);

        var settingButton = view.Nearer().Button(
            SettingLook, (0, BandHeight), null, () => title.OnUp(ButtonKind.Setting), Anchor.LowerLeft);
        view.Over(settingButton).Picture(NewBadge, (0.86, 2)).ShownIf(!UserData.LoginData.Flag);

        view.Picture(Plate, (0.5, 0.05));
        AddVersions(view);
        if (GameData.Server.IsInMaintenance && GameData.Server.MaintenanceText != "")
            AddMaintenanceBand(view.Nearer(2).Group("textBG"));
    }

    /// <summary>The versions in the lower right corner, white over their shadow.</summary>
    public static void AddVersions(GuiView view)
    {
        var version = $"App Ver:{AppInfo.Version}\nVer:{AppInfo.ShortVersion}";
        // The white copy is drawn second and shifted left and up, which leaves the first copy
        // showing as its shadow; a view 1000 wide gives a shift of 2.
        var shadowOffset = 0.002f * view.Width;
        view.Text(version, 48, (0.995, 0.05), Anchor.LowerRight);
        view.Text(version, 48, (0.995, 0.05), Anchor.LowerRight, color: Color.White).Moved(-shadowOffset, shadowOffset);
    }

    protected override void OnUpdate()
    {
        if (title.CurrentPhase != Phase.Update || !GameData.Server.IsInMaintenance)
            return;
        // The end moment itself still counts as maintenance.
        if (Device.Current.LocalTime <= GameData.Server.MaintenanceEnd)
            return;
        // Cleared before Refresh, because the bindings read it; it also makes the next frames
        // return early.
        GameData.Server.IsInMaintenance = false;
        Refresh();
    }

    private void AddStart(GuiView view)
    {
        var startButton = view.Picture(Pictures.Looks(StartLook), (0.5, 0.25), Anchor.UpperCenter);
        var maintenance = view.Picture("button_374_0", (0.5, 0.25), Anchor.UpperCenter);
        var blink = startButton.Owner.Add<Blink>();
        blink.Init(BlinkDegrees, trans: false, magni: 1, minA: 0);

        // In a view 1000 high the area is 760 high and moves down by 0.16 of that, about 122, so
        // it reaches the bottom edge.
        var startRange = view.Picture("null", Place.Center).Sized(0.7f * view.Width, 0.76f * view.Height);
        // Enter and exit keep the held flag, so a finger that slides off and comes back presses
        // the button again.
        startRange.Named("startRange").Moved(0, -0.16f * startRange.Height).SetOnMouseFunc(new()
        {
            OnDown = _ => Touch(down: true, over: true),
            OnEnter = _ => Touch(_startDown, over: true),
            OnExit = _ => Touch(_startDown, over: false),
            OnUp = _ => Touch(down: false, over: false),
            OnUpAsButton = _ => title.OnUp(ButtonKind.Start),
        });

        view.Bind(() =>
        {
            // The wait phase keeps the pressed look after the finger has gone.
            var isPressed = (_startDown && _isOverStart) || title.CurrentPhase == Phase.Wait;
            maintenance.Shown = GameData.Server.IsInMaintenance;
            startButton.Shown = startRange.Touchable = !GameData.Server.IsInMaintenance;
            startButton.ChangeTexture(isPressed ? Gui3DTextureBase.PressedLook : Gui3DTextureBase.NormalLook);
            blink.AlphaUpdate = !isPressed;
            // The blink may have stopped half faded, so the pressed picture gets its alpha reset.
            if (isPressed)
                blink.ResetAlpha();
        });
    }

    private void Touch(bool down, bool over)
    {
        (_startDown, _isOverStart) = (down, over);
        Refresh();
    }

    private void AddMaintenanceBand(GuiView band)
    {
        band.Picture("black_alpha", (0.5, BandHeight / 2)).Sized(1.005f * band.Width, BandHeight * band.Height);
        var text = band.Text(
            GameData.Server.MaintenanceText, 50, (1, BandHeight / 2), Anchor.MiddleLeft, color: Color.White);
        band.Bind(() => band.Shown = GameData.Server.IsInMaintenance);
        StartRoutine(Scroll(text.Plain(), band));
    }

    /// <summary>Runs the text from the right edge out over the left one, again and again.</summary>
    private IEnumerator<Wait> Scroll(GuiElement text, GuiView band)
    {
        var basePosition = text.Position;
        while (band.Shown)
        {
            yield return Wait.Frame;
            // One band width takes MaintenanceNoticeTime milliseconds, whatever the frame rate; at
            // 10000, a frame of 0.02 s moves the text 0.002 of the width.
            text.Moved(-band.Width * Stage.DeltaTime * 1000 / DisplayLayout.MaintenanceNoticeTime, 0);
            if (text.Bounds.Max.X < band.Bounds.Min.X)
                text.Position = basePosition;
        }
    }
}
