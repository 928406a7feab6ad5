using Wendra.Protocol;

namespace Wendra.Game.Home.Profile;

/// <summary>
/// Asks before the shown user goes onto the player's black list, or off it. The server alone decides whether that
/// can be; a refusal starts the home scene again.
/// </summary>
public abstract class ProfileBlackListConfirm(MyHomeBase parentBase) : SlidePopup
{
    public const string Explanation = "ブラックリストに載った人は\n\n　・登録主に友達申請をする\n　・登録主の掲示板に投稿する"
        + "\n　・登録主に対して返信をする\n　・登録主にプロポーズをする\n\n以上のことができなくなります";

    private const int UnknownUser = 1;

    private int _ouid;
    private string _oname = "";
    private int _refusal;

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { HidesStatusButtons = true };

    protected abstract Wording Words { get; }

    /// <summary>Sends the call of the add or of the remove.</summary>
    protected abstract void Send(int userId, Action<CallAnswer> onAnswer, Action<int> onRefused, Action afterError);

    public void Show(int userId, string name)
    {
        (_ouid, _oname) = (userId, name);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var words = Words;
        view.Text(_oname + words.Question, words.QuestionSize, (0.5, 0.9), Anchor.UpperCenter, TextAlignment.Center)
            .Plain();
        var width = (int)(0.95f * view.Width);
        view.Text(ScreenLayout.SetAutomaticCarrierReturn3D(Explanation, 46, width), 46, (0.5, 0.7), Anchor.UpperCenter,
            TextAlignment.Left);
        view.YesNo((0.75, 0.13), OnYes, Hide);
    }

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        var words = Words;
        Send(_ouid, _ =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            DebugLog.Info($"{words.Log} ok");
            Hide();
            parentBase.MyProfile.ChangeSetUserPhase();
            Shell.RiseMessagePopup(words.Toast);
        }, code => _refusal = code, AfterRefusal);
    }

    /// <summary>The home scene starts again: on the player's own page where the add met an unknown user.</summary>
    private void AfterRefusal()
    {
        if (_refusal == UnknownUser && Words.UnknownShowsOwnPage)
        {
            GameData.Navigation.SelectUserId = Player.Id;
            GameData.Navigation.HomeKind = HomeKind.Profile;
        }
        else if (_refusal != UnknownUser)
        {
            Hide();
        }

        SceneChanges.ChangeScene(SceneName.MyHome);
    }

    /// <summary>What sets the add and the remove apart.</summary>
    protected sealed record Wording(
        string Question, int QuestionSize, string Log, string Toast, bool UnknownShowsOwnPage);
}

/// <summary>Puts the shown user on the black list.</summary>
public sealed class ProfileBlackListPopupAdd(MyHomeBase parentBase) : ProfileBlackListConfirm(parentBase)
{
    protected override Wording Words { get; } = new("さんを\nブラックリストに載せますか？", 52,
        "RequestBlackListRegister", "ブラックリスト登録に登録しました", UnknownShowsOwnPage: true);

    protected override void Send(int userId, Action<CallAnswer> onAnswer, Action<int> onRefused, Action afterError) =>
        Api.Call(Calls.BlacklistRegister, new(userId), onAnswer, onRefused, afterError);
}

/// <summary>Takes the shown user off the black list.</summary>
public sealed class ProfileBlackListPopupSub(MyHomeBase parentBase) : ProfileBlackListConfirm(parentBase)
{
    protected override Wording Words { get; } = new("さんを\nブラックリストから外しますか？", 54,
        "RequestBlackListUnRegister", "ブラックリスト登録を解除しました", UnknownShowsOwnPage: false);

    protected override void Send(int userId, Action<CallAnswer> onAnswer, Action<int> onRefused, Action afterError) =>
        Api.Call(Calls.BlacklistUnregister, new(userId), onAnswer, onRefused, afterError);
}
