/*
 * Keeps Japanese words and phrases shown on several screens, together with the opening and closing
 * markup of the web view's page. Some entries are whole labels, while others are pieces meant to
 * be joined to more text, so spaces at their ends are part of the value. The texts are not unique
 * across groups and cannot serve as keys for a kind.
 */
namespace Wendra.Game.Data.Define;

// Words that the player reads on many screens.
public static partial class AppDefine
{
    public const string SCENE_NAME_BBS = "掲示板";
    public const string SCENE_NAME_FRIEND = "婚活";
    public const string SCENE_NAME_RANKING = "ランキング";
    public const string SCENE_NAME_START = "スタート";
    public const string SCENE_NAME_INTERIOR = "インテリア";
    public const string MONEY_NAME = "マリー";
    public const string GOLD_NAME = "ダイヤ";
    /// <summary>
    /// Ends with a space, unlike the other currency names, so whatever is appended stands apart
    /// from it, and a comparison with trimmed text fails.
    /// </summary>
    public const string GOLD_CHIP_NAME = "ダイヤのカケラ ";
    public const string All_GACHA_TICKET_NAME = "限定ガチャチケット";
    public const string RESORT_FARM_NAME = "リゾート牧場";
    public const string DEFAULT_BBSALLTATION = "お友達募集中♪初心者なのでいろいろ教えてください。";
    public const string CROP_RANK_SEED_UNIT = "のタネ";
    /// <summary>
    /// The rank letters begin with a space and the seed suffix above does not, so a name joined to
    /// them reads "name B" but "nameのタネ".
    /// </summary>
    public const string CROP_RANK_B_UNIT = " B";
    public const string CROP_RANK_A_UNIT = " A";
    public const string CROP_RANK_S_UNIT = " S";
    public const string ANIMAL_KIND_NORMAL = "どうぶつ";
    public const string ANIMAL_KIND_COUPLE = "カップル";
    public const string ANIMAL_KIND_BRAND = "ブランド";
    public const string CAGE_KIND_4 = "4マス";
    public const string CAGE_KIND_6 = "6マス";
    public const string CAGE_KIND_9 = "9マス";
    public const string CROP_KIND_NORMAL_CAN_NAME = "通常_缶";
    public const string CROP_KIND_NORMAL_BAG_NAME = "通常_袋";
    /// <summary>
    /// The same word as ANIMAL_KIND_COUPLE, just as the cage and object sizes share "4マス", "6マス"
    /// and "9マス"; the text alone does not tell which group it belongs to.
    /// </summary>
    public const string CROP_KIND_COUPLE_NAME = "カップル";
    public const string CROP_KIND_BRAND_NAME = "ブランド";
    public const string OBJECT_KIND_1 = "1マス";
    public const string OBJECT_KIND_2 = "2マス";
    public const string OBJECT_KIND_4 = "4マス";
    public const string OBJECT_KIND_6 = "6マス";
    public const string OBJECT_KIND_9 = "9マス";

    // Avatar parts, each with its short form.
    public const string AVATER_KIND_FACE = "顔";
    public const string AVATER_KIND_EYE = "目";
    public const string AVATER_KIND_NOSE = "鼻";
    public const string AVATER_KIND_MOUTH = "口";
    public const string AVATER_KIND_HAIR = "髪型";
    public const string AVATER_KIND_TOP = "トップス";
    public const string AVATER_KIND_BOTTOM = "ボトムス";
    public const string AVATER_KIND_SOCKS = "靴下";
    public const string AVATER_KIND_SHOES = "靴";
    public const string AVATER_KIND_HAIR_ORN = "髪飾り";
    public const string AVATER_KIND_NECK_ORN = "ネックレス";
    public const string AVATER_KIND_RHAND_ORN = "右手アイテム";
    public const string AVATER_KIND_LHAND_ORN = "左手アイテム";
    public const string AVATER_KIND_FACE_ORN = "顔アクセ";
    public const string AVATER_KIND_WING = "背中アイテム";
    /// <summary>
    /// The label reads "object", not "front"; its counterpart below reads "background".
    /// </summary>
    public const string AVATER_KIND_FRONT = "オブジェクト";
    public const string AVATER_KIND_BACK = "背景";

    public const string INTERIOR_KIND_FRAME = "フレーム";
    public const string INTERIOR_KIND_CEILING = "天井";
    public const string INTERIOR_KIND_FLOOR = "床置";
    public const string INTERIOR_KIND_WALL = "壁掛";
    public const string INTERIOR_KIND_WALL_PATTERN = "壁紙";
    /// <summary>
    /// The floor covering itself, as opposed to INTERIOR_KIND_FLOOR, which labels things placed on
    /// the floor; the wallpaper and the wall-hung items above are paired in the same way.
    /// </summary>
    public const string INTERIOR_KIND_FLOOR_PATTERN = "床";

    // The page that a server text is wrapped in for the web view.
    public const string WEBVIEW_HEADER =
        "<!DOCTYPE html><html><head>"
        + "<meta http-equiv=\"content-type\" content=\"text/html; charset=UTF-8\">"
        + "<meta name=\"format-detection\" content=\"telephone=no\" />"
        + "<meta name=\"viewport\" content=\"initial-scale=1, user-scalable=no\" />"
        + "<style type=\"text/css\">* { -webkit-touch-callout: none; -webkit-user-select: none; } "
        + "body{ font-size: small; background-color:#FFF9D1; } "
        + ".outer{ border: 4px #FFcc99 dotted; padding: 8px; }</style>"
        + "<title>Mirzel</title></head><body><div class=\"outer\">";
    /// <summary>
    /// Closes the div, body and html elements that WEBVIEW_HEADER leaves open, in that order, so
    /// the two belong around the same text, and an element added to the one needs its end in the
    /// other. What stands between them is read as HTML.
    /// </summary>
    public const string WEBVIEW_FOODER = "</div></body></html>";
}
