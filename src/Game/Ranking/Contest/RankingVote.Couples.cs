using Wendra.Game.Data.Contests;

namespace Wendra.Game.Ranking.Contest;

// The page of a couple contest: husband and wife side by side in one frame, yelled for as one.
public sealed partial class RankingVote
{
    private static readonly Vector2 HusbandCorner = new(0.0317f, 0.0563f), WifeCorner = new(0.5167f, 0.0563f);

    /// <summary>Drops the couples of whom no member is listed; one member is enough to be drawn.</summary>
    public void checkCoupleUserIsActive() => entryCoupleInfoList.RemoveAll(couple => couple.coupleIdx == -1
        || !avaconEntryUserInfoList.Exists(user => user.coupleIdx == couple.coupleIdx
            && user.part is PartEnum.Husband or PartEnum.Wife));

    /// <summary>Under the unfiltered list the player's own couple comes first.</summary>
    public void sortLeadMyCoupleInfo(int coupleIdx)
    {
        if (coupleIdx == -1 || voteFilterKind != VoteFilterKind.All)
            return;
        var index = entryCoupleInfoList.FindIndex(couple => couple.coupleIdx == coupleIdx);
        if (index <= 0)
            return;
        var couple = entryCoupleInfoList[index];
        entryCoupleInfoList.RemoveAt(index);
        entryCoupleInfoList.Insert(0, couple);
    }

    public void setCoupleList(bool voteDttmFlag)
    {
        checkCoupleUserIsActive();
        sortLeadMyCoupleInfo(Player.coupleIdx);
        listStartIdx = PagesOnDevice ? page * CONTEST_COUPLE_LIST_MAX : 0;
        var card = CoupleCard;
        var single = SingleCard;
        var underVoter = voteFilterKind == VoteFilterKind.Voter;
        foreach (var (slot, couple) in PageRange(entryCoupleInfoList, CONTEST_COUPLE_LIST_MAX).ToList().Index())
        {
            var index = listStartIdx + slot;
            var own = Player.coupleIdx != -1 && couple.coupleIdx == Player.coupleIdx;
            if (own)
                myCoupleIdx = slot;
            var cell = CardAt(slot, card, CoupleGap);
            listBase.Add(cell.Picture("null", Place.Center).Sized(card));
            foreach (var (part, corner) in new[] { (PartEnum.Husband, HusbandCorner), (PartEnum.Wife, WifeCorner) })
            {
                if (Member(couple.coupleIdx, part) is { } member)
                    setCoupleAvatar(cell, member, corner, single);
            }

            var frame = cell.Nearer(4).Fill("parts_frame_001").Named($"Couple{couple.coupleIdx}");
            strip!.Attach(frame, () => OnCoupleAvatarPreview(couple.coupleIdx));

            var below = cell.Nearer(6);
            var yell = strip.Attach(below.Button("button_216", (0.5, 0), null, () => { }, Anchor.MiddleCenter, 0.95f),
                () => OnVoteCouple(index)).Named($"Yell{index}");
            var across = 0.95f * yell.Width;
            var serious = AddSeriousButton(below, yell, own ? 0.55f * across : across, index);
            var refill = strip.Attach(below.Button("button_407", (0.5, 0), null, () => { }, Anchor.MiddleCenter,
                0.95f), OnYellRecover).Named($"Refill{index}");
            refill.Owner.MoveTo(yell.Position.XY());
            var (count, _, _) = AddYellCount(below, couple.score, own ? -0.55f * across : -across, 0,
                0.34f, 0.01f);
            count.Owner.MoveTo(new Vector2(count.Position.X, cell.Point(Place.Center).Y - 0.52f * card.Y));

            yell.ShownIf(ticketNum > 0 && !underVoter && voteDttmFlag && !own);
            serious?.ShownIf(!underVoter && voteDttmFlag);
            refill.ShownIf(ticketNum < 1 && !underVoter && voteDttmFlag && !own);
            (yell.id, refill.id) = (index, 0);
            listVoteBtn.Add(yell);
            listYellRecoverBtn.Add(refill);
        }
    }

    /// <summary>One member of a couple: a panel in the colour of their sex, the avatar, and their name above.</summary>
    private void setCoupleAvatar(GuiView cell, AvaconEntryUserInfo user, Vector2 corner, Vector2 size)
    {
        var place = Place.At(corner.X, corner.Y);
        var panel = cell.Nearer().Part(size, place, Anchor.LowerLeft);
        var plate = panel.Fill("ava_white").Named($"Member{user.userId}");
        panel.AddFigure(plate, user.userId, user.sex, user.wearAvatar, DecorationScale);
        AddNamePlate(panel.Nearer(6), user, size.X, 0.4f);
    }

    private AvaconEntryUserInfo? Member(int coupleIdx, PartEnum part) =>
        avaconEntryUserInfoList.Find(user => user.coupleIdx == coupleIdx && user.part == part);
}
