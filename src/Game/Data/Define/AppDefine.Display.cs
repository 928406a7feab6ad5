namespace Wendra.Game.Data.Define;

// Sizes of the design, and how pop-ups, lists and held buttons move.
public static partial class AppDefine
{
    public const float DISPLAY_ASP_WIDTH = 1136;
    public const float DISPLAY_ASP_HEIGHT = 640;
    public const float DISPLAY_RESOURCE_MAX_WIDTH = 852;
    public const float DIFF_ZBUFFER = 0.0001f;
    public const float CURTAIN_MAGNIFICATION = 1.2f;
    public const float CURTAIN_FARM_MAGNIFICATION = 2.5f;

    /// <summary>The colour of refusals in the farm's information bar.</summary>
    public static readonly Color COLOR_MINI_MESSAGE_RED = new(0.961f, 0.49f, 0.451f);
    public const float POPUP_WND_START_SCALE = 0.3f;
    public const float POPUP_WND_MIDDLE_SCALE = 0.8f;
    public const float POPUP_WND_END_SCALE = 1;
    public const float POPUP_WND_SCALE_SPEED = 0.15f;
    public const int POPUP_WND_SCALE_MAX_COUNT = 2;

    // A held count button steps once, rests, and then takes larger steps from each of these frames on.
    public const int KEEP_BTN_DOWN_FRAME = 9;
    public const int KEEP_BTN_DOWN_FRAME_0 = 14;
    public const int KEEP_BTN_DOWN_FRAME_1 = 30;
    public const int KEEP_BTN_DOWN_UP_COUNT_0 = 4;
    public const int KEEP_BTN_DOWN_UP_COUNT_1 = 10;
    public const int KEEP_BTN_DOWN_UP_COUNT_2 = 100;
    public const int KEEP_BTN_DOWN_UP_COUNT = 1;

    public const float InitTapInterval = 10;
}
