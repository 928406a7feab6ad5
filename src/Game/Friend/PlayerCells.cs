using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Friend;

/// <summary>
/// Builds the cells of the lists of other players, part by part, each part in its fixed place in the cell. The list
/// decides which parts a row gets; first the base, then the rest, which is placed against it.
/// </summary>
public sealed class PlayerCells
{
    /// <summary>A comment is cut to so many UTF-16 units, with nothing added.</summary>
    public const int CommentUnits = 12;

    private const float CommentShift = 0.03f;

    /// <summary>
    /// The share of the cell's width that the comment may take about its centre: on the player's own card, whose well
    /// runs on to the right, or on another's, whose well ends short of the present mark in the corner; there the
    /// greeting, when not shifted, stands right of the well's centre and so has less room.
    /// </summary>
    private const float OwnCommentRoom = 0.64f, ShiftedCommentRoom = 0.54f, CommentRoom = 0.49f;

    /// <summary>The share of the cell's width that the likes may take about their centre, short of its edge.</summary>
    private const float GoodCountRoom = 0.3f;

    private static readonly Place NamePlace = (0.102, 0.854);
    private static readonly Place FarmLevelPlace = (0.9034, 0.8644);
    private static readonly Place MarriageLevelPlace = (0.719, 0.8644);
    private static readonly Place FriendshipLabelPlace = (0.47, 0.56);
    private static readonly Place FriendshipPlace = (0.75, 0.56);
    private static readonly Place RequestTimePicturePlace = (0.4676, 0.2296);
    private static readonly Place RequestTimeTextPlace = (0.79, 0.2192);
    private static readonly Place LoginLampPlace = (0.34, 0.56);
    private static readonly Place CommentPlace = (0.6269, 0.2392);
    private static readonly Place MarriageStatusPlace = (0.39, 0.56);
    private static readonly Place GoodCountPlace = (0.827, 0.56);
    private static readonly Place FriendCountPlace = (0.81, 0.56);
    private static readonly Place PresentIconPlace = (0.935, 0.17);
    private static readonly Place FaceBackgroundPlace = (0.1536, 0.384);
    private static readonly Place CoupleMarkPlace = (0.0567, 0.6031);
    private static readonly Place MyMarkPlace = (0.0567, 0.8612);
    private static readonly Place NewReplyMarkPlace = (0.0567, 0.0981);
    private static readonly Place BirthMarkPlace = (0.2505, 0.6031);
    private static readonly Place ProposeFramePlace = (0.1969, 0.1021);
    private static readonly Place ProposeCountPlace = (0.2269, 0.0981);
    private static readonly Place RequestResultPlace = (0.79, 0.2302);

    /// <summary>
    /// How much nearer than the other parts the marks stand that lie on the edge of the face, so that the face, which
    /// stands on its plate, does not hide them; the proposals' count is nearer still, on its frame.
    /// </summary>
    private const int OverFace = 3;

    private GuiView? _listBase;

    /// <summary>The cell is the player's own, whose well has no present mark in its corner.</summary>
    private bool _isOwnPlate;

    /// <summary>The number of the cell being built, which ends the name of each of its parts.</summary>
    public int Count { get; private set; }

    private GuiView Base => _listBase ?? throw new InvalidOperationException("A cell's base comes first.");

    /// <summary>Starts a cell.</summary>
    public void SetListData(int count)
    {
        Count = count;
        _listBase = null;
    }

    /// <summary>The cell's picture over its whole area. It takes no touches: the row beneath it does.</summary>
    public Gui3DTextureBase CreateListBase(GuiView cell, string picture)
    {
        var plate = cell.Fill(picture).Named($"base{Count}");
        _isOwnPlate = picture == FriendCards.OwnPlate;
        _listBase = cell.Over(plate).Nearer();
        return plate;
    }

    /// <summary>The name and the two levels, with which every cell begins.</summary>
    public void CreateNameAndLevels(OtherUser user)
    {
        Text("name", user.Name, 48, NamePlace, Anchor.MiddleLeft).Plain().ShrunkToFit(0.5f * Base.Width);
        Text("farmLevel", $"{user.Level}", 38, FarmLevelPlace);
        Text("kLevel", $"{user.MarriageLevel}", 38, MarriageLevelPlace);
    }

    public Gui3DTextBase CreateFriendShip() => Text("friendShip", "好感度", 44, FriendshipLabelPlace);

    public Gui3DTextBase CreateFriendShipCount(string friendShip) =>
        Text("friendShipNum", friendShip, 44, FriendshipPlace);

    public Gui3DTextureBase CreateRequestTimeTexture(string picture) =>
        Picture("requestTimeTexture", picture, RequestTimePicturePlace);

    public Gui3DTextBase CreateRequestTimeText(string requestTime) =>
        Text("requestTimeText", requestTime, 44, RequestTimeTextPlace);

