/*
 * Builds the profile page for the selected user and fills it from the loaded record. Building may
 * come before that record has arrived, so the values are handed over as functions and bindings
 * that read the record later. Once the answer and its resources are in, the update loop calls the
 * fill step, which sets the buttons, dresses the avatar and passes the greeting on; the greeting
 * step ends in the refresh that redraws the bound values. The record is one object overwritten in
 * place, which is what lets the bindings keep their reference to it.
 */
using Wendra.Game.Board.Own;
using Wendra.Game.Friend;

namespace Wendra.Game.Home.Profile;

// The page itself: the background with its labels, the avatar, the values where the labels leave room for them, and
// the page's own buttons, which act only on the page that they belong to.
public sealed partial class myHomeProfile
{
    public const int TEXT_SIZE_M = 56;
    public const int TEXT_SIZE_S = 48;
    public const int TEXT_SIZE_COMMENT = 53;
    public const string DefaultComment = "お友達募集中♪初心者なのでいろいろ教えてください。";

    /// <summary>
    /// Compared with the string's length: 90 characters stay whole, 91 are cut and get an ellipsis.
    /// </summary>
    private const int CommentLimit = 90;
    private const string SuspendedComment = "利用規約により利用停止";
    /// <summary>
    /// The frame's width as a share of the background's; with the ratio below, a background 1000
    /// wide gives a frame of about 310 by 348.
    /// </summary>
    private const float AvatarFrameShare = 0.3098f;
    private const float AvatarRatio = 175f / 156f;
    private const float DecorationScale = 0.42f;

    private AvatarFigure? avatar;
    private GUI3DTextBase? comment;
    private GUI3DTextBase? userSearchId;
    private GUI3DTextureBase? searchIdBtn;
    private AnimControl? proposeTitleEff;
    /// <summary>
    /// The greeting that the comment's binding draws; it must be set before the refresh.
    /// </summary>
    private string tempComment = "";

    /// <summary>The comment as the page shows it: cut at its limit, without line breaks, never empty.</summary>
    public static (string Text, bool Cut) ShownComment(string? target)
    {
        // Line breaks go before the test for emptiness, so a comment of nothing but line breaks
        // also falls back to the default, as null does.
        var text = (target ?? "").Replace("\n", "");
        if (text == "")
            text = DefaultComment;
        return text.Length > CommentLimit ? (CommonFunc.CutToUnits(text, CommentLimit) + "…", true) : (text, false);
    }

    /// <summary>"レベル最大" at the top, else what is left to the next level, never below 0.</summary>
    public static string ExpToNext(long exp, long next) => next == 0 ? "レベル最大" : $"{Math.Max(0, next - exp)}";

    protected override void InitView(GuiView view)
    {
        // A new build starts a new showing: the avatar is put on again, and a waiting proposal may
        // be celebrated again.
        onceSetAvataerFlag = onceProposeShowFlag = false;
        // Taken from the selection, not from the record, which may still hold the user shown
        // before. The update loop compares it with the loaded id and rebuilds the page if they
        // differ.
        builtFor = GameData.m_selectUserId;
        var own = builtFor == Player.id;
        var background = view.Picture("window_004", Place.Center).Solid();
        var bg = new Vector2(background.Width, background.Height);
        var page = view.Nearer();
        AddAvatar(page, bg);
        AddValues(page);
        AddComment(page, bg);
        AddPageButtons(page.Nearer(), own);
        btnInit(page.Nearer(2));
    }

    private void AddAvatar(GuiView page, Vector2 bg)
    {
        var width = AvatarFrameShare * bg.X;
        var frame = page.Picture("parts_014", (0.1748, 0.527)).Sized(width, width * AvatarRatio)
            .OnTap("tap", OnAvatarTap);
        // Bound rather than set once, since the sex is known only from the loaded record.
        page.Bind(() => frame.Tinted(CommonFunc.getSexBGColor(userStatus.sex)));
        avatar = AvatarFigure.Add(page, frame, DecorationScale);
        FriendUserPopup.AddAvatarFrame(page, frame);
    }

