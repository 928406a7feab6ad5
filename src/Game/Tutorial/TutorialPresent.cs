/*
 * Runs the present lesson as a table of steps that the base class carries out on its updates.
 * Begin lays out sample friends and the first guide; from there a guide's OK or an armed tap sets
 * each next phase, Scene010 through Scene070 and then Scene999. The confirmation screen writes
 * AddFriendship when the seeds are chosen, before Scene060 reads it.
 */
using Wendra.Game.Data.Friends;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lesson of presents: pick a made-up friend, open the present command on their card, choose seeds and see
/// the friendship grow. Nothing of the player's is given.
/// </summary>
public sealed class TutorialPresent(TutorialBase parentBase)
    : TutorialScript<TutorialPresent.Phase>(parentBase, Phase.Wait, logsPhases: false)
{
    private const string P1 = "<color=#000000>それでは</color><color=#ff3aa5>プレゼント</color><color=#000000>の練習です。\n" +
        "（練習ですので実際には\nアイテムは減りません）\n\n</color><color=#ff3aa5>プレゼントしたい相手</color><color=#000000>を\n" +
        "タップしましょう。</color>";

    private const string P2 = "<color=#000000>ここであなたの所持品が並びますので、\n</color><color=#ff3aa5>プレゼントしたいアイテム" +
        "</color><color=#000000>を\nタップします。\n\nその後、確認ウィンドウで\n「はい」をタップすると、\n</color><color=#ff3aa5>" +
        "プレゼント</color><color=#000000>することができます。</color>";

    private const string P3 = "<color=#000000>これでプレゼントができました。\n\nいよいよ</color><color=#ff3aa5>ウェンドラ</color>" +
        "<color=#000000>が本格スタートです。\nそれでは牧場に戻って下さい。</color>";

    /// <summary>
    /// Replaced by Begin and handed to the list screen; Scene060 then changes one of its rows in
    /// place.
    /// </summary>
    private List<FriendUser> _friendList = [];

    /// <summary>
    /// Wait is the resting phase: the base class returns to it after a step, unless that step has
    /// already set another.
    /// </summary>
    public enum Phase
    {
        Scene000, Scene010, Scene020, Scene030, Scene040, Scene050, Scene060, Scene070, Scene999, Wait,
    }

    /// <summary>The friendship that the practised present brings, which its question works out.</summary>
    public long AddFriendship { get; set; }

    /// <summary>The rows of the lesson's friend list, which the list screen shows as they change.</summary>
    public IReadOnlyList<FriendUser> Friends => _friendList;

    private TutorialFriendList List => ParentBase.TutorialFriendList;

    /// <summary>
    /// Built once, on first read. The flag leaves the skip button standing after Scene010, Scene040
    /// and Scene070, and hides it after the others.
    /// </summary>
    protected override IReadOnlyDictionary<Phase, Step> Steps => field ??= new Dictionary<Phase, Step>
    {
        [Phase.Scene000] = new(() => { }, false),
        [Phase.Scene010] = AfterGuide(() => List.SetTutorialPresent010(Phase.Scene020)),
        [Phase.Scene020] = new(() => ParentBase.TutorialFriendListPopup.SetTutorialPresent020(Phase.Scene030), false),
        [Phase.Scene030] = new(() =>
        {
            // The tap that set this phase also activated the present screen, so the card and the
            // list make way for it.
            ParentBase.TutorialFriendListPopup.Hide();
            List.SetActive(false);
            Guide(P2, Phase.Scene040);
        }, false),
        [Phase.Scene040] = AfterGuide(() => ParentBase.TutorialFriendPresent.SetTutorialPresent040(Phase.Scene050)),
        [Phase.Scene050] = new(() => ParentBase.TutorialFriendPresentConfirm.SetTutorialPresent050(Phase.Scene060),
            false),
        [Phase.Scene060] = new(() =>
        {
            ParentBase.TutorialFriendPresentConfirm.Hide();
            ParentBase.TutorialFriendPresent.SetActive(false);
            // Assigned, not added, so the row shows the practised gain alone; the index needs at
            // least two sample friends.
            _friendList[1].Friendship = AddFriendship;
            _friendList[1].PresentStatus = 0;
            List.SetActive(true);
            List.SetTutorialPresent060(_friendList);
            Guide(P3, Phase.Scene070);
        }, false),
        [Phase.Scene070] = new(() =>
        {
            ParentBase.TutorialPopup.SetActive(false);
            List.SetTutorialPresent070(Phase.Scene999);
        }, true),
        [Phase.Scene999] = new(ParentBase.GetServerTutorialEnd, false),
    };

    /// <summary>
    /// Replaces any phase still pending, so the steps between never run.
    /// </summary>
    public override void Skip() => ChangePhase(Phase.Scene999);

    protected override void Begin(GuiView view)
    {
        // Fresh friends and a zero gain keep an earlier run's result from showing.
        _friendList = SampleUsers.Friends(withLogin: false);
        AddFriendship = 0;
        List.SetActive(true);
        List.SetTutorialPresent000(_friendList);
        Guide(P1, Phase.Scene010);
        GameData.Navigation.WarehouseKind = WarehouseKind.Crop;
    }
}
