using Wendra.Game.Board.Own;
using Wendra.Game.Download;
using Wendra.Game.Friend;
using Wendra.Protocol;

namespace Wendra.Game.Home.Profile;

/// <summary>
/// The profile page of the selected user, the player or another: the avatar, levels, skills, birthday, likes,
/// marriage and greeting, with the buttons that fit the relation between the two. It is loaded from the server each
/// time it is shown and each time something on it changed, and rebuilt whole when the user shown is another. The
/// page writes the values; its own buttons and the buttons of the relation are classes of their own.
/// </summary>
public sealed class MyHomeProfile : GuiScreen, IGreetingHost
{
    public const int TextSizeM = 56;
    public const int TextSizeS = 48;
    public const int TextSizeComment = 53;

    private const int CommentLimit = 90;
    private const string SuspendedComment = "利用規約により利用停止";
    private const float AvatarFrameShare = 0.3098f;
    private const float AvatarRatio = 175f / 156f;

    private readonly MyHomeBase _parentBase;
    private readonly ProfileRelation _relation;

    public enum Phase
    {
        SetUser = 0,
        SetUserWait = 1,
        ResourceCheck = 2,
        DownloadEnd = 6,
        UpdateMsk = 9,
        Update = 10,
    }

    private Phase _phase = Phase.Update;

    /// <summary>The user whom the view was built for; a page for anyone else is built afresh.</summary>
    private int _builtFor;

    /// <summary>The avatar picture is put on the page once a showing, so that a reload keeps it.</summary>
    private bool _isAvatarSet;

    private AvatarFigure? _avatar;
    private Gui3DTextBase? _comment;
    private Gui3DTextBase? _userSearchId;
    private AnimControl? _proposeTitleEff;
    private string _tempComment = "";

    public MyHomeProfile(MyHomeBase parentBase)
    {
        _parentBase = parentBase;
        Buttons = new ProfileButtons(this, parentBase);
        _relation = new ProfileRelation(this, parentBase);
    }

    /// <summary>The shown user, overwritten by every answer.</summary>
    public UserStatus UserStatus { get; } = new();

    public UserWearAvatar WearAvatar { get; } = new();

    public Phase CurrentPhase => _phase;

    /// <summary>The page's own buttons and their calls, which the divorce-count window sends through.</summary>
    public ProfileButtons Buttons { get; }

    /// <summary>Whether the page is the player's own, as the loaded record says.</summary>
    internal bool IsOwn => UserStatus.Id == Player.Id;

