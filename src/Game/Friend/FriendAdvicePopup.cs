/*
 * Shows one piece of advice and reports it to the server when the button is tapped. The answer may
 * bring another, which is kept until this pop-up closes and then put into the list's news, where
 * CheckFriendPopup looks for the next one to show. CheckFriendPopup clears PopupHide before it
 * calls Show, and the closing callback sets it again.
 */
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend;

/// <summary>Tells a single player of a friend who has grown close, and urges a proposal.</summary>
public sealed class FriendAdvicePopup(FriendBase parentBase) : SlidePopup
{
    private const string Explain = "思い切ってプロポーズしちゃお♪\n\n※結婚して1週間以内に離婚しても\n離婚歴や離婚ボーナスは発生しません。";

    private AdvisedFriend _advice = new();

    /// <summary>The advice that the server gave after this one, handed to the list once the pop-up has gone.</summary>
    private AdvisedFriend? _next;

    protected override PopupShape Shape => new(0.50535f, 0.72291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    public void Show(AdvisedFriend shown)
    {
        // Set before Open, since InitView builds the text and face from it. Clearing _next keeps
        // an offer from an earlier showing from being handed on again.
        _advice = shown;
        _next = null;
        Open(() =>
        {
            // The news is in place before PopupHide tells of the closing; null here leaves no
            // further advice pending.
            parentBase.FriendList.News.Advice = _next;
            parentBase.FriendList.PopupHide = true;
        });
    }

    protected override void InitView(GuiView view)
    {
        var side = 0.15f * view.Height;
        var plate = view.Picture("parts_017", (0.2, 0.8)).Sized(new Vector2(side, side));
        view.AddFace(plate, _advice.UserId, (Gender)_advice.Sex);
        view.Over(plate).Text($"{_advice.Name}さんと\nずいぶん仲がいいね！", 56, Place.At(1.25, 0.5), Anchor.MiddleLeft)
            .Plain();
        view.Text(Explain, 52, (0.5, 0.4), color: Color.Red);
        view.Button("button_193", (0.5, 0.13), "ok", OnYes);
    }

    /// <summary>
    /// The pop-up stays open until the answer has come, so that _next is set before Hide.
    /// </summary>
    private void OnYes() => Api.Call(Calls.FriendCheckAdvice, new(_advice.UserId), answer =>
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestCheckAdvice ok");
        if (answer.Advice is { } offered)
        {
            DebugLog.Info("next advice");
            _next = offered;
        }
        else
        {
            DebugLog.Info("advice Null");
        }

        Hide();
    }, afterError: parentBase.Reload);
}
