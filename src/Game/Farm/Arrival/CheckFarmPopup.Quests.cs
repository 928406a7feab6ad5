using Wendra.Game.Data.Quests;
using Wendra.Game.Farm.Server;
using Wendra.Game.Quest;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm.Arrival;

// The step that starts or finishes the farm's quest, which is also what moves the tutorial on.
public sealed partial class CheckFarmPopup
{
    private bool IsQuestWaiting() => parentBase.Page.QuestInfo.Id != FarmPage.None;

    private void ShowQuest()
    {
        // The pop-ups show the quest as it was, while the farm's record goes on to the next one.
        var quest = parentBase.Page.QuestInfo.Copy();
        parentBase.Page.QuestInfo.Id = FarmPage.None;
        QuestCalls.Advance(quest, withList: false, OnAdvanced, afterError: parentBase.ChangeBasePhase);

        void OnAdvanced(QuestOutcome outcome)
        {
            if (!parentBase.Exists())
                return;
            if (outcome.Answer.Quest is { } next)
                GameData.Quests.SetQuestInfo(parentBase.Page.QuestInfo, next);
            SetQuestDetailPopup(quest, outcome);
        }
    }

    private void SetQuestDetailPopup(QuestInfo quest, QuestOutcome outcome)
    {
        if (TutorialGuidePopup.Guides(quest))
        {
            parentBase.TutorialGuide.Show(quest, Reload);
        }
        else if (quest is { IsTutorial: false, StartPopup: 1 })
        {
            parentBase.QuestDetail.Show(quest, history: false, () => SetLevelUpShow(outcome));
        }
        else if (quest.IsUnderWay)
        {
            // Nothing has changed, so a reload would only bring the same quest again.
            Done();
        }
        else
        {
            SetLevelUpShow(outcome);
        }
    }
}
