/*
 * Show stores the message and opens a pop-up whose view holds both the question and the
 * confirmation in the same space, with _isDone choosing which one is visible. OnYes sends the
 * delete call; its answer sets the flag, refreshes the view and sends LivingChat back to reading
 * messages. A refusal closes the pop-up and leaves the next step to LivingChat.AfterRefusal.
 */
using Wendra.Game.Data.Couples;
using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>Asks before one of the player's own messages is taken down, takes it down and says so.</summary>
public sealed class LivingChatDelete(LivingBase parentBase) : SlidePopup
{
    private ChatLine _message = new();
    private string _writerName = "";
    private bool _isDone;

    protected override PopupShape Shape => ScreenLayout.IsPortrait
        ? new(0.95f, 0.5f) { HidesStatusButtons = true }
        : new(0.47535f, 0.87291f) { HidesStatusButtons = true };

    /// <summary>
    /// InitView reads these fields, so they are set before Open; clearing _isDone makes a reused
    /// pop-up ask again.
    /// </summary>
    public void Show(ChatLine message, CoupleChatUserData writer)
    {
        (_message, _writerName, _isDone) = (message, writer.Name, false);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        Caption(view, "名前", 0.95);
        view.Text(_writerName, 62, (0.5, 0.875), Anchor.UpperCenter).Plain().ShrunkToFit(0.9f * view.Width);
        Caption(view, "日付", 0.8);
        view.Text(ChatTexts.Time(_message), 62, (0.5, 0.725), Anchor.UpperCenter);
        Caption(view, "コメント", 0.65);
        view.Text(ChatTexts.Shown(_message), 58, (0.5, 0.575), Anchor.UpperCenter).Plain()
            .Wrapped((int)(0.95f * view.Width));

        // The longest message takes three lines, which end above the rule.
        view.Picture("parts_106", (0.5, 0.363));
        var asking = view.Group("Asking");
        asking.Text("投稿されているコメントを\n削除しますか？", 48, (0.5, 0.34), Anchor.UpperCenter);
        asking.Button("button_022", (0.75, 0.15), "ok", OnYes);
        asking.Button("button_023", (0.25, 0.15), "back", Hide);
        var done = view.Group("Done");
        done.Text("投稿されているコメントを\n削除しました", 56, (0.5, 0.34), Anchor.UpperCenter);
        done.Button("button_193", (0.5, 0.15), "back", Hide);
        view.Bind(() => (asking.Shown, done.Shown) = (!_isDone, _isDone));
    }

    /// <summary>A caption on its tag, so that the three of them stand out as the heads of what follows.</summary>
    private static void Caption(GuiView view, string caption, double top)
    {
        // The text comes first because the tag is centred on its bounds.
        var text = view.Nearer().Text(caption, 58, (0.5, top), Anchor.UpperCenter);
        view.Picture("chat_caption", Place.Center).Aligned(Anchor.MiddleCenter, text.Bounds.Center);
    }

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(
            Calls.CoupleChat,
            new(Delete: _message.Idx),
            _ =>
            {
                SceneChanges.LoadScreenIndicator(false);
                Shell.Loading.HideLoading();
                DebugLog.Info("RequestDeleteChat ok");
                _isDone = true;
                Refresh();
                // The held list is not edited here: ChatLog makes the chat's next update request
                // the newest page.
                parentBase.LivingChat.ChangePhase(LivingChat.Phase.ChatLog);
            },
            afterRefusal: (code, answer) =>
            {
                // AfterRefusal may leave the scene: code 1 goes to the player's own farm, code 2
                // with TextError 3 rereads the chat, and other cases reload the living scene.
                Hide();
                parentBase.LivingChat.AfterRefusal(code, answer);
            });
    }
}
