/*
 * Supplies the arrival checks, quest windows and divorce windows on first read, and the tutorial's
 * watcher under a condition. TutorialFarmMain tests the farm type and tutorial flag at each read,
 * so it turns null when the flag drops, even though its instance stays cached.
 */
using Wendra.Game.Farm.Arrival;
using Wendra.Game.Quest;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm;

// The arrival pop-ups, the quest windows and the tutorial.
public sealed partial class MainFarmBase
{
    private const float StatusDivideDepth = -5;

    /// <summary>
    /// The PopupInit phase calls this again after each pop-up closes.
    /// </summary>
    public CheckFarmPopup CheckPopup => field ??= new CheckFarmPopup(this);
    public QuestPriority QuestPriority => field ??= new QuestPriority();
    /// <summary>
    /// Reading QuestPriority here makes the window share the farm's single instance.
    /// </summary>
    public QuestDetail QuestDetail => field ??= GuiScreen.Instantiate(GUI, new QuestDetail(QuestPriority));
    public StatusDivide StatusDivide => field ??= GuiScreen.Instantiate(GUI, new StatusDivide(StatusDivideDepth));
    public TutorialGuidePopup TutorialGuide =>
        field ??= GuiScreen.Instantiate(GUI, new TutorialGuidePopup(farm: this));
    public DivorceEnacted DivorceEnacted => field ??= GuiScreen.Instantiate(GUI, new DivorceEnacted());
    public DivorceApplyConfirm DivorceApplyConfirm => field ??= GuiScreen.Instantiate(GUI, new DivorceApplyConfirm());
    public DivorceInviteRequest DivorceInviteRequest =>
        field ??= GuiScreen.Instantiate(GUI, new DivorceInviteRequest());

    /// <summary>The tutorial's watch over the cells; null on other farms, and once the tutorial is over.</summary>
    public TutorialFarmMain? TutorialFarmMain => Kind.Type == FarmType.Single && Player.GetTutorialFlg()
        ? field ??= TutorialFarmMain.Instantiate(this)
        : null;
}
