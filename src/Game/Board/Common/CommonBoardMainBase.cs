using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Board.Common;

/// <summary>
/// What the common board's three lists share: the window round a two-column grid of threads that scrolls behind it,
/// the buttons along the top, the page and its arrows, reading a list answer, and the taps on a row and on its watch.
/// </summary>
public abstract class CommonBoardMainBase(BoardBase parentBase) : GuiScreen
{
    public enum Phase { SetList = 0, SetListPage = 1, SetListSearch = 2, SetListWait = 3, Update = 5 }

    protected const int ColumnCount = 2;
    private const int TitleMax = 12;
    private const float ScaleGenreBackground = 0.86f;
    private const float ListDepth = 20;
    private const int ListRefusedHere = 1;
    private const string NothingFound = "条件に合う掲示板はありません。\n検索条件を変更してください。";

    private Phase _phase = Phase.Update;

    /// <summary>The page that the arrows asked for; the page shown moves only when its rows come.</summary>
    private int _pageAsked;
    private DragList? _list;
    private Gui3DTextBase? _explainListText;

    protected BoardBase ParentBase { get; } = parentBase;
    protected List<BoardTopicListInfo> BoardInfoList { get; } = [];
    protected List<OtherUser> BbListUser { get; } = [];
    protected int Page { get; set; }
    protected int TotalPage { get; private set; }

    /// <summary>The window of the thread that a row opens.</summary>
    protected override Opening LeadsTo => new(["wnd_thread_002"]);

    /// <summary>The friend, farm, phrase, new-thread, reload and search buttons; the watch list has none.</summary>
    protected virtual bool HasCommands => true;

    /// <summary>Whether the list turns pages; the headlines are always one page.</summary>
    protected virtual bool HasPages => true;

    /// <summary>Where the previous-page arrow stands across the screen.</summary>
    protected virtual double PrevPageX => 0.826;

    /// <summary>Whether a list answer has been read since the screen was shown.</summary>
    protected bool HasAnswer { get; private set; }

    protected override string LogName => GetType().Name;

    public void ChangePhase(Phase next) => Enter(ref _phase, next);

    protected override void InitView(GuiView view)
    {
        var area = view.Part(ScreenLayout.ScreenSize * new Vector2(0.93926f, 0.68281f), (0.0308, 0.0843),
            Anchor.LowerLeft);
        var front = view.AtDepth(0);
        front.Picture("wnd_thread_001", Place.Center);
        _list = DragList.Create(area.AtDepth(ListDepth), new() { Background = "parts_050", MarksOn = front.Part(
            area.Size, (0.0308, 0.0843), Anchor.LowerLeft) });
        _explainListText = front.Text("", 56, (0.0308 + 0.93926 / 2, 0.0843 + 0.68281 / 2));
        var buttons = front.Nearer();
        if (HasCommands)
            AddCommands(buttons);
        buttons.Text(PageLabel, 52, (0.8927, 0.8078));
        if (HasPages)
        {
            var prev = buttons.Button("parts_002", (PrevPageX, 0.8109), "tap", () => OnPage(-1)).Named("prevBtn");
            var next = buttons.Button("parts_003", (0.9526, 0.8109), "tap", () => OnPage(1)).Named("nextBtn");
            view.Bind(() => (prev.Shown, next.Shown) = (TotalPage > 1 && Page > 0,
                TotalPage > 1 && Page < TotalPage - 1));
        }

        InitOwnView(buttons);
        BoardInfoList.Clear();
        BbListUser.Clear();
        (Page, TotalPage, HasAnswer) = (0, 0, false);
        view.Bind(FillList);
    }

    /// <summary>The screen's own buttons, beside those that all three share.</summary>
    protected abstract void InitOwnView(GuiView buttons);

    /// <summary>The request for a page, or for the search being edited when <paramref name="search"/> is set.</summary>
    protected abstract TopicListRequest Request(int page, bool search);

    protected virtual string PageLabel() => $"{(TotalPage < 1 ? 0 : Page + 1)}/{TotalPage}";

    protected virtual void OnListRead(bool search)
    {
    }

    protected override void OnUpdate()
    {
        if (!IsOpen)
            return;
        switch (_phase)
        {
            case Phase.SetList:
                RequestTopicList(0, search: false);
                break;
            case Phase.SetListPage:
                RequestTopicList(_pageAsked, search: false);
                break;
            case Phase.SetListSearch:
                RequestTopicList(0, search: true);
                break;
        }
    }

