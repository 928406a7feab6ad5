/*
 * Plays the friend request lesson as a table of phases: one phase puts up a guide page, the
 * following one wakes the control that the page asks for, and its tap changes to the phase that
 * was passed along. The screens belong to ParentBase and are switched on and off here, so that
 * search, requests and friend list take turns. Two lists carry the story: _searchDummyList goes
 * from the search to the friend list, and its last user also becomes the request in
 * _requestDummyList. Later phases rely on what earlier ones left in these lists, so their order
 * matters.
 */
using Wendra.Game.Data.Users;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lesson of making friends: search for users, send one a request, accept a request received, and find both
/// in the friend list. It is played with four made-up users and sends nothing until its end.
/// </summary>
public sealed class TutorialFriendEntry(TutorialBase parentBase)
    : TutorialScript<TutorialFriendEntry.Phase>(parentBase, Phase.Wait, logsPhases: true)
{
    /// <summary>
    /// In the guide texts pink marks the terms and buttons to notice, black the rest. Line breaks
    /// are set by hand and a colour tag is closed before the next opens, so a changed text has to
    /// keep both.
    /// </summary>
    private const string G1 = "<color=#ff3aa5>友達リスト</color><color=#000000>に\n</color><color=#ff3aa5>他のユーザーを登録" +
        "</color><color=#000000>すると、\n\nそのユーザーと</color><color=#ff3aa5>掲示板</color><color=#000000>を使った\n交流や、" +
        "</color><color=#ff3aa5>プレゼント</color><color=#000000>、\n</color><color=#ff3aa5>結婚</color><color=#000000>を" +
        "することができます。\n\nまず、</color><color=#ff3aa5>友達候補ボタン</color><color=#000000>を押して\n他のユーザーを探しましょう。" +
        "</color>";

    private const string G2 = "<color=#000000>ここでは、友達リストに\n加わっていないユーザーが並びます。\n\n今は最終ログイン時間順に\n並んでいます。" +
        "\n\n</color><color=#ff3aa5>検索条件</color><color=#000000>をタップして、\n検索条件を選択してみましょう。</color>";

    /// <summary>
    /// Asks for two taps in a row, so two steps follow it, Scene040 and Scene050, with no page
    /// between them.
    /// </summary>
    private const string G3 = "<color=#000000>様々な検索条件が選べます。\n\n</color><color=#ff3aa5>結婚</color><color=#000000>" +
        "を目指し、\n</color><color=#ff3aa5>未婚の人</color><color=#000000>だけを検索してみましょう。\n\n</color><color=#ff3aa5>検索条件ボタン" +
        "</color><color=#000000>をタップしてから\n</color><color=#ff3aa5>検索ボタン</color><color=#000000>をタップすると、\n検索されます。" +
        "</color>";

    private const string G4 = "<color=#000000>これで未婚の人だけが並びました。\n\nでは次に、\n</color><color=#ff3aa5>友達申請</color>" +
        "<color=#000000>を出してみましょう。\n（ここではダミーユーザーに\n対する練習です）\n\n</color><color=#ff3aa5>リストに並んだユーザー" +
        "</color><color=#000000>をタップして、\n友達申請をしてください。</color>";

    private const string G5 = "<color=#000000>これで</color><color=#ff3aa5>友達申請</color><color=#000000>が出せました。\n\n" +
        "相手があなたの\n申請にOKしてくれたら、\n</color><color=#ff3aa5>友達リスト</color><color=#000000>に加わります。\n\n" +
        "いったん友達リストに戻りましょう。</color>";

    private const string G6 = "<color=#ff3aa5>申請確認</color><color=#000000>をタップしてみましょう。</color>";

    private const string G7 = "<color=#000000>ここには、</color><color=#ff3aa5>あなたが友達申請した人</color><color=#000000>と、\n" +
        "</color><color=#ff3aa5>あなたに友達申請を\n送ってくれた人</color><color=#000000>が並びます。\n\n</color><color=#ff3aa5>送信箱" +
        "</color><color=#000000>タブをタップすると、\nあなたが友達申請した人が見られます。\n\n相手からの友達申請に\nOKしてみましょう。</color>";

    private const string G8 = "<color=#000000>これで、いまOKした人が\nあなたの</color><color=#ff3aa5>友達リスト</color><color=#000000>に" +
        "加わりました。\n\nでは、友達リストへ戻ってみましょう。</color>";

    /// <summary>
    /// The OK told of here is staged: no reply is awaited, and Scene190 fills the friend list just
    /// before this page opens.
    /// </summary>
    private const string G9 = "<color=#000000>先ほどあなたから送った\n</color><color=#ff3aa5>友達申請</color><color=#000000>に対して、\n" +
        "相手からOKが返ってきました。\n\nこれで2人が\n</color><color=#ff3aa5>友達リスト</color><color=#000000>に追加されました。\n\n" +
        "このようにして、\nどんどん友達を増やしていきましょう。\nそれでは牧場に戻って下さい。</color>";

    /// <summary>
    /// Replaced by a new sample in Begin and again in Scene010, shortened in Scene060, then read by
    /// Scene130 and Scene190.
    /// </summary>
    private List<SimpleUserData> _searchDummyList = [];
    /// <summary>
    /// The request screen works on this same instance, so its EmptyRequests empties this list too.
    /// The sender stays in _searchDummyList and can still appear as a friend in Scene190.
    /// </summary>
    private readonly List<SimpleUserData> _requestDummyList = [];

    /// <summary>
    /// Listed in order of play, but a step names its successor explicitly. Wait is the starting
    /// phase and has no entry in Steps.
    /// </summary>
    public enum Phase
    {
        Scene000, Scene005, Scene010, Scene020, Scene030, Scene040, Scene050, Scene060, Scene070, Scene080,
        Scene090, Scene100, Scene105, Scene110, Scene120, Scene130, Scene140, Scene150, Scene160, Scene170,
        Scene180, Scene190, Scene200, Scene999, Wait,
    }

    private TutorialFriendList List => ParentBase.TutorialFriendList;

    private TutorialFriendSearch Search => ParentBase.TutorialFriendSearch;

    /// <summary>
    /// Built once, on first read. The lambdas look up the screens only when their step runs,
    /// whereas Scene999 binds ParentBase while the table is being built.
    /// </summary>
    protected override IReadOnlyDictionary<Phase, Step> Steps => field ??= new Dictionary<Phase, Step>
    {
        [Phase.Scene000] = new(() => Guide(G1, Phase.Scene005), false),
        [Phase.Scene005] = AfterGuide(() => List.SetTutorialFriendEntry005(Phase.Scene010)),
        [Phase.Scene010] = new(() =>
        {
            List.SetActive(false);
            // The search starts from the full sample again, which Scene060 later shortens in
            // place.
            _searchDummyList = SampleUsers.SearchResults();
            Search.SetActive(true);
            Search.SetTutorialFriendEntry010(_searchDummyList);
            Guide(G2, Phase.Scene020);
        }, false),
        [Phase.Scene020] = AfterGuide(() => Search.SetTutorialFriendEntry020(Phase.Scene030)),
        [Phase.Scene030] = new(() =>
        {
            ParentBase.TutorialFriendSearchEntry.Open();
            Guide(G3, Phase.Scene040);
        }, false),
        [Phase.Scene040] = AfterGuide(
            () => ParentBase.TutorialFriendSearchEntry.SetTutorialFriendEntry040(Phase.Scene050), skippable: false),
        [Phase.Scene050] = new(() => ParentBase.TutorialFriendSearchEntry.SetTutorialFriendEntry050(Phase.Scene060),
            false),
        [Phase.Scene060] = new(() =>
        {
            ParentBase.TutorialFriendSearchEntry.Hide();

            // The search for single users leaves out the married couple at the end.
            _searchDummyList.RemoveAt(_searchDummyList.Count - 1);
            // The count has already dropped by one, so the same expression now takes the next
            // user: of four, index 3 goes, then index 2. At least one user must remain, because
            // Scene130 takes the last.
            _searchDummyList.RemoveAt(_searchDummyList.Count - 1);
            Search.SetTutorialFriendEntry060(_searchDummyList);
            Guide(G4, Phase.Scene070);
        }, false),
        [Phase.Scene070] = AfterGuide(() => Search.SetTutorialFriendEntry070(Phase.Scene080)),
        [Phase.Scene080] = new(() => ParentBase.TutorialFriendListPopup.SetTutorialFriendEntry080(Phase.Scene090),
            false),
        [Phase.Scene090] = new(() =>
        {
            ParentBase.TutorialFriendListPopup.Hide();
            // Arming does nothing while the question has no view, so the question must have been
            // opened before this step runs.
            ParentBase.TutorialFriendApply.TutorialFriendEntry090(Phase.Scene100);
        }, false),
        [Phase.Scene100] = new(() =>
        {
            ParentBase.TutorialFriendApply.Hide();
            Guide(G5, Phase.Scene105);
        }, false),
        [Phase.Scene105] = AfterGuide(() => Search.SetTutorialFriendEntry105(Phase.Scene110)),
        [Phase.Scene110] = new(() =>
        {
            Search.SetActive(false);
            List.SetActive(true);
            // The request has only been sent, so the list still shows the player alone.
            List.ShowOwnRowOnly();
            Guide(G6, Phase.Scene120);
        }, false),
        [Phase.Scene120] = AfterGuide(() => List.SetTutorialFriendEntry120(Phase.Scene130)),
        [Phase.Scene130] = new(() =>
        {
            List.SetActive(false);
            // With two users left this is index 1. It is added before the request screen receives
            // the list, since that screen writes the number of requests when the list is handed
            // over.
            _requestDummyList.Add(_searchDummyList[^1]);
            ParentBase.TutorialFriendApplyReply.SetActive(true);
            ParentBase.TutorialFriendApplyReply.SetTutorialFriendEntry130(_requestDummyList);
            Guide(G7, Phase.Scene140);
        }, false),
        [Phase.Scene140] = AfterGuide(() =>
            ParentBase.TutorialFriendApplyReply.SetTutorialFriendEntry140(Phase.Scene150)),
        [Phase.Scene150] = new(() => ParentBase.TutorialFriendListPopup.SetTutorialFriendEntry150(Phase.Scene160),
            false),
        [Phase.Scene160] = new(() =>
        {
            ParentBase.TutorialFriendListPopup.Hide();
            ParentBase.TutorialFriendApplyRequest.SetTutorialFriendEntry160(Phase.Scene170);
        }, false),
        [Phase.Scene170] = new(() =>
        {
            ParentBase.TutorialFriendApplyRequest.Hide();
            // Empties the shared list and shows it again, so the request count falls from 1 to 0
            // before the page tells of the new friend.
            ParentBase.TutorialFriendApplyReply.EmptyRequests();
            Guide(G8, Phase.Scene180);
        }, false),
        [Phase.Scene180] = AfterGuide(() =>
            ParentBase.TutorialFriendApplyReply.SetTutorialFriendEntry180(Phase.Scene190)),
        [Phase.Scene190] = new(() =>
        {
            ParentBase.TutorialFriendApplyReply.SetActive(false);
            List.SetActive(true);
            // With two users left the list gets three rows, the player's own first, and counts
            // them as 2 friends.
            List.SetTutorialFriendEntry190(_searchDummyList);
            Guide(G9, Phase.Scene200);
        }, false),
        [Phase.Scene200] = AfterGuide(() => List.SetTutorialFriendEntry200(Phase.Scene999)),
        [Phase.Scene999] = new(ParentBase.GetServerTutorialEnd, false),
    };

    /// <summary>
    /// Passes over the remaining steps but ends through the same server call as a lesson played to
    /// its last tap.
    /// </summary>
    public override void Skip() => ChangePhase(Phase.Scene999);

    protected override void Begin(GuiView view)
    {
        _searchDummyList = SampleUsers.SearchResults();
        // Scene130 adds to this list, so a request left from an interrupted run would otherwise
        // stand beside the new one.
        _requestDummyList.Clear();
        // The list's InitView drops its cards and tap handler, so the screen is switched on before
        // its rows are set.
        List.SetActive(true);
        List.ShowOwnRowOnly();
    }
}