    private void AddValues(GuiView page)
    {
        // The functions below capture this reference, so a load has to fill the same object; a new
        // object in its place would leave them reading the old one.
        var user = userStatus;
        page.Text(() => user.name, TEXT_SIZE_M, (0.528, 0.791)).Plain();
        userSearchId = page.Text(() => $"{user.code}", TEXT_SIZE_S, (0.8507, 0.79));
        // The mean of the two levels in whole numbers, rounded down: 10 and 5 show 7.
        page.Text(() => $"{(user.level + user.marriyLevel) / 2}", TEXT_SIZE_S, (0.5469, 0.72));
        page.Text(() => LastLogin(user.lastLoginDttm), TEXT_SIZE_S, (0.852, 0.72));
        page.Text(() => user.coupleIdx == -1 ? "未婚" : "既婚", TEXT_SIZE_S, (0.485, 0.488));
        var icon = page.Picture([Pictures.Get("icon_010"), Pictures.Get("icon_011")], (0.372, 0.796), scale: 0.95f);
        page.Bind(() =>
        {
            // An unmarried user has couple index -1 and no icon. This also covers the case where
            // player and user are both unmarried: their equal -1 counts as the same couple below,
            // but the icon is hidden.
            icon.Shown = user.coupleIdx != -1;
            icon.ChangeTexture(IsOwnCouple ? 0 : 1);
        });
        page.Text(() => $"{user.divorceNum}", TEXT_SIZE_S, (0.627, 0.488));
        page.Text(() => CommonFunc.getMarriageStatsuName(user.kstate), TEXT_SIZE_S, (0.86, 0.488));
        page.Text(() => $"{user.level}", TEXT_SIZE_S, (0.5269, 0.648));
        page.Text(() => $"{user.marriyLevel}", TEXT_SIZE_S, (0.5269, 0.581));
        page.Text(() => ExpToNext(user.exp, user.expNext), TEXT_SIZE_S, (0.675, 0.648));
        page.Text(() => ExpToNext(user.marriageExp, user.marriageExpNext), TEXT_SIZE_S, (0.675, 0.581));
        page.Text(() => $"{user.str}pt", TEXT_SIZE_S, (0.915, 0.644));
        page.Text(() => $"{user.inte}pt", TEXT_SIZE_S, (0.915, 0.585));
        page.Text(() => Birthday(user), TEXT_SIZE_S, (0.74, 0.406));
        page.Text(() => Constellation(user), TEXT_SIZE_S, (0.9, 0.406));
        page.Text(() => $"{user.goodNum}", TEXT_SIZE_S, (0.505, 0.406));

        var badge = page.Picture("parts_142", (0.0501, 0.8203), Anchor.LowerLeft);
        proposeTitleEff = AnimControl.InstantiateAnimation("Animation/propose_heart/PrefabAnimation/propose_heart");
        page.Nearer().Put(proposeTitleEff.Owner, (0.0316, 0.8468)).Scale *= 0.75f * CommonFunc.ScaleGUI;
        page.Bind(() =>
        {
            // One proposal is enough for the badge, and its heart effect is switched on and off
            // with it.
            badge.Shown = user.proposeNum >= 1;
            proposeTitleEff.Owner.SetActive(badge.Shown);
        });
    }

    /// <summary>The player's own married mark on the player, the spouse and anyone of the player's couple.</summary>
    private bool IsOwnCouple =>
        IsOwn || userStatus.id == Player.partnerUserId || userStatus.coupleIdx == Player.coupleIdx;

    /// <summary>
    /// Leaves out the year and pads each part to two digits: month 3, day 7, 9:05 gives "03/07
    /// 09:05". The split date must have at least five parts.
    /// </summary>
    private static string LastLogin(string dateTime)
    {
        var at = CommonFunc.splitDateTime(dateTime);
        return $"{at[1]:d2}/{at[2]:d2} {at[3]:d2}:{at[4]:d2}";
    }

