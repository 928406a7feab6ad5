using Wendra.Protocol.Players;
using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend;

/// <summary>
/// The player's friends as cards, two to a line and twenty to a page, filtered and ordered as the player chose, with
/// the player's own card first and the spouse's second; and the ways to the boards, requests, search and proposals.
/// </summary>
public sealed class FriendList(FriendBase parentBase) : ListBase(parentBase.PlayerCells)
{
    private const float TopRowX = 0.965f;

    /// <summary>The hint under a list that holds the player's own card alone.</summary>
    public const string Invitation = "他のユーザーを友達登録すると、\nお互いの牧場を手伝い合うことができます。\n" +
        "また異性のユーザーと特別気が合い、\n好感度があがって結婚できれば、\n新たにカップル牧場もゲットできます。\n" +
        "「友達候補ボタン」を押して他のユーザーを探しましょう。";

    private readonly Pager _pager = new(GameLimits.FriendListMaxListCount) { Wraps = true };

    /// <summary>The rows shown, filtered and ordered; a card's number is its index here.</summary>
    private List<FriendUser> _tempFriendUserList = [];

    private GuiView? _controls;
    private Gui3DTextBase? _friendCount;
    private Gui3DTextureBase? _maxAddButton;

    /// <summary>Every row of the last answer, the player's own among them, in the server's order.</summary>
    private readonly List<FriendUser> _baseFriendUserList = [];

    private Phase _phase = Phase.Update;
    private bool _loaded;
    private bool _pageHasNewReply;

    /// <summary>When the page's first wait for a present ends, and its icon changes; null while none waits.</summary>
    private DateTime? _pageWaitEnds;

    /// <summary>The board-activity order, which the screen forgets whenever it is shown.</summary>
    private bool _isBoardSort;

    public enum Phase
    {
        Init,
        InitWait,
        Sns,
        SnsWait,
        FilterSort,
        PopupInit,
        PopupWait,
        SetList,
        UpdateMsk,
        Update,
    }

    /// <summary>Set by a pop-up of the waiting news when it closes.</summary>
    public bool PopupHide { get; set; }

    /// <summary>What the last answer told besides the friends.</summary>
    public FriendListNews News { get; } = new();

    public int PageNow { get; private set; }

    public void InitialPage() => PageNow = 0;

    protected override void InitView(GuiView view)
    {
        var front = AddFramedList(view, "window_044", FriendCards.Plate, FriendCards.OwnPlate);
        _controls = front.Group("Controls");
        AddTopRow(front);
        AddListHead(front);
        var left = front.Button("button_259", (0.076, 0.5), "tap", () => OnPageButton(-1), scale: 0.6f);
        var right = front.Button("button_260", (0.924, 0.5), "tap", () => OnPageButton(1), scale: 0.6f);
        front.Bind(() => left.Shown = right.Shown = _pager.LastPage >= 2);
        var boosts = front.Button("button_up_000", (0, 0.2), "tap", parentBase.OpenBoosts, Anchor.MiddleLeft, 0.75f);
        parentBase.ShowBoostsButton(boosts);

        // The slots on offer stay until the next answer: a list rebuilt by the sort pop-up still sells them.
        News.Forget();
        _isBoardSort = false;
        PageNow = GameData.Friends.FriendListPage;
        GameData.Friends.FriendListPage = 0;
    }

    protected override string LogName => "FriendList";

