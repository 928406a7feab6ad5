/*
 * Lists the quests of the chosen tab and moves a tapped one on. RequestQuests fills the board from
 * the server, and Fill builds the rows of the tab held in GameData.Navigation. Advance sends a
 * quest's next step through QuestCalls, opens its detail window and refills the board from the
 * same answer. OK in that window hands the outcome to QuestBase, which plays any level-up shows
 * and then calls RequestQuests again.
 */
using Wendra.Game.Data.Quests;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Protocol.Quests;

namespace Wendra.Game.Quest;

/// <summary>The quest list. A tap on a quest starts it, shows how it stands, or takes its reward.</summary>
public sealed class QuestMain(QuestBase parentBase) : GuiScreen
{
    private static readonly ListTab<QuestKind>[] Tabs =
    [
        new(QuestKind.Own, "tab_059", "現在進行中のクエストはありません。"),
        new(QuestKind.Couple, "tab_061", "現在進行中のカップルクエストはありません。"),
        new(QuestKind.Event, "tab_060", "現在進行中の期間限定クエストはありません。"),
        new(QuestKind.History, "tab_113", "クエストの履歴がありません。"),
    ];

    private readonly QuestBoard _board = new();

    /// <summary>Until the first answer, an empty tab does not claim that there are no quests.</summary>
    private bool _isListed;

    private static bool IsHistory => GameData.Navigation.QuestKind == QuestKind.History;

    /// <summary>Asks for the quests, and then opens the pinned one.</summary>
    public void RequestQuests() => Api.Call(
        Calls.QuestList,
        new(),
        OnQuestList,
        onRefused: _ => ShowOpenQuests([]),
        afterError: Destinations.Title);

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Picture("window_024", Place.Center));
        frame.Picture("parts_079", (0.5, 0.955));

        var window = frame.Part(view.Size * Openings.Quests.Share, (0.4991, 0.5039));
        var list = new TabbedList<QuestKind>(window, "quest_list", Tabs, () => GameData.Navigation.QuestKind, OnTabTap);
        window.Bind(() => Fill(list));

        var backButton = frame.Button("button_096", (1, 1), "tap", Destinations.OwnFarm, Anchor.UpperRight);
        var coupleFarmButton = frame.Over(backButton).Button("button_137", (1, 0), "tap", OnCoupleFarm,
            Anchor.UpperRight);
        view.Bind(() => coupleFarmButton.Shown = _isListed && Player.IsMarried);
    }

    private static void OnCoupleFarm() => Destinations.Farm(FarmType.Couple, Player.Id);

    private void Fill(TabbedList<QuestKind> list)
    {
        if (!_isListed)
            return;

        // The row callbacks keep this very list, so an index still fits its quest after the board
        // is read anew: the board builds new lists rather than changing one it has handed out.
        var itemList = _board.In(GameData.Navigation.QuestKind);
        list.Fill(
            itemList.Count,
            QuestRow.Picture,
            (row, index) => QuestRow.Build(row, itemList[index], IsHistory),
            index => OnListTap(itemList[index]));
    }

    private void OnQuestList(QuestListAnswer answer)
    {
        // The history is read first because ShowOpenQuests redraws whichever tab is open.
        _board.ReadHistory(answer.Finished ?? []);
        ShowOpenQuests(answer.Quests ?? []);
        // Advance does more than open the window: a pinned quest that is new or cleared is started
        // or finished by this, with a request of its own.
        if (_board.GetPriorityQuest(parentBase.QuestPriority.Id) is { } pinned)
            Advance(pinned);
    }

    private void ShowOpenQuests(IEnumerable<QuestDescription> quests, int finishId = -1)
    {
        _board.ReadOpen(quests, finishId);
        // Set before Refresh, since Fill draws nothing without it. A refused request also comes
        // here with no quests, and the tabs then show their empty texts.
        _isListed = true;
        Refresh();
        Shell.Loading.HideLoading();
    }

    private void OnTabTap(QuestKind kind)
    {
        GameData.Navigation.QuestKind = kind;
        Refresh();
    }

    private void OnListTap(QuestInfo quest)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        if (IsHistory)
            parentBase.QuestDetail.Show(quest, history: true, onOk: null);
        else
            Advance(quest);
    }

    private void Advance(QuestInfo quest)
    {
        QuestCalls.Advance(quest, withList: true, OnAdvanced, afterError: RequestQuests);

        void OnAdvanced(QuestOutcome outcome)
        {
            parentBase.QuestDetail.Show(quest, history: false, () => parentBase.SetLevelUpShow(outcome));
            // For a quest under way nothing was sent and the answer is empty, so reading it would
            // wipe the list. A cleared quest 12 passes 12 to be kept out; a newly started one
            // passes -1, which excludes none.
            if (!quest.IsUnderWay)
                ShowOpenQuests(outcome.Answer.Quests ?? [], quest.IsCleared ? quest.Id : -1);
        }
    }
}
