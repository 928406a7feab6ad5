using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Ranking.Contest;

// The page of entrants, the header that fits the filter, the local sort, and the switch to refill buttons.
public sealed partial class RankingVote
{
    private const float SingleGap = 0.2f, CoupleGap = 0.05f;
    private const float DecorationScale = 0.425f;

    /// <summary>What each filter says above the strip and when its list is empty; the colour of its curtains.</summary>
    private static readonly Dictionary<VoteFilterKind, (string Upper, string Empty, string Curtain)> FilterTexts = new()
    {
        [VoteFilterKind.All] = ("", "エントリーしている人がいません", ""),
        [VoteFilterKind.Voted] = ("今日、エールを送った人です。", "今日エールを送った人はいません", "_4"),
        [VoteFilterKind.Upper] = ("ランキング上位の人です。", "エントリーしている人がいません", "_3"),
        [VoteFilterKind.Friend] = ("参加している友達です。", "エントリーしている人がいません", "_2"),
        [VoteFilterKind.Voter] = ("今日、エールを貰った人です。", "今日エールをしてくれた人はいません", "_1"),
    };

    private readonly List<GUI3DTextureBase> _listBase = [];
    private readonly List<GUI3DTextureBase> _listVoteBtn = [];
    private readonly List<GUI3DTextureBase> _listSeirousVoteBtn = [];
    private readonly List<GUI3DTextureBase> _listYellRecoverBtn = [];
    private readonly List<GUI3DTextureBase> _listNoEntryBtn = [];
    private readonly List<GUI3DTextBase> _listYellCountNum = [];
    private readonly List<GUI3DTextureBase> _listYellHeart = [];

    private int _listStartIdx;
    private int _myIdx = -1, _myCoupleIdx = -1;

    /// <summary>Tears the page down, and builds the new one in the next frame.</summary>
    public IEnumerator<Wait> SetListCoroutine()
    {
        ListStandbyFlg = false;
        SceneChanges.LoadScreenIndicator(true);
        (_myIdx, _myCoupleIdx, _listIdx) = (-1, -1, -1);
        _strip?.Rows.Clear();
        var ahead = ForeseeCard();
        foreach (var list in new System.Collections.IList[]
            { _listBase, _listVoteBtn, _listSeirousVoteBtn, _listYellRecoverBtn, _listNoEntryBtn, _listYellCountNum,
                _listYellHeart })
            list.Clear();
        yield return Wait.Frames(1);
        ahead?.Destroy();
        if (_strip is null || !IsOpen)
            yield break;

        Shell.RequestUnloadUnusedAssets();
        _strip.ScrollTo(0);
        SetFilterChangeImage();
        SetVoteEntryBtn();
        SetVoteTicketNumText();
        SetVoteFilterRightBtn();
        SetSortBtn();
        var inYellPeriod = Entrants.TakesYells;
        if (Entrants.IsCoupleList)
            SetCoupleList(inYellPeriod);
        else
            SetSingleList(inYellPeriod);
        _explainListText?.ChangeText(_listBase.Count == 0 ? GetListZeroText(Entrants.Filter) : "");

        var card = Entrants.IsCoupleList ? CoupleCard : SingleCard;
        var gap = Entrants.IsCoupleList ? CoupleGap : SingleGap;
        var count = _listBase.Count;
        // Scrolled to its end, the strip's last card stands where the first started.
        _strip.SetLength(count == 0 ? 0 : (count - 1) * (1 + gap) * card.X + SingleCard.X, card.X * (1 + gap));

        _scrollLeftMark?.ShownIf(Entrants.Page != 0);
        _scrollRightMark?.ShownIf(Entrants.NextPageExists());
        ListStandbyFlg = true;
        SceneChanges.LoadScreenIndicator(false);
        Shell.LoadMaskActive(false);
    }

