/*
 * Shows the practice friend list and lets the lessons drive it one step at a time. A step method
 * either replaces the rows through SetRows, which builds the cards with BuildCard, or arms one
 * button or the first friend's card, whose tap moves the lesson to the given phase. InitView has
 * to run before arming, since Controls throws without its view. Rows have to be set before the
 * card is armed, because SetRows drops a waiting card tap and ArmFriend needs the plates it
 * builds.
 */
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;
using Wendra.Game.Friend;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lessons' copy of the friend list: the player's own card and, at some steps, the two made-up friends. It has
/// one page, sends nothing, and each of its buttons sleeps under a cover until a step wakes it for one tap.
/// </summary>
public sealed class TutoFriendList(TutorialBase parentBase) : ListBase(parentBase.listUI)
{
    private const string Card = "parts_130";
    private const string OwnCard = "parts_130_1";
    private const float TopRowX = 0.965f;
    /// <summary>
    /// Only printed in the title's count; SetRows does not hold the rows to it.
    /// </summary>
    private const int MostFriends = 5;

    private const string Invitation = "他のユーザーを友達登録すると、\nお互いの牧場を手伝い合うことができます。\n" +
        "また異性のユーザーと特別気が合い、\n好感度があがって結婚できれば、\n新たにカップル牧場もゲットできます。\n" +
        "「友達候補ボタン」を押して他のユーザーを探しましょう。";

    protected override int HintSize => 56;

    /// <summary>
    /// Matched to the filters by position: filters true, false, true, false with order 1 give
    /// "男性•未婚•好感度が高い順". A filter set beyond the fourth has no name here and throws.
    /// </summary>
    private static readonly string[] sortCateANames = ["男性", "女性", "未婚", "既婚"];
    /// <summary>
    /// Indexed by the order from 0 to 4; an order outside that range, such as -1, is left out of
    /// the label.
    /// </summary>
    private static readonly string[] sortCateBNames = ["ログイン順", "好感度が高い順", "友達ﾘｽﾄ登録順", "牧場ﾚﾍﾞﾙ高い順", "婚活ﾚﾍﾞﾙ高い順"];

    /// <summary>The rows shown; a lesson's own list when it hands one over, so that both see its changes.</summary>
    private List<FriendUser> userList = [];

    private readonly List<GUI3DTextureBase> listBase = [];
    private GuiView? front;
    private Covered? backBtn, confirmBtn, searchBtn;
    private GUI3DTextureBase? confirmIcon;
    private GUI3DTextBase? userNumText, pageNumText;
    /// <summary>
    /// The action that a step waits for on the first friend's card; while it is null, a tap on a
    /// card does nothing.
    /// </summary>
    private Action? onCellTap;

    /// <summary>The sort shown on the sort button: the chosen filters, then the order, joined by "•".</summary>
    public static string SortLabel(IReadOnlyList<bool> filters, int order) => string.Join("•",
        filters.Index().Where(filter => filter.Item).Select(filter => sortCateANames[filter.Index])
            .Concat(order >= 0 && order < sortCateBNames.Length ? [sortCateBNames[order]] : []));

    public void setTutoFriendEntry000() => SetRows(OwnRowOnly());

    public void setTutoFriendEntry005(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Controls, searchBtn!, "tap", () => parentBase.tutorialFriendEntry.ChangePhase(next));

    public void setTutoFriendEntry110() => SetRows(OwnRowOnly());

    public void setTutoFriendEntry120(TutorialFriendEntry.Phase next)
    {
        confirmIcon?.Shown = true;
        Guided.Arm(Controls, confirmBtn!, "tap", () =>
        {
            confirmIcon?.Shown = false;
            parentBase.tutorialFriendEntry.ChangePhase(next);
        });
    }

    /// <summary>The player and the users who became friends in the lesson.</summary>
    public void setTutoFriendEntry190(List<SimpleUserData> listData) =>
        SetRows([.. OwnRowOnly(), .. listData.Select(SampleUsers.Friend)]);

    public void setTutoFriendEntry200(TutorialFriendEntry.Phase next) =>
        ArmBack(() => parentBase.tutorialFriendEntry.ChangePhase(next));

    public void setTutoWriteComment000(List<FriendUser> listData) => SetRows(listData);

    public void setTutoWriteComment010(TutorialWriteComment.Phase next) =>
        ArmFriend(() => parentBase.tutorialWriteComment.ChangePhase(next));

