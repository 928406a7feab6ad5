namespace Wendra.Game.Data.Define;

// Sizes of the design, and how pop-ups, lists and held buttons move.
public static class DisplayLayout
{
    public const float DesignWidth = 1136;
    public const float DesignHeight = 640;

    /// <summary>The screen width at which the controls' pictures show at their own size.</summary>
    public const float GuiFullSizeWidth = 852;

    public const float CurtainMagnification = 1.2f;
    public const float CurtainFarmMagnification = 2.5f;

    /// <summary>The colour of refusals in the farm's information bar.</summary>
    public static readonly Color RefusalRed = new(0.961f, 0.49f, 0.451f);
    public const float PopupWindowStartScale = 0.3f;
    public const float PopupWindowMiddleScale = 0.8f;
    public const float PopupWindowEndScale = 1;
    public const float PopupWindowScaleSpeed = 0.15f;
    public const int PopupWindowScaleMaxCount = 2;

    // A held count button steps once, rests, and then takes larger steps from each of these frames on.
    public const int HeldFrame = 9;
    public const int HeldFasterFrame = 14;
    public const int HeldFastestFrame = 30;
    public const int HeldStep = 4;
    public const int HeldFasterStep = 10;
    public const int HeldFastestStep = 100;
    public const int PressStep = 1;

    /// <summary>How far a touch may move and still be a tap.</summary>
    public const float TapZone = 10;

    /// <summary>Milliseconds in which the title's maintenance notice crosses its band.</summary>
    public const float MaintenanceNoticeTime = 8000;
}