    public void SetSingleList(bool voteDttmFlag)
    {
        _listStartIdx = 0;
        Entrants.SortLeadUserIDInfo(Player.Id);
        if (Player.PartnerUserId >= 0)
            Entrants.SortLeadUserIDInfo(Player.PartnerUserId);
        _listStartIdx = Entrants.PagesOnDevice ? Entrants.Page * ContestEntrants.UsersPerPage : 0;
        var shown = Entrants.ShownSingles().ToList();
        var card = SingleCard;
        var lead = SingleLead(shown.Count);
        var underVoter = Entrants.Filter == VoteFilterKind.Voter;
        var coupleContest = Entrants.AvaconInfo.EntryUnit == AvaconEntryUnitKind.Couple;
        foreach (var (slot, user) in shown.Index())
        {
            var index = _listStartIdx + slot;
            var own = user.UserId == Player.Id;
            if (own)
                _myIdx = slot;
            var cell = CardAt(slot, card, SingleGap, lead);
            var plate = AddPlate(cell).Named($"Card{user.UserId}");
            _strip!.Attach(plate, () => OnAvatarPreview(user));
            _listBase.Add(plate);
            cell.AddFigure(plate, user.UserId, user.Sex, user.WearAvatar, DecorationScale);
            AddNamePlate(cell.Nearer(5), user, cell.Width, 0.45f);

            var below = cell.Nearer(6);
            var yell = _strip.Attach(below.Button("button_216", (0.5, 0), null, () => { }, Anchor.UpperCenter, 0.95f),
                () => OnVote(index)).Named($"Yell{index}");
            var across = 0.9f * yell.Width;
            var serious = AddSeriousButton(below, yell, own ? 0.55f * across : across, index);
            var refill = _strip.Attach(below.Button("button_407", (0.5, 0), null, () => { }, Anchor.UpperCenter,
                0.95f), OnYellRecover).Named($"Refill{index}");
            var badge = below.Picture("button_369", (0.5, 0), Anchor.UpperCenter).Named($"NoEntry{index}");
            var countShift = underVoter && coupleContest ? 0 : own ? -0.55f * across : -across;
            var (count, heart, number) = AddYellCount(below, user.Score, countShift, 0.02f * cell.Height, 0.36f, 0.06f);

            yell.ShownIf(!(underVoter && coupleContest) && Entrants.TicketNum > 0 && !(underVoter && !user.Entry)
                && voteDttmFlag && !own);
            serious?.ShownIf(voteDttmFlag && !(underVoter && (coupleContest || !user.Entry)));
            refill.ShownIf(Entrants.TicketNum < 1 && !(underVoter && !user.Entry) && voteDttmFlag && !own);
            badge.ShownIf(!(underVoter && coupleContest) && !user.Entry && voteDttmFlag);
            var counted = !(underVoter && !coupleContest && !user.Entry);
            count.ShownIf(counted);
            heart.ShownIf(counted);
            number.ShownIf(counted);
            (yell.Id, refill.Id, badge.Id) = (index, 0, index);
            _listVoteBtn.Add(yell);
            _listYellRecoverBtn.Add(refill);
            _listNoEntryBtn.Add(badge);
        }
    }

    /// <summary>
    /// Puts the yell buttons back, or the refill buttons in their place, by the rules that built the page: never on
    /// the player's own entry, never on a voter who has not entered, never for a couple contest's voters, and only
    /// while yells are taken.
    /// </summary>
    public void SetVoteRecoverActive(bool actFlag)
    {
        if (_listVoteBtn.Count != _listYellRecoverBtn.Count)
            return;
        var inYellPeriod = Entrants.TakesYells;
        foreach (var (slot, yell) in _listVoteBtn.Index())
        {
            var offered = inYellPeriod && YellOffered(slot);
            yell.ShownIf(offered && actFlag);
            _listYellRecoverBtn[slot].ShownIf(offered && !actFlag);
        }
    }

    /// <summary>Whether a slot of the page may take a yell at all, whatever the yells left.</summary>
    private bool YellOffered(int slot)
    {
        if (slot == (Entrants.IsCoupleList ? _myCoupleIdx : _myIdx))
            return false;
        if (Entrants.IsCoupleList)
            return Entrants.Filter != VoteFilterKind.Voter;
        if (Entrants.Filter != VoteFilterKind.Voter)
            return true;
        var user = Entrants.AvaconEntryUserInfoList.ElementAtOrDefault(_listStartIdx + slot);
        return Entrants.AvaconInfo.EntryUnit != AvaconEntryUnitKind.Couple && user is { Entry: true };
    }

