/*
 * Builds the parts of the voting screen that outlast a page of cards, and works out the card sizes
 * from the screen. BuildFrame lays the background, then the strip, then the header with its
 * curtains, buttons and texts in front. The buttons start hidden and the texts empty;
 * SetListCoroutine fills the strip and has them shown, moved and worded for the filter on each new
 * page. Until BuildFrame has run the fields are null, which that coroutine checks on the strip.
 */
namespace Wendra.Game.Ranking.Contest;

// The stage that stands while the screen is shown: window, curtains, the strip's place, the buttons and the texts.
public sealed partial class RankingVote
{
    private const float CardHeightShare = 0.6218f;
    private const float CoupleHeightShare = 0.690198f;
    /// <summary>
    /// Width over height of a single card, about 0.891: on a stage 1000 high the card is 621.8 high
    /// and about 554 wide.
    /// </summary>
    private const float CardAspect = 156f / 175f;

    private DragList? _strip;
    private GUI3DTextureBase? _curtainUp, _curtainLeft, _curtainRight;
    private GUI3DTextureBase? _scrollLeftMark, _scrollRightMark;
    private GUI3DTextureBase? _backBtn, _rankBtn, _searchBtn, _updateBtn, _sortBtn, _entryBtn;
    private GUI3DTextureBase? _allEntryBtn, _upperEntryBtn, _friendEntryBtn, _votedChangeBtn, _voterBtn;
    private GUI3DTextBase? _voteNumText0, _voteNumText1, _explainListText;
    private GuiView? _header;
    /// <summary>
    /// The upper and lower heights of the right-hand filter column, read from the buttons as first
    /// placed. SetVoteFilterRightBtn moves buttons between them, so they must be taken before it
    /// runs.
    /// </summary>
    private float _entryFilterBtnPosY0, _entryFilterBtnPosY1;
    private float _textRoom;

    /// <summary>How far the strip stands above the middle, so that its buttons clear the status bar.</summary>
    private const float StripRise = 4;

    /// <summary>The stage above the status bar, whose height the cards take their share of.</summary>
    private static float StageHeight =>
        ScreenLayout.ScreenSize.Y - Pictures.Get("parts_041").Size.Y * ScreenLayout.ScaleGUI;

    /// <summary>The size of one entrant's card, and of a couple's.</summary>
    private static Vector2 SingleCard => new(CardHeightShare * StageHeight * CardAspect, CardHeightShare * StageHeight);

    /// <summary>
    /// The stage sets the height and the frame picture's proportions the width, so the frame is not
    /// distorted: a 300 by 200 picture at height 690 gives 1035.
    /// </summary>
    private static Vector2 CoupleCard
    {
        get
        {
            var frame = Pictures.Get("parts_frame_001").Size;
            var height = CoupleHeightShare * StageHeight;
            return new Vector2(height * frame.X / frame.Y, height);
        }
    }

