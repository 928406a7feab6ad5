/*
 * Keeps the prize groups of the shown ranking and draws them as labelled rows. The base class
 * drives it: once the list of rankings has come, it sends the call built by Request, then runs
 * Forget and Read, and its refresh leads to FillList. The group list is the only state held here,
 * written by Read and drawn by FillList, which may run many times for one answer.
 */
using Wendra.Game.Data.Bonuses;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// The prizes of one ranking: a row for each item down the right, and beside the first row of each group the ranks
/// that win it, from the rank after the previous group's last.
/// </summary>
public sealed class RankingPrize(RankingBase parentBase)
    : RankingDetail<RankingPrizesRequest, RankingPrizesAnswer>(parentBase)
{
    private const float RowShare = 0.6f;
    private const float PictureShare = 0.85f;
    private const int NameSize = 38;
    private const int RankSize = 48;

    private readonly List<RankingPrizeGroup> _rankRewardList = [];

    protected override string Title => "賞品一覧";

    protected override string LogName => "RankingPrizeList";

    protected override Call<RankingPrizesRequest, RankingPrizesAnswer> OwnCall => Calls.RankingPrizes;

    /// <summary>The label of one group of prizes, given the last rank of the group before it (0 for none).</summary>
    public static string RankLabel(int previous, int rank) =>
        previous + 1 == rank ? $"{rank}位" : $"{previous + 1}位 〜 {rank}位";

    protected override RankingPrizesRequest Request() => new(Selection.RegularId, Selection.SpecialId);

    /// <summary>
    /// Runs before Read on a good answer and also on a refused one; Read only appends, so without
    /// this a second answer would list its groups after the old ones.
    /// </summary>
    protected override void Forget() => _rankRewardList.Clear();

    protected override void Read(RankingPrizesAnswer answer)
    {
        DebugLog.Info($"RequestRankingPrize ok : {answer.RankingName}");
        _rankRewardList.AddRange(answer.Groups ?? []);
    }

    protected override void FillList()
    {
        if (List is not { } list)
            return;
        var rows = new List<(ItemRow Item, string? Label)>();
        // The labels rely on groups arriving in ascending order of last rank: 1, 3 and 10 give 1位,
        // 2位 〜 3位 and 4位 〜 10位.
        var previous = 0;
        foreach (var group in _rankRewardList)
        {
            var label = RankLabel(previous, group.Rank);
            // A group without items adds no row, so its label is not shown, yet its last rank
            // still moves the start of the next group.
            rows.AddRange((group.Items ?? []).Select((item, index) => (item, index == 0 ? label : null)));
            previous = group.Rank;
        }

        var rowHeight = Pictures.AtWidth("b_parts062", list.Rows.Width * RowShare).Y;
        list.Fill(rows.Count, new Vector2(list.Rows.Width, rowHeight), 1,
            (view, index) => AddRow(view, rows[index].Item, rows[index].Label));
    }

    private static void AddRow(GuiView view, ItemRow item, string? label)
    {
        var plate = view.Part(view.Size * new Vector2(RowShare, 1), (1, 0.5), Anchor.MiddleRight);
        var row = plate.Over(plate.Fill("b_parts062")).Nearer();
        var side = PictureShare * view.Height;
        var picture = row.Picture("item_s", Place.Center).Sized(side, side)
            .Aligned(Anchor.MiddleLeft, row.Point((0, 0.5)));
        picture.SetItemImageTexture("", item.Kind, item.ItemId, TextureSizeKind.S);
        var name = ItemNames.GetItemName(item.Kind, item.ItemId, isEasyRank: true);
        // The name starts 1.1 picture sides in and may take the width less 1.2, which leaves 0.1
        // of a side free at the right.
        row.Text(name, NameSize, Place.At(0, 0.82).Plus(1.1f * side, 0), Anchor.MiddleLeft)
            .ShrunkToFit(row.Width - 1.2f * side);
        row.Text(ItemNames.GetItemCount(item.Kind, item.ItemNum), NameSize, Place.At(0, 0.55).Plus(1.3f * side, 0),
            Anchor.MiddleLeft);
        if (label is null)
            return;
        var labelArea = view.Part(view.Size * new Vector2(1 - RowShare, 1), (0, 1), Anchor.UpperLeft);
        var background = labelArea.Picture("parts_rank_label", (0, 1), Anchor.UpperLeft);
        background.Sized(labelArea.Width, background.Height);
        labelArea.Over(background).Nearer().Text(label, RankSize, Place.Center).ShrunkToFit(0.8f * labelArea.Width);
    }
}