    /// <summary>Loads the selected user again on the next frame, and fills the page with the answer.</summary>
    public void ChangeSetUserPhase() => ChangePhase(Phase.SetUser);

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- myHomeProfile phase : {next}");
        _phase = next;
    }

    protected override void OnOpened()
    {
        DebugLog.Info("-------- > myHomeProfile -------------------------------------------------------");
        _parentBase.SetMenuId(MyHomeBase.MenuId.Profile);
        base.OnOpened();
        _parentBase.ShortMenu.ShortMenuActive(true, false);
    }

    protected override void OnClosed()
    {
        DebugLog.Info("-------- myHomeProfile end.");
        _parentBase.ShortMenu.ShortMenuActive(true, false);
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetUser:
                ChangePhase(Phase.SetUserWait);
                RequestProfile();
                break;
            case Phase.DownloadEnd:
                // A page built for another user keeps that user's picture and handlers: build it anew.
                if (_builtFor != UserStatus.Id)
                    SetActive(true);
                ShowProfile();
                ChangePhase(Phase.UpdateMsk);
                Shell.Loading.LoadAndServerObjectActive(false);
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
        }
    }

    private void RequestProfile()
    {
        var selected = GameData.Navigation.SelectUserId;
        Api.Call(Calls.UserProfile, new(selected == Player.Id ? null : selected), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.Loading.LoadAndServerObjectActive(false);
            UserData.Answers.SetApiGetProfile(answer, UserStatus, WearAvatar, isGdata: true);
            ChangePhase(Phase.ResourceCheck);
            After(DownloadGate.For(avatars: WearAvatar.ItemIds), () => ChangePhase(Phase.DownloadEnd));
        }, afterError: () =>
        {
            GameData.Navigation.SelectUserId = Player.Id;
            SceneChanges.ChangeScene(SceneName.MainFarm);
        });
    }

    /// <summary>After a refused request: the player's own page, loaded afresh.</summary>
    internal void BackToOwnPage()
    {
        GameData.Navigation.SelectUserId = Player.Id;
        ChangeSetUserPhase();
    }

    /// <summary>Takes down what a request raised, and loads the same user again.</summary>
    internal void Reload()
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        ChangeSetUserPhase();
    }

    /// <summary>The comment as the page shows it: cut at its limit, without line breaks, never empty.</summary>
    public static ProfileComment ShownComment(string? target)
    {
        var text = (target ?? "").Replace("\n", "");
        if (text == "")
            text = CommonTexts.DefaultGreeting;
        return text.Length > CommentLimit
            ? new(TextCutting.CutToUnits(text, CommentLimit) + "…", true)
            : new(text, false);
    }

    /// <summary>"レベル最大" at the top, else what is left to the next level, never below 0.</summary>
    public static string ExpToNext(long exp, long next) => next == 0 ? "レベル最大" : $"{Math.Max(0, next - exp)}";

    protected override void InitView(GuiView view)
    {
        _isAvatarSet = false;
        _builtFor = GameData.Navigation.SelectUserId;
        var own = _builtFor == Player.Id;
        var background = view.Picture("window_004", Place.Center).Solid();
        var backgroundSize = new Vector2(background.Width, background.Height);
        var page = view.Nearer();
        AddAvatar(page, backgroundSize);
        AddValues(page);
        AddComment(page, backgroundSize);
        Buttons.Add(page.Nearer(), own);
        _relation.Add(page.Nearer(2));
    }

    private void AddAvatar(GuiView page, Vector2 background)
    {
        var width = AvatarFrameShare * background.X;
        var frame = page.Picture("parts_014", (0.1748, 0.527)).Sized(width, width * AvatarRatio)
            .OnTap("tap", OnAvatarTap);
        page.Bind(() => frame.Tinted(SceneObjects.GetSexBackgroundColor(UserStatus.Sex)));
        _avatar = AvatarFigure.Add(page, frame);
        // The square behind is not rounded as the card's is: this frame's wood covers its corners.
        FriendUserPopup.AddAvatarFrame(page, frame, "parts_profile");
    }

    private void AddValues(GuiView page)
    {
        var user = UserStatus;
        page.Text(() => user.Name, TextSizeM, (0.528, 0.791)).Plain();
        _userSearchId = page.Text(() => $"{user.Code}", TextSizeS, (0.8507, 0.79));
        page.Text(() => $"{(user.Level + user.MarriageLevel) / 2}", TextSizeS, (0.5469, 0.72));
        page.Text(() => DateText.ShownInYear(user.LastLoginAt), TextSizeS, (0.852, 0.72));
        page.Text(() => user.CoupleIndex == -1 ? "未婚" : "既婚", TextSizeS, (0.485, 0.488));
        var icon = page.Picture([Pictures.Get("icon_010"), Pictures.Get("icon_011")], (0.372, 0.796), scale: 0.95f);
        page.Bind(() =>
        {
            icon.Shown = user.CoupleIndex != -1;
            icon.ChangeTexture(IsOwnCouple ? 0 : 1);
        });
        page.Text(() => $"{user.DivorceCount}", TextSizeS, (0.627, 0.488));
        page.Text(() => ItemNames.GetMarriageStatusName(user.Kstate), TextSizeS, (0.86, 0.488));
        page.Text(() => $"{user.Level}", TextSizeS, (0.5269, 0.648));
        page.Text(() => $"{user.MarriageLevel}", TextSizeS, (0.5269, 0.581));
        page.Text(() => ExpToNext(user.Exp, user.ExpNext), TextSizeS, (0.675, 0.648));
        page.Text(() => ExpToNext(user.MarriageExp, user.MarriageExpNext), TextSizeS, (0.675, 0.581));
        page.Text(() => $"{user.Strength}pt", TextSizeS, (0.915, 0.644));
        page.Text(() => $"{user.Intelligence}pt", TextSizeS, (0.915, 0.585));
        page.Text(() => Birthday(user), TextSizeS, (0.74, 0.406));
        page.Text(() => Constellation(user), TextSizeS, (0.9, 0.406));
        page.Text(() => $"{user.GoodCount}", TextSizeS, (0.505, 0.406));

        // The ribbon of a waiting proposal lies over the top of the portrait's frame, and its heart over the ribbon.
        var overFrame = page.Nearer(FriendUserPopup.FrameLift + 1);
        var badge = overFrame.Picture("parts_142", (0.0501, 0.8203), Anchor.LowerLeft);
        _proposeTitleEff = AnimControl.InstantiateAnimation("Animation/propose_heart/PrefabAnimation/propose_heart");
        overFrame.Nearer().Put(_proposeTitleEff.Owner, (0.0316, 0.8468)).Scale *= 0.75f * ScreenLayout.GuiScale;
        page.Bind(() =>
        {
            badge.Shown = user.ProposeCount >= 1;
            _proposeTitleEff.Owner.SetActive(badge.Shown);
        });
    }

    /// <summary>The player's own married mark on the player, the spouse and anyone of the player's couple.</summary>
    private bool IsOwnCouple =>
        IsOwn || UserStatus.Id == Player.PartnerUserId || UserStatus.CoupleIndex == Player.CoupleIndex;

    /// <summary>Month and day, and the year before them only where the birthday is public.</summary>
    public static string Birthday(UserStatus user)
    {
        var at = DateTexts.SplitDateTime(user.Birthday);
        return (user.BirthPublic == 1 ? $"{at[0]:d4}/" : "") + $"{at[1]:d2}/{at[2]:d2}";
    }

    private static string Constellation(UserStatus user) =>
        DateTexts.GetConstellationName(DateTexts.GetConstellationKind(DateText.Parse(user.Birthday)));

    private void AddComment(GuiView page, Vector2 background)
    {
        var size = new Vector2(0.6267f * background.X, 0.2662f * background.Y);
        var area = page.Nearer(3).Part(size, (0.345, 0.365), Anchor.UpperLeft).Fill("null").Named("greetingBtn")
            .OnTap("tap", OnEdit);
        _comment = page.Text("", TextSizeComment,
            Place.At(0.351, 0.395).Plus(0.02f * background.X, -0.066f * background.Y),
            Anchor.UpperLeft).Plain().ChangeLineSpacing(0.9f);
        var more = page.Text("続きを見る", 42, Place.At(0.97, 0.09).Plus(-0.01f * background.X, 0.01f * background.Y),
            Anchor.LowerRight);
        page.Bind(() =>
        {
            var (text, cut) = ShownComment(_tempComment);
            more.Shown = cut;
            area.Shown = IsOwn || cut;
            var width = (int)(0.585f * background.X);
            _comment.ChangeText(ScreenLayout.SetAutomaticCarrierReturn3D(text, TextSizeComment, width));
        });
    }

    private void OnAvatarTap() => _parentBase.AvaPrevPopupProf.ShowAlone();

    // The own greeting is written there; another's, cut on the page, is read there whole.
    private void OnEdit()
    {
        SceneChanges.LoadScreenIndicator(true);
        _parentBase.OwnBoardGreeting.SetInfo(UserStatus.Id, UserStatus.Comment, this);
    }

    void IGreetingHost.GreetingChanged(string comment) => SetComment(comment);

    /// <summary>Shows a greeting: a suspended user's is the notice of the suspension, in red.</summary>
    public void SetComment(string target)
    {
        var suspended = UserStatus.Status == 1;
        UserStatus.Comment = suspended ? SuspendedComment : target;
        _tempComment = UserStatus.Comment;
        _comment?.ChangeColor(suspended ? Color.Red : Gui3DTextBase.Ink);
        Refresh();
    }

    /// <summary>Fills the page from the loaded record, and puts the avatar picture on it once a showing.</summary>
    private void ShowProfile()
    {
        _builtFor = UserStatus.Id;
        _relation.Show();
        if (!_isAvatarSet)
        {
            _isAvatarSet = true;
            _avatar?.Show(UserStatus.Id, UserStatus.Sex, WearAvatar);
            _parentBase.AvaPrevPopupProf.SetInfo(UserStatus, WearAvatar);
        }
        else
        {
            _avatar?.Dress(WearAvatar);
        }

        SetComment(UserStatus.Comment);
        if (_userSearchId is not null)
            Buttons.FitCodeTo(_userSearchId);
        if (UserStatus.ProposeCount >= 1)
            _proposeTitleEff?.Play();
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }
}

/// <summary>A profile's comment as the page shows it, and whether it was cut at its limit to show.</summary>
public readonly record struct ProfileComment(string Text, bool Cut);
