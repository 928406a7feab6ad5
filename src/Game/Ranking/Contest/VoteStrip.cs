using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;

namespace Wendra.Game.Ranking.Contest;

/// <summary>What the cards of the strip do when tapped: the avatar, the name plate and the yell buttons.</summary>
public sealed record CardTaps(
    Action<AvatarContestEntryUserInfo> Preview,
    Action<int> PreviewCouple,
    Action<int> Contact,
    Action<int> Yell,
    Action<int> YellCouple,
    Action<int> SeriousYell,
    Action Refill);

/// <summary>
/// The strip of entrants' cards on the voting screen, a page at a time: each card with its avatar, its name plate,
/// its count of yells and the buttons that yell for it or refill the yells; a couple's card holds both of them.
/// </summary>
public sealed class VoteStrip(ContestEntrants entrants, VoteFrame frame, CardTaps taps)
{
    private const float CardHeightShare = 0.6218f;
    private const float CoupleHeightShare = 0.690198f;
    private const float CardAspect = 156f / 175f;
    private const float SingleGap = 0.2f, CoupleGap = 0.05f;

    /// <summary>The buttons under a card are drawn a little smaller than their pictures.</summary>
    private const float YellButtonScale = 0.95f;

    /// <summary>How far the strip stands above the middle, so that its buttons clear the status bar.</summary>
    private const float StripRise = 4;

    private static readonly Vector2 HusbandCorner = new(0.0317f, 0.0563f), WifeCorner = new(0.5167f, 0.0563f);

    private readonly List<Gui3DTextureBase> _listBase = [];
    private readonly List<Gui3DTextureBase> _listVoteButton = [];
    private readonly List<Gui3DTextureBase> _listSeriousVoteButton = [];
    private readonly List<Gui3DTextureBase> _listYellRecoverButton = [];
    private readonly List<Gui3DTextBase> _listYellCount = [];
    private readonly List<Gui3DTextureBase> _listYellHeart = [];

    private DragList? _strip;
    private int _listStartIndex;
    private int _myIndex = -1, _myCoupleIndex = -1;

    /// <summary>The row on the page of the entrant last yelled for, whose heart hops; -1 for none.</summary>
    private int _listIndex = -1;

    /// <summary>The cards on the page.</summary>
    public int Count => _listBase.Count;

    /// <summary>The stage above the status bar, whose height the cards take their share of.</summary>
    private static float StageHeight =>
        ScreenLayout.ScreenSize.Y - Pictures.Get("parts_041").Size.Y * ScreenLayout.GuiScale;

    /// <summary>The size of one entrant's card, and of a couple's.</summary>
    private static Vector2 SingleCard => new(CardHeightShare * StageHeight * CardAspect, CardHeightShare * StageHeight);

    private static Vector2 CoupleCard
    {
        get
        {
            var frame = Pictures.Get("parts_frame_001").Size;
            var height = CoupleHeightShare * StageHeight;
            return new Vector2(height * frame.X / frame.Y, height);
        }
    }

    /// <summary>The strip of cards: one card's width at the centre, and the rest of the page beside it.</summary>
    public void Build(GuiView view)
    {
        var window = view.Part(SingleCard, Place.Center.Plus(0, StripRise));

        // The page arrows tell what lies beside; the strip shows no scroll mark of its own.
        _strip = DragList.Create(window,
            new DragListShape(ListStart.Left) { Clipped = false, HasArrows = false, BarScale = 0 });
    }

    /// <summary>
    /// Takes the page down. The cards are built a frame after the old ones go: meanwhile the window paints a card's
    /// plate and frame, hidden where the first one will stand, in the view returned, which the caller then destroys.
    /// </summary>
    public GuiView? Clear()
    {
        (_myIndex, _myCoupleIndex, _listIndex) = (-1, -1, -1);
        _strip?.Rows.Clear();
        var ahead = ForeseeCard();
        System.Collections.IList[] lists =
        [
            _listBase, _listVoteButton, _listSeriousVoteButton, _listYellRecoverButton, _listYellCount, _listYellHeart,
        ];
        foreach (var list in lists)
            list.Clear();
        return ahead;
    }

    /// <summary>Back to the strip's start, before a page is built.</summary>
    public void Rewind() => _strip?.ScrollTo(0);

    /// <summary>Builds the page, of singles or couples; the yell buttons show while yells are taken.</summary>
    public void Fill(bool inYellPeriod)
    {
        if (_strip is null)
            return;
        if (entrants.IsCoupleList)
            SetCoupleList(inYellPeriod);
        else
            SetSingleList(inYellPeriod);

        var card = entrants.IsCoupleList ? CoupleCard : SingleCard;
        var gap = entrants.IsCoupleList ? CoupleGap : SingleGap;
        var count = _listBase.Count;
        // Scrolled to its end, the strip's last card stands where the first started.
        _strip.SetLength(count == 0 ? 0 : (count - 1) * (1 + gap) * card.X + SingleCard.X, card.X * (1 + gap));
    }

