namespace Wendra.Game.Data.Define;

/// <summary>The game's fixed numbers, texts and switches, and the rules that the server may change.</summary>
public static partial class AppDefine
{
    public const string APP_VERSION = "1002";
    public const string APP_INVIT_VERSION = "1001";
    public const string APP_TITLE = "ウェンドラ";

    // Frames a second: the game's, and while an update downloads.
    public const int FRAME_PAR_SECOND = Stage.FramesPerSecond;
    public const int FRAME_PAR_SECOND_DL = 60;

    // Durations in seconds.
    public const float SERVER_TIMEOUT_TIME = 45;
    public const double SESSION_TIME_OUT = 1800.0;
    public const float MAINT_TEXT_TIME = 8000;

    // The result codes of the server.
    public const int SERVER_REQ_SUCCESS = 0;
    public const int SERVER_REQ_ERROR = -1;
    public const int SERVER_REQ_MAINTENANCE = -17;
    public const int SERVER_REQ_UUID_ERR = -33;
    public const int SERVER_REQ_UDATA_EMPTY = -34;
    public const int SERVER_REQ_TAKE_OVER = -35;
    public const int SERVER_REQ_SESSION_OVER = -36;
    public const int SERVER_REQ_ACCOUNT_STOP = -65;
    public const int SERVER_REQ_APP_UPDATE = -66;
    public const int SERVER_REQ_APP_DATA = -67;
    public const int SERVER_REQ_SERVICE_END = -256;
    public const int SERVER_JSON_ERROR = -512;
}
