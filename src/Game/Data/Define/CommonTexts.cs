/*
 * Fixed Japanese words for scenes, currencies, goods and avatar and room parts, with the HTML that
 * frames a text in the web view. Nothing here is computed or changed while the game runs. Being
 * constants, the texts are copied into the code that uses them when that code is compiled, so an
 * assembly that refers to them must be rebuilt after a change. WebviewHeader and WebviewFooter
 * only work as a pair, one before and one after the text.
 */
namespace Wendra.Game.Data.Define;

// Words that the player reads on many screens.
public static class CommonTexts
{
    public const string SceneNameBoard = "掲示板";
    public const string SceneNameFriend = "婚活";
    public const string SceneNameRanking = "ランキング";
    public const string SceneNameStart = "スタート";
    public const string SceneNameInterior = "インテリア";
    public const string MoneyName = "マリー";
    public const string GoldName = "ダイヤ";
    /// <summary>
    /// The text ends with a space, which goes along into a sentence built from it and counts in a
    /// comparison.
    /// </summary>
    public const string GoldChipName = "ダイヤのカケラ ";
    public const string AllGachaTicketName = "限定ガチャチケット";
    public const string ResortFarmName = "リゾート牧場";
    public const string DefaultGreeting = "お友達募集中♪初心者なのでいろいろ教えてください。";
    /// <summary>
    /// Begins with the particle の, so it follows a crop's name and is no word by itself: トマト gives
    /// トマトのタネ.
    /// </summary>
    public const string CropRankSeedUnit = "のタネ";
    public const string AnimalKindNormal = "どうぶつ";
    public const string AnimalKindCouple = "カップル";
    public const string AnimalKindBrand = "ブランド";
    /// <summary>
    /// The digit in each name is the number of grid squares (マス) in its text; keep the two in step.
    /// </summary>
    public const string CageKind4 = "4マス";
    public const string CageKind6 = "6マス";
    public const string CageKind9 = "9マス";
    /// <summary>
    /// Normal crops have two texts, for a can (缶) and for a bag (袋); couple and brand crops have
    /// one each.
    /// </summary>
    public const string CropKindNormalCanName = "通常_缶";
    public const string CropKindNormalBagName = "通常_袋";
    public const string CropKindCoupleName = "カップル";
    public const string CropKindBrandName = "ブランド";
    public const string ObjectKind1 = "1マス";
    public const string ObjectKind2 = "2マス";
    public const string ObjectKind4 = "4マス";
    public const string ObjectKind6 = "6マス";
    public const string ObjectKind9 = "9マス";

    // Avatar parts, each with its short form.
    public const string AvatarKindFace = "顔";
    public const string AvatarKindEye = "目";
    public const string AvatarKindNose = "鼻";
    public const string AvatarKindMouth = "口";
    public const string AvatarKindHair = "髪型";
    public const string AvatarKindTop = "トップス";
    public const string AvatarKindBottom = "ボトムス";
    public const string AvatarKindSocks = "靴下";
    public const string AvatarKindShoes = "靴";
    public const string AvatarKindHairOrn = "髪飾り";
    public const string AvatarKindNeckOrn = "ネックレス";
    public const string AvatarKindRhandOrn = "右手アイテム";
    public const string AvatarKindLhandOrn = "左手アイテム";
    public const string AvatarKindFaceOrn = "顔アクセ";
    public const string AvatarKindWing = "背中アイテム";
    public const string AvatarKindFront = "オブジェクト";
    public const string AvatarKindBack = "背景";

    public const string InteriorKindFrame = "フレーム";
    public const string InteriorKindCeiling = "天井";
    /// <summary>
    /// 床置 is a thing that stands on the floor, while 床 below is the floor's own pattern; 壁掛 and 壁紙
    /// differ in the same way.
    /// </summary>
    public const string InteriorKindFloor = "床置";
    public const string InteriorKindWall = "壁掛";
    public const string InteriorKindWallPattern = "壁紙";
    public const string InteriorKindFloorPattern = "床";

    // The page that a server text is wrapped in for the web view.
    public const string WebviewHeader =
        "<!DOCTYPE html><html><head>"
        + "<meta http-equiv=\"content-type\" content=\"text/html; charset=UTF-8\">"
        + "<meta name=\"format-detection\" content=\"telephone=no\" />"
        + "<meta name=\"viewport\" content=\"initial-scale=1, user-scalable=no\" />"
        + "<style type=\"text/css\">* { -webkit-touch-callout: none; -webkit-user-select: none; } "
        + "body{ font-size: small; background-color:#FFF9D1; } "
        + ".outer{ border: 4px #FFcc99 dotted; padding: 8px; }</style>"
        + "<title>Mirzel</title></head><body><div class=\"outer\">";
    /// <summary>
    /// Closes the div, body and html elements that WebviewHeader leaves open, innermost first. An
    /// element added to the header and left open there needs its end tag here.
    /// </summary>
    public const string WebviewFooter = "</div></body></html>";
}