    /// <summary>The screen is closed: no heart is left to hop.</summary>
    public void Closed() => _listYellHeart.Clear();

    /// <summary>The heart of the row last yelled for hops on.</summary>
    public void Hop()
    {
        if (_listIndex >= 0 && _listIndex < _listYellHeart.Count && _listYellHeart[_listIndex].Exists())
            _listYellHeart[_listIndex].Owner.Get<Jump>()?.UpdateJump();
    }

    /// <summary>Finds the page's row of the entrant yelled for by its yell button, and where the yell shows.</summary>
    public Vector3? ChooseYellRow(int index)
    {
        _listIndex = _listVoteButton.FindIndex(button => button.Id == index);
        return _listIndex < 0 ? null : FlourishAt(_listVoteButton[_listIndex]);
    }

    /// <summary>Finds the page's row of the entrant yelled for seriously, and where the yell shows.</summary>
    public Vector3? ChooseSeriousRow(int index)
    {
        _listIndex = index - _listStartIndex;
        return _listSeriousVoteButton.ElementAtOrDefault(_listIndex) is { } button ? FlourishAt(button) : null;
    }

    /// <summary>
    /// Where the flourish of a yell plays: on its button, and no further back than the count and heart of the row,
    /// which stand before the buttons and would hide it.
    /// </summary>
    private Vector3 FlourishAt(Gui3DTextureBase button) =>
        _listYellHeart.ElementAtOrDefault(_listIndex) is { } heart && heart.Position.Z < button.Position.Z
            ? button.Position with { Z = heart.Position.Z }
            : button.Position;

    /// <summary>The count of the row yelled for takes the new score, and its heart hops.</summary>
    public void ShowScore(int score)
    {
        if (_listIndex < 0 || _listIndex >= _listYellCount.Count)
            return;
        _listYellCount[_listIndex].ChangeText($"{Math.Clamp(score, 0, GameLimits.YellShowUpperLimitContest)}");
        foreach (var heart in _listYellHeart)
            heart.Owner.Get<Jump>()?.ResetY(stopJump: false);
        _listYellHeart.ElementAtOrDefault(_listIndex)?.Owner.Get<Jump>()?.StartJump();
    }

    /// <summary>
    /// Puts the yell buttons back, or the refill buttons in their place, by the rules that built the page: never on
    /// the player's own entry, never on a voter who has not entered, never for a couple contest's voters, and only
    /// while yells are taken.
    /// </summary>
    public void SetVoteRecoverActive(bool hasYells)
    {
        if (_listVoteButton.Count != _listYellRecoverButton.Count)
            return;
        var inYellPeriod = entrants.TakesYells;
        foreach (var (slot, yell) in _listVoteButton.Index())
        {
            var offered = inYellPeriod && YellOffered(slot);
            yell.ShownIf(offered && hasYells);
            _listYellRecoverButton[slot].ShownIf(offered && !hasYells);
        }
    }

    private void SetSingleList(bool takesYells)
    {
        _listStartIndex = 0;
        entrants.SortLeadUserIdInfo(Player.Id);
        if (Player.PartnerUserId >= 0)
            entrants.SortLeadUserIdInfo(Player.PartnerUserId);
        _listStartIndex = entrants.PagesOnDevice ? entrants.Page * ContestEntrants.UsersPerPage : 0;
        var shown = entrants.ShownSingles().ToList();
        var card = SingleCard;
        var lead = SingleLead(shown.Count);
        var underVoter = entrants.Filter == VoteFilterKind.Voter;
        var coupleContest = entrants.EntryUnit == AvatarContestEntryUnitKind.Couple;
        foreach (var (slot, user) in shown.Index())
        {
            var index = _listStartIndex + slot;
            var own = user.UserId == Player.Id;
            if (own)
                _myIndex = slot;
            var cell = CardAt(slot, card, SingleGap, lead);
            var plate = AddPlate(cell).Named($"Card{user.UserId}");
            _strip!.Attach(plate, () => taps.Preview(user));
            _listBase.Add(plate);
            cell.AddFigure(plate, user.UserId, user.Sex, user.Avatar);
            AddNamePlate(cell.Nearer(5), user, cell.Width, 0.45f);

            // The count's plate stands level with the yell button and is made first, so that the button is drawn
            // over the end of the plate that it meets; it goes to its side once the button's width is known.
            var below = cell.Nearer(6);
            var (count, heart, number) = AddYellCount(below, user.Score, 0, 0.02f * cell.Height, 0.36f, 0.06f);
            var (yell, serious, refill, across) = AddYellButtons(below, index, own, Anchor.UpperCenter, 0.9f,
                () => taps.Yell(index));
            var badge = below.Picture("button_369", (0.5, 0), Anchor.UpperCenter).Named($"NoEntry{index}");
            var countShift = underVoter && coupleContest ? 0 : own ? -0.55f * across : -across;
            count.Moved(countShift, 0);
            heart.Moved(countShift, 0);
            number.Moved(countShift, 0);

            yell.ShownIf(!(underVoter && coupleContest) && entrants.TicketCount > 0 && !(underVoter && !user.Entry)
                && takesYells && !own);
            serious?.ShownIf(takesYells && !(underVoter && (coupleContest || !user.Entry)));
            refill.ShownIf(entrants.TicketCount < 1 && !(underVoter && !user.Entry) && takesYells && !own);
            badge.ShownIf(!(underVoter && coupleContest) && !user.Entry && takesYells);
            var counted = !(underVoter && !coupleContest && !user.Entry);
            count.ShownIf(counted);
            heart.ShownIf(counted);
            number.ShownIf(counted);
        }
    }

