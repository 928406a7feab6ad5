using Wendra.Protocol;

namespace Wendra.Game.Farm.Arrival;

/// <summary>Counts down to a divorce that has been applied for, and asks one of the spouses what to do.</summary>
public abstract class PendingDivorce : SlidePopup
{
    private string _limitTime = "";
    private Action _onNo = () => { };
    private Action _onRefused = () => { };

    protected override PopupShape Shape => new(0.47535f, 0.87291f, Layer: LayerName.Gui)
    {
        Depth = Wording.Depth,
        HidesStatusButtons = true,
    };

    protected abstract Side Wording { get; }

    /// <summary>The time left by the device's clock, which runs on while the window is up.</summary>
    private string Countdown => "離婚成立まで" + DateTexts.TimeLeftText(_limitTime, Device.Current.LocalTime);

    /// <summary>
    /// The callback belongs to the No button, and also follows a refusal unless <paramref name="onRefused"/> is given:
    /// a refusal means that the divorce stood otherwise than the player saw it.
    /// </summary>
    public void Show(string limitTime, Action callback, Action? onRefused = null)
    {
        (_limitTime, _onNo, _onRefused) = (limitTime, callback, onRefused ?? callback);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var (side, partner) = (Wording, Player.PartnerName);
        view.Text(side.Title, 60, (0.5, 0.92));
        view.Text(string.IsNullOrEmpty(partner) ? side.State : partner, side.LineSize, (0.5, 0.7)).Plain();
        view.Text(() => Countdown, side.LineSize, (0.5, 0.55), color: Color.Red);
        view.Text(side.Question, side.QuestionSize, (0.5, 0.35));

        // Withdrawing and accepting both end on the friend screens.
        view.YesNo((0.75, 0.15), OnYes, HideThen(_onNo), yesSound: side.YesSound);
    }

    private void OnYes() => Send(() =>
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info($"{Wording.Log} ok");
        Hide();
        SceneChanges.LoadScreenIndicator(true);
        Shell.RiseMessagePopup(Wording.Toast);
        Settled();
        SceneChanges.ChangeScene(SceneName.Friend);
    }, afterError: () =>
    {
        // A refusal closes the window as its No button does.
        SoundPlayer.PlaySE("back");
        Hide();
        _onRefused();
    });

    /// <summary>What the player's own records learn from a successful answer.</summary>
    protected abstract void Settled();

    /// <summary>Sends the window's call; a refusal runs <paramref name="afterError"/> when its window closes.</summary>
    protected abstract void Send(Action done, Action afterError);

    protected override void OnUpdate()
    {
        Refresh();
        base.OnUpdate();
    }

    /// <summary>What differs between the spouse who has applied and the other.</summary>
    protected sealed record Side(
        string Title, string State, int LineSize, string Question, int QuestionSize, float Depth)
    {
        public string YesSound { get; init; } = "ok";
        public string Log { get; init; } = "";
        public string Toast { get; init; } = "";
    }
}

/// <summary>The window of the spouse who has applied.</summary>
public sealed class DivorceApplyConfirm : PendingDivorce
{
    protected override Side Wording { get; } =
        new("−離婚申請キャンセル確認−", "離婚申請をしています", 56, "離婚申請をキャンセルしますか？", 50, Depth: 5)
        {
            YesSound = "cancel", Log = "RequestCancelDivorce", Toast = "離婚申請を取り下げました",
        };

    /// <summary>The applicant stays recorded; the friend scene reads the couple afresh.</summary>
    protected override void Settled() => Player.DivorcedAt = "";

    protected override void Send(Action done, Action afterError) =>
        Api.Call(Calls.CoupleCancelDivorce, new(), _ => done(), afterError: afterError);
}

/// <summary>The window of the spouse who is asked to agree.</summary>
public sealed class DivorceInviteRequest : PendingDivorce
{
    protected override Side Wording { get; } =
        new("−離婚承認確認−", "離婚申請をされています", 52, "離婚申請を承認しますか？", 46, Depth: -5)
        {
            Log = "RequestAcceptDivorce", Toast = "離婚申請を受け入れました",
        };

    protected override void Settled() => GameData.Navigation.FriendKind = FriendKind.FriendList;

    protected override void Send(Action done, Action afterError) =>
        Api.Call(Calls.CoupleAcceptDivorce, new(), _ => done(), afterError: afterError);
}