    private void RequestTopicList(int page, bool search)
    {
        ChangePhase(Phase.SetListWait);
        SceneChanges.LoadScreenIndicator(true);
        var code = 0;
        Api.Call(Calls.BoardTopicList, Request(page, search), answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.Loading.LoadMaskActive(false);
            ChangePhase(Phase.Update);
            HasAnswer = true;
            Page = answer.Page ?? 0;
            TotalPage = answer.TotalPages ?? 0;
            DebugLog.Info($"page : {Page} / total page : {TotalPage}");
            BoardInfoList.Clear();
            BbListUser.Clear();
            BoardPosts.ReadPage(answer, BoardInfoList, BbListUser);
            OnListRead(search);
            Refresh();
        }, onRefused: refused =>
        {
            code = refused;
            SceneChanges.LoadScreenIndicator(false);
            ChangePhase(Phase.Update);
        }, afterError: () => OnListRefused(code));
    }

    // The last good rows stay, and their page with them; only a refusal that is not about the list itself leaves the
    // board.
    private static void OnListRefused(int code)
    {
        if (code != ListRefusedHere)
            Destinations.Title();
    }

    /// <summary>Builds every row from the last answer, from the top.</summary>
    private void FillList()
    {
        if (_list is null)
            return;
        var cell = Pictures.AtWidth("parts_list_002", _list.Rows.Width / ColumnCount);
        _list.Fill(BoardInfoList.Count, cell, ColumnCount, (row, index) => BuildRow(row, index), OnListReportTap);
        _explainListText?.ChangeText(BoardInfoList.Count == 0 ? NothingFound : "");
    }

    private void BuildRow(GuiView row, int index)
    {
        var topic = BoardInfoList[index];
        var writer = BbListUser.Writer(topic.UserId);
        row.Fill(topic.UserId == Player.Id ? "parts_list_001" : "parts_list_002");
        var front = row.Nearer();
        front.Text(topic.Name, 56, (0.0364, 0.8333), Anchor.MiddleLeft).Plain().ShrunkToFit(0.45f * row.Width);
        front.Text(topic.Time, 56, (0.789, 0.8333));
        front.PostText(topic, 56, (0.2652, 0.55), Anchor.MiddleLeft, TitleMax);
        var plate = front.Picture("parts_017", (0.0294, 0.05), Anchor.LowerLeft)
            .Sized(new Vector2(0.625f * row.Height, 0.625f * row.Height));
        PostCard.Face(front, plate, topic.UserId, writer, (0.265, 0.25));
        var genreBackground = front.Picture("parts_cmn_003", (0.307, 0.15), Anchor.LowerLeft);
        genreBackground.Scaled(ScaleGenreBackground, 1).Aligned(Anchor.LowerLeft, row.Point((0.307, 0.15)));
        front.Over(genreBackground).Nearer().Text(GameData.Masters.GetBoardGenre(topic.Genre).Name, 52,
            Place.Center)
            .ShrunkToFit(0.9f * genreBackground.Width);
        if (topic.ReplyCount >= 1)
        {
            front.Picture("icon_029_1", (0.7852, 0.25));
            PostCard.CountText(front, topic.ReplyCount, 48, (0.8184, 0.25), PostCard.CountsEnd);
        }

        // The mark laps the writer's face, which stands nearer than the row with its lamp and marriage mark.
        if (topic.NewReply != 0)
            front.Nearer(3).Picture("icon_035", (0, 0), Anchor.LowerLeft);
        var watch = _list!.Attach(front.Button("button_boardicon_off", (0.5364, 0.8333), null, () => { }),
            () => OnListWatchTap(index));
        row.Bind(() => watch.ChangeLooks(BoardWatch.Looks(topic, "button_boardicon")));
    }

    private void OnListReportTap(int index)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"report tap : {index}");
        var topic = BoardInfoList[index];
        ParentBase.CommonBoardResponse.Open(topic.Index, topic.Genre, isFirstView: false, refresh: false);
        SetActive(false);
    }

    private void OnListWatchTap(int index)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        var topic = BoardInfoList[index];
        BoardWatch.Toggle(topic, () => _list?.Rows.Refresh(), () => ChangePhase(Phase.SetList));
    }

    private void AddCommands(GuiView buttons)
    {
        buttons.Button("button_295", (0.9146, 0.9406), "tap", Destinations.OwnFriends);
        buttons.Button("button_cmd_012", (0.7887, 0.9406), "tap", Destinations.OwnFarm);
        // The picker and the forms open in the frame of the tap.
        buttons.Button("button_cmd_011", (0.6619, 0.9406), "tap", OnFixedPhrase).LeadsTo(BoardDefineText.Opening);
        buttons.Button("button_cmd_010", (0.5352, 0.9406), "tap", () => ParentBase.CommonBoardCreate.Rise())
            .LeadsTo(CommonBoardCreate.Opening);
        buttons.Button("button_cmd_008", (0.4075, 0.9406), "tap", () => ChangePhase(Phase.SetList));
        buttons.Button("b_button_010", (0.2816, 0.9406), "tap", () => ParentBase.CommonBoardSearch.OpenSearch())
            .LeadsTo(CommonBoardSearch.Opening);
    }

    private void OnFixedPhrase() => ParentBase.BoardDefineText.SetInfo(Owner, () => ChangePhase(Phase.SetList));

    private void OnPage(int step)
    {
        _pageAsked = Math.Clamp(Page + step, 0, Math.Max(0, TotalPage - 1));
        ChangePhase(Phase.SetListPage);
    }

    /// <summary>Leaves this list for another screen of the common board, which loads its first page.</summary>
    protected void GoTo(CommonBoardMainBase other)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        other.SetActive(true);
        other.ChangePhase(Phase.SetList);
        SetActive(false);
    }
}
