/*
 * Holds compiled-in limits for texts, counts and birth years, and the table that maps a day of the
 * year to its star sign. A search for the first LastDay not below month * 100 + day needs the
 * table in ascending order. Capricorn stands at both ends because its period crosses the new year:
 * 5 January gives 105 and meets 119, while 25 December gives 1225 and meets 1231.
 */
namespace Wendra.Game.Data.Define;

// Limits of texts, counts and birthdays.
public static partial class AppDefine
{
    // Text lengths, in characters.
    public const int STATUS_NAME_MAX = 8;
    public const int USER_WRITER_CHAT_TOPIC_MAX = 32;
    public const int COPY_CLIP_BOARD_COMMENT_MAX = 38;
    /// <summary>
    /// From here on the numbers are no longer text lengths.
    /// </summary>
    public const int FRIEND_PROP_NUM_MAX = 999;
    public const int FRIEND_LIST_MAX_LIST_NUM = 20;
    public const int GOLD_AGE_BUY_MONTH_0 = 5000;
    public const int GOLD_AGE_BUY_MONTH_1 = 20000;
    public const int SHOP_ITEM_VIEW_CROP_SKILL_ACTIVE = 20;
    public const int SHOP_ITEM_VIEW_OBJECT_SKILL_ACTIVE = 10;
    public const int SHOP_ITEM_VIEW_ANIMAL_SKILL_ACTIVE = 10;
    public const int SHOP_ITEM_VIEW_CAGE_SKILL_ACTIVE = 10;
    public const int FARM_ACT_OWN_MIN_AP = 1;
    public const int YELL_SHOW_UPPER_LIMIT_FARM = 9999;
    public const int YELL_SHOW_UPPER_LIMIT_CONTEST = 99999;

    public const int BIRTH_YEAR_MIX = 1900;
    public const int BIRTH_YEAR_MAX = 2100;
    /// <summary>
    /// Must stay between the two bounds above, 1900 and 2100.
    /// </summary>
    public const int BIRTH_YEAR_DEFAULT = 1990;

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
