/*
 * Runs the message board lesson as a chain of phases. Begin fills the sample friend list, opens
 * the list screen and shows the first guide; from there the Steps table says what each phase does.
 * Most steps hand the next phase to a screen or guide, so the order of the lesson lives in those
 * arguments and not in the order of the table. The list screen, its popup and the board share the
 * rows in _friendList, and the chain ends by asking for the server's tutorial end.
 */
using Wendra.Game.Data.Friends;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lesson of the board: open a made-up friend's board from the friend list, write a post with the keyboard,
/// and see the friendship grow. The post stays on the device.
/// </summary>
public sealed class TutorialWriteComment(TutorialBase parentBase)
    : TutorialScript<TutorialWriteComment.Phase>(parentBase, Phase.Wait, logsPhases: true)
{
    /// <summary>What a post on a friend's board brings.</summary>
    private const int PostFriendship = 2;

    private const string W1 = "<color=#000000>リストに並んでいるほかの\n</color><color=#ff3aa5>ユーザーをタップ</color>" +
        "<color=#000000>すると、\n\n</color><color=#ff3aa5>友達コマンド</color><color=#000000>が現れます。\n\n友達コマンドの中の「" +
        "</color><color=#ff3aa5>掲示板</color><color=#000000>」を\nタップしてください。</color>";

    private const string W3 = "<color=#000000>これで</color><color=#ff3aa5>投稿</color><color=#000000>ができました。\n\n" +
        "他の人への挨拶や雑談、\nプレゼント希望など\n\n好きなことを書き込んで\n活用しましょう！\n\nそれでは牧場に戻りましょう。</color>";

    private List<FriendUser> _friendList = [];

    public enum Phase
    {
        Scene000, Scene010, Scene020, Scene030, Scene040, Scene050, Scene060, Scene070, Scene080, Scene999,
        /// <summary>
        /// The starting phase given to the base constructor. It has no entry in Steps.
        /// </summary>
        Wait,
    }

    /// <summary>The rows of the lesson's friend list, which the list screen shows as they change.</summary>
    public IReadOnlyList<FriendUser> Friends => _friendList;

    private TutorialFriendList List => ParentBase.TutorialFriendList;

    private TutorialBoard Board => ParentBase.TutorialBoard;

    /// <summary>
    /// Built once, on first use. The lambdas read _friendList when they run, so they see the list
    /// that Begin assigns even if the table was built before it.
    /// </summary>
    protected override IReadOnlyDictionary<Phase, Step> Steps => field ??= new Dictionary<Phase, Step>
    {
        [Phase.Scene000] = new(() => { }, false),
        [Phase.Scene010] = AfterGuide(() => List.SetTutorialWriteComment010(Phase.Scene020)),
        [Phase.Scene020] = new(() => ParentBase.TutorialFriendListPopup.SetTutorialWriteComment020(Phase.Scene030),
            false),
        [Phase.Scene030] = new(() =>
        {
            ParentBase.TutorialFriendListPopup.Hide();
            List.SetActive(false);
            Board.SetActive(true);
            // Row 1 is the made-up friend of this lesson: its board opens here, its name fills the
            // guide, and Scene070 raises its friendship.
            Board.SetTutorialWriteComment030(_friendList[1]);
            Guide(W2(_friendList[1].Name), Phase.Scene040);
        }, false),
        [Phase.Scene040] = AfterGuide(() => Board.SetTutorialWriteComment040(Phase.Scene050)),
        [Phase.Scene050] = new(() => Board.SetTutorialWriteComment050(Phase.Scene060), true, SetsPhase: true),
        [Phase.Scene060] = new(() => Guide(W3, Phase.Scene070), false),
        [Phase.Scene070] = new(() =>
        {
            // Changes the shared row itself, so the list that Scene080 is given already holds the
            // new value: a friendship of 10 is shown as 12.
            if (_friendList.Count >= 3)
                _friendList[1].Friendship += PostFriendship;
            HideGuide();
            Board.SetTutorialWriteComment070(Phase.Scene080);
        }, true),
        [Phase.Scene080] = new(() =>
        {
            Board.SetActive(false);
            List.SetActive(true);
            List.SetTutorialWriteComment080(Phase.Scene999, _friendList);
        }, true),
        [Phase.Scene999] = new(ParentBase.GetServerTutorialEnd, false),
    };

    /// <summary>The board's guide, which names the friend whose board it is twice.</summary>
    public static string W2(string name) => "<color=#000000>ここが</color><color=#ff3aa5>掲示板</color><color=#000000>です。" +
        $"\n\nここには{name}さんと\n{name}さんの友人が\n</color><color=#ff3aa5>自由にコメントを投稿</color><color=#000000>できます。" +
        "\n\nそれではコメントを\n</color><color=#ff3aa5>投稿</color><color=#000000>してみましょう。\n</color><color=#ff3aa5>" +
        "書き込むボタン</color><color=#000000>をタップすると、\nソフトキーボードが出てきます。</color>";

    /// <summary>
    /// Jumps to the phase that also ends a lesson played through, so both ways reach the same
    /// server call.
    /// </summary>
    public override void Skip() => ChangePhase(Phase.Scene999);

    protected override void Begin(GuiView view)
    {
        // Must come before any phase that reads row 1, as the field starts out empty.
        _friendList = SampleUsers.Friends(withLogin: true);
        List.SetActive(true);
        List.SetTutorialWriteComment000(_friendList);
        Guide(W1, Phase.Scene010);
    }
}