    /// <summary>The page of a couple contest: husband and wife side by side in one frame, yelled for as one.</summary>
    private void SetCoupleList(bool takesYells)
    {
        entrants.CheckCoupleUserIsActive();
        entrants.SortLeadMyCoupleInfo(Player.CoupleIndex);
        _listStartIndex = entrants.PagesOnDevice ? entrants.Page * ContestEntrants.CouplesPerPage : 0;
        var card = CoupleCard;
        var single = SingleCard;
        var underVoter = entrants.Filter == VoteFilterKind.Voter;
        foreach (var (slot, couple) in entrants.ShownCouples().ToList().Index())
        {
            var index = _listStartIndex + slot;
            var own = Player.CoupleIndex != -1 && couple.CoupleIndex == Player.CoupleIndex;
            if (own)
                _myCoupleIndex = slot;
            var cell = CardAt(slot, card, CoupleGap);
            _listBase.Add(cell.Picture("null", Place.Center).Sized(card));
            foreach (var (part, corner) in new[] { (CoupleRole.Husband, HusbandCorner), (CoupleRole.Wife, WifeCorner) })
            {
                if (entrants.Member(couple.CoupleIndex, part) is { } member)
                    SetCoupleAvatar(cell, member, corner, single);
            }

            var frame = cell.Nearer(4).Fill("parts_frame_001").Named($"Couple{couple.CoupleIndex}");
            _strip!.Attach(frame, () => taps.PreviewCouple(couple.CoupleIndex));

            var below = cell.Nearer(6);
            var (yell, serious, refill, across) = AddYellButtons(below, index, own, Anchor.MiddleCenter, 0.95f,
                () => taps.YellCouple(index));
            refill.Owner.MoveTo(yell.Position.XY());
            AddYellCount(below.Nearer(), couple.Score, own ? -0.55f * across : -across, 0, 0.34f, 0.01f,
                plateY: cell.Point(Place.Center).Y - 0.52f * card.Y);

            yell.ShownIf(entrants.TicketCount > 0 && !underVoter && takesYells && !own);
            serious?.ShownIf(!underVoter && takesYells);
            refill.ShownIf(entrants.TicketCount < 1 && !underVoter && takesYells && !own);
        }
    }

    /// <summary>Whether a slot of the page may take a yell at all, whatever the yells left.</summary>
    private bool YellOffered(int slot)
    {
        if (slot == (entrants.IsCoupleList ? _myCoupleIndex : _myIndex))
            return false;
        if (entrants.IsCoupleList)
            return entrants.Filter != VoteFilterKind.Voter;
        if (entrants.Filter != VoteFilterKind.Voter)
            return true;
        var user = entrants.Entrants.ElementAtOrDefault(_listStartIndex + slot);
        return entrants.EntryUnit != AvatarContestEntryUnitKind.Couple && user is { Entry: true };
    }

    /// <summary>One member of a couple: a panel in the colour of their sex, the avatar, and their name above.</summary>
    private void SetCoupleAvatar(GuiView cell, AvatarContestEntryUserInfo user, Vector2 corner, Vector2 size)
    {
        var place = Place.At(corner.X, corner.Y);
        var panel = cell.Nearer().Part(size, place, Anchor.LowerLeft);
        var plate = panel.Fill("ava_white").Named($"Entrants.Member{user.UserId}");
        panel.AddFigure(plate, user.UserId, user.Sex, user.Avatar);
        AddNamePlate(panel.Nearer(6), user, size.X, 0.4f);
    }

