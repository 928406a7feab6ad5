using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Ranking.Contest;

/// <summary>What the buttons of the voting screen's frame do.</summary>
public sealed record VoteButtons(
    Action Back,
    Action Standings,
    Action Search,
    Action Refresh,
    Action Sort,
    Action Enter,
    Action<VoteFilterKind> Filter,
    Action<int> Page);

/// <summary>
/// The stage that stands around the voting screen's strip of cards: its curtains in the filter's colour, the
/// buttons that leave, search, refresh, sort, filter, page and enter, the yells left and what the filter lists.
/// </summary>
public sealed class VoteFrame(ContestEntrants entrants)
{
    /// <summary>What each filter says above the strip and when its list is empty; the colour of its curtains.</summary>
    private static readonly Dictionary<VoteFilterKind, (string Upper, string Empty, string Curtain)> FilterTexts = new()
    {
        [VoteFilterKind.All] = ("", "エントリーしている人がいません", ""),
        [VoteFilterKind.Voted] = ("今日、エールを送った人です。", "今日エールを送った人はいません", "_4"),
        [VoteFilterKind.Upper] = ("ランキング上位の人です。", "エントリーしている人がいません", "_3"),
        [VoteFilterKind.Friend] = ("参加している友達です。", "エントリーしている人がいません", "_2"),
        [VoteFilterKind.Voter] = ("今日、エールを貰った人です。", "今日エールをしてくれた人はいません", "_1"),
    };

    /// <summary>How much nearer than the screen its header stands, buttons and all.</summary>
    private const int HeaderDepth = 30;

    /// <summary>The screen's view, which the frame stands on.</summary>
    private GuiView? _view;

    private Gui3DTextureBase? _curtainUp, _curtainLeft, _curtainRight;
    private Gui3DTextureBase? _scrollLeftMark, _scrollRightMark;
    private Gui3DTextureBase? _backButton, _rankButton, _searchButton, _updateButton, _sortButton, _entryButton;
    private Gui3DTextureBase? _allEntryButton, _upperEntryButton, _friendEntryButton, _votedChangeButton, _voterButton;
    private Gui3DTextBase? _voteCountText0, _voteCountText1, _explainListText;
    private float _entryFilterButtonPositionY0, _entryFilterButtonPositionY1;
    private float _textRoom;

    /// <summary>
    /// Between the inner edges of the two columns of buttons at either side, in world units: the room that the
    /// first cards of a page stand in.
    /// </summary>
    public PageRoom Between
    {
        get
        {
            var left = new[] { _entryButton, _votedChangeButton, _voterButton }.OfType<Gui3DTextureBase>()
                .Select(button => button.Bounds.Max.X).DefaultIfEmpty(-ScreenLayout.ScreenSize.X / 2).Max();
            var right = new[] { _allEntryButton, _upperEntryButton, _friendEntryButton }.OfType<Gui3DTextureBase>()
                .Select(button => button.Bounds.Min.X).DefaultIfEmpty(ScreenLayout.ScreenSize.X / 2).Min();
            return new(left, right);
        }
    }