    public void setTutoWriteComment080(TutorialWriteComment.Phase next, List<FriendUser> listData)
    {
        SetRows(listData);
        ArmBack(() => parentBase.tutorialWriteComment.ChangePhase(next));
    }

    public void setTutoPresent000(List<FriendUser> listData) => SetRows(listData);

    public void setTutoPresent010(TutorialPresent.Phase next) =>
        ArmFriend(() => parentBase.tutorialPresent.ChangePhase(next));

    public void setTutoPresent060(List<FriendUser> listData) => SetRows(listData);

    public void setTutoPresent070(TutorialPresent.Phase next) =>
        ArmBack(() => parentBase.tutorialPresent.ChangePhase(next));

    protected override void InitView(GuiView view)
    {
        var shown = AddFramedList(view, "window_044");
        front = shown;
        AddTopRow(shown);
        AddListHead(shown);
        // Plates of an earlier view must not stay, or ArmFriend would point at one of them.
        listBase.Clear();
        onCellTap = null;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.shortMenu.shortMenuActive(false, false);
    }

    protected override void OnClosed() => parentBase.shortMenu.shortMenuActive(false, false);

    private void AddTopRow(GuiView view)
    {
        // The buttons stand in a row leftwards from the corner, each as wide as its own picture.
        var offset = 0f;
        // Gives the place for the next button and then moves the offset on, so the order of the
        // calls is the order from right to left. Widths of 100, 80 and 60 give offsets of 0, 100
        // and 180.
        Place Next(float width)
        {
            var at = Place.At(TopRowX, 1).Plus(-offset, 0);
            offset += width;
            return at;
        }

        Covered Locked(string name) => Guided.Locked(view, name, Next(Width(name)), Anchor.UpperRight);
        GUI3DTextureBase Inert(string name) =>
            view.Picture(Pictures.Looks(name), Next(Width(name)), Anchor.UpperRight).Named(name);

        backBtn = Locked("button_096");
        Inert("button_cmd_009");
        Inert("button_cmd_017");
        confirmBtn = Locked("button_263");
        // Hidden, yet its call to Next has used up its width, so a gap stays before the search
        // button.
        Inert("button_114").Hidden();
        searchBtn = Locked("button_262");
        confirmIcon = view.Over(confirmBtn.Button).Nearer(2).Picture("icon_015", (0, 1)).Hidden();
        confirmIcon.Moved(0.25f * confirmIcon.Width, -0.45f * confirmIcon.Height);
    }

    private static float Width(string name) => Pictures.Get($"{name}_0").Size.X * CommonFunc.ScaleGUI;

    private void AddListHead(GuiView belt)
    {
        belt.Picture("parts_128_0", (0.5, 0.8145));
        var head = belt.Nearer();
        // Held only in a local, so no step method can wake it. Its label is worked out once, here,
        // from the sort settings of that moment.
        var sort = Guided.Locked(head, "button_258", (0.268, 0.81));
        head.Over(sort.Button).Nearer(2).Text(
            SortLabel(GameData.m_friendSortCateAKind, GameData.m_friendSortCateBKind), 38, Place.At(0.1, 0.5),
            Anchor.MiddleLeft).ShrunkToFit(0.72f * sort.Button.Width);
        head.Picture(Pictures.Looks("b_button_008"), (0.817, 0.815)).Scaled(0.95f, 0.9f);

        var pageFrame = head.Picture("parts_127_0", (0.9245, 0.81), scale: 0.7f);
        pageNumText = head.Over(pageFrame).Nearer().Text("", 40, Place.At(0.5, 0.48));
        var title = head.Picture("parts_129_0", (0.5, 0.815));
        var titleView = head.Over(title).Nearer();
        userNumText = titleView.Text("", 42, Place.At(0.63, 0.43), Anchor.MiddleLeft);
        var maxAdd = titleView.Picture("button_402_0", Place.At(0.63, 0.43), scale: 1.15f).Named("button_402");
        // Placed in a binding because the count's text changes its width. With the text's centre
        // at 500, a text 120 wide and a picture 50 wide, the picture's left edge lands at 500 + 60
        // + 10 = 570.
        titleView.Bind(() => maxAdd.Aligned(Anchor.MiddleLeft,
            userNumText.Bounds.Center + new Vector2(userNumText.Width / 2 + 0.2f * maxAdd.Width, 0)));
    }

