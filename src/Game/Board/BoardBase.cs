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

    /// <summary>The watch list's <see cref="BoardWatchBits"/> bits, 0 at every start of the scene.</summary>
    public int WatchBits { get; set; }

    public OwnBoardMain OwnBoardMain => field ??= GuiScreen.Instantiate(Gui, new OwnBoardMain(this));
    public OwnBoardReply OwnBoardReply => field ??= GuiScreen.Instantiate(Gui, new OwnBoardReply(this));
    public OwnBoardMainListPopup OwnBoardMainListPopup =>
        field ??= GuiScreen.Instantiate(Gui, new OwnBoardMainListPopup(this));
    public OwnBoardReplyListPopup OwnBoardReplyListPopup =>
        field ??= GuiScreen.Instantiate(Gui, new OwnBoardReplyListPopup(this));
    public OwnBoardReplyTopicPopup OwnBoardReplyTopicPopup =>
        field ??= GuiScreen.Instantiate(Gui, new OwnBoardReplyTopicPopup());
    /// <summary>The room that a personal board's thread view stands in front of.</summary>
    public InteriorManager InteriorManager => field ??= InteriorManager.Instantiate(InteriorScene.BoardReply);

    public OwnBoardGreetingEdit OwnBoardGreeting => field ??= GuiScreen.Instantiate(Gui, new OwnBoardGreetingEdit());

    public BoardDefineText BoardDefineText => field ??= GuiScreen.Instantiate(Gui, new BoardDefineText(this));
    public BoardDelete BoardDelete => field ??= GuiScreen.Instantiate(Gui, new BoardDelete());
    public BoardGoodPopup BoardGoodPopup => field ??= GuiScreen.Instantiate(Owner, new BoardGoodPopup());
    public BoardReport BoardReport => field ??= GuiScreen.Instantiate(null, new BoardReport());
    public MarriageLevelUpPopup MarriageLevelUpPopup =>
        field ??= GuiScreen.Instantiate(null, new MarriageLevelUpPopup());

    /// <summary>The interior contest of the board's owner, which the thread view offers yells in.</summary>
    public InteriorContestInfo InteriorContestInfo => RankingYellManager.Instance.InteriorContestInfo;

    public CommonBoardFirstList CommonBoardFirstList =>
        field ??= GuiScreen.Instantiate(Gui, new CommonBoardFirstList(this));
    public CommonBoardThread CommonBoardThread => field ??= GuiScreen.Instantiate(Gui, new CommonBoardThread(this));
    public CommonBoardWatchList CommonBoardWatchList =>
        field ??= GuiScreen.Instantiate(Gui, new CommonBoardWatchList(this));
    public CommonBoardResponse CommonBoardResponse =>
        field ??= GuiScreen.Instantiate(Gui, new CommonBoardResponse(this));
    public CommonBoardTopListPopup CommonBoardTopListPopup =>
        field ??= GuiScreen.Instantiate(Gui, new CommonBoardTopListPopup(this));
    public CommonBoardReplyListPopup CommonBoardReplyListPopup =>
        field ??= GuiScreen.Instantiate(Gui, new CommonBoardReplyListPopup(this));
    public CommonBoardCreate CommonBoardCreate => field ??= GuiScreen.Instantiate(Gui, new CommonBoardCreate(this));
    public CommonBoardSearch CommonBoardSearch => field ??= GuiScreen.Instantiate(Gui, new CommonBoardSearch(this));

    /// <summary>The list screen of the common board that is shown, if one is.</summary>
    public CommonBoardMainBase? ShownList =>
        new CommonBoardMainBase[] { CommonBoardThread, CommonBoardFirstList, CommonBoardWatchList }
        .FirstOrDefault(screen => screen.IsOpen);

    /// <summary>Starts the scene afresh on a board, as after a refusal that leaves a screen out of date.</summary>
    public static void Restart(BoardKind kind)
    {
        GameData.Boards.Kind = kind;
        SceneChanges.ChangeScene(SceneName.Board);
    }

    protected override void OpenFirstScreen()
    {
        _phase = Phase.Update;
        DebugLog.Info("BBSBase Start");
        RankingYellManager.Instance.Setup(Owner, ShortMenu, MarriageLevelUpPopup);
        (Related, Code, Genre, Text, WatchBits) = (BoardRelatedKind.All, "", -1, "", 0);
    }

    protected override void OnDestroy() => RunScope.Find<RankingYellManager>()?.Destroy();

    // The board opens on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (_phase != Phase.Update)
            return;
        _phase = Phase.Wait;
        switch (GameData.Boards.Kind)
        {
            case BoardKind.All:
                CommonBoardFirstList.SetActive(true);
                CommonBoardFirstList.ChangePhase(CommonBoardMainBase.Phase.SetList);
                break;
            case BoardKind.Normal:
                OwnBoardMain.SetActive(true);
                OwnBoardMain.ChangePhase(OwnBoardMain.Phase.SetList);
                break;
        }
    }
}
