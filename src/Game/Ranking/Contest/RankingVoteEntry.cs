using Wendra.Protocol;

namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// Asks whether to enter the contest, with its conditions in red when it asks for a worn item. The server decides
/// whether they are met.
/// </summary>
public sealed class RankingVoteEntry(ContestEntrants entrants, VoteFrame frame) : SlidePopup
{
    private int _avaconId;
    private string _titleText = "";
    private string _conditions = "";

    /// <summary>The share of the frame's height between the conditions' top and the buttons' top.</summary>
    private const float ConditionsHeight = 0.24f;

    /// <summary>The conditions' lines stand closer than a text's, so that they shrink less to fit.</summary>
    private const float ConditionsSpacing = 0.85f;

    protected override PopupShape Shape => new(0.55535f, 0.50291f) { HidesStatusButtons = true };

    /// <summary>Opens for a contest, its sense needed and the name of the item to wear, null for none.</summary>
    public void Show(int index, string title, int needSense, string? itemName)
    {
        SetInfo(index, title, needSense, itemName);
        Open();
    }

    public void SetInfo(int index, string title, int needSense, string? itemName)
    {
        (_avaconId, _titleText) = (index, title);
        var sense = needSense > 0 ? $"センス値が{needSense}以上必要です！\n\n" : "";
        _conditions = string.IsNullOrEmpty(itemName) ? "" : $"{sense}{itemName}を\n装着している必要があります！";
    }

    protected override void InitView(GuiView view)
    {
        view.Text($"{_titleText}に\n参加しますか？", 52, (0.5, 0.85), Anchor.UpperCenter).Named("explain1")
            .ShrunkToFit(0.92f * view.Width);
        // Both conditions take four lines, more than stand between their place and the buttons at this size.
        view.Text(_conditions, 48, (0.5, 0.6), Anchor.UpperCenter, color: Color.Red).Named("explain2")
            .ShownIf(_conditions != "").ChangeLineSpacing(ConditionsSpacing)
            .ShrunkToFit(0.92f * view.Width, ConditionsHeight * view.Height);
        view.YesNo((0.75, 0.25), OnYes, OnNo);
    }

    private void OnYes() => Api.Call(Calls.ContestEntry, new(_avaconId), OnEntered, afterError: RankingBase.Reload);

    private void OnNo()
    {
        SceneChanges.LoadScreenIndicator(true);
        Hide();
    }

    private void OnEntered(CallAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestVoteEntry ok");
        frame.SettleTaps();
        Hide();
        entrants.IsEntry = true;
        frame.ShowEntryButton();
        Shell.Loading.LoadMaskActive(false);
        Shell.RiseMessagePopup($"{_titleText}にエントリーしました");
    }
}