    private static List<FriendUser> OwnRowOnly()
    {
        var own = SampleUsers.Own();
        (own.comment, own.kstate) = (SampleUsers.Newcomer, MarriageStatus.Friend);
        return [own];
    }

    /// <summary>
    /// Keeps the list it is given and does not copy it. The first row must be the player's own, as
    /// the count, the hint and the card tap rely on it.
    /// </summary>
    private void SetRows(List<FriendUser> rows)
    {
        userList = rows;
        onCellTap = null;
        // BuildCard appends, so without this index 1 would still name a plate of the old rows.
        listBase.Clear();
        // The player's own row is not counted as a friend: three rows read "(2 / 5人)", and the own
        // row alone "(0 / 5人)".
        userNumText?.ChangeText($"({rows.Count - 1} / {MostFriends}人)");
        pageNumText?.ChangeText(rows.Count > 1 ? "1 / 1" : "0 / 0");
        ShowCells(rows, Card, BuildCard, index =>
        {
            if (index == 1)
                onCellTap?.Invoke();
        });
        ShowHint(rows.Count == 1 ? Invitation : "");
        Refresh();
        Shell.loadMaskActive(false);
    }

    private void BuildCard(GuiView cell, FriendUser row, int index)
    {
        var ui = listUI;
        var own = row.user_id == Player.id;
        // CreateListBase is handed the cell and the calls after it are not, so it has to come
        // first.
        listBase.Add(ui.CreateListBase(cell, own ? OwnCard : Card));
        ui.CreateName(row.name).Plain();
        ui.CreateFarmLevel($"{row.level}");
        ui.CreateMarriageLevel($"{row.klevel}");
        if (!own)
        {
            ui.CreateFriendShip();
            ui.CreateFriendShipNum($"{row.friendship}");
        }

        ui.CreateLoginLamp(own ? Lamp.State.In3Minute : Lamp.getState(row.last_login_dttm));
        ui.CreateComment(row.comment, shift: !own);
        if (own)
        {
            ui.CreateMarriageStatus(row.kstate);
            ui.CreateGoodNum($"アバグ:{Player.goodNum}");
            ui.CreateMyIcon();
        }
        else
        {
            // The icon only shows the present status: its action is empty and its mouse handling
            // is cleared as well.
            ui.CreatePresentIcon(row.presentStatus == 0 ? "icon_039_0" : "icon_039_1", () => { }).onMouse = default;
        }

        ui.CreateFace(row.user_id, row.avatar.hash, (SexEnum)row.sex, madeUp: true);
        // A couple_idx of -1 means no couple. The flag is true for the player's own card, for
        // their partner's, and for a card with the player's couple_idx.
        if (row.couple_idx != -1)
            ui.CreateMarriedIcon(own || row.user_id == Player.partnerUserId || row.couple_idx == Player.coupleIdx);
        // Cannot appear together with the married icon, since the two tests on couple_idx exclude
        // each other. The number shown stops at FRIEND_PROP_NUM_MAX.
        if (row.proposal_cnt > 0 && row.couple_idx == -1)
        {
            ui.CreateProposeFrame();
            ui.CreateProposeNum($"{Math.Min(row.proposal_cnt, AppDefine.FRIEND_PROP_NUM_MAX)}");
        }
    }

    private GuiView Controls => front ?? throw new InvalidOperationException("The list is shown first.");

    private void ArmBack(Action next) => Guided.Arm(Controls, backBtn!, "tap", next, mirrored: true);

    /// <summary>The first made-up friend's card opens their user card, which the lesson then leads on.</summary>
    private void ArmFriend(Action next)
    {
        // Row 0 is the player, so the first friend is row 1; with fewer than two plates built this
        // index is out of range.
        var cell = listBase[1];
        var arrow = Guided.PointAtCell(Controls, cell);
        onCellTap = () =>
        {
            // Cleared first, so that a second tap finds nothing to run.
            onCellTap = null;
            SoundPlayer.playSE("tap");
            CommonFunc.loadScreenIndicator(false);
            arrow.Owner.Destroy();
            // The friend is marked before next and Disp run, so the user card opens on the changed
            // values.
            var friend = userList[1];
            (friend.friend, friend.goodStatus) = (1, 1);
            next();
            parentBase.tutoFriendListPopup.Disp(friend, TutoFriendListPopup.State.Friend);
        };
    }
}
