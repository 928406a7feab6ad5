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

    private List<FriendUser> _friendList = [];

    public enum Phase
    {
        Scene_000, Scene_010, Scene_020, Scene_030, Scene_040, Scene_050, Scene_060, Scene_070, Scene_999, Wait,
    }

    /// <summary>The friendship that the practised present brings, which its question works out.</summary>
    public long AddFriendship { get; set; }

    /// <summary>The rows of the lesson's friend list, which the list screen shows as they change.</summary>
    public IReadOnlyList<FriendUser> Friends => _friendList;

    private TutoFriendList List => ParentBase.TutoFriendList;

    protected override IReadOnlyDictionary<Phase, Step> Steps => field ??= new Dictionary<Phase, Step>
    {
        [Phase.Scene_000] = new(() => { }, false),
        [Phase.Scene_010] = new(() =>
        {
            HideGuide();
            List.SetTutoPresent010(Phase.Scene_020);
        }, true),
        [Phase.Scene_020] = new(() => ParentBase.TutoFriendListPopup.SetTutoPresent020(Phase.Scene_030), false),
        [Phase.Scene_030] = new(() =>
        {
            ParentBase.TutoFriendListPopup.Hide();
            List.SetActive(false);
            Guide(P2, Phase.Scene_040);
        }, false),
        [Phase.Scene_040] = new(() =>
        {
            HideGuide();
            ParentBase.TutoFriendPresent.SetTutoPresent040(Phase.Scene_050);
        }, true),
        [Phase.Scene_050] = new(() => ParentBase.TutoFriendPresentConfirm.SetTutoPresent050(Phase.Scene_060), false),
        [Phase.Scene_060] = new(() =>
        {
            ParentBase.TutoFriendPresentConfirm.Hide();
            ParentBase.TutoFriendPresent.SetActive(false);
            _friendList[1].Friendship += AddFriendship;
            _friendList[1].PresentStatus = 0;
            List.SetActive(true);
            List.SetTutoPresent060(_friendList);
            Guide(P3, Phase.Scene_070);
        }, false),
        [Phase.Scene_070] = new(() =>
        {
            ParentBase.TutoPopup.SetActive(false);
            List.SetTutoPresent070(Phase.Scene_999);
        }, true),
        [Phase.Scene_999] = new(ParentBase.GerServerTutoEnd, false),
    };

    public override void Skip() => ChangePhase(Phase.Scene_999);

    protected override void Begin(GuiView view)
    {
        _friendList = SampleUsers.Friends(withLogin: false);
        // The friend keeps what the board lesson's post brought, once that lesson is behind the player.
        if (!GameData.TutoKinds.Contains(TutorialKind.Tuto_BBS_Comment))
            _friendList[1].Friendship = TutorialWriteComment.PostFriendship;
        AddFriendship = 0;
        List.SetActive(true);
        List.SetTutoPresent000(_friendList);
        Guide(P1, Phase.Scene_010);
        GameData.SetWarehouseKind(WarehouseKind.Crop);
    }
}
