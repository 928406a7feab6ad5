using Wendra.Game.Farm.Arrival;
using Wendra.Game.Friend.Present;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Friend;

/// <summary>
/// The root of the friend scene. It makes the scene's screens and pop-ups hidden, and opens the one that the way here
/// asked for; the screens find one another through it.
/// </summary>
public sealed partial class FriendBase : FriendHostScene
{
    /// <summary>The one builder of the scene's cells, which every list of users shares.</summary>
    public PlayerCells PlayerCells { get; } = new();

    public FriendList FriendList => field ??= GuiScreen.Instantiate(Gui, new FriendList(this));

    public FriendSort FriendSort => field ??= GuiScreen.Instantiate(Owner, new FriendSort(this));

    public CheckFriendPopup CheckPopup => field ??= new CheckFriendPopup(this);

    public FriendAdvicePopup FriendAdvicePopup => field ??= GuiScreen.Instantiate(Owner, new FriendAdvicePopup(this));

    public DivorceEnacted DivorceEnacted => field ??= GuiScreen.Instantiate(Gui, new DivorceEnacted());

    public override string PresentBackButton => "button_295";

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

    /// <summary>Loads the scene afresh on the friend list, as after a refused request.</summary>
    public void Reload() => Destinations.Friends();

    private void BackToList()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        ResetKindScene();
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
