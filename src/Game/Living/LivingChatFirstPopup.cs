namespace Wendra.Game.Living;

/// <summary>The greeting and warning that the chat shows once to each couple on a device.</summary>
public sealed class LivingChatFirstPopup : SlidePopup
{
    public const string Notice =
        "ふたりだけのチャットを仲良くお楽しみください♪\nご注意\n未成年と思われる相手に、実際に会ってわいせつな行為に" +
        "及ぼうとする発言であると判断した場合、ただちにアカウントを停止いたします。\n未成年の方で、上記のような発言を" +
        "受けて、不安に思われた場合には、サポートまでご相談ください。";

    protected override PopupShape Shape => ScreenLayout.IsPortrait
        ? new(0.95f, 0.45f) { HidesStatusButtons = true }
        : new(0.72535f, 0.85291f) { HidesStatusButtons = true };

    protected override bool LogsRiseAndHide => false;

    /// <summary>Has the window paint the greeting before it opens, as it would show at rest.</summary>
    public void Foresee() => ForeseeView();

    protected override void InitView(GuiView view)
    {
        view.Text(Notice, 58, (0.5, 0.6)).Wrapped((int)(0.9f * view.Width));
        view.Button("button_193", (0.5, 0.12), "back", Hide);
    }
}
