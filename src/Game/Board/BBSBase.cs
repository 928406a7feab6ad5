using Wendra.Game.Board.Common;
using Wendra.Game.Board.Own;
using Wendra.Game.Data.Contests;
using Wendra.Game.Gui.Yells;
using Wendra.Game.Interior;
using Wendra.Game.Menu;

namespace Wendra.Game.Board;

/// <summary>
/// The root of the board scene, which holds a player's own board and the common board. It makes their screens and
/// pop-ups hidden and opens the board that the way here chose; the screens reach one another through it, and it keeps
/// the search being edited and the watch list's filter for as long as the scene lasts.
/// </summary>
public sealed class BBSBase : MenuScene
{
    public enum Phase { Update = 0, Wait = 1 }

    private Phase m_phase;

    // The search being edited; the committed one lives in the game data for the whole run.
    public BBSRelatedKind m_related;
    public string m_code = "";
    public int m_genre = -1;
    public string m_text = "";

    /// <summary>The watch list's <see cref="BBSWatchBitFlagKind"/> bits, 0 at every start of the scene.</summary>
    public int m_watchBitFlag;

    public BBSMain bbsMain => field ??= GuiScreen.Instantiate(GUI, new BBSMain(this));
    public BBSReply bbsReply => field ??= GuiScreen.Instantiate(GUI, new BBSReply(this));
    public BBSMainListPop bbsMainListPop => field ??= GuiScreen.Instantiate(GUI, new BBSMainListPop(this));
    public BBSReplyListPop bbsReplyListPop => field ??= GuiScreen.Instantiate(GUI, new BBSReplyListPop(this));
    public BBSReplyTopicPop bbsReplyTopicPop => field ??= GuiScreen.Instantiate(GUI, new BBSReplyTopicPop());
    /// <summary>The room that a personal board's thread view stands in front of.</summary>
    public InteriorManager interiorManager => field ??= InteriorManager.Instantiate(InteriorScene.BBSReply);

    public BBSGreetingEdit bbsGreeting => field ??= GuiScreen.Instantiate(GUI, new BBSGreetingEdit());

    public BBSDefineText bbsDefineText => field ??= GuiScreen.Instantiate(GUI, new BBSDefineText(this));
    public BBSDelete bbsDelete => field ??= GuiScreen.Instantiate(GUI, new BBSDelete());
    public BBSGoodPop bbsGoodPop => field ??= GuiScreen.Instantiate(Owner, new BBSGoodPop());
    public BBSReport bbsReport => field ??= GuiScreen.Instantiate(null, new BBSReport());
    public MarriageLevelUpPop marriageLevelUpPop => field ??= GuiScreen.Instantiate(null, new MarriageLevelUpPop());

    /// <summary>The interior contest of the board's owner, which the thread view offers yells in.</summary>
    public InteriorContestInfo interiorContestInfo => RankingYellManager.Instance.interiorContestInfo;

    public BBSALLFirstList bbsAllFirstList => field ??= GuiScreen.Instantiate(GUI, new BBSALLFirstList(this));
    public BBSAllThread bbsAllThread => field ??= GuiScreen.Instantiate(GUI, new BBSAllThread(this));
    public BBSAllWatchList bbsAllWatchList => field ??= GuiScreen.Instantiate(GUI, new BBSAllWatchList(this));
    public BBSAllResponse bbsAllResponse => field ??= GuiScreen.Instantiate(GUI, new BBSAllResponse(this));
    public BBSAllTopListPop bbsAllTopListPop => field ??= GuiScreen.Instantiate(GUI, new BBSAllTopListPop(this));
    public BBSAllResListPop bbsAllResListPop => field ??= GuiScreen.Instantiate(GUI, new BBSAllResListPop(this));
    public BBSAllCreate bbsAllCreate => field ??= GuiScreen.Instantiate(GUI, new BBSAllCreate(this));
    public BBSAllSearch bbsAllSearch => field ??= GuiScreen.Instantiate(GUI, new BBSAllSearch(this));

    /// <summary>The list screen of the common board that is shown, if one is.</summary>
    public BBSAllMainBase? ShownList => new BBSAllMainBase[] { bbsAllThread, bbsAllFirstList, bbsAllWatchList }
        .FirstOrDefault(screen => screen.IsOpen);

    /// <summary>Starts the scene afresh on a board, as after a refusal that leaves a screen out of date.</summary>
    public static void Restart(BBSKind kind)
    {
        GameData.m_bbsKind = kind;
        CommonFunc.changeScene(SceneName.BBS);
    }

    protected override void OpenFirstScreen()
    {
        m_phase = Phase.Update;
        DebugLog.Info("BBSBase Start");
        RankingYellManager.Instance.Setup(Owner, shortMenu, marriageLevelUpPop);
        (m_related, m_code, m_genre, m_text, m_watchBitFlag) = (BBSRelatedKind.All, "", -1, "", 0);
    }

    protected override void OnDestroy() => RunScope.Find<RankingYellManager>()?.Destroy();

    // The board opens on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (m_phase != Phase.Update)
            return;
        m_phase = Phase.Wait;
        switch (GameData.m_bbsKind)
        {
            case BBSKind.All:
                bbsAllFirstList.setActive(true);
                bbsAllFirstList.ChangePhase(BBSAllMainBase.Phase.SetList);
                break;
            case BBSKind.Normal:
                bbsMain.setActive(true);
                bbsMain.ChangePhase(BBSMain.Phase.SetList);
                break;
        }
    }
}