    public void SetFilterChangeImage()
    {
        foreach (var shown in new[] { _backBtn, _rankBtn, _searchBtn, _entryBtn, _allEntryBtn, _upperEntryBtn,
            _friendEntryBtn, _votedChangeBtn })
            shown?.ShownIf(true);
        _updateBtn?.ShownIf(Entrants.Filter is VoteFilterKind.All or VoteFilterKind.Upper);
        _sortBtn?.ShownIf(Entrants.Filter is VoteFilterKind.Voted or VoteFilterKind.Friend or VoteFilterKind.Voter);
        _voterBtn?.ShownIf(Entrants.IsEntry && Entrants.Filter != VoteFilterKind.Voter);
        _allEntryBtn?.ShownIf(Entrants.Filter != VoteFilterKind.All);
        _upperEntryBtn?.ShownIf(Entrants.Filter != VoteFilterKind.Upper);
        _friendEntryBtn?.ShownIf(Entrants.Filter is VoteFilterKind.All or VoteFilterKind.Upper);
        _votedChangeBtn?.ShownIf(Entrants.Filter != VoteFilterKind.Voted);
        SetChangeCurtain(FilterTexts.GetValueOrDefault(Entrants.Filter).Curtain ?? "");
    }

    public void SetChangeCurtain(string no)
    {
        _curtainUp?.ChangeLooks([Pictures.Get("parts_092" + no)]);
        _curtainLeft?.ChangeLooks([Pictures.Get("parts_093" + no)]);
        _curtainRight?.ChangeLooks([Pictures.Get("parts_093" + no)]);
    }

    /// <summary>Two of the three right-hand filters stand in the column, in the order that the filter gives.</summary>
    public void SetVoteFilterRightBtn()
    {
        var (upper, lower) = Entrants.Filter switch
        {
            VoteFilterKind.All => (_upperEntryBtn, _friendEntryBtn),
            VoteFilterKind.Upper => (_allEntryBtn, _friendEntryBtn),
            _ => (_allEntryBtn, _upperEntryBtn),
        };
        upper?.Owner.MoveTo(new Vector2(upper.Position.X, _entryFilterBtnPosY0));
        lower?.Owner.MoveTo(new Vector2(lower.Position.X, _entryFilterBtnPosY1));
    }

    public void SetSortBtn()
    {
        if (_sortBtn is not { Shown: true })
            return;
        var byFriendship = GameData.Friends.SortVoteList == SortKind.Friendship;
        _sortBtn.ChangeLooks(Pictures.Looks(byFriendship ? "button_s_sort_likability" : "button_s_sort_login"));
        _sortBtn.ChangeTexture(0);
        _sortBtn.SubId = (int)(byFriendship ? ButtonKind.SortFriendship : ButtonKind.SortLogin);
    }

    /// <summary>Once entered, a look that does nothing; hidden outside the entry period, and for singles.</summary>
    public void SetVoteEntryBtn()
    {
        if (_entryBtn is null)
            return;
        if (Entrants.IsEntry)
        {
            _entryBtn.ChangeLooks([Pictures.Get("button_218_0")]);
            _entryBtn.ChangeTexture(0);
            _entryBtn.OnMouse = default;
            _entryBtn.IsButton = false;
            _entryBtn.Touchable = false;
            _entryBtn.Named("button_218_0");
        }

        var inEntryPeriod = Entrants.TakesEntries;
        var mayEnter = Entrants.AvaconInfo.EntryUnit != AvaconEntryUnitKind.Couple || Player.CoupleIdx != -1;
        _entryBtn.ShownIf(inEntryPeriod && mayEnter);
    }

    public void SetVoteTicketNumText()
    {
        // Yells left are no offer to a player below the level that yells: the line says what they wait for.
        _voteNumText1?.ChangeText(!YellPopups.MayYell ? $"牧場レベル{AppDefine.PlayerBeginnerLevel}からエールできます。"
            : Entrants.TicketNum >= 1 ? $"あと{Entrants.TicketNum}回エールを送れます。" : "今日はもう送れません。");
        _voteNumText1?.ShrunkToFit(_textRoom);
        var upper = Entrants.Filter == VoteFilterKind.All ? Entrants.AvaconInfo.Name
            : FilterTexts.GetValueOrDefault(Entrants.Filter).Upper ?? "";
        _voteNumText0?.ChangeText(upper);
        _voteNumText0?.ShrunkToFit(_textRoom);
    }

    public static string GetListZeroText(VoteFilterKind filter) =>
        FilterTexts.GetValueOrDefault(filter).Empty ?? "";

