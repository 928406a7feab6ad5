using Wendra.Game.Gui.Shows;
using Wendra.Game.Menu;

namespace Wendra.Game.Quest;

/// <summary>The root of the quest scene: the list, its windows, and the shows that a reward may earn.</summary>
public sealed class QuestBase : MenuScene
{
    private const float StatusDivideDepth = 5;

    public QuestPriority QuestPriority => field ??= new QuestPriority();
    public QuestMain QuestMain => field ??= GuiScreen.Instantiate(Gui, new QuestMain(this));
    public QuestDetail QuestDetail => field ??= GuiScreen.Instantiate(Gui, new QuestDetail(QuestPriority));
    public StatusDivide StatusDivide => field ??= GuiScreen.Instantiate(Gui, new StatusDivide(StatusDivideDepth));
    public CheckFarmShow CheckShow => field ??= new CheckFarmShow(Gui, StatusDivide.Open);

    /// <summary>Plays the shows that a reward has earned, if any, and then asks for the list again.</summary>
    public void SetLevelUpShow(QuestOutcome outcome)
    {
        if (!outcome.LevelUps.Any)
            return;
        CheckShow.Clear();
        CheckShow.QueueLevelUps(outcome.LevelUps);
        PlayNextShow();
    }

    /// <summary>Every way here sets a tab of quests; a history left over opens nothing but the status bar.</summary>
    protected override void OpenFirstScreen()
    {
        if (GameData.Navigation.QuestKind is QuestKind.History)
            return;
        QuestMain.SetActive(true);
        QuestMain.RequestQuests();
    }

    private void PlayNextShow()
    {
        if (!CheckShow.CheckFarmShowCore(PlayNextShow))
            QuestMain.RequestQuests();
    }
}
