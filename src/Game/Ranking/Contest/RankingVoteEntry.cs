namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// Asks whether to enter the contest, with its conditions in red when it asks for a worn item. The server decides
/// whether they are met.
/// </summary>
public sealed class RankingVoteEntry(RankingVote parentVote) : SlidePopup
{
    private int avaconId;
    private string titleText = "";
    private string conditions = "";

    protected override PopupShape Shape => new(0.55535f, 0.50291f) { HidesStatusButtons = true };

    /// <summary>Opens for a contest, its sense needed and the name of the item to wear, null for none.</summary>
    public void Disp(int idx, string title, int needSense, string? itemName)
    {
        setInfo(idx, title, needSense, itemName);
        Open();
    }

    public void setInfo(int idx, string title, int needSense, string? itemName)
    {
        (avaconId, titleText) = (idx, title);
        var sense = needSense > 0 ? $"センス値が{needSense}以上必要です！\n\n" : "";
        conditions = string.IsNullOrEmpty(itemName) ? "" : $"{sense}{itemName}を\n装着している必要があります！";
    }

    protected override void InitView(GuiView view)
    {
        view.Text($"{titleText}に\n参加しますか？", 52, (0.5, 0.85), Anchor.UpperCenter).Named("explain1")
            .ShrunkToFit(0.92f * view.Width);
        view.Text(conditions, 48, (0.5, 0.6), Anchor.UpperCenter, color: Color.Red).Named("explain2")
            .ShownIf(conditions != "");
        view.YesNo((0.75, 0.25), OnYes, OnNo);
    }

    private void OnYes() => Api.Call("contest.entry", new() { ["id"] = avaconId }, getRequestVoteEntry,
        afterError: () =>
        {
            GameData.setRankingKind(RankingKind.List);
            CommonFunc.changeScene(SceneName.Ranking);
        });

    private void OnNo()
    {
        CommonFunc.loadScreenIndicator(true);
        Hide();
    }

    private void getRequestVoteEntry(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestVoteEntry ok");
        Hide();
        parentVote.isEntry = true;
        parentVote.setVoteEntryBtn();
        Shell.loadMaskActive(false);
        Shell.RiseMessagePop($"{titleText}にエントリーしました");
    }
}
