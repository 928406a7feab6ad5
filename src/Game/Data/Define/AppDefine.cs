namespace Wendra.Game.Data.Define;

/// <summary>The game's fixed numbers, texts and switches, and the rules that the server may change.</summary>
public static partial class AppDefine
{
    public const string AppVersion = "1002";
    public const string AppInvitVersion = "1001";
    public const string AppTitle = "ウェンドラ";

    // Frames a second: the game's, and while an update downloads.
    public const int FrameParSecond = Stage.FramesPerSecond;
    public const int DownloadFrameRate = 60;

    // Durations in seconds.
    public const float ServerTimeoutTime = 45;
    public const double SessionTimeOut = 1800.0;
    public const float MaintTextTime = 8000;

    // The result codes of the server.
    public const int ServerReqSuccess = 0;
    public const int ServerReqError = -1;
    public const int ServerReqMaintenance = -17;
    public const int ServerReqUuidErr = -33;
    public const int ServerReqUdataEmpty = -34;
    public const int ServerReqTakeOver = -35;
    public const int ServerReqSessionOver = -36;
    public const int ServerReqAccountStop = -65;
    public const int ServerReqAppUpdate = -66;
    public const int ServerReqAppData = -67;
    public const int ServerReqServiceEnd = -256;
    public const int ServerJsonError = -512;
}
