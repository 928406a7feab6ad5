using Wendra.Game.Farm.Arrival;
using Wendra.Game.Friend.Present;
using Wendra.Game.Gui.Yells;
using Wendra.Game.Menu;

namespace Wendra.Game.Friend;

/// <summary>
/// The root of the friend scene. It makes the scene's screens and pop-ups hidden, and opens the one that the way here
/// asked for; the screens find one another through it.
/// </summary>
public sealed partial class FriendBase : MenuScene, IFriendHost, IPresentHost
{
    private const int Conditions = 4;
    private const int SearchValues = 7;
    private const int SearchMarriageLevel = 2;
    private const int SearchMarriageStatus = 6;

    /// <summary>The one builder of the scene's cells, which every list of users shares.</summary>
    public ListUI listUI { get; } = new();

    public FriendList friendList => field ??= GuiScreen.Instantiate(GUI, new FriendList(this));

    public FriendSort friendSort => field ??= GuiScreen.Instantiate(Owner, new FriendSort(this));

    public FriendUserPopup friendUserPopup => field ??= GuiScreen.Instantiate(Owner, new FriendUserPopup(this));

    public CheckFriendPopup checkPopup => field ??= new CheckFriendPopup(this);

    public FriendAdvicePopup friendAdvicePopup => field ??= GuiScreen.Instantiate(Owner, new FriendAdvicePopup(this));

    public DivorceEnacted divorceEnacted => field ??= GuiScreen.Instantiate(GUI, new DivorceEnacted());

    public PresentIntervalSend presentIntervalSend => field ??= GuiScreen.Instantiate(Owner, new PresentIntervalSend());

    public FriendPresent friendPresent => field ??= GuiScreen.Instantiate(GUI, new FriendPresent(this));

    public FriendPresentConfirm friendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

    public string PresentBackButton => "button_295";

    public MarriageLevelUpPop marriageLevelUpPop => field ??= GuiScreen.Instantiate(GUI, new MarriageLevelUpPop());

    /// <summary>
    /// Reopens the screen that the kept kind names, from scratch, as after a step that changed what it lists; the
    /// proposals start again on those received. The wedding and the log are left as they are.
    /// </summary>
    public void ResetKindScene()
    {
        if (GameData.m_friendKind is FriendKind.ProposeShow or FriendKind.Log)
            return;
        if (GameData.m_friendKind == FriendKind.ProposeList)
            GameData.setFriendPropKind(FriendPropKind.Request);
        OpenKind();
    }

    /// <summary>Opens the screen that the kept kind names, on the tab kept for it.</summary>
    public void OpenKind()
    {
        friendList.setActive(false);
        switch (GameData.m_friendKind)
        {
            case FriendKind.FriendList:
                friendList.setActive(true);
                friendList.ChangePhase(FriendList.Phase.Init);
                break;
            case FriendKind.Search:
                friendSearch.Restart();
                break;
            case FriendKind.ApplyConfirm:
                friendApplyReply.Restart();
                break;
            case FriendKind.ProposeList:
                friendProposeList.Restart();
                break;
            case FriendKind.ProposeShow:
                StartWedding();
                break;
            case FriendKind.Log:
                break;
            default:
                GameData.setFriendKind(FriendKind.FriendList);
                OpenKind();
                break;
        }
    }

    /// <summary>Puts the present screen in place of the screen that the card lay over.</summary>
    public void OpenPresent(UserStatus receiver)
    {
        if (friendList.IsOpen)
            GameData.m_friendListPage = friendList.m_pageNow;
        friendList.setActive(false);
        friendPresent.Open(receiver);
    }

    public void OnPresentBack() => BackToList();

    public void OnPresentSent(bool refused) => BackToList();

    public void OnItemsRefused() => Reload();

    /// <summary>Loads the scene afresh on the friend list, as after a refused request.</summary>
    public void Reload() => OpenAfresh(FriendKind.FriendList);

    private void BackToList()
    {
        GameData.setFriendKind(FriendKind.FriendList);
        ResetKindScene();
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("FriendBase Start");
        FillConditions();

        // The card finds the offer to pay for a present by its name, so it must stand from the start.
        _ = presentIntervalSend;
        RankingYellManager.Instance.Setup(Owner, null, marriageLevelUpPop);
        OpenKind();
    }

    protected override void OnDestroy()
    {
        GameData.m_friendListPage = 0;
        RankingYellManager.Instance.Destroy();
    }

    /// <summary>Each list of conditions is filled once a run, so that the choices survive the scene.</summary>
    private static void FillConditions()
    {
        var data = GameData;
        if (data.m_friendSortCateAKind.Count == 0)
            data.m_friendSortCateAKind.AddRange(Enumerable.Repeat(false, Conditions));
        if (data.m_friendSearchCateAKind.Count == 0)
        {
            data.m_friendSearchCateAKind.AddRange(Enumerable.Repeat(false, Conditions));
            if (Player.sex is SexEnum.Man or SexEnum.Woman)
                data.m_friendSearchCateAKind[Player.sex == SexEnum.Man ? 1 : 0] = true;
        }

        if (data.m_friendSearchCateBKind.Count == 0)
        {
            data.m_friendSearchCateBKind.AddRange(Enumerable.Repeat("", SearchValues));
            data.m_friendSearchCateBKind[SearchMarriageLevel] = "1";
        }

        if (data.m_friendSerachDefaultSearchFlag)
        {
            data.m_friendSerachDefaultSearchFlag = false;
            data.m_friendSearchCateBKind[SearchMarriageStatus] = "0";
        }
    }
}