    /// <summary>Builds the frame, its buttons hidden until a page is shown.</summary>
    public void Build(GuiView view, VoteButtons does)
    {
        _view = view;
        var top = view.Nearer(HeaderDepth).Group("Header");
        _curtainUp = top.Picture("parts_092", (0.5, 1), Anchor.UpperCenter);
        _curtainUp.Sized(view.Width, _curtainUp.Height);
        _curtainLeft = top.Picture("parts_093", (0, 1), Anchor.UpperLeft);
        _curtainRight = top.Picture("parts_093", (1, 1), Anchor.UpperRight).Scaled(-1, 1);

        var buttons = top.Nearer();
        _scrollLeftMark = buttons.Button("button_259", Place.At(0, 0.5), "tap", () => does.Page(-1),
            Anchor.MiddleLeft, 0.7f).Hidden();
        _scrollLeftMark.Moved(0, -0.3f * _scrollLeftMark.Height);
        _scrollRightMark = buttons.Button("button_260", Place.At(1, 0.5), "tap", () => does.Page(1),
            Anchor.MiddleRight, 0.7f).Hidden();
        _scrollRightMark.Moved(0, -0.3f * _scrollRightMark.Height);

        _backButton = buttons.Button("button_332", (1, 1), "tap", does.Back, Anchor.UpperRight).Hidden();
        _rankButton = LeftOf(buttons, _backButton, "button_371", does.Standings);
        _searchButton = LeftOf(buttons, _rankButton, "button_219", does.Search);
        _updateButton = LeftOf(buttons, _searchButton, "button_055", does.Refresh);
        _sortButton = LeftOf(buttons, _searchButton, "button_s_sort_login", does.Sort);
        _entryButton = buttons.Button("button_214", (0, 0.33), "tap", does.Enter, Anchor.UpperLeft).Hidden();

        _allEntryButton = Filter(buttons, "button_cnt_001", (1, 0.75), Anchor.MiddleRight, VoteFilterKind.All);
        _upperEntryButton = Filter(buttons, "button_cnt_003", (1, 0.6), Anchor.MiddleRight, VoteFilterKind.Upper);
        _friendEntryButton = Filter(buttons, "button_cnt_002", (1, 0.6), Anchor.MiddleRight, VoteFilterKind.Friend);
        _votedChangeButton = Filter(buttons, "button_336", (0, 0.75), Anchor.MiddleLeft, VoteFilterKind.Voted);
        _voterButton = Filter(buttons, "button_cnt_004", (0, 0.6), Anchor.MiddleLeft, VoteFilterKind.Voter);
        (_entryFilterButtonPositionY0, _entryFilterButtonPositionY1) = (_allEntryButton.Position.Y,
            _upperEntryButton.Position.Y);

        var box = buttons.Picture("b_parts043", (0, 1), Anchor.UpperLeft).Named("voteNumBG");
        var onBox = buttons.Nearer().Over(box);
        _voteCountText0 = onBox.Text("", 50, (0.5, 0.5 + 0.2288)).Named("voteNumText0");
        _voteCountText1 = onBox.Text("", 50, (0.5, 0.5 - 0.1339)).Named("voteNumText1");
        _textRoom = 0.92f * box.Width;
        _explainListText = buttons.Text("", 56, Place.Center).Named("explainListText");

        Gui3DTextureBase Filter(GuiView view, string name, Place at, Anchor anchor, VoteFilterKind filter)
        {
            var button = view.Button(name, at, "tap", () => does.Filter(filter), anchor).Hidden();
            button.Id = (int)filter;
            return button;
        }
    }

    /// <summary>Fits the frame to the page about to be built: its buttons, curtains and texts.</summary>
    public void Fit()
    {
        ShowFilterButtons();
        ShowEntryButton();
        ShowVoteTicketCount();
        ShowOtherFilters();
        ShowSortButton();
    }

    /// <summary>
    /// Keeps taps from the whole screen for a moment, once a pop-up has acted on a tap of its own: it goes with the
    /// answer, and the second tap of a double tap would fall on the card behind it.
    /// </summary>
    public void SettleTaps()
    {
        if (_view is { } view)
            SettlingSheet.Over(view.Nearer(HeaderDepth));
    }

    /// <summary>What the page says when it lists no one.</summary>
    public void ShowEmpty(bool empty) =>
        _explainListText?.ChangeText(empty ? FilterTexts.GetValueOrDefault(entrants.Filter).Empty ?? "" : "");

    /// <summary>The page arrows, where a page lies before or after.</summary>
    public void ShowPageMarks()
    {
        _scrollLeftMark?.ShownIf(entrants.Page != 0);
        _scrollRightMark?.ShownIf(entrants.NextPageExists());
    }

    /// <summary>Once entered, a look that does nothing; hidden outside the entry period, and for singles.</summary>
    public void ShowEntryButton()
    {
        if (_entryButton is null)
            return;
        if (entrants.IsEntry)
        {
            _entryButton.ChangeLooks([Pictures.Get("button_218_0")]);
            _entryButton.ChangeTexture(0);
            _entryButton.OnMouse = default;
            _entryButton.IsButton = false;
            _entryButton.Touchable = false;
            _entryButton.Named("button_218_0");
        }

        var inEntryPeriod = entrants.TakesEntries;
        var mayEnter = entrants.EntryUnit != AvatarContestEntryUnitKind.Couple || Player.CoupleIndex != -1;
        _entryButton.ShownIf(inEntryPeriod && mayEnter);
    }