    /// <summary>Month and day, and the year before them only where the birthday is public.</summary>
    public static string Birthday(UserStatus user)
    {
        var at = CommonFunc.splitDateTime(user.birthDttm);
        // For 2 April 1990 this gives "1990/04/02" when public and "04/02" otherwise.
        return (user.birthPublic == 1 ? $"{at[0]:d4}/" : "") + $"{at[1]:d2}/{at[2]:d2}";
    }

    private static string Constellation(UserStatus user)
    {
        var at = CommonFunc.splitDateTime(user.birthDttm);
        // DateTime throws on a year, month or day of 0, so each part is raised to at least 1; a
        // date of zeros counts as 1 January.
        var date = new DateTime(Math.Max(1, at[0]), Math.Max(1, at[1]), Math.Max(1, at[2]));
        return CommonFunc.getgetConstellationName(CommonFunc.getConstellationKind(date));
    }

    private void AddComment(GuiView page, Vector2 bg)
    {
        var size = new Vector2(0.6267f * bg.X, 0.2662f * bg.Y);
        // The tap area lies three layers nearer than the page, over the text that it serves, and
        // is sized from the background.
        var area = page.Nearer(3).Part(size, (0.345, 0.365), Anchor.UpperLeft).Fill("null").Named("greetingBtn")
            .OnTap("tap", OnEdit);
        comment = page.Text("", TEXT_SIZE_COMMENT, Place.At(0.351, 0.395).Plus(0.02f * bg.X, -0.066f * bg.Y),
            Anchor.UpperLeft).Plain().ChangeLineSpacing(0.9f);
        var more = page.Text("続きを見る", 42, Place.At(0.97, 0.09).Plus(-0.01f * bg.X, 0.01f * bg.Y),
            Anchor.LowerRight);
        page.Bind(() =>
        {
            var (text, cut) = ShownComment(tempComment);
            more.Shown = cut;
            // On the player's own page the area is there for any greeting; on another's only when
            // the text was cut and there is more to read.
            area.Shown = IsOwn || cut;
            // Narrower than the tap area, whose share is 0.6267, because the text starts a little
            // inside it: on a background 1000 wide, 585 against about 627.
            var width = (int)(0.585f * bg.X);
            comment.ChangeText(CommonFunc.setAutomaticCarrierReturn3D(text, TEXT_SIZE_COMMENT, width));
        });
    }

    void IGreetingHost.GreetingChanged(string comment) => setComment(comment);

    /// <summary>Shows a greeting: a suspended user's is the notice of the suspension, in red.</summary>
    public void setComment(string target)
    {
        var suspended = userStatus.status == 1;
        // The record's own comment is overwritten too, so a suspended user's greeting is gone from
        // it until the next load.
        userStatus.comment = suspended ? SuspendedComment : target;
        tempComment = userStatus.comment;
        // The normal ink is set as well as the red, since the same text object is reused when a
        // reload brings another status.
        comment?.ChangeColor(suspended ? Color.Red : GUI3DTextBase.Ink);
        Refresh();
    }

    /// <summary>Fills the page from the loaded record, and puts the avatar picture on it once a showing.</summary>
    private void setView()
    {
        // From here on the page belongs to the user actually loaded, whatever was selected when it
        // was built.
        builtFor = userStatus.id;
        setBtn();
        if (!onceSetAvataerFlag)
        {
            onceSetAvataerFlag = true;
            avatar?.Show(userStatus.id, userStatus.sex, wearAvatar);
            // The preview gets the same user and clothes, once a showing; later loads only change
            // the clothes of the figure on the page.
            parentBase.AvaPrevPopupProf.setInfo(userStatus, wearAvatar);
        }
        else
        {
            avatar?.Dress(wearAvatar);
        }

        // This refreshes the page, so it has to come before the next two steps: the search id
        // needs its text before it is measured, and the heart effect is switched on by a binding
        // before it is played.
        setComment(userStatus.comment);
        if (userSearchId is not null && searchIdBtn is not null)
            searchIdBtn.Sized(userSearchId.Bounds.Size);
        if (userStatus.proposeNum >= 1)
            proposeTitleEff?.Play();
        // The indicator and the mask go last, when the page is filled.
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }
}
