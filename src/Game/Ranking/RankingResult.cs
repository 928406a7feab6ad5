using Wendra.Game.Data.Bonuses;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking;

/// <summary>
/// The end of one ranking: the player's rank, score and prizes and the top score. The answer itself hands the prize
/// over the first time; the line at the top says whether it came now, came before, or was not won.
/// </summary>
public sealed class RankingResult(RankingBase parentBase)
    : RankingDetail<RankingResultRequest, RankingResultAnswer>(parentBase)
{
    public const int NotTakenPart = -1;

    private const int TextSize = 56;
    private const int MedalRanks = 3, BlueRanks = 20;
    private const int BlueSize = 70;

    private static readonly Color Blue = new(0, 0.3137f, 0.8313f);

    private RankingPeriod _rankSimpleData = new();
    private RankingPlacing _rankResultInfo = new();
    private readonly List<ItemRow> _itemInfos = [];
    private long _topHighScore;
    private int _receive;

    public enum Receipt { None = 0, Received = 1, ReceivedBefore = 2 }

    protected override string Title => "結果発表";

    protected override string LogName => "RankingResult";

    protected override Call<RankingResultRequest, RankingResultAnswer> OwnCall => Calls.RankingResult;

    protected override bool BacksToList => true;

    /// <summary>The line about the prize, by the answer's receipt and whether the player took part.</summary>
    public static string Explain(int receive, int rank) => (Receipt)receive switch
    {
        Receipt.None when rank == NotTakenPart => "未参加なので報酬を受け取ることができません",
        Receipt.None => "ランク圏外なので報酬を受け取れません",
        Receipt.Received => "報酬を受け取りました",
        Receipt.ReceivedBefore => "報酬をすでに受け取っています",
        _ => "",
    };

    /// <summary>The rank as a text: none for one who did not take part.</summary>
    public static string RankText(int rank) => rank == NotTakenPart ? "未参加" : $"{rank}位";

    protected override RankingResultRequest Request() =>
        new(Selection.RegularId, Selection.SpecialId, AppInfo.InviteVersion);

    protected override void Forget()
    {
        _itemInfos.Clear();
        _topHighScore = 0;
        _receive = 0;
    }

    protected override void Read(RankingResultAnswer answer)
    {
        DebugLog.Info("RequestRankingResult ok");

        // An answer that says nothing of the prize has handed none over.
        _receive = answer.Receive;
        _topHighScore = answer.TopScore;
        if (answer.Ranking is { } ranking)
            _rankSimpleData = ranking;
        _rankResultInfo = answer.Result ?? new() { Rank = NotTakenPart, Score = 0 };
        _itemInfos.AddRange(answer.Reward ?? []);
        UserData.SnsInfo.Clear();
        UserData.SnsInfo.PostText = answer.PostText;
    }

    protected override void AddContent(GuiView view, GuiView window, DragList list)
    {
        var plate = view.Picture("parts_078", (0.5821, 0.9312));
        var explain = view.Over(plate).Nearer().Text("", 46, Place.Center);
        view.Bind(() =>
        {
            explain.ChangeText(LoadedExplain);
            explain.ShrunkToFit(0.94f * plate.Width);
        });
        var share = view.Button("button_251", Place.At(1, 0.2), "tap", OnSns, Anchor.MiddleRight);
        view.Bind(() => share.Shown = IsLoaded && _receive == (int)Receipt.Received);
    }

    private string LoadedExplain => IsLoaded ? Explain(_receive, _rankResultInfo.Rank) : "";

    protected override void FillList()
    {
        if (List is not { } list)
            return;
        var column = TextColumn.Fresh(list);
        column.Heading("parts_097_4", _rankSimpleData.Name + "結果発表", TextSize);
        column.Bar("parts_097_4");
        column.Text(RankingDates.Period(_rankSimpleData.Start, _rankSimpleData.End), TextSize);

        var plate = column.Bar("parts_105_0");
        column.Gap(-plate.Height / 2);
        AddRank(list.Rows.Nearer(), column.Slot(Pictures.Get("parts_153_0").Size.Y * ScreenLayout.GuiScale));

        // The score's plate hangs straight from the rank's room, with no gap of its own above it.
        column.Gap(-Pictures.Get("parts_105_1").Size.Y * ScreenLayout.GuiScale / 2);
        column.Bar("parts_105_1");
        column.Text(_rankResultInfo.Rank == NotTakenPart ? "ポイントなし" : $"{_rankResultInfo.Score}", TextSize);
        column.Bar("parts_105_2");
        foreach (var item in _itemInfos)
        {
            var name = ItemNames.GetItemName(item.Kind, item.ItemId, isEasyRank: true);
            column.Text(name + " " + ItemNames.GetItemCount(item.Kind, item.ItemNum), TextSize);
        }

        if (_itemInfos.Count == 0)
            column.Text("なし", TextSize);
        column.Bar("parts_105_3");
        column.Text($"{_topHighScore}", TextSize);
        column.Close("parts_105_3");
    }

    /// <summary>A medal for the first three, large blue words up to the twentieth, plain words below.</summary>
    private void AddRank(GuiView rows, Place at)
    {
        var rank = _rankResultInfo.Rank;
        if (rank is >= 1 and <= MedalRanks)
        {
            rows.Picture($"parts_153_{rank - 1}", at);
            return;
        }

        var text = rows.Text(RankText(rank), TextSize, at);
        if (rank is > MedalRanks and <= BlueRanks)
            text.ChangeFontSize(BlueSize).ChangeColor(Blue);
    }

    /// <summary>Offers to tell others of the prize, in the words that the server gave.</summary>
    private void OnSns()
    {
        // A regular ranking's result is its last period's, whose name is the answer's, not the list's running one.
        var name = _rankSimpleData.Name is { Length: > 0 } won ? won : Selected?.Name ?? "";
        var hashTag = IsSpecial ? " #アバター #" + name.Replace("コンテスト", "") : "";
        Shell.SnsPopup.Show(name + "で\n賞品ゲットしました！\nみんなに自慢しよう！", UserData.SnsInfo.PostText, hashTag,
            SnsPopup.ViewButton.All);
    }
}
