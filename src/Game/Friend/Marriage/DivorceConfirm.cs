using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Friend.Marriage;

/// <summary>The last word before a divorce is applied for: yes sends it, no goes back to the host.</summary>
public sealed class DivorceConfirm(FriendDivorces divorces) : SlidePopup
{
    protected override PopupShape Shape => new(0.55535f, 0.47291f, Layer: LayerName.Gui)
    {
        Depth = 5, HidesStatusButtons = true,
    };

    protected override void InitView(GuiView view)
    {
        view.Text("最終確認", 70, (0.5, 0.8), color: Color.Red);
        view.Text("本当に離婚する？", 60, (0.5, 0.6), Anchor.UpperCenter, color: Color.Red);

        // Yes stands on the left here, the other way round from the application, so that two taps do not slip by.
        view.YesNo((0.25, 0.25), OnYes, HideThen(divorces.Host.OnDivorceDeclined));
    }

    private void OnYes() => Api.Call(Calls.CoupleApplyDivorce, new(), OnApplyDivorce,
        afterError: HideThen(divorces.Host.AfterDivorceApplied));

    private void OnApplyDivorce(ApplyDivorceAnswer answer)
    {
        Player.DivorcedAt = answer.TakesEffectAt ?? "";
        Player.DivorceUserId = Player.Id;
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestCoupleDivorce ok");
        Hide();
        SceneChanges.LoadScreenIndicator(true);
        Shell.RiseMessagePopup("離婚の申請をしました");
        divorces.Host.AfterDivorceApplied();
    }
}
