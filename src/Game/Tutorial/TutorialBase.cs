using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Friend;
using Wendra.Game.Friend.Present;
using Wendra.Game.Menu;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The root of the tutorial scene, which opens in place of the friend scene while a lesson with friends is open.
/// It plays the first open lesson on copies of the friend screens with made-up users, reports its end, and returns
/// the player to the farm. The lessons and screens find one another through it.
/// </summary>
public sealed class TutorialBase : MenuScene, IPresentHost
{
    private const float GuideDepth = -20;

    public enum Phase { Update = 0, Wait = 1 }

    public Phase m_phase { get; private set; } = Phase.Update;

    /// <summary>The lesson being played; none until one starts.</summary>
    public TutorialKind tutoKind { get; private set; } = TutorialKind.Tuto_None;

    /// <summary>The one builder of the cells, which every list of the scene shares.</summary>
    public ListUI listUI { get; } = new();

    public TutorialFriendEntry tutorialFriendEntry =>
        field ??= GuiScreen.Instantiate(GUI, new TutorialFriendEntry(this));

    public TutorialPresent tutorialPresent => field ??= GuiScreen.Instantiate(GUI, new TutorialPresent(this));

    public TutorialWriteComment tutorialWriteComment =>
        field ??= GuiScreen.Instantiate(GUI, new TutorialWriteComment(this));

    public TutoFriendList tutoFriendList => field ??= GuiScreen.Instantiate(GUI, new TutoFriendList(this));

    public TutoFriendSearch tutoFriendSearch => field ??= GuiScreen.Instantiate(GUI, new TutoFriendSearch(this));

    public TutoFriendSearchEntry tutoFriendSearchEntry =>
        field ??= GuiScreen.Instantiate(Owner, new TutoFriendSearchEntry(this));

    public TutoFriendListPopup tutoFriendListPopup =>
        field ??= GuiScreen.Instantiate(Owner, new TutoFriendListPopup(this));

    public TutoFriendApply tutoFriendApply => field ??= GuiScreen.Instantiate(Owner, new TutoFriendApply(this, false));

    public TutoFriendApply tutoFriendApplyRequest =>
        field ??= GuiScreen.Instantiate(Owner, new TutoFriendApply(this, true));

    public TutoFriendApplyReply tutoFriendApplyReply =>
        field ??= GuiScreen.Instantiate(GUI, new TutoFriendApplyReply(this));

    public TutoBBS tutoBBS => field ??= GuiScreen.Instantiate(GUI, new TutoBBS(this));

    public TutoFriendPresent tutoFriendPresent => field ??= GuiScreen.Instantiate(GUI, new TutoFriendPresent(this));

    public TutoFriendPresentConfirm tutoFriendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new TutoFriendPresentConfirm(this));

    /// <summary>The guide, with the tutor's words for the step and one button, before every window.</summary>
    public TutorialGuidePopup tutoPopup =>
        field ??= GuiScreen.Instantiate(Owner, new TutorialGuidePopup(GuideDepth, Color.White));

    public TutoSkipPop tutoSkipPop => field ??= GuiScreen.Instantiate(Owner, new TutoSkipPop());

    // The present screen's own hosts give presents for real; here the practice copy stands in for them.
    FriendPresent IPresentHost.friendPresent => tutoFriendPresent;

    FriendPresentConfirm IPresentHost.friendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

    public MarriageLevelUpPop marriageLevelUpPop => field ??= GuiScreen.Instantiate(GUI, new MarriageLevelUpPop());

    public string PresentBackButton => "button_295";

    void IPresentHost.OnPresentBack()
    {
    }

    void IPresentHost.OnPresentSent(bool refused)
    {
    }

    void IPresentHost.OnItemsRefused()
    {
    }

    /// <summary>Reports the lesson played; the answer names those still open.</summary>
    public void gerServerTutoEnd()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("quest.report", new() { ["id"] = (int)tutoKind }, getRequestTutoEnd, afterError: Destinations.OwnFarm);
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("TutoBase Start");
        shortMenu.shortMenuActive(false, false);
    }

    protected override void OnUpdate()
    {
        if (m_phase != Phase.Update)
            return;
        m_phase = Phase.Wait;
        var first = GameData.m_tutoKinds.FirstOrDefault(kind => kind != TutorialKind.Tuto_None,
            TutorialKind.Tuto_None);
        tutoKind = first;
        switch (first)
        {
            case TutorialKind.Tuto_Friend_Entry:
                tutorialFriendEntry.setActive(true);
                tutorialFriendEntry.ChangePhase(TutorialFriendEntry.Phase.Scene_000);
                break;
            case TutorialKind.Tuto_BBS_Comment:
                tutorialWriteComment.setActive(true);
                tutorialWriteComment.ChangePhase(TutorialWriteComment.Phase.Scene_000);
                break;
            case TutorialKind.Tuto_Present:
                tutorialPresent.setActive(true);
                tutorialPresent.ChangePhase(TutorialPresent.Phase.Scene_000);
                break;
        }
    }

    private void getRequestTutoEnd(JsonObject answer)
    {
        DebugLog.Info("RequestTutoEnd");
        Shell.loadAndServerObjActive(false);
        GameData.ReadTutorialTasks(answer);
        Destinations.OwnFarm();
    }
}
