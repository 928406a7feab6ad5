namespace Wendra.Game.Data.Define;

// Limits of texts, counts and birthdays.
public static partial class AppDefine
{
    // Text lengths, in characters.
    public const int STATUS_NAME_MAX = 8;
    public const int STATUS_ID_MAX = 12;
    public const int USER_WRITER_CHAT_TOPIC_MAX = 32;
    public const int USER_WRITER_CHAT_REPLY_MAX = 48;
    public const int USER_GREETING_COMMENT_MAX = 150;
    public const int USER_GREETING_COMMENT_MAX_VIEW_BBS = 45;
    public const int USER_GREETING_COMMENT_MAX_VIEW_PROFILE = 90;
    public const int USER_GREETING_COMMENT_MAX_VIEW_FRIEND_ADVICE = 85;
    public const int SHOW_REPORT_COMMENT_MAX = 48;
    public const int SEARCH_NAME_STR_MAX = 8;
    public const int SEARCH_TOTALASSETS_STR_MAX = 9;
    public const int SEARCH_DIVORCENUM_STR_MAX = 3;
    public const int SEARCH_FARMLEVEL_STR_MAX = 3;
    public const int SEARCH_MARRIAGELEVEL_STR_MAX = 3;
    public const int SEARCH_ID_STR_MAX = 9;
    public const int FRIEND_COMMENT_MAX = 12;
    public const int COPY_CLIP_BOARD_COMMENT_MAX = 38;
    public const int REASON_REPORT_COMMENT_MAX = 32;

    public const int AP_MAX = 999;
    public const int STATUS_INITIAL_FRIEND_POW = 25;
    public const int ITEM_HAVE_MAX = 999;
    public const int CROP_BUY_MAX = 9999;
    public const int FRIEND_PROP_NUM_MAX = 999;
    public const int FRIEND_LIST_MAX_LIST_NUM = 20;
    public const int FRIEND_SEARCH_MAX_LIST_NUM = 20;
    public const int WAREHOUSE_PRESENT_LIST_NUM = 10;
    public const int WAREHOUSE_SAVE_LIST_NUM = 10;
    public const int BBOARD_LIST_MAX = 100;
    public const int GACHA_TICKET_USE_MAX_NUM = 10;
    public const int GOLD_AGE_BUY_MONTH_0 = 5000;
    public const int GOLD_AGE_BUY_MONTH_1 = 20000;
    public const int SHOP_ITEM_VIEW_CROP_SKILL_ACTIVE = 20;
    public const int SHOP_ITEM_VIEW_OBJECT_SKILL_ACTIVE = 10;
    public const int SHOP_ITEM_VIEW_ANIMAL_SKILL_ACTIVE = 10;
    public const int SHOP_ITEM_VIEW_CAGE_SKILL_ACTIVE = 10;
    public const int POPUP_FARM_LINK_PRESENT = 10;
    public const int FARM_ACT_OWN_MIN_AP = 1;
    public const int YELL_SHOW_UPPER_LIMIT_FARM = 9999;
    public const int YELL_SHOW_UPPER_LIMIT_CONTEST = 99999;

    public const int BIRTH_YEAR_MIX = 1900;
    public const int BIRTH_YEAR_MAX = 2100;
    public const int BIRTH_YEAR_DEFAULT = 1990;

    /// <summary>The days of each month, as in a leap year.</summary>
    public static readonly IReadOnlyList<int> MONTHDAY_DATAS = [31, 29, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];

    /// <summary>Each star sign with the last day of its period, written as month * 100 + day.</summary>
    public static readonly IReadOnlyList<(ConstellationKind Kind, int LastDay)> CONSTELLATION_DATAS =
    [
        (ConstellationKind.Capricorn, 119),
        (ConstellationKind.Aquarius, 218),
        (ConstellationKind.Pisces, 320),
        (ConstellationKind.Aries, 419),
        (ConstellationKind.Taurus, 520),
        (ConstellationKind.Gemini, 621),
        (ConstellationKind.Cancer, 722),
        (ConstellationKind.Leo, 822),
        (ConstellationKind.Virgo, 922),
        (ConstellationKind.Libra, 1023),
        (ConstellationKind.Scorpio, 1122),
        (ConstellationKind.Sagittarius, 1221),
        (ConstellationKind.Capricorn, 1231),
    ];
}
