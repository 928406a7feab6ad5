namespace Wendra.Game.Friend.Marriage;

/// <summary>Tells a married player what a divorce does and asks whether to apply; yes asks once more.</summary>
public sealed class DivorceApply(FriendDivorces divorces) : SlidePopup
{
    private const string Consequences = "・お互いの好感度が0になります。\n・カップルで使用していた自分のアイテムは\n　一時ボックスに移動します。\n" +
        "・カップル牧場の広さによって\n　財産分与が発生します。\n・カップル牧場がなくなります。\n" +
        "・今回結婚した時刻から、１週間以内に再婚する場合、\n　結婚ボーナスは発生しません。\n" +
        "・結婚して１週間以内に離婚する場合、\n　離婚歴や離婚ボーナスは発生しません。\n";

    private Action _callback = () => { };

    // The status bar comes back when the window goes, also after No, so that the profile can be left again.
    protected override PopupShape Shape => new(0.55535f, 0.87291f, Layer: LayerName.Gui)
    {
        Depth = 5, HidesStatusButtons = true,
    };

    /// <summary>The callback belongs to the No button.</summary>
    public void Show(Action onNo)
    {
        _callback = onNo;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Text("離婚申請", 60, (0.5, 0.91));
        view.Text("離婚すると・・・", 50, (0.5, 0.83));
        view.Text(Consequences, 40, (0.5, 0.5), align: TextAlignment.Left, color: Color.Red);
        view.Text("離婚申請を出しますか？", 46, (0.5, 0.25), Anchor.UpperCenter);
        view.YesNo((0.75, 0.115), OnYes, HideThen(_callback));
    }

    private void OnYes()
    {
        DebugLog.Info("OnYes : 0");
        HandsOver = true;
        Hide();
        divorces.DivorceConfirm.Open();
    }
}
