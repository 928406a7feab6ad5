namespace Wendra.Game.Menu.Settings.TakeOver;

/// <summary>Tells that the account has arrived. The game goes on from the title.</summary>
public sealed class TakeOverSuccess(SettingsHost host) : SettingsPopup(host)
{
    private const string Explanation = "引き継ぎが完了しました。\nこの端末で続きからプレーできます。\n"
        + "また、元の端末では\nプレーすることができませんので\nご注意ください。";

    protected override PopupShape Shape =>
        Window(0.47535f, 0.87291f) with { Curtain = PopupCurtain.Dark };

    protected override void InitView(GuiView view)
    {
        view.Text("−データ引き継ぎ成功−", 60, (0.5, 0.92));
        view.Text(Explanation, 52, (0.5, 0.7), Anchor.UpperCenter);
        view.CloseButton((0.5, 0.15), Destinations.Title);
    }
}
