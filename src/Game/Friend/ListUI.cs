namespace Wendra.Game.Friend;

/// <summary>
/// Builds the cells of the lists of other players, part by part, each part in its fixed place in the cell. The list
/// decides which parts a row gets; first the base, then the rest, which is placed against it.
/// </summary>
public sealed class ListUI
{
    public const string DefaultComment = "お友達募集中♪初心者なのでいろいろ教えてください。";

    /// <summary>A comment is cut to so many UTF-16 units; a mark after the cut says that it goes on.</summary>
    public const int CommentUnits = 12;

    private const float CommentShift = 0.03f;

    /// <summary>
    /// The share of the cell's width that the comment may take: its plate's, or less when shifted, where the present
    /// mark stands over the plate's right end.
    /// </summary>
    private const float CommentRoom = 0.64f, ShiftedCommentRoom = 0.56f;

    private static readonly Place vecName = (0.102, 0.854);
    private static readonly Place vecFarmLevel = (0.9034, 0.8644);
    private static readonly Place vecMarriageLevel = (0.719, 0.8644);
    private static readonly Place vecFriendShip = (0.47, 0.56);
    private static readonly Place vecFriendShipNum = (0.75, 0.56);
    private static readonly Place vecRequestTime = (0.4676, 0.2296);
    private static readonly Place vecTime = (0.79, 0.2192);
    private static readonly Place vecLoginLamp = (0.34, 0.56);
    private static readonly Place vecComment = (0.6269, 0.2392);
    private static readonly Place vecMarriageStatus = (0.39, 0.56);
    private static readonly Place vecAvatarGood = (0.827, 0.56);
    private static readonly Place vecFriendNAM = (0.81, 0.56);
    private static readonly Place vecPresentIcon = (0.935, 0.17);
    private static readonly Place vecFaceBG = (0.1536, 0.384);
    private static readonly Place vecCoupleMark = (0.0567, 0.6031);
    private static readonly Place vecMyMark = (0.0567, 0.8612);
    private static readonly Place vecNewReplyMark = (0.0567, 0.0981);
    private static readonly Place vecBirthMark = (0.2505, 0.6031);
    private static readonly Place vecProposeFrame = (0.1969, 0.1021);
    private static readonly Place vecProposeNum = (0.2269, 0.0981);
    private static readonly Place vecRequestResult = (0.79, 0.2302);

    private GuiView? listBase;

    /// <summary>The number of the cell being built, which ends the name of each of its parts.</summary>
    public int cnt { get; private set; }

    private GuiView Base => listBase ?? throw new InvalidOperationException("A cell's base comes first.");

    /// <summary>Starts a cell.</summary>
    public void setListData(int cnt)
    {
        this.cnt = cnt;
        listBase = null;
    }

    /// <summary>The cell's picture over its whole area. It takes no touches: the row beneath it does.</summary>
    public GUI3DTextureBase CreateListBase(GuiView cell, string picture)
    {
        var plate = cell.Fill(picture).Named($"base{cnt}");
        listBase = cell.Over(plate).Nearer();
        return plate;
    }

    public GUI3DTextBase CreateName(string name) =>
        Text("name", name, 48, vecName, Anchor.MiddleLeft).Plain().ShrunkToFit(0.5f * Base.Width);

    public GUI3DTextBase CreateFarmLevel(string level) => Text("farmLevel", level, 38, vecFarmLevel);

    public GUI3DTextBase CreateMarriageLevel(string level) => Text("kLevel", level, 38, vecMarriageLevel);

    public GUI3DTextBase CreateFriendShip() => Text("friendShip", "好感度", 44, vecFriendShip);

    public GUI3DTextBase CreateFriendShipNum(string friendShip) =>
        Text("friendShipNum", friendShip, 44, vecFriendShipNum);

    public GUI3DTextureBase CreateRequestTimeTexture(string picture) =>
        Picture("requestTimeTexture", picture, vecRequestTime);

    public GUI3DTextBase CreateRequestTimeText(string requestTime) =>
        Text("requestTimeText", requestTime, 44, vecTime);

    public GUI3DTextureBase CreateLoginLamp(Lamp.State state) =>
        Picture("loginLamp", Lamp.getTextureName(state), vecLoginLamp);