    /// <summary>An entrant's card: its plate, which the figure stands on, and the frame over it.</summary>
    private static Gui3DTextureBase AddPlate(GuiView cell)
    {
        var plate = cell.Fill("ava_white");
        cell.Nearer(4).Picture("parts_155", Place.Center).Sized(cell.Width * 1.13f, cell.Height * 1.11f);
        return plate;
    }

    /// <summary>A card of a plate and frame, hidden where the first card of a page of singles will stand.</summary>
    private GuiView? ForeseeCard()
    {
        if (_strip is null || entrants.IsCoupleList)
            return null;
        var sample = _strip.Rows.Group("CardAhead");
        AddPlate(sample.Part(SingleCard, Place.Center));
        sample.Root.SetActive(false);
        sample.Root.Stage.Foresee(sample.Root);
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
        var (left, right) = frame.Between;
        var firstToPairMiddle = (1 + SingleGap) * SingleCard.X / 2;
        return firstToPairMiddle - (left + right) / 2;
    }

    /// <summary>The name plate above a card, which opens the user's card.</summary>
    private void AddNamePlate(GuiView cell, AvatarContestEntryUserInfo user, float width, float rise)
    {
        var plate = cell.Picture("parts_178", (0.5, 1), Anchor.LowerCenter).Named($"Name{user.UserId}");
        plate.Scaled(0.9f * width / plate.Width).Moved(0, (rise - 0.5f) * plate.Height);
        _strip!.Attach(plate, () => taps.Contact(user.UserId));
        cell.Nearer().Over(plate).Text(user.Name, 54, Place.Center).Plain().ShrunkToFit(plate.Width * 0.9f);
    }

    /// <summary>A button under a card, which the strip tells from a drag.</summary>
    private Gui3DTextureBase YellButton(GuiView below, string name, Anchor anchor, Action onTap) =>
        _strip!.Attach(below.Button(name, (0.5, 0), null, () => { }, anchor, YellButtonScale), onTap);

    /// <summary>
    /// The buttons under a card: its yell, the serious yell beside it (to the side of the count on the player's own
    /// card), and the refill that stands in the yell's place once the day's yells are spent.
    /// </summary>
    private (Gui3DTextureBase Yell, Gui3DTextureBase? Serious, Gui3DTextureBase Refill, float Across) AddYellButtons(
        GuiView below, int index, bool own, Anchor anchor, float reach, Action onYell)
    {
        var yell = YellButton(below, "button_216", anchor, onYell).Named($"Yell{index}");
        // The reach is a share of the button's picture, not of the button as drawn.
        var across = reach * yell.Width / YellButtonScale;
        var serious = AddSeriousButton(below, yell, own ? 0.55f * across : across, index);
        var refill = YellButton(below, "button_407", anchor, taps.Refill).Named($"Refill{index}");
        (yell.Id, refill.Id) = (index, 0);
        _listVoteButton.Add(yell);
        _listYellRecoverButton.Add(refill);
        return (yell, serious, refill, across);
    }

    private Gui3DTextureBase? AddSeriousButton(GuiView below, Gui3DTextureBase yell, float shift, int index)
    {
        if (!entrants.OffersSeriousYell)
            return null;
        var serious = YellButton(below.Nearer(2), "button_406", Anchor.UpperCenter, () => taps.SeriousYell(index))
            .Named($"SeriousYell{index}");
        serious.Owner.MoveTo(yell.Position.XY() + new Vector2(shift, 0));
        serious.Id = index;
        _listSeriousVoteButton.Add(serious);
        return serious;
    }

    /// <summary>
    /// The count of yells on its plate, with the heart that hops after a yell. The plate hangs below the card, or
    /// stands at <paramref name="plateY"/> where that is given, at the depth of <paramref name="below"/>; the count and
    /// the heart are laid on it where it stands, a step nearer.
    /// </summary>
    private (Gui3DTextureBase Plate, Gui3DTextureBase Heart, Gui3DTextBase Number) AddYellCount(
        GuiView below, int score, float shift, float drop, float heartShift, float heartDrop, float? plateY = null)
    {
        var count = below.Picture("parts_183", (0.5, 0), Anchor.UpperCenter).Moved(shift, -drop);
        if (plateY is { } y)
            count.Owner.MoveTo(new Vector2(count.Position.X, y));
        var onCount = below.Nearer().Over(count);
        var number = onCount.Text($"{Math.Clamp(score, 0, GameLimits.YellShowUpperLimitContest)}", 46,
            Place.Center.Plus(0.08f * count.Width, 0));
        var heart = onCount.Picture("parts_184", Place.Center.Plus(-heartShift * count.Width,
            -heartDrop * count.Height));
        heart.Owner.Add<Jump>().RestY = heart.Owner.LocalPosition.Y;
        _listYellCount.Add(number);
        _listYellHeart.Add(heart);
        return (count, heart, number);
    }
}
