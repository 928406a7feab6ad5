using Wendra.Game.Gui.Shows;
using Wendra.Game.Menu;

namespace Wendra.Game.Quest;

/// <summary>The root of the quest scene: the list, its windows, and the shows that a reward may earn.</summary>
public sealed class QuestBase : MenuScene
{
    private const float StatusDivideDepth = 5;

    public QuestPriority questPriority => field ??= new QuestPriority();
    public QuestMain questMain => field ??= GuiScreen.Instantiate(GUI, new QuestMain(this));
    public QuestDetail questDetail => field ??= GuiScreen.Instantiate(GUI, new QuestDetail(questPriority));
    public StatusDivide statusDivide => field ??= GuiScreen.Instantiate(GUI, new StatusDivide(StatusDivideDepth));
    public CheckFarmShow checkShow => field ??= new CheckFarmShow(GUI, statusDivide.Open);

    /// <summary>Plays the shows that a reward has earned, if any, and then asks for the list again.</summary>
    public void setLevelUpShow(QuestOutcome outcome)
    {
        if (!outcome.LevelUps.Any)
            return;
        checkShow.setClear();
        checkShow.QueueLevelUps(outcome.LevelUps);
        PlayNextShow();
    }

    /// <summary>Every way here sets a tab of quests; a history left over opens nothing but the status bar.</summary>
    protected override void OpenFirstScreen()
    {
        if (GameData.m_questKind is QuestKind.History)
            return;
        questMain.setActive(true);
        questMain.SetList();
    }

    private void PlayNextShow()
    {
        if (!checkShow.checkFarmShow(PlayNextShow))
            questMain.SetList();
    }
}