    public void ShowVoteTicketCount()
    {
        // Yells left are no offer to a player below the level that yells: the line says what they wait for.
        _voteCountText1?.ChangeText(!YellPopups.MayYell ? $"牧場レベル{ServerRules.PlayerBeginnerLevel}からエールできます。"
            : entrants.TicketCount >= 1 ? $"あと{entrants.TicketCount}回エールを送れます。" : "今日はもう送れません。");
        _voteCountText1?.ShrunkToFit(_textRoom);
        var upper = entrants.Filter == VoteFilterKind.All ? entrants.Contest.Name
            : FilterTexts.GetValueOrDefault(entrants.Filter).Upper ?? "";
        _voteCountText0?.ChangeText(upper);
        _voteCountText0?.ShrunkToFit(_textRoom);
    }

    private void ShowFilterButtons()
    {
        foreach (var shown in new[] { _backButton, _rankButton, _searchButton, _entryButton, _allEntryButton,
            _upperEntryButton,
            _friendEntryButton, _votedChangeButton })
            shown?.ShownIf(true);
        var filter = entrants.Filter;
        _updateButton?.ShownIf(filter is VoteFilterKind.All or VoteFilterKind.Upper);
        _sortButton?.ShownIf(filter is VoteFilterKind.Voted or VoteFilterKind.Friend or VoteFilterKind.Voter);
        _voterButton?.ShownIf(entrants.IsEntry && filter != VoteFilterKind.Voter);
        _allEntryButton?.ShownIf(filter != VoteFilterKind.All);
        _upperEntryButton?.ShownIf(filter != VoteFilterKind.Upper);
        _friendEntryButton?.ShownIf(filter is VoteFilterKind.All or VoteFilterKind.Upper);
        _votedChangeButton?.ShownIf(filter != VoteFilterKind.Voted);
        SetChangeCurtain(FilterTexts.GetValueOrDefault(filter).Curtain ?? "");
    }

    private void SetChangeCurtain(string no)
    {
        _curtainUp?.ChangeLooks([Pictures.Get("parts_092" + no)]);
        _curtainLeft?.ChangeLooks([Pictures.Get("parts_093" + no)]);
        _curtainRight?.ChangeLooks([Pictures.Get("parts_093" + no)]);
    }

    /// <summary>Two of the three right-hand filters stand in the column, in the order that the filter gives.</summary>
    private void ShowOtherFilters()
    {
        var (upper, lower) = entrants.Filter switch
        {
            VoteFilterKind.All => (_upperEntryButton, _friendEntryButton),
            VoteFilterKind.Upper => (_allEntryButton, _friendEntryButton),
            _ => (_allEntryButton, _upperEntryButton),
        };
        upper?.Owner.MoveTo(new Vector2(upper.Position.X, _entryFilterButtonPositionY0));
        lower?.Owner.MoveTo(new Vector2(lower.Position.X, _entryFilterButtonPositionY1));
    }

    private void ShowSortButton()
    {
        if (_sortButton is not { Shown: true })
            return;
        var byFriendship = GameData.Friends.SortVoteList == SortKind.Friendship;
        _sortButton.ChangeLooks(Pictures.Looks(byFriendship ? "button_s_sort_likability" : "button_s_sort_login"));
        _sortButton.ChangeTexture(0);
    }

    private static Gui3DTextureBase LeftOf(GuiView view, Gui3DTextureBase neighbour, string name, Action onTap)
    {
        var corner = new Vector2(neighbour.Bounds.Min.X, neighbour.Bounds.Max.Y);
        return view.Button(name, Place.Center, "tap", onTap).Aligned(Anchor.UpperRight, corner).Hidden();
    }
}

/// <summary>The room between two edges across the screen, in world units.</summary>
public readonly record struct PageRoom(float Left, float Right);
