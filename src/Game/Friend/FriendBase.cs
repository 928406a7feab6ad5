using Wendra.Game.Data.Events;
using Wendra.Game.Farm.Arrival;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;
using Wendra.Game.Friend.Search;
using Wendra.Game.Friend.Slots;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Friend;

/// <summary>
/// The root of the friend scene. It makes the scene's screens and pop-ups hidden, and opens the one that the way here
/// asked for; the screens find one another through it.
/// </summary>
public sealed class FriendBase : FriendHostScene, IDivorceHost
{
    /// <summary>Events that only objects on a farm bring, which the farm itself tells of.</summary>
    private static readonly EventKind[] FarmObjectEvents =
        [EventKind.ObjectHarvest, EventKind.ObjectFAH, EventKind.ObjectFriendship];

    /// <summary>The one builder of the scene's cells, which every list of users shares.</summary>
    public PlayerCells PlayerCells { get; } = new();

    public FriendList FriendList => field ??= GuiScreen.Instantiate(Gui, new FriendList(this));

    public FriendSort FriendSort => field ??= GuiScreen.Instantiate(Owner, new FriendSort(this));

    public CheckFriendPopup CheckPopup => field ??= new CheckFriendPopup(this);

    public FriendAdvicePopup FriendAdvicePopup => field ??= GuiScreen.Instantiate(Owner, new FriendAdvicePopup(this));

    public DivorceEnacted DivorceEnacted => field ??= GuiScreen.Instantiate(Gui, new DivorceEnacted());

    public FriendSearch FriendSearch => field ??= GuiScreen.Instantiate(Gui, new FriendSearch(this));

    public FriendSearchEntry FriendSearchEntry => field ??= GuiScreen.Instantiate(Owner, new FriendSearchEntry(this));

    public FriendApplyReply FriendApplyReply => field ??= GuiScreen.Instantiate(Gui, new FriendApplyReply(this));

    public FriendApplyAdvice FriendApplyAdvice => field ??= GuiScreen.Instantiate(Owner, new FriendApplyAdvice(this));

    public FriendCountAddPopup FriendCountAddPopup => field ??= GuiScreen.Instantiate(Gui, new FriendCountAddPopup());

    public FriendProposeList FriendProposeList => field ??= GuiScreen.Instantiate(Gui, new FriendProposeList(this));

    public FriendBless FriendBless => field ??= GuiScreen.Instantiate(Owner, new FriendBless(this));

    public WeddingShow ProposeShow => field ??= GuiScreen.Instantiate(Gui, new WeddingShow(this));

    public ProposeResult ProposeResult => field ??= GuiScreen.Instantiate(Owner, new ProposeResult());

    public EventStatusEffectPopup EventStatusEffectPopup =>
        field ??= GuiScreen.Instantiate(Gui, new EventStatusEffectPopup());

    public override string PresentBackButton => "button_295";

    public override string? ReloadScene => SceneName.Friend;

    /// <summary>
    /// Reopens the screen that the kept kind names, from scratch, as after a step that changed what it lists; the
    /// proposals start again on those received. The wedding and the log are left as they are.
    /// </summary>
    public override void ResetKindScene()
    {
        if (GameData.Navigation.FriendKind is FriendKind.ProposeShow or FriendKind.Log)
            return;
        if (GameData.Navigation.FriendKind == FriendKind.ProposeList)
            GameData.Navigation.FriendPropKind = FriendPropKind.Request;
        OpenKind();
    }

    /// <summary>Opens the screen that the kept kind names, on the tab kept for it.</summary>
    public void OpenKind()
    {
        FriendList.SetActive(false);
        switch (GameData.Navigation.FriendKind)
        {
            case FriendKind.FriendList:
                FriendList.SetActive(true);
                FriendList.ChangePhase(FriendList.Phase.Init);
                break;
            case FriendKind.Search:
                FriendSearch.Restart();
                break;
            case FriendKind.ApplyConfirm:
                FriendApplyReply.Restart();
                break;
            case FriendKind.ProposeList:
                FriendProposeList.Restart();
                break;
            case FriendKind.ProposeShow:
                StartWedding();
                break;
            case FriendKind.Log:
                break;
            default:
                GameData.Navigation.FriendKind = FriendKind.FriendList;
                OpenKind();
                break;
        }
    }

    /// <summary>Leaves the search or the requests for the screen of another kind, which starts afresh.</summary>
    public void SwitchTo(FriendKind kind)
    {
        SceneChanges.LoadScreenIndicator(true);
        CloseOtherLists();
        GameData.Navigation.FriendKind = kind;
        ResetKindScene();
    }

    /// <summary>
    /// Puts the present screen in place of the list that the card lay over: the friend list, the search, the requests
    /// or the proposals. The friend list keeps its page for the way back.
    /// </summary>
    public override void OpenPresent(UserStatus receiver)
    {
        if (FriendList.IsOpen)
            GameData.Friends.FriendListPage = FriendList.PageNow;
        FriendList.SetActive(false);
        CloseOtherLists();
        FriendPresent.Open(receiver);
    }

    public override void OnPresentBack() => BackToList();

    public override void OnPresentSent(bool refused) => BackToList();