    public Gui3DTextureBase CreateLoginLamp(Lamp.State state) =>
        Picture("loginLamp", Lamp.GetTextureNameCore(state), LoginLampPlace);

    /// <summary>The comment, or the greeting of a user who wrote none, cut short.</summary>
    public Gui3DTextBase CreateComment(string? comment, bool shift)
    {
        var at = shift ? CommentPlace.Plus(-CommentShift * Base.Width, 0) : CommentPlace;
        var room = (_isOwnPlate ? OwnCommentRoom : shift ? ShiftedCommentRoom : CommentRoom) * Base.Width;
        return Text("comment", ShownComment(comment), 44, at).Plain().ShrunkToFit(room);
    }

    /// <summary>The comment as a cell shows it: the default for none, either cut short where longer.</summary>
    public static string ShownComment(string? comment) =>
        TextCutting.CutToUnits(string.IsNullOrEmpty(comment) ? CommonTexts.DefaultGreeting : comment, CommentUnits);

    public Gui3DTextBase CreateMarriageStatus(MarriageStatus status) =>
        Text("marriageStatus", ItemNames.GetMarriageStatusName(status), 40, MarriageStatusPlace, Anchor.MiddleLeft);

    /// <summary>The likes of the player's clothes, which have no most, kept short of the cell's edge.</summary>
    public Gui3DTextBase CreateGoodCount(string goodCount) =>
        Text("avaGoodNum", goodCount, 34, GoodCountPlace).ShrunkToFit(GoodCountRoom * Base.Width);

    public Gui3DTextBase CreateFriendCountAndMax(int count, int max) =>
        Text("friendNumAndMax", $"{count}/{max}", 38, FriendCountPlace);

    /// <summary>The one part that takes its own touches, so that a tap on it opens no card.</summary>
    public Gui3DTextureBase CreatePresentIcon(string picture, Action onTap) =>
        Picture("presentIcon", picture, PresentIconPlace, 0.9f).OnTap("tap", onTap);

    /// <summary>
    /// The face on a plate in the colour of the user's sex. A made-up user shows the stand-in face of that sex at
    /// once, without asking the picture server.
    /// </summary>
    public Gui3DTextureBase CreateFace(int userId, string hash, Gender sex, bool madeUp = false)
    {
        var plate = Picture("faceBG", "parts_017", FaceBackgroundPlace).Tinted(SceneObjects.GetSexBackgroundColor(sex));
        var face = Base.Over(plate).Nearer().Fill("null").Named($"face{Count}");
        Base.Over(plate).Nearer().AddFaceRim();
        if (madeUp && userId != Player.Id)
            face.ChangeMaterialTexture(Pictures.Get($"Image/avatar/ava/tuto_S_{(sex == Gender.Woman ? 1 : 0)}"));
        else
            face.SetUserAvatarTexture(userId, hash, TextureSizeKind.S, sex);
        return face;
    }

    /// <summary>The married mark; a partner of the player's gets the mark of the player's own couple.</summary>
    public Gui3DTextureBase CreateMarriedIcon(bool partner) =>
        Picture("married", partner ? "icon_010" : "icon_011", CoupleMarkPlace, 0.8f).Nearer(OverFace);

    public Gui3DTextureBase CreateMyIcon() => Picture("my", "icon_020", MyMarkPlace, 0.8f);

    public Gui3DTextureBase CreateNewReply() =>
        Picture("newReply", "icon_014", NewReplyMarkPlace, 0.8f).Nearer(OverFace);

    public Gui3DTextureBase CreateBirthIcon() =>
        Picture("bith", "icon_cake_001", BirthMarkPlace, 1.2f).Nearer(OverFace);

    /// <summary>How many proposals a single user has had, up to the most that a cell counts.</summary>
    public void CreateProposals(FriendUser user)
    {
        if (user.ProposalCount <= 0 || user.CoupleIndex != -1)
            return;
        var frame = Picture("propFrame", "parts_126", ProposeFramePlace).Scaled(0.98f, 0.9f).Nearer(OverFace);
        var count = Math.Min(user.ProposalCount, GameLimits.FriendPropCountMax);
        // Centred at 0.73 of the frame, the count has room up to the rim, short of the whole width: 999 would pass it.
        Text("proposeNum", $"{count}", 38, ProposeCountPlace, color: Color.Red).Nearer(OverFace + 1)
            .ShrunkToFit(0.43f * frame.Width);
    }

    public Gui3DTextureBase CreateRequestResult(string picture) =>
        Picture("requestResult", picture, RequestResultPlace).Nearer(OverFace);

    private Gui3DTextBase Text(
        string name, string text, int size, Place at, Anchor anchor = Anchor.MiddleCenter, Color? color = null) =>
        Base.Text(text, size, at, anchor, color: color).Named($"{name}{Count}");

    private Gui3DTextureBase Picture(string name, string picture, Place at, float scale = 1) =>
        Base.Picture(picture, at, scale: scale).Named($"{name}{Count}");
}
