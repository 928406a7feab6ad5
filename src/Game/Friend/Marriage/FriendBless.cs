using Wendra.Protocol;

namespace Wendra.Game.Friend.Marriage;

/// <summary>Tells of two friends' wedding, and lets the player send applause or let it pass.</summary>
public sealed class FriendBless(FriendBase parentBase) : SlidePopup
{
    private const int Pass = 0, Applaud = 1;

    private int _coupleIndex = -1;
    private string _name0 = "";
    private string _name1 = "";

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { HidesStatusButtons = true };

    public void SetInfo(int coupleIndex, string firstName, string secondName)
    {
        (_coupleIndex, _name0, _name1) = (coupleIndex, firstName, secondName);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Text("−祝福拍手−", 60, (0.5, 0.92));
        view.Text($"{_name0}さんと", 52, (0.5, 0.8)).Plain();
        view.Text($"{_name1}さんが", 52, (0.5, 0.75)).Plain();
        view.Text("結婚します！", 52, (0.5, 0.7));
        view.Text("二人を祝福する\n拍手を送る事ができます！", 48, (0.5, 0.5));
        view.Text("2人を祝福し\n拍手を送りますか？", 46, (0.5, 0.3));
        view.YesNo((0.75, 0.15), () => OnYes(Applaud), () => OnYes(Pass), noSound: "ok");
    }

    private void OnYes(int bless)
    {
        DebugLog.Info($"OnYes : {bless}");
        Api.Call(Calls.CoupleAttendWedding, new(_coupleIndex, bless), _ =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            DebugLog.Info("RequestBlessWedding ok");
            Hide();
            SceneChanges.LoadScreenIndicator(true);
            if (bless == Applaud)
                Shell.RiseMessagePopup("拍手して2人の前途を祝福しました！");
        }, afterError: HideThen(() => SceneChanges.ChangeScene(SceneName.Title)));

        // The list goes on to its next news while the answer is on its way.
        parentBase.FriendList.PopupHide = true;
    }

    /// <summary>
    /// The news that followed may have risen before the applause went, and hidden the status bar's buttons for
    /// itself: they are then its to bring back.
    /// </summary>
    protected override void OnClosed()
    {
        HandsOver = parentBase.FriendAdvicePopup.IsOpen || parentBase.FriendApplyAdvice.IsOpen;
        base.OnClosed();
    }
}