    /// <summary>The comment, or the greeting of a user who wrote none, cut short.</summary>
    public GUI3DTextBase CreateComment(string? comment, bool shift)
    {
        var at = shift ? vecComment.Plus(-CommentShift * Base.Width, 0) : vecComment;
        var room = (shift ? ShiftedCommentRoom : CommentRoom) * Base.Width;
        return Text("comment", ShownComment(comment), 44, at).Plain().ShrunkToFit(room);
    }

    /// <summary>The comment as a cell shows it: the default for none, cut short with "…" when longer.</summary>
    public static string ShownComment(string? comment)
    {
        var whole = string.IsNullOrEmpty(comment) ? DefaultComment : comment;
        var shown = CommonFunc.CutToUnits(whole, CommentUnits);
        return shown.Length < whole.Length ? shown + "…" : shown;
    }

    public GUI3DTextBase CreateMarriageStatus(MarriageStatus status) =>
        Text("marriageStatus", CommonFunc.getMarriageStatsuName(status), 40, vecMarriageStatus, Anchor.MiddleLeft);

    public GUI3DTextBase CreateGoodNum(string goodNum) => Text("avaGoodNum", goodNum, 34, vecAvatarGood);

    public GUI3DTextBase CreateFriendNumAndMax(int num, int max) =>
        Text("friendNumAndMax", $"{num}/{max}", 38, vecFriendNAM);

    /// <summary>The one part that takes its own touches, so that a tap on it opens no card.</summary>
    public GUI3DTextureBase CreatePresentIcon(string picture, Action onTap) =>
        Picture("presentIcon", picture, vecPresentIcon, 0.9f).OnTap("tap", onTap);

    /// <summary>
    /// The face on a plate in the colour of the user's sex. A made-up user shows the stand-in face of that sex at
    /// once, without asking the picture server.
    /// </summary>
    public GUI3DTextureBase CreateFace(int userId, string hash, SexEnum sex, bool madeUp = false)
    {
        var plate = Picture("faceBG", "parts_017", vecFaceBG).Tinted(CommonFunc.getSexBGColor(sex));
        var face = Base.Over(plate).Nearer().Fill("null").Named($"face{cnt}");
        if (madeUp && userId != Player.id)
            face.ChangeMaterialTexture(Pictures.Get($"Image/avatar/ava/tuto_S_{(sex == SexEnum.Woman ? 1 : 0)}"));
        else
            face.setUserAvatarTexture(userId, hash, TextureSizeKind.S, sex);
        return face;
    }

    /// <summary>The married mark; a partner of the player's gets the mark of the player's own couple.</summary>
    public GUI3DTextureBase CreateMarriedIcon(bool partner) =>
        Picture("married", partner ? "icon_010" : "icon_011", vecCoupleMark, 0.8f).Nearer();

    public GUI3DTextureBase CreateMyIcon() => Picture("my", "icon_020", vecMyMark, 0.8f);

    public GUI3DTextureBase CreateNewReply() => Picture("newReply", "icon_014", vecNewReplyMark, 0.8f).Nearer();

    public GUI3DTextureBase CreateBirthIcon() => Picture("bith", "icon_cake_001", vecBirthMark, 1.2f).Nearer();

    public GUI3DTextureBase CreateProposeFrame() =>
        Picture("propFrame", "parts_126", vecProposeFrame).Scaled(0.98f, 0.9f).Nearer();

    public GUI3DTextBase CreateProposeNum(string num) =>
        Text("proposeNum", num, 38, vecProposeNum, color: Color.Red).Nearer(2);

    public GUI3DTextureBase CreateRequestResult(string picture) =>
        Picture("requestResult", picture, vecRequestResult).Nearer();

    private GUI3DTextBase Text(
        string name, string text, int size, Place at, Anchor anchor = Anchor.MiddleCenter, Color? color = null) =>
        Base.Text(text, size, at, anchor, color: color).Named($"{name}{cnt}");

    private GUI3DTextureBase Picture(string name, string picture, Place at, float scale = 1) =>
        Base.Picture(picture, at, scale: scale).Named($"{name}{cnt}");
}
