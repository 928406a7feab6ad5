/*
 * Builds one page of couple cards when SetListCoroutine has cleared the old ones. Couples without
 * a listed member are dropped and the player's own is moved forward before ShownCouples cuts out
 * the page, so both steps decide who lands on it. One yell and one refill button are listed per
 * card, in slot order, because SetVoteRecoverActive later finds them by slot.
 */
using Wendra.Game.Data.Contests;

namespace Wendra.Game.Ranking.Contest;

// The page of a couple contest: husband and wife side by side in one frame, yelled for as one.
public sealed partial class RankingVote
{
    /// <summary>
    /// Lower left corners of the two panels, as shares of the couple's card. A panel is as tall as
    /// a single card, 0.6218 / 0.690198 or about 0.90 of this one, so it ends near 0.957.
    /// </summary>
    private static readonly Vector2 HusbandCorner = new(0.0317f, 0.0563f), WifeCorner = new(0.5167f, 0.0563f);

    public void SetCoupleList(bool voteDttmFlag)
    {
        Entrants.CheckCoupleUserIsActive();
        Entrants.SortLeadMyCoupleInfo(Player.CoupleIdx);
        // Where the page begins in the whole list: page 2 starts at 8, so its slot 1 is index 9. A
        // list not paged here starts at 0.
        _listStartIdx = Entrants.PagesOnDevice ? Entrants.Page * ContestEntrants.CouplesPerPage : 0;
        var card = CoupleCard;
        var single = SingleCard;
        var underVoter = Entrants.Filter == VoteFilterKind.Voter;
        foreach (var (slot, couple) in Entrants.ShownCouples().ToList().Index())
        {
            var index = _listStartIdx + slot;
            var own = Player.CoupleIdx != -1 && couple.CoupleIdx == Player.CoupleIdx;
            // Kept as a slot on the page, not a list index, because YellOffered compares it with
            // slots.
            if (own)
                _myCoupleIdx = slot;
            var cell = CardAt(slot, card, CoupleGap);
            _listBase.Add(cell.Picture("null", Place.Center).Sized(card));
            foreach (var (part, corner) in new[] { (CoupleRole.Husband, HusbandCorner), (CoupleRole.Wife, WifeCorner) })
            {
                if (Entrants.Member(couple.CoupleIdx, part) is { } member)
                    SetCoupleAvatar(cell, member, corner, single);
            }

            var frame = cell.Nearer(4).Fill("parts_frame_001").Named($"Couple{couple.CoupleIdx}");
            _strip!.Attach(frame, () => OnCoupleAvatarPreview(couple.CoupleIdx));

            var below = cell.Nearer(6);
            var yell = _strip.Attach(below.Button("button_216", (0.5, 0), null, () => { }, Anchor.MiddleCenter, 0.95f),
                () => OnVoteCouple(index)).Named($"Yell{index}");
            var across = 0.95f * yell.Width;
            // The player's own couple shows no yell button, so the serious yell and the count
            // close in on the gap: with a yell 100 wide they stand 52.25 from the middle, else 95.
            var serious = AddSeriousButton(below, yell, own ? 0.55f * across : across, index);
            var refill = _strip.Attach(below.Button("button_407", (0.5, 0), null, () => { }, Anchor.MiddleCenter,
                0.95f), OnYellRecover).Named($"Refill{index}");
            refill.Owner.MoveTo(yell.Position.XY());
            var (count, _, _) = AddYellCount(below, couple.Score, own ? -0.55f * across : -across, 0,
                0.34f, 0.01f);
            count.Owner.MoveTo(new Vector2(count.Position.X, cell.Point(Place.Center).Y - 0.52f * card.Y));

            yell.ShownIf(Entrants.TicketNum > 0 && !underVoter && voteDttmFlag && !own);
            serious?.ShownIf(!underVoter && voteDttmFlag);
            refill.ShownIf(Entrants.TicketNum < 1 && !underVoter && voteDttmFlag && !own);
            (yell.Id, refill.Id) = (index, 0);
            _listVoteBtn.Add(yell);
            _listYellRecoverBtn.Add(refill);
        }
    }

    /// <summary>One member of a couple: a panel in the colour of their sex, the avatar, and their name above.</summary>
    private void SetCoupleAvatar(GuiView cell, AvaconEntryUserInfo user, Vector2 corner, Vector2 size)
    {
        var place = Place.At(corner.X, corner.Y);
        var panel = cell.Nearer().Part(size, place, Anchor.LowerLeft);
        var plate = panel.Fill("ava_white").Named($"Entrants.Member{user.UserId}");
        panel.AddFigure(plate, user.UserId, user.Sex, user.WearAvatar, DecorationScale);
        // A rise of 0.4 lowers the plate by a tenth of its height, over the panel's top edge.
        AddNamePlate(panel.Nearer(6), user, size.X, 0.4f);
    }
}
