using Wendra.Game.Farm.Arrival;
using Wendra.Game.Quest;
using Wendra.Game.Tutorial;

namespace Wendra.Game.Farm;

// The arrival pop-ups, the quest windows and the tutorial.
public sealed partial class MainFarmBase
{
    private const float StatusDivideDepth = -5;

    public CheckFarmPopup checkPopup => field ??= new CheckFarmPopup(this);
    public QuestDetail questDetail => field ??= GuiScreen.Instantiate(GUI, new QuestDetail(new QuestPriority()));
    public StatusDivide statusDivide => field ??= GuiScreen.Instantiate(GUI, new StatusDivide(StatusDivideDepth));
    public TutorialGuidePopup tutoorialGuidePopup => field ??= GuiScreen.Instantiate(GUI, new TutorialGuidePopup());

    /// <summary>The tutorial's watch over the cells; null on other farms, and once the tutorial is over.</summary>
    public TutorialFarmMain? tutorialFarmMain => Kind.Type == FarmType.Single && Player.getTutorialFlg()
        ? field ??= TutorialFarmMain.Instantiate(this)
        : null;
}