    /// <summary>An entrant's card: its plate, which the figure stands on, and the frame over it.</summary>
    private static GUI3DTextureBase AddPlate(GuiView cell)
    {
        var plate = cell.Fill("ava_white");
        cell.Nearer(4).Picture("parts_155", Place.Center).Sized(cell.Width * 1.13f, cell.Height * 1.11f);
        return plate;
    }

    /// <summary>
    /// The cards are built a frame after the old ones go: meanwhile the window paints a card's plate and frame, hidden
    /// where the first one will stand.
    /// </summary>
    private GuiView? ForeseeCard()
    {
        if (_strip is null || Entrants.IsCoupleList)
            return null;
        var sample = _strip.Rows.Group("CardAhead");
        AddPlate(sample.Part(SingleCard, Place.Center));
        sample.Root.SetActive(false);
        Stage.Foresee(sample.Root);
        return sample;
    }

    /// <summary>The view of one card of the strip at its slot: the first in the middle, or a lead left of it.</summary>
    private GuiView CardAt(int slot, Vector2 card, float gap, float lead = 0) =>
        _strip!.Rows.Part(card, Place.Center.Plus(slot * (1 + gap) * card.X - lead, 0));

    /// <summary>
    /// How far left of the middle the first of several single cards stands: so far that the first two stand between
    /// the columns of buttons at either side, their name plates and yell buttons clear of both. A lone card stays in
    /// the middle.
    /// </summary>
    private float SingleLead(int cards)
    {
        if (cards < 2)
            return 0;
        var left = new[] { _entryBtn, _votedChangeBtn, _voterBtn }.OfType<GUI3DTextureBase>()
            .Select(button => button.Bounds.Max.X).DefaultIfEmpty(-ScreenLayout.ScreenSize.X / 2).Max();
        var right = new[] { _allEntryBtn, _upperEntryBtn, _friendEntryBtn }.OfType<GUI3DTextureBase>()
            .Select(button => button.Bounds.Min.X).DefaultIfEmpty(ScreenLayout.ScreenSize.X / 2).Min();
        var firstToPairMiddle = (1 + SingleGap) * SingleCard.X / 2;
        return firstToPairMiddle - (left + right) / 2;
    }

    /// <summary>The name plate above a card, which opens the user's card.</summary>
    private void AddNamePlate(GuiView cell, AvaconEntryUserInfo user, float width, float rise)
    {
        var plate = cell.Picture("parts_178", (0.5, 1), Anchor.LowerCenter).Named($"Name{user.UserId}");
        plate.Scaled(0.9f * width / plate.Width).Moved(0, (rise - 0.5f) * plate.Height);
        _strip!.Attach(plate, () => OnContactPopUp(user.UserId));
        cell.Nearer().Over(plate).Text(user.Name, 54, Place.Center).Plain().ShrunkToFit(plate.Width * 0.9f);
    }

    private GUI3DTextureBase? AddSeriousButton(GuiView below, GUI3DTextureBase yell, float shift, int index)
    {
        if (!Entrants.OffersSeriousYell)
            return null;
        var serious = _strip!.Attach(below.Nearer().Button("button_406", (0.5, 0), null, () => { },
            Anchor.UpperCenter, 0.95f), () => OnSeriousVote(index)).Named($"SeriousYell{index}");
        serious.Owner.MoveTo(yell.Position.XY() + new Vector2(shift, 0));
        serious.Id = index;
        _listSeirousVoteBtn.Add(serious);
        return serious;
    }

    /// <summary>The count of yells on its plate, with the heart that hops after a yell.</summary>
    private (GUI3DTextureBase Plate, GUI3DTextureBase Heart, GUI3DTextBase Number) AddYellCount(
        GuiView below, int score, float shift, float drop, float heartShift, float heartDrop)
    {
        var count = below.Nearer(2).Picture("parts_183", (0.5, 0), Anchor.UpperCenter).Moved(shift, -drop);
        var onCount = below.Nearer(3).Over(count);
        var number = onCount.Text($"{Math.Clamp(score, 0, AppDefine.YellShowUpperLimitContest)}", 46,
            Place.Center.Plus(0.08f * count.Width, 0));
        var heart = onCount.Picture("parts_184", Place.Center.Plus(-heartShift * count.Width,
            -heartDrop * count.Height));
        heart.Owner.Add<Jump>().SetSaveY(heart.Owner.LocalPosition.Y);
        _listYellCountNum.Add(number);
        _listYellHeart.Add(heart);
        return (count, heart, number);
    }
}