    public void ChangePhase(Phase next) => Enter(ref _phase, next);

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.Init:
                ChangePhase(Phase.InitWait);
                Api.Call(Calls.FriendList, new(), OnFriendList, afterError: () =>
                {
                    SetActive(false);
                    SetActive(true);
                    Destinations.Title();
                });
                break;
            case Phase.Sns:
                ChangePhase(Phase.SnsWait);
                Api.Call(Calls.UserMyRoom, new(AppInfo.InviteVersion), OnMyRoom,
                    onRefused: _ => GameData.FriendSearch.Clear(), afterError: parentBase.Reload);
                break;
            case Phase.FilterSort:
                ArrangeFriends();
                ChangePhase(Phase.PopupInit);
                break;
            case Phase.PopupInit:
                parentBase.CheckPopup.CheckMyPagePopup();
                break;
            case Phase.PopupWait when PopupHide:
                PopupHide = false;
                ChangePhase(Phase.PopupInit);
                break;
            case Phase.SetList:
                News.ToastStatistics();
                ChangePhase(Phase.UpdateMsk);
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
            case Phase.Update when _pageWaitEnds <= ServerClock.Now:
                Refresh();
                _pageWaitEnds = FirstWaitEnd();
                break;
        }
    }

    private void OnFriendList(FriendListAnswer answer)
    {
        _baseFriendUserList.Clear();
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestFriendList ok");
        if (answer.Status is { } counts)
        {
            UserData.Answers.SetFriendStatus(counts);
            if (counts.GoodCount is { } goods)
                Player.GoodCount = goods;
        }

        _baseFriendUserList.AddRange(answer.Friends.Select(FriendUser.From));
        if (News.ReadWedding(answer) is { } data)
        {
            // The player's own wedding plays in the scene loaded afresh: nothing more of this answer is wanted.
            if (data.CoupleIdx == Player.CoupleIndex)
            {
                DebugLog.Info("my wedding");
                Api.Call(Calls.CoupleAttendWedding, new(data.CoupleIdx, Invitation: AppInfo.InviteVersion),
                    Wedding.Attended, afterError: () => SceneChanges.ChangeScene(SceneName.Title));
                return;
            }

            News.FriendMarriage = true;
            DebugLog.Info("friend weddin");
            PutBlessedInOrder(data);
        }

        News.Read(answer, single: UserData.FriendStatus.CoupleIndex == -1);
        ForeseeFirstPage();
        ChangePhase(Phase.Sns);
    }

    /// <summary>
    /// Has the window paint the cards of the page that the list opens at while the player's room is asked for: the
    /// frame that first showed them painted their names and comments itself, 17-54 ms on a busy machine.
    /// </summary>
    private void ForeseeFirstPage()
    {
        var rows = FriendRows.Arrange(_baseFriendUserList, GameData.Friends.FriendSortCateAKind,
            GameData.Friends.FriendSortCateBKind, _isBoardSort);
        var pager = new Pager(_pager.PageSize);
        pager.Reset(rows.Count, PageNow);
        var first = pager.First;
        ForeseeCells(pager.Of(rows).ToList(), FriendCards.Plate,
            (cell, row, index) => BuildCard(cell, row, first + index));
    }

    /// <summary>
    /// When the first name is a friend's and the husband's, the wife is named first, whichever of the two the list
    /// holds first.
    /// </summary>
    private void PutBlessedInOrder(WeddingNews wedding)
    {
        var isFriend = _baseFriendUserList.Exists(row =>
            row.CoupleIndex == wedding.CoupleIdx && row.Name == wedding.FirstName);
        if (isFriend && (CoupleRole)wedding.FirstPart == CoupleRole.Husband)
            (wedding.FirstName, wedding.SecondName) = (wedding.SecondName, wedding.FirstName);
    }

    private void OnMyRoom(MyRoomAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        UserData.Answers.SetMyRoom(answer);
        ChangePhase(Phase.FilterSort);
    }

    /// <summary>Filters and orders the loaded rows and shows the kept page of them.</summary>
    private void ArrangeFriends()
    {
        _tempFriendUserList = FriendRows.Arrange(
            _baseFriendUserList, GameData.Friends.FriendSortCateAKind, GameData.Friends.FriendSortCateBKind,
                _isBoardSort);
        _pager.Reset(_tempFriendUserList.Count, PageNow);
        PageNow = _pager.CurrentPage;
        _loaded = true;
        FillList();
    }

    private void AddTopRow(GuiView front)
    {
        var offset = 0f;
        Gui3DTextureBase Next(string name, Action onTap)
        {
            var button = front.Button(name, Place.At(TopRowX, 1).Plus(-offset, 0), "tap", onTap, Anchor.UpperRight);
            offset += button.Width;
            return button.Hidden();
        }

        // The buttons show with the list's answer: the window paints them while it is awaited.
        Pictures.Foresee("button_096_0", "button_cmd_009_0", "button_cmd_017_0", "button_263_0", "button_262_0",
            Player.IsMarried ? "button_114_0" : "button_289_0");
        var farm = Next("button_096", Destinations.OwnFarm);
        var commonBoard = Next("button_cmd_009", () => Destinations.Board(Player.Id, BoardKind.All));
        var ownBoard = Next("button_cmd_017", () => Destinations.Board(Player.Id, BoardKind.Normal));
        var requests = Next("button_263", OnConfirm);
        var chat = Next("button_114", () => Destinations.Living(LivingKind.Chat));
        var search = Next("button_262", OnSearch);
        var propose = Next("button_289", OnPropose);

        var status = UserData.FriendStatus;
        front.Bind(() =>
        {
            if (!_loaded)
                return;
            foreach (var button in new[] { farm, commonBoard, ownBoard, requests, search })
                button.Shown = true;
            propose.Shown = !Player.IsMarried;
            chat.Shown = Player.IsMarried;
        });
        NewMark(front, requests, "icon_015", () => status.RecvFriendRequest > 0);
        // The propose button also tells of a proposal of the player's that was refused or ran out.
        NewMark(front, propose, "icon_015", () => !Player.IsMarried && (status.RecvProposal > 0
            || _baseFriendUserList.Exists(row => row.SendProposalStatus is 3 or 4)));
        NewMark(front, chat, "icon_015", () => Player.IsMarried && UserData.FarmCouple.NewChat);
        NewMark(front, commonBoard, "icon_014", () => News.CommonBoardNewReplies >= 1);
        NewMark(front, ownBoard, "icon_014", () => News.OwnBoardNewReplies > 0);
        NewMark(front, ownBoard, "icon_015", () => News.OwnBoardNewTopics > 0);
    }

    /// <summary>A mark at a button's upper left corner. It lets touches through to the button.</summary>
    private void NewMark(GuiView front, Gui3DTextureBase button, string picture, Func<bool> shown)
    {
        var mark = front.Over(button).Nearer().Picture(picture, (0, 1));
        mark.Moved(0.25f * mark.Width, -0.45f * mark.Height);
        front.Bind(() => mark.Shown = _loaded && button.Shown && shown());
    }

    private void AddListHead(GuiView belt)
    {
        belt.Picture("parts_128_0", (0.5, 0.8145));
        var front = belt.Nearer();
        var sortButton = front.Button("button_258", (0.268, 0.81), "tap", OnSort);
        front.Over(sortButton).Nearer().Text(
            () => FriendRows.Label(GameData.Friends.FriendSortCateAKind, GameData.Friends.FriendSortCateBKind), 38,
            Place.At(0.1, 0.5), Anchor.MiddleLeft).ShrunkToFit(0.72f * sortButton.Width);

        var boardSort = front.Button("b_button_008", (0.817, 0.815), "tap", OnBoardSort).Scaled(0.95f, 0.9f);
        front.Bind(() => boardSort.ChangeTexture(_isBoardSort ? 1 : 0));
        boardSort.OnMouse = boardSort.OnMouse with { OnExit = _ => boardSort.ChangeTexture(_isBoardSort ? 1 : 0) };
        // Smaller than elsewhere, so that the mark, placed by its own size, stays on the band and off the list's frame.
        var boardMark = front.Over(boardSort).Nearer().Picture("icon_014", Place.Center, scale: 0.8f);
        boardMark.Moved(0.95f * boardMark.Width, -0.4f * boardMark.Height);
        front.Bind(() => boardMark.Shown = _pageHasNewReply);

        var pageFrame = front.Picture("parts_127_0", (0.9245, 0.81), scale: 0.7f);
        var pageLabel = front.Over(pageFrame).Nearer().Text(() => _pager.LabelJoinedBy(" / "), 40, Place.At(0.5, 0.48));
        front.Bind(() => pageLabel.Foreseeing(_pager.TurnLabelsJoinedBy(" / ")));

        var title = front.Picture("parts_129_0", (0.5, 0.815));
        var titleView = front.Over(title).Nearer();
        _friendCount = titleView.Text("", 42, Place.At(0.63, 0.43), Anchor.MiddleLeft);
        _maxAddButton = titleView.Picture("button_402_0", Place.At(0.63, 0.43), scale: 1.15f).Named("button_402")
            .OnTap("tap", OnMaxAdd).Hidden();
    }

    /// <summary>Builds the page anew from the rows already shown.</summary>
    private void FillList()
    {
        if (_controls is null)
            return;
        var status = UserData.FriendStatus;
        _friendCount?.ChangeText($"({status.FriendCount} / {status.FriendMax}人)");
        _maxAddButton?.Aligned(Anchor.MiddleLeft, _friendCount!.Bounds.Center + new Vector2(
            _friendCount.Width / 2 + 0.2f * _maxAddButton.Width, 0)).Shown = _loaded;

        var page = _pager.Of(_tempFriendUserList).ToList();
        _pageHasNewReply = page.Any(FriendCards.HasNewReply);
        _pageWaitEnds = FirstWaitEnd();
        var first = _pager.First;
        ShowCells(page, FriendCards.Plate, (cell, row, index) => BuildCard(cell, row, first + index),
            index => OnListTapUser(_pager.First + index));
        ForeseeNextPage();
        DebugLog.Info($"FriendList\nlist_count({_tempFriendUserList.Count}) friend_num({status.FriendCount}) " +
            $"page({_pager.CurrentPage})");
        ShowHint(HintFor(_tempFriendUserList.Count, status.FriendCount, _pager.CurrentPage));
        Refresh();
        Shell.Loading.HideLoading();
    }

    private DateTime? FirstWaitEnd() =>
        _pager.Of(_tempFriendUserList).Min(row => PresentInterval.WaitEnd(row.PresentStatus, row.LastPresentAt));

    private static string HintFor(int shown, int friends, int page) => (shown, friends, page) switch
    {
        (1, < 1, 0) => Invitation,
        (<= 1, > 0, 0) => "ソート条件に当てはまるユーザーがいません、\n「ソートボタン」にて別のソート条件をお試しください。",
        _ => "",
    };

    private void BuildCard(GuiView cell, FriendUser row, int number) =>
        FriendCards.Build(PlayerCells, cell, row, () => OnListPresentIcon(number));

    /// <summary>
    /// Has the window paint the next page's cards, and fetch their faces, while this page is read: the turn to it then
    /// waits for none of them.
    /// </summary>
    private void ForeseeNextPage()
    {
        if (_pager.NextPage is not { } next)
            return;
        var first = next * _pager.PageSize;
        var rows = _pager.Of(_tempFriendUserList, next).ToList();
        ForeseeCells(rows, FriendCards.Plate, (cell, row, index) => BuildCard(cell, row, first + index));
    }

    private void OnPageButton(int pages)
    {
        DebugLog.Info($"OnPageBtn {(pages > 0 ? "Right" : "Left")} : {(pages > 0 ? 1 : 0)}");
        _pager.Turn(pages);
        PageNow = _pager.CurrentPage;
        FillList();
    }

    private void OnBoardSort()
    {
        _isBoardSort = !_isBoardSort;
        SceneChanges.LoadScreenIndicator(true);
        ChangePhase(Phase.FilterSort);
    }

    private void OnSort()
    {
        DebugLog.Info("OnSort : 0");
        SceneChanges.LoadScreenIndicator(true);
        parentBase.FriendSort.Open();
    }

    private void OnConfirm()
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.FriendKind = FriendKind.ApplyConfirm;
        parentBase.ResetKindScene();
    }

    /// <summary>Opens the proposals received, or the one sent when it was refused or ran out.</summary>
    private void OnPropose()
    {
        SceneChanges.LoadScreenIndicator(true);
        var ended = News.Proposal?.Status is 3 or 4;
        GameData.Navigation.FriendPropKind = ended ? FriendPropKind.Apply : FriendPropKind.Request;
        GameData.Navigation.FriendKind = FriendKind.ProposeList;
        parentBase.OpenKind();
    }

    private void OnSearch()
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.FriendKind = FriendKind.Search;
        parentBase.ResetKindScene();
    }

    private void OnListTapUser(int index) =>
        UserCells.OpenCard(parentBase, _tempFriendUserList[index]);

    private void OnListPresentIcon(int index)
    {
        var row = _tempFriendUserList[index];
        DebugLog.Info($"OnListPresentIcon : {index}");
        PresentInterval.Check(row.PresentStatus, row.LastPresentAt, PresentInterval.UntilNext,
            parentBase.PresentIntervalSend, () => parentBase.OpenPresent(row.ToUserStatus()));
    }

    private void OnMaxAdd()
    {
        DebugLog.Info("OnMaxadd : 0");
        if (News.FriendSpace is not { } space)
        {
            Shell.RiseMessagePopup("これ以上友達枠を追加できません", isRed: true, isErrorSe: true);
            return;
        }

        SceneChanges.LoadScreenIndicator(true);
        parentBase.FriendCountAddPopup.Offer(space, () => ChangePhase(Phase.Init));
    }
}
