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
public sealed class BoardBase : MenuScene
{
    public enum Phase { Update = 0, Wait = 1 }

    private Phase _phase;

    // The search being edited; the committed one lives in the game data for the whole run.
    public BoardRelatedKind Related { get; set; }
    public string Code { get; set; } = "";
    public int Genre { get; set; } = -1;
    public string Text { get; set; } = "";

    /// <summary>The watch list's <see cref="BoardWatchBitFlagKind"/> bits, 0 at every start of the scene.</summary>
    public int WatchBitFlag { get; set; }

    public BBSMain BbsMain => field ??= GuiScreen.Instantiate(GUI, new BBSMain(this));
    public OwnBoardReply OwnBoardReply => field ??= GuiScreen.Instantiate(GUI, new OwnBoardReply(this));
    public OwnBoardMainListPop OwnBoardMainListPop =>
        field ??= GuiScreen.Instantiate(GUI, new OwnBoardMainListPop(this));
    public OwnBoardReplyListPop OwnBoardReplyListPop =>
        field ??= GuiScreen.Instantiate(GUI, new OwnBoardReplyListPop(this));
    public OwnBoardReplyTopicPop OwnBoardReplyTopicPop =>
        field ??= GuiScreen.Instantiate(GUI, new OwnBoardReplyTopicPop());
    /// <summary>The room that a personal board's thread view stands in front of.</summary>
    public InteriorManager InteriorManager => field ??= InteriorManager.Instantiate(InteriorScene.BBSReply);

    public OwnBoardGreetingEdit OwnBoardGreeting => field ??= GuiScreen.Instantiate(GUI, new OwnBoardGreetingEdit());

    public BoardDefineText BoardDefineText => field ??= GuiScreen.Instantiate(GUI, new BoardDefineText(this));
    public BoardDelete BoardDelete => field ??= GuiScreen.Instantiate(GUI, new BoardDelete());
    public BoardGoodPop BoardGoodPop => field ??= GuiScreen.Instantiate(Owner, new BoardGoodPop());
    public BoardReport BoardReport => field ??= GuiScreen.Instantiate(null, new BoardReport());
    public MarriageLevelUpPop MarriageLevelUpPop => field ??= GuiScreen.Instantiate(null, new MarriageLevelUpPop());

    /// <summary>The interior contest of the board's owner, which the thread view offers yells in.</summary>
    public InteriorContestInfo InteriorContestInfo => RankingYellManager.Instance.InteriorContestInfo;

    public CommonBoardFirstList CommonBoardFirstList =>
        field ??= GuiScreen.Instantiate(GUI, new CommonBoardFirstList(this));
    public CommonBoardThread CommonBoardThread => field ??= GuiScreen.Instantiate(GUI, new CommonBoardThread(this));
    public CommonBoardWatchList CommonBoardWatchList =>
        field ??= GuiScreen.Instantiate(GUI, new CommonBoardWatchList(this));
    public CommonBoardResponse CommonBoardResponse =>
        field ??= GuiScreen.Instantiate(GUI, new CommonBoardResponse(this));
    public CommonBoardTopListPop CommonBoardTopListPop =>
        field ??= GuiScreen.Instantiate(GUI, new CommonBoardTopListPop(this));
    public CommonBoardResListPop CommonBoardResListPop =>
        field ??= GuiScreen.Instantiate(GUI, new CommonBoardResListPop(this));
    public CommonBoardCreate CommonBoardCreate => field ??= GuiScreen.Instantiate(GUI, new CommonBoardCreate(this));
    public CommonBoardSearch CommonBoardSearch => field ??= GuiScreen.Instantiate(GUI, new CommonBoardSearch(this));

    /// <summary>The list screen of the common board that is shown, if one is.</summary>
    public CommonBoardMainBase? ShownList =>
        new CommonBoardMainBase[] { CommonBoardThread, CommonBoardFirstList, CommonBoardWatchList }
        .FirstOrDefault(screen => screen.IsOpen);

    /// <summary>Starts the scene afresh on a board, as after a refusal that leaves a screen out of date.</summary>
    public static void Restart(BoardKind kind)
    {
        GameData.Boards.BbsKind = kind;
        SceneChanges.ChangeScene(SceneName.BBS);
    }

    protected override void OpenFirstScreen()
    {
        _phase = Phase.Update;
        DebugLog.Info("BBSBase Start");
        RankingYellManager.Instance.Setup(Owner, ShortMenu, MarriageLevelUpPop);
        (Related, Code, Genre, Text, WatchBitFlag) = (BoardRelatedKind.All, "", -1, "", 0);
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
            case BoardKind.All:
                CommonBoardFirstList.SetActive(true);
                CommonBoardFirstList.ChangePhase(CommonBoardMainBase.Phase.SetList);
                break;
            case BoardKind.Normal:
                BbsMain.SetActive(true);
                BbsMain.ChangePhase(BBSMain.Phase.SetList);
                break;
        }
    }
}