    public override void OnItemsRefused() => Reload();

    /// <summary>
    /// A sent request shows the search again; a withdrawn one the requests, or the search; an answered one, and the end
    /// of a friendship, the friend list, which has changed.
    /// </summary>
    public override void AfterRequest(RequestStep step)
    {
        switch (step)
        {
            case RequestStep.Sent:
                FriendSearch.Restart();
                break;
            case RequestStep.Withdrawn when FriendApplyReply.IsOpen:
                FriendApplyReply.Restart();
                break;
            case RequestStep.Withdrawn:
                Destinations.FriendsAt(FriendKind.Search);
                break;
            default:
                FriendApplyReply.SetActive(false);
                Destinations.Friends();
                break;
        }
    }

    /// <summary>The status bar comes back with the window's going; the friend screens lie open beneath.</summary>
    public void OnDivorceDeclined()
    {
    }

    public void AfterDivorceApplied() => Destinations.Friends();

    /// <summary>Loads the scene afresh on the friend list, as after a refused request.</summary>
    public void Reload() => Destinations.Friends();

    /// <summary>Shows the boosts button while the own farm has a boost or an event runs.</summary>
    public void ShowBoostsButton(GuiElement button)
    {
        var now = ServerClock.Now;
        var user = UserData.Farm;
        button.Shown = user.OwnHarvestUpRate > 0
            || GameData.Events.EventInfo.Exists(info => !FarmObjectEvents.Contains(info.EventKind) && info.RunsAt(now))
            || new TimedRate(user.OwnEventHarvestUpRate, user.OwnEventHarvestUpExpiry).HoldsAt(now)
            || new TimedRate(user.OwnEventCostDownRate, user.OwnEventCostDownExpiry).HoldsAt(now)
            || now < DateText.Parse(user.OwnDivorceBonusExpiry);
    }

    public void OpenBoosts()
    {
        var user = UserData.Farm;
        EventStatusEffectPopup.Show(ActiveBoost.InForce(
            user.OwnHarvestUpRate,
            new(user.OwnEventHarvestUpRate, user.OwnEventHarvestUpExpiry),
            new(user.OwnEventCostDownRate, user.OwnEventCostDownExpiry),
            TimedRate.None,
            user.OwnDivorceBonusExpiry));
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("FriendBase Start");
        FillConditions();

        // The card finds the offer to pay for a present by its name, so it must stand from the start.
        _ = PresentIntervalSend;
        RankingYellManager.Instance.Setup(Owner, null, MarriageLevelUpPopup);
        OpenKind();
    }

    protected override void OnDestroy()
    {
        GameData.Friends.FriendListPage = 0;
        RankingYellManager.Instance.Destroy();
    }

    /// <summary>The friend list again after the present screen.</summary>
    private void BackToList()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        ResetKindScene();
    }

    /// <summary>Closes the lists besides the friend list, whichever of them lies open.</summary>
    private void CloseOtherLists()
    {
        FriendSearch.SetActive(false);
        FriendApplyReply.SetActive(false);
        FriendProposeList.SetActive(false);
    }

    /// <summary>Plays the player's own wedding, the player's figure in the part that the answer gave.</summary>
    private void StartWedding()
    {
        var data = GameData;
        var own = data.Proposal.ProposePart == CoupleRole.None ? CoupleRole.Husband : data.Proposal.ProposePart;
        var partner = data.Proposal.PropUserStatus;
        DebugLog.Info($"propose show\nuid:{Player.Id} usex:{Player.Sex} id:{partner.Id} sex:{partner.Sex}");
        ProposeShow.SetAvatar(UserData.WearAvatar, own);
        ProposeShow.SetAvatar(
            data.Proposal.PropUserAvatar, own == CoupleRole.Husband ? CoupleRole.Wife : CoupleRole.Husband);
        ProposeShow.Begin();
    }

    /// <summary>Each list of conditions is filled once a run, so that the choices survive the scene.</summary>
    private static void FillConditions()
    {
        var data = GameData;
        const int filters = (int)PlayerFilterKind.Count;
        if (data.Friends.FriendSortCateAKind.Count == 0)
            data.Friends.FriendSortCateAKind.AddRange(Enumerable.Repeat(false, filters));
        if (data.FriendSearch.CateAKind.Count == 0)
        {
            data.FriendSearch.CateAKind.AddRange(Enumerable.Repeat(false, filters));
            if (Player.Sex is Gender.Man or Gender.Woman)
            {
                var otherSex = Player.Sex == Gender.Man ? PlayerFilterKind.Woman : PlayerFilterKind.Man;
                data.FriendSearch.CateAKind[(int)otherSex] = true;
            }
        }

        if (data.FriendSearch.CateBKind.Count == 0)
        {
            data.FriendSearch.CateBKind.AddRange(Enumerable.Repeat("", (int)FriendSearchCondition.Count));
            data.FriendSearch.CateBKind[(int)FriendSearchCondition.MarriageLevel] = "1";
        }

        if (data.FriendSearch.RunsDefaultSearch)
        {
            data.FriendSearch.RunsDefaultSearch = false;
            data.FriendSearch.CateBKind[(int)FriendSearchCondition.KState] = "0";
        }
    }
}
