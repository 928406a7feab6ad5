namespace Wendra.Game.Data.Define;

/// <summary>The game's fixed numbers, texts and switches, and the rules that the server may change.</summary>
public static partial class AppDefine
{
    public const string APP_VERSION = "1002";
    public const string APP_INVIT_VERSION = "1001";
    public const string APP_AD_VERSION = "1000";
    public const string APP_TITLE = "ウェンドラ";
    public const bool TASK_765_PROCESS = false;
    public const bool IN_APP_PURCHASE_ACTIVE = true;
    public const bool DEBUG_MASTERDATASAVE_FLAG = false;
    public const string GachaLibraryURL = "";
    public const string FAQURL = "";

    // Frame rates, and durations in seconds.
    public const int FRAME_PAR_SECOND = 30;
    public const int FRAME_PAR_SECOND_DL = 60;
    public const float SERVER_TIMEOUT_TIME = 45;
    public const double SESSION_TIME_OUT = 1800.0;
    public const float MAINT_TEXT_TIME = 8000;
    public const double LIVING_AVATAR_VIEW_TIME = 300.0;
    public const int ITEM_FARM_SCARECROW_ADD_TIME = 86400;
    public const int ITEM_FARM_SCARECROW_ICON_TIME = 86400;
    public const int DIVORCE_TIME_LIMIT = 86400;
    public const int PROPOSE_TIME_LIMIT = 86400;
    public const int QUEST_EXPIRY_ADD_SEC = 315360000;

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

    // The kinds of entries in a player's history.
    public const int HISTORY_USER_PRESENT_REC = 10;
    public const int HISTORY_USER_FRIEND_ENTRY = 20;
    public const int HISTORY_USER_FRIEND_REMOVE = 21;
    public const int HISTORY_USER_CIRCLE_OUT = 30;
    public const int HISTORY_USER_CIRCLE_BREAK = 31;
    public const int HISTORY_USER_DATE_INVITED = 40;
    public const int HISTORY_USER_DATE_OK = 41;
    public const int HISTORY_USER_DATE_INVITED_CANCEL = 43;
    public const int HISTORY_USER_DATE_AUTO_OK = 44;
    public const int HISTORY_USER_PROP_INVITED = 50;
    public const int HISTORY_USER_PROP_OK = 51;
    public const int HISTORY_USER_PROP_CANCEL = 52;
    public const int HISTORY_USER_PROP_INVITED_CANCEL = 53;
    public const int HISTORY_USER_PROP_AUTO_OK = 54;
    public const int HISTORY_USER_DATE_CANCEL = 42;

    // The bits of a player's flags.
    public const int FLAG_FINISHED_TUTORIAL = 1;
    public const int FLAG_FARM_LEVELUP_PURCHASE = 2;
    public const int FLAG_FRIEND_SUGGESTION = 4;
}