    private void BuildFrame(GuiView view)
    {
        view.Fill("window_042").Named("background");
        BuildStrip(view.Nearer());
        // The header stands well in front of the strip, whose unclipped cards would otherwise
        // slide over its buttons.
        _header = view.Nearer(30).Group("Header");
        var top = _header;
        _curtainUp = top.Picture("parts_092", (0.5, 1), Anchor.UpperCenter);
        _curtainUp.Sized(view.Width, _curtainUp.Height);
        _curtainLeft = top.Picture("parts_093", (0, 1), Anchor.UpperLeft);
        // The right curtain is the left one's picture, mirrored by the negative width.
        _curtainRight = top.Picture("parts_093", (1, 1), Anchor.UpperRight).Scaled(-1, 1);

        var buttons = top.Nearer();
        _scrollLeftMark = buttons.Button("button_259", Place.At(0, 0.5), "tap", () => OnPageBtn(-1), Anchor.MiddleLeft,
            0.7f).Hidden();
        _scrollLeftMark.Moved(0, -0.3f * _scrollLeftMark.Height);
        _scrollRightMark = buttons.Button("button_260", Place.At(1, 0.5), "tap", () => OnPageBtn(1),
            Anchor.MiddleRight, 0.7f).Hidden();
        _scrollRightMark.Moved(0, -0.3f * _scrollRightMark.Height);

        _backBtn = buttons.Button("button_332", (1, 1), "tap", OnList, Anchor.UpperRight).Hidden();
        _rankBtn = LeftOf(buttons, _backBtn, "button_371", OnRank);
        _searchBtn = LeftOf(buttons, _rankBtn, "button_219", OnSearch);
        _updateBtn = LeftOf(buttons, _searchBtn, "button_055", OnRefresh);
        // Shares its place with the update button; SetFilterChangeImage shows that one for All and
        // Upper and this one for Voted, Friend and Voter, so they never stand together.
        _sortBtn = LeftOf(buttons, _searchBtn, "button_s_sort_login", OnSort);
        _entryBtn = buttons.Button("button_214", (0, 0.33), "tap", OnVoteEntry, Anchor.UpperLeft).Hidden();

        _allEntryBtn = Filter(buttons, "button_cnt_001", (1, 0.75), Anchor.MiddleRight, VoteFilterKind.All);
        _upperEntryBtn = Filter(buttons, "button_cnt_003", (1, 0.6), Anchor.MiddleRight, VoteFilterKind.Upper);
        // Starts at the same height as the Upper button; SetVoteFilterRightBtn sets them apart
        // before the page is shown.
        _friendEntryBtn = Filter(buttons, "button_cnt_002", (1, 0.6), Anchor.MiddleRight, VoteFilterKind.Friend);
        _votedChangeBtn = Filter(buttons, "button_336", (0, 0.75), Anchor.MiddleLeft, VoteFilterKind.Voted);
        _voterBtn = Filter(buttons, "button_cnt_004", (0, 0.6), Anchor.MiddleLeft, VoteFilterKind.Voter);
        (_entryFilterBtnPosY0, _entryFilterBtnPosY1) = (_allEntryBtn.Position.Y, _upperEntryBtn.Position.Y);

        var box = buttons.Picture("b_parts043", (0, 1), Anchor.UpperLeft).Named("voteNumBG");
        var onBox = buttons.Nearer().Over(box);
        _voteNumText0 = onBox.Text("", 50, (0.5, 0.5 + 0.2288)).Named("voteNumText0");
        _voteNumText1 = onBox.Text("", 50, (0.5, 0.5 - 0.1339)).Named("voteNumText1");
        _textRoom = 0.92f * box.Width;
        _explainListText = buttons.Text("", 56, Place.Center).Named("explainListText");
    }

    /// <summary>The strip of cards: one card's width at the centre, and the rest of the page beside it.</summary>
    private void BuildStrip(GuiView view)
    {
        // The window is one single card wide even for couples, which is why SetListCoroutine ends
        // the strip's length with SingleCard.X. Three single cards make 2 * 1.2 + 1 = 3.4 widths,
        // leaving 2.4 to scroll, just the two steps to the last card.
        var window = view.Part(SingleCard, Place.Center.Plus(0, StripRise));

        // The page arrows tell what lies beside; the strip shows no scroll mark of its own.
        _strip = DragList.Create(window,
            new DragListShape(ListStart.Left) { Clipped = false, HasArrows = false, BarScale = 0 });
    }

    /// <summary>
    /// Sets the new button's upper right corner on the neighbour's upper left, so the neighbour
    /// must already be in its final place; the centre given first is only provisional.
    /// </summary>
    private GUI3DTextureBase LeftOf(GuiView view, GUI3DTextureBase neighbour, string name, Action onTap)
    {
        var corner = new Vector2(neighbour.Bounds.Min.X, neighbour.Bounds.Max.Y);
        return view.Button(name, Place.Center, "tap", onTap).Aligned(Anchor.UpperRight, corner).Hidden();
    }

    private GUI3DTextureBase Filter(GuiView view, string name, Place at, Anchor anchor, VoteFilterKind filter)
    {
        var button = view.Button(name, at, "tap", () => OnEntryList(filter), anchor).Hidden();
        button.Id = (int)filter;
        return button;
    }
}
