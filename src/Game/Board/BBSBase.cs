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

    private Phase _phase;

    // The search being edited; the committed one lives in the game data for the whole run.
    public BBSRelatedKind Related { get; set; }
    public string Code { get; set; } = "";
    public int Genre { get; set; } = -1;
    public string Text { get; set; } = "";

    /// <summary>The watch list's <see cref="BBSWatchBitFlagKind"/> bits, 0 at every start of the scene.</summary>
    public int WatchBitFlag { get; set; }

    public BBSMain BbsMain => field ??= GuiScreen.Instantiate(GUI, new BBSMain(this));
    public BBSReply BbsReply => field ??= GuiScreen.Instantiate(GUI, new BBSReply(this));
    public BBSMainListPop BbsMainListPop => field ??= GuiScreen.Instantiate(GUI, new BBSMainListPop(this));
    public BBSReplyListPop BbsReplyListPop => field ??= GuiScreen.Instantiate(GUI, new BBSReplyListPop(this));
    public BBSReplyTopicPop BbsReplyTopicPop => field ??= GuiScreen.Instantiate(GUI, new BBSReplyTopicPop());
    /// <summary>The room that a personal board's thread view stands in front of.</summary>
    public InteriorManager InteriorManager => field ??= InteriorManager.Instantiate(InteriorScene.BBSReply);

    public BBSGreetingEdit BbsGreeting => field ??= GuiScreen.Instantiate(GUI, new BBSGreetingEdit());

    public BBSDefineText BbsDefineText => field ??= GuiScreen.Instantiate(GUI, new BBSDefineText(this));
    public BBSDelete BbsDelete => field ??= GuiScreen.Instantiate(GUI, new BBSDelete());
    public BBSGoodPop BbsGoodPop => field ??= GuiScreen.Instantiate(Owner, new BBSGoodPop());
    public BBSReport BbsReport => field ??= GuiScreen.Instantiate(null, new BBSReport());
    public MarriageLevelUpPop MarriageLevelUpPop => field ??= GuiScreen.Instantiate(null, new MarriageLevelUpPop());

    /// <summary>The interior contest of the board's owner, which the thread view offers yells in.</summary>
    public InteriorContestInfo InteriorContestInfo => RankingYellManager.Instance.InteriorContestInfo;

    public BBSALLFirstList BbsAllFirstList => field ??= GuiScreen.Instantiate(GUI, new BBSALLFirstList(this));
    public BBSAllThread BbsAllThread => field ??= GuiScreen.Instantiate(GUI, new BBSAllThread(this));
    public BBSAllWatchList BbsAllWatchList => field ??= GuiScreen.Instantiate(GUI, new BBSAllWatchList(this));
    public BBSAllResponse BbsAllResponse => field ??= GuiScreen.Instantiate(GUI, new BBSAllResponse(this));
    public BBSAllTopListPop BbsAllTopListPop => field ??= GuiScreen.Instantiate(GUI, new BBSAllTopListPop(this));
    public BBSAllResListPop BbsAllResListPop => field ??= GuiScreen.Instantiate(GUI, new BBSAllResListPop(this));
    public BBSAllCreate BbsAllCreate => field ??= GuiScreen.Instantiate(GUI, new BBSAllCreate(this));
    public BBSAllSearch BbsAllSearch => field ??= GuiScreen.Instantiate(GUI, new BBSAllSearch(this));

    /// <summary>The list screen of the common board that is shown, if one is.</summary>
    public BBSAllMainBase? ShownList => new BBSAllMainBase[] { BbsAllThread, BbsAllFirstList, BbsAllWatchList }
        .FirstOrDefault(screen => screen.IsOpen);

    /// <summary>Starts the scene afresh on a board, as after a refusal that leaves a screen out of date.</summary>
    public static void Restart(BBSKind kind)
    {
        GameData.Boards.BbsKind = kind;
        SceneChanges.ChangeScene(SceneName.BBS);
    }

    protected override void OpenFirstScreen()
    {
        _phase = Phase.Update;
        DebugLog.Info("BBSBase Start");
        RankingYellManager.Instance.Setup(Owner, ShortMenu, MarriageLevelUpPop);
        (Related, Code, Genre, Text, WatchBitFlag) = (BBSRelatedKind.All, "", -1, "", 0);
    }

    protected override void OnDestroy() => RunScope.Find<RankingYellManager>()?.Destroy();

    // The board opens on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (_phase != Phase.Update)
            return;
        _phase = Phase.Wait;
        switch (GameData.Boards.BbsKind)
        {
            case BBSKind.All:
                BbsAllFirstList.SetActive(true);
                BbsAllFirstList.ChangePhase(BBSAllMainBase.Phase.SetList);
                break;
            case BBSKind.Normal:
                BbsMain.SetActive(true);
                BbsMain.ChangePhase(BBSMain.Phase.SetList);
                break;
        }
    }
}
