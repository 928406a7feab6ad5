using Wendra.Game.App.Services;

namespace Wendra.Game.Gui.Popups;

/// <summary>The game's one share pop-up: a message, and a button for each social network.</summary>
public sealed class SnsPopup : SlidePopup
{
    private const string GameTag = " #ウェンドラ";

    private string _explainText = "";
    private string _sendMessage = "";
    private string _setHashTag = "";
    private ViewButton _buttons;

    /// <summary>The services on offer.</summary>
    public enum ViewButton { All = 0, Twitter = 1 }

    protected override PopupShape Shape =>
        new(0.47535f, 0.87291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    /// <summary>
    /// Shows the pop-up. The callback belongs to the close button alone, which plays "back" itself: the callback plays
    /// no sound of its own.
    /// </summary>
    /// <param name="hashTag">Further tags for Twitter, each with its own blank and "#".</param>
    public void Show(string text, string message, string hashTag, ViewButton view, Action? onEnd = null)
    {
        (_explainText, _sendMessage, _setHashTag, _buttons) = (text, message, hashTag, view);
        OpenForDecision(onEnd);
    }

    protected override void InitView(GuiView view)
    {
        view.Picture("parts_122", (0.5, 0.9));
        view.Picture("parts_123", (0.5, 0.35));
        view.Text(_explainText, 52, (0.5, 0.75), Anchor.UpperCenter).Plain()
            .ShrunkToFit(view.Width * 0.9f, view.Height * 0.27f);
        view.Picture("button_252", (_buttons == ViewButton.All ? 0.35 : 0.5, 0.35)).Nearer()
            .OnTap("tap", OnTwitter);
        if (_buttons == ViewButton.All)
            view.Picture("button_254", (0.65, 0.35)).Nearer().OnTap("tap", OnLine);
        view.CloseButton((0.5, 0.13), HideAndDecide).Nearer().SettlesOnTap();
    }

    private void OnTwitter()
    {
        DebugLog.Info("OnSNS twitter");
        SnsLink.PostTwitter(_sendMessage + GameTag + _setHashTag);
    }

    private void OnLine()
    {
        DebugLog.Info("OnSNS line");
        SnsLink.PostLine(_sendMessage);
    }
}
