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

    private readonly List<GUI3DTextureBase> listBase = [];
    private readonly List<GUI3DTextureBase> listVoteBtn = [];
    private readonly List<GUI3DTextureBase> listSeirousVoteBtn = [];
    private readonly List<GUI3DTextureBase> listYellRecoverBtn = [];
    private readonly List<GUI3DTextureBase> listNoEntryBtn = [];
    private readonly List<GUI3DTextBase> listYellCountNum = [];
    private readonly List<GUI3DTextureBase> listYellHeart = [];

    private int listStartIdx;
    private int myIdx = -1, myCoupleIdx = -1;

    private bool OffersSeriousYell => seriousYellInfo is { score: > 0, price: > 0 };

    /// <summary>Tears the page down, and builds the new one in the next frame.</summary>
    public IEnumerator<Wait> setListCoroutine()
    {
        listStandbyFlg = false;
        CommonFunc.loadScreenIndicator(true);
        (myIdx, myCoupleIdx, listIdx) = (-1, -1, -1);
        strip?.Rows.Clear();
        var ahead = ForeseeCard();
        foreach (var list in new System.Collections.IList[]
            { listBase, listVoteBtn, listSeirousVoteBtn, listYellRecoverBtn, listNoEntryBtn, listYellCountNum,
                listYellHeart })
            list.Clear();
        yield return Wait.Frames(1);
        ahead?.Destroy();
        if (strip is null || !IsOpen)
            yield break;

        Shell.RequestUnloadUnusedAssets();
        strip.ScrollTo(0);
        setFilterChangeImage();
        setVoteEntryBtn();
        setVoteTicketNumText();
        setVoteFilterRightBtn();
        setSortBtn();
        var inYellPeriod = CommonFunc.checkPeriodDttmStEd(avaconInfo.voteStDttm, avaconInfo.voteEdDttm);
        if (IsCoupleList)
            setCoupleList(inYellPeriod);
        else
            setSingleList(inYellPeriod);
        explainListText?.ChangeText(listBase.Count == 0 ? _getListZeroText(voteFilterKind) : "");

        var card = IsCoupleList ? CoupleCard : SingleCard;
        var gap = IsCoupleList ? CoupleGap : SingleGap;
        var count = listBase.Count;
        // Scrolled to its end, the strip's last card stands where the first started.
        strip.SetLength(count == 0 ? 0 : (count - 1) * (1 + gap) * card.X + SingleCard.X, card.X * (1 + gap));

        var unit = IsCoupleList ? CONTEST_COUPLE_LIST_MAX : CONTEST_USER_LIST_MAX;
        var records = IsCoupleList ? entryCoupleInfoList.Count : avaconEntryUserInfoList.Count;
        scrollLeftMark?.ShownIf(page != 0);
        scrollRightMark?.ShownIf(NextPageExists(unit, records));
        listStandbyFlg = true;
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }

    /// <summary>The voters come a server page at a time; the other lists are paged here.</summary>
    private bool NextPageExists(int unit, int records) => voteFilterKind == VoteFilterKind.Voter
        ? page + 1 < total_pages
        : (page + 1) * unit < records;

    /// <summary>Under the unfiltered list the partner's entry comes first, then the player's own.</summary>
    public void sortLeadUserIDInfo(int userID)
    {
        if (voteFilterKind != VoteFilterKind.All)
            return;
        var index = avaconEntryUserInfoList.FindIndex(user => user.userId == userID);
        if (index <= 0)
            return;
        var user = avaconEntryUserInfoList[index];
        avaconEntryUserInfoList.RemoveAt(index);
        avaconEntryUserInfoList.Insert(0, user);
    }

    public void setSingleList(bool voteDttmFlag)
    {
        listStartIdx = 0;
        sortLeadUserIDInfo(Player.id);
        if (Player.partnerUserId >= 0)
            sortLeadUserIDInfo(Player.partnerUserId);
        listStartIdx = PagesOnDevice ? page * CONTEST_USER_LIST_MAX : 0;
        var shown = PageRange(avaconEntryUserInfoList, CONTEST_USER_LIST_MAX).ToList();
        var card = SingleCard;
        var lead = SingleLead(shown.Count);
        var underVoter = voteFilterKind == VoteFilterKind.Voter;
        var coupleContest = avaconInfo.entryUnit == AvaconEntryUnitKind.Couple;
        foreach (var (slot, user) in shown.Index())
        {
            var index = listStartIdx + slot;
            var own = user.userId == Player.id;
            if (own)
                myIdx = slot;
            var cell = CardAt(slot, card, SingleGap, lead);
            var plate = AddPlate(cell).Named($"Card{user.userId}");
            strip!.Attach(plate, () => OnAvatarPreview(user));
            listBase.Add(plate);
            cell.AddFigure(plate, user.userId, user.sex, user.wearAvatar, DecorationScale);
            AddNamePlate(cell.Nearer(5), user, cell.Width, 0.45f);

            var below = cell.Nearer(6);
            var yell = strip.Attach(below.Button("button_216", (0.5, 0), null, () => { }, Anchor.UpperCenter, 0.95f),
                () => OnVote(index)).Named($"Yell{index}");
            var across = 0.9f * yell.Width;
            var serious = AddSeriousButton(below, yell, own ? 0.55f * across : across, index);
            var refill = strip.Attach(below.Button("button_407", (0.5, 0), null, () => { }, Anchor.UpperCenter,
                0.95f), OnYellRecover).Named($"Refill{index}");
            var badge = below.Picture("button_369", (0.5, 0), Anchor.UpperCenter).Named($"NoEntry{index}");
            var countShift = underVoter && coupleContest ? 0 : own ? -0.55f * across : -across;
            var (count, heart, number) = AddYellCount(below, user.score, countShift, 0.02f * cell.Height, 0.36f, 0.06f);

            yell.ShownIf(!(underVoter && coupleContest) && ticketNum > 0 && !(underVoter && !user.entry)
                && voteDttmFlag && !own);
            serious?.ShownIf(voteDttmFlag && !(underVoter && (coupleContest || !user.entry)));
            refill.ShownIf(ticketNum < 1 && !(underVoter && !user.entry) && voteDttmFlag && !own);
            badge.ShownIf(!(underVoter && coupleContest) && !user.entry && voteDttmFlag);
            var counted = !(underVoter && !coupleContest && !user.entry);
            count.ShownIf(counted);
            heart.ShownIf(counted);
            number.ShownIf(counted);
            (yell.id, refill.id, badge.id) = (index, 0, index);
            listVoteBtn.Add(yell);
            listYellRecoverBtn.Add(refill);
            listNoEntryBtn.Add(badge);
        }
    }

    /// <summary>
    /// Puts the yell buttons back, or the refill buttons in their place, by the rules that built the page: never on
    /// the player's own entry, never on a voter who has not entered, never for a couple contest's voters, and only
    /// while yells are taken.
    /// </summary>
    public void setVoteRecoverActive(bool actFlag)
    {
        if (listVoteBtn.Count != listYellRecoverBtn.Count)
            return;
        var inYellPeriod = CommonFunc.checkPeriodDttmStEd(avaconInfo.voteStDttm, avaconInfo.voteEdDttm);
        foreach (var (slot, yell) in listVoteBtn.Index())
        {
            var offered = inYellPeriod && YellOffered(slot);
            yell.ShownIf(offered && actFlag);
            listYellRecoverBtn[slot].ShownIf(offered && !actFlag);
        }
    }

    /// <summary>Whether a slot of the page may take a yell at all, whatever the yells left.</summary>
    private bool YellOffered(int slot)
    {
        if (slot == (IsCoupleList ? myCoupleIdx : myIdx))
            return false;
        if (IsCoupleList)
            return voteFilterKind != VoteFilterKind.Voter;
        if (voteFilterKind != VoteFilterKind.Voter)
            return true;
        var user = avaconEntryUserInfoList.ElementAtOrDefault(listStartIdx + slot);
        return avaconInfo.entryUnit != AvaconEntryUnitKind.Couple && user is { entry: true };
    }

    /// <summary>Restores the server's order, then sorts the filters that sort by the order chosen.</summary>
    public void Sort()
    {
        if (voteFilterKind is VoteFilterKind.All or VoteFilterKind.Upper)
            return;
        if (IsCoupleList)
        {
            if (entryCoupleInfoCopyList.Count > 0)
                entryCoupleInfoList = [.. entryCoupleInfoCopyList];
            entryCoupleInfoList.Sort(GameData.m_sortVoteList == SortKind.Friendship
                ? CompareCoupleFriendship
                : CompareCoupleLogin);
            return;
        }

        if (avaconEntryUserInfoCopyList.Count > 0)
            avaconEntryUserInfoList = [.. avaconEntryUserInfoCopyList];
        avaconEntryUserInfoList.Sort(GameData.m_sortVoteList == SortKind.Friendship
            ? CompareUserFriendship
            : CompareUserLogin);
    }

    public void setFilterChangeImage()
    {
        foreach (var shown in new[] { backBtn, rankBtn, searchBtn, entryBtn, allEntryBtn, upperEntryBtn,
            friendEntryBtn, votedChangeBtn })
            shown?.ShownIf(true);
        updateBtn?.ShownIf(voteFilterKind is VoteFilterKind.All or VoteFilterKind.Upper);
        sortBtn?.ShownIf(voteFilterKind is VoteFilterKind.Voted or VoteFilterKind.Friend or VoteFilterKind.Voter);
        voterBtn?.ShownIf(isEntry && voteFilterKind != VoteFilterKind.Voter);
        allEntryBtn?.ShownIf(voteFilterKind != VoteFilterKind.All);
        upperEntryBtn?.ShownIf(voteFilterKind != VoteFilterKind.Upper);
        friendEntryBtn?.ShownIf(voteFilterKind is VoteFilterKind.All or VoteFilterKind.Upper);
        votedChangeBtn?.ShownIf(voteFilterKind != VoteFilterKind.Voted);
        setChangeCurtain(FilterTexts.GetValueOrDefault(voteFilterKind).Curtain ?? "");
    }

    public void setChangeCurtain(string no)
    {
        curtainUp?.ChangeLooks([Pictures.Get("parts_092" + no)]);
        curtainLeft?.ChangeLooks([Pictures.Get("parts_093" + no)]);
        curtainRight?.ChangeLooks([Pictures.Get("parts_093" + no)]);
    }

    /// <summary>Two of the three right-hand filters stand in the column, in the order that the filter gives.</summary>
    public void setVoteFilterRightBtn()
    {
        var (upper, lower) = voteFilterKind switch
        {
            VoteFilterKind.All => (upperEntryBtn, friendEntryBtn),
            VoteFilterKind.Upper => (allEntryBtn, friendEntryBtn),
            _ => (allEntryBtn, upperEntryBtn),
        };
        upper?.Owner.MoveTo(new Vector2(upper.Position.X, entryFilterBtnPosY0));
        lower?.Owner.MoveTo(new Vector2(lower.Position.X, entryFilterBtnPosY1));
    }

    public void setSortBtn()
    {
        if (sortBtn is not { Shown: true })
            return;
        var byFriendship = GameData.m_sortVoteList == SortKind.Friendship;
        sortBtn.ChangeLooks(Pictures.Looks(byFriendship ? "button_s_sort_likability" : "button_s_sort_login"));
        sortBtn.ChangeTexture(0);
        sortBtn.subId = (int)(byFriendship ? ButtonKind.SortFriendship : ButtonKind.SortLogin);
    }

    /// <summary>Once entered, a look that does nothing; hidden outside the entry period, and for singles.</summary>
    public void setVoteEntryBtn()
    {
        if (entryBtn is null)
            return;
        if (isEntry)
        {
            entryBtn.ChangeLooks([Pictures.Get("button_218_0")]);
            entryBtn.ChangeTexture(0);
            entryBtn.onMouse = default;
            entryBtn.IsButton = false;
            entryBtn.Touchable = false;
            entryBtn.Named("button_218_0");
        }

        var inEntryPeriod = CommonFunc.checkPeriodDttmStEd(avaconInfo.entryStDttm, avaconInfo.entryEdDttm);
        var mayEnter = avaconInfo.entryUnit != AvaconEntryUnitKind.Couple || Player.coupleIdx != -1;
        entryBtn.ShownIf(inEntryPeriod && mayEnter);
    }

    public void setVoteTicketNumText()
    {
        // Yells left are no offer to a player below the level that yells: the line says what they wait for.
        voteNumText1?.ChangeText(!YellPopups.MayYell ? $"牧場レベル{AppDefine.PLAYER_BEGINNER_LEVEL}からエールできます。"
            : ticketNum >= 1 ? $"あと{ticketNum}回エールを送れます。" : "今日はもう送れません。");
        voteNumText1?.ShrunkToFit(textRoom);
        var upper = voteFilterKind == VoteFilterKind.All ? avaconInfo.name
            : FilterTexts.GetValueOrDefault(voteFilterKind).Upper ?? "";
        voteNumText0?.ChangeText(upper);
        voteNumText0?.ShrunkToFit(textRoom);
    }

    public static string _getListZeroText(VoteFilterKind filter) =>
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
        if (strip is null || IsCoupleList)
            return null;
        var sample = strip.Rows.Group("CardAhead");
        AddPlate(sample.Part(SingleCard, Place.Center));
        sample.Root.SetActive(false);
        Stage.Foresee(sample.Root);
        return sample;
    }

    /// <summary>The view of one card of the strip at its slot: the first in the middle, or a lead left of it.</summary>
    private GuiView CardAt(int slot, Vector2 card, float gap, float lead = 0) =>
        strip!.Rows.Part(card, Place.Center.Plus(slot * (1 + gap) * card.X - lead, 0));

    /// <summary>
    /// How far left of the middle the first of several single cards stands: so far that the first two stand between
    /// the columns of buttons at either side, their name plates and yell buttons clear of both. A lone card stays in
    /// the middle.
    /// </summary>
    private float SingleLead(int cards)
    {
        if (cards < 2)
            return 0;
        var left = new[] { entryBtn, votedChangeBtn, voterBtn }.OfType<GUI3DTextureBase>()
            .Select(button => button.Bounds.Max.X).DefaultIfEmpty(-CommonFunc.ScreenSize.X / 2).Max();
        var right = new[] { allEntryBtn, upperEntryBtn, friendEntryBtn }.OfType<GUI3DTextureBase>()
            .Select(button => button.Bounds.Min.X).DefaultIfEmpty(CommonFunc.ScreenSize.X / 2).Min();
        var firstToPairMiddle = (1 + SingleGap) * SingleCard.X / 2;
        return firstToPairMiddle - (left + right) / 2;
    }

    /// <summary>The name plate above a card, which opens the user's card.</summary>
    private void AddNamePlate(GuiView cell, AvaconEntryUserInfo user, float width, float rise)
    {
        var plate = cell.Picture("parts_178", (0.5, 1), Anchor.LowerCenter).Named($"Name{user.userId}");
        plate.Scaled(0.9f * width / plate.Width).Moved(0, (rise - 0.5f) * plate.Height);
        strip!.Attach(plate, () => OnContactPopUp(user.userId));
        cell.Nearer().Over(plate).Text(user.name, 54, Place.Center).Plain().ShrunkToFit(plate.Width * 0.9f);
    }

    private GUI3DTextureBase? AddSeriousButton(GuiView below, GUI3DTextureBase yell, float shift, int index)
    {
        if (!OffersSeriousYell)
            return null;
        var serious = strip!.Attach(below.Nearer().Button("button_406", (0.5, 0), null, () => { },
            Anchor.UpperCenter, 0.95f), () => OnSeriousVote(index)).Named($"SeriousYell{index}");
        serious.Owner.MoveTo(yell.Position.XY() + new Vector2(shift, 0));
        serious.id = index;
        listSeirousVoteBtn.Add(serious);
        return serious;
    }

    /// <summary>The count of yells on its plate, with the heart that hops after a yell.</summary>
    private (GUI3DTextureBase Plate, GUI3DTextureBase Heart, GUI3DTextBase Number) AddYellCount(
        GuiView below, int score, float shift, float drop, float heartShift, float heartDrop)
    {
        var count = below.Nearer(2).Picture("parts_183", (0.5, 0), Anchor.UpperCenter).Moved(shift, -drop);
        var onCount = below.Nearer(3).Over(count);
        var number = onCount.Text($"{Math.Clamp(score, 0, AppDefine.YELL_SHOW_UPPER_LIMIT_CONTEST)}", 46,
            Place.Center.Plus(0.08f * count.Width, 0));
        var heart = onCount.Picture("parts_184", Place.Center.Plus(-heartShift * count.Width,
            -heartDrop * count.Height));
        heart.Owner.Add<Jump>().setSaveY(heart.Owner.LocalPosition.Y);
        listYellCountNum.Add(number);
        listYellHeart.Add(heart);
        return (count, heart, number);
    }
}
