using Wendra.Game.Farm.Arrival;
using Wendra.Game.Quest;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm;

// The arrival pop-ups, the quest windows and the tutorial.
public sealed partial class MainFarmBase
{
    private const float StatusDivideDepth = -5;

    public CheckFarmPopup checkPopup => field ??= new CheckFarmPopup(this);
    public QuestPriority questPriority => field ??= new QuestPriority();
    public QuestDetail questDetail => field ??= GuiScreen.Instantiate(GUI, new QuestDetail(questPriority));
    public StatusDivide statusDivide => field ??= GuiScreen.Instantiate(GUI, new StatusDivide(StatusDivideDepth));
    public TutorialGuidePopup TutorialGuide =>
        field ??= GuiScreen.Instantiate(GUI, new TutorialGuidePopup(farm: this));
    public DivorceEnacted divorceEnacted => field ??= GuiScreen.Instantiate(GUI, new DivorceEnacted());
    public DivorceApplyConfirm divorceApplyConfirm => field ??= GuiScreen.Instantiate(GUI, new DivorceApplyConfirm());
    public DivorceInviteRequest divorceInviteRequest =>
        field ??= GuiScreen.Instantiate(GUI, new DivorceInviteRequest());

    /// <summary>The tutorial's watch over the cells; null on other farms, and once the tutorial is over.</summary>
    public TutorialFarmMain? tutorialFarmMain => Kind.Type == FarmType.Single && Player.getTutorialFlg()
        ? field ??= TutorialFarmMain.Instantiate(this)
        : null;
}
