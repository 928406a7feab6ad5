using Wendra.Protocol;
using Wendra.Protocol.Quests;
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

    public Phase CurrentPhase { get; private set; } = Phase.Update;

    /// <summary>The lesson being played; none until one starts.</summary>
    public TutorialKind TutorialKind { get; private set; } = TutorialKind.None;

    /// <summary>The one builder of the cells, which every list of the scene shares.</summary>
    public PlayerCells PlayerCells { get; } = new();

    public TutorialFriendEntry TutorialFriendEntry =>
        field ??= GuiScreen.Instantiate(Gui, new TutorialFriendEntry(this));

    public TutorialPresent TutorialPresent => field ??= GuiScreen.Instantiate(Gui, new TutorialPresent(this));

    public TutorialWriteComment TutorialWriteComment =>
        field ??= GuiScreen.Instantiate(Gui, new TutorialWriteComment(this));

    public TutorialFriendList TutorialFriendList => field ??= GuiScreen.Instantiate(Gui, new TutorialFriendList(this));

    public TutorialFriendSearch TutorialFriendSearch =>
        field ??= GuiScreen.Instantiate(Gui, new TutorialFriendSearch(this));

    public TutorialFriendSearchEntry TutorialFriendSearchEntry =>
        field ??= GuiScreen.Instantiate(Owner, new TutorialFriendSearchEntry(this));

    public TutorialFriendListPopup TutorialFriendListPopup =>
        field ??= GuiScreen.Instantiate(Owner, new TutorialFriendListPopup(this));

    public TutorialFriendApply TutorialFriendApply =>
        field ??= GuiScreen.Instantiate(Owner, new TutorialFriendApply(this, false));

    public TutorialFriendApply TutorialFriendApplyRequest =>
        field ??= GuiScreen.Instantiate(Owner, new TutorialFriendApply(this, true));

    public TutorialFriendApplyReply TutorialFriendApplyReply =>
        field ??= GuiScreen.Instantiate(Gui, new TutorialFriendApplyReply(this));

    public TutorialBoard TutorialBoard => field ??= GuiScreen.Instantiate(Gui, new TutorialBoard(this));

    public TutorialFriendPresent TutorialFriendPresent =>
        field ??= GuiScreen.Instantiate(Gui, new TutorialFriendPresent(this));

    public TutorialFriendPresentConfirm TutorialFriendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new TutorialFriendPresentConfirm(this));

    /// <summary>The guide, with the tutor's words for the step and one button, before every window.</summary>
    public TutorialGuidePopup TutorialPopup =>
        field ??= GuiScreen.Instantiate(Owner, new TutorialGuidePopup(GuideDepth, Color.White));

    public TutorialSkipPopup TutorialSkipPopup => field ??= GuiScreen.Instantiate(Owner, new TutorialSkipPopup());

    // The present screen's own hosts give presents for real; here the practice copy stands in for them.
    FriendPresent IPresentHost.FriendPresent => TutorialFriendPresent;

    FriendPresentConfirm IPresentHost.FriendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

    public MarriageLevelUpPopup MarriageLevelUpPopup =>
        field ??= GuiScreen.Instantiate(Gui, new MarriageLevelUpPopup());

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
    public void GetServerTutorialEnd()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.QuestReport, new((int)TutorialKind), OnLessonReport, afterError: Destinations.OwnFarm);
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("TutoBase Start");
        ShortMenu.ShortMenuActive(false, false);
    }

    protected override void OnUpdate()
    {
        if (CurrentPhase != Phase.Update)
            return;
        CurrentPhase = Phase.Wait;
        var first = GameData.Tutorial.TutorialKinds.FirstOrDefault(kind => kind != TutorialKind.None,
            TutorialKind.None);
        TutorialKind = first;
        switch (first)
        {
            case TutorialKind.FriendEntry:
                TutorialFriendEntry.SetActive(true);
                TutorialFriendEntry.ChangePhase(TutorialFriendEntry.Phase.Scene000);
                break;
            case TutorialKind.WriteComment:
                TutorialWriteComment.SetActive(true);
                TutorialWriteComment.ChangePhase(TutorialWriteComment.Phase.Scene000);
                break;
            case TutorialKind.Present:
                TutorialPresent.SetActive(true);
                TutorialPresent.ChangePhase(TutorialPresent.Phase.Scene000);
                break;
        }
    }

    private void OnLessonReport(LessonReportAnswer answer)
    {
        DebugLog.Info("RequestTutoEnd");
        Shell.Loading.LoadAndServerObjectActive(false);
        GameData.Tutorial.ReadTutorialTasks(answer.Lessons);
        Destinations.OwnFarm();
    }
}
