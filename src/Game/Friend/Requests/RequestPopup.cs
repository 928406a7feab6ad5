using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend.Requests;

/// <summary>
/// Asks before one step of a friendship with another player is sent to the server, and tells how it went. The
/// pop-up stays up while the call is on the wire; a refusal shows its reason and loads the host's scene afresh.
/// </summary>
public abstract class RequestPopup(IRequestHost host) : SlidePopup
{
    private const int TitleSize = 60;
    private const int BodySize = 54;

    /// <summary>The other player: only the id and the name are read.</summary>
    protected UserStatus UserStatus { get; private set; } = new();

    /// <summary>
    /// The user card hands the status bar's buttons over to the pop-up, which brings them back as it goes.
    /// </summary>
    protected override PopupShape Shape => new(0.48535f, 0.87291f) { HidesStatusButtons = true };

    protected abstract string Title { get; }

    /// <summary>The log line of a good answer.</summary>
    protected abstract string AnsweredLog { get; }

    /// <summary>Opens the pop-up for the player as the record holds them.</summary>
    public void Show(UserStatus user)
    {
        UserStatus = user;
        Open();
    }

    protected override void InitView(GuiView view) => view.Text(Title, TitleSize, (0.5, 0.92));

    protected void Body(GuiView view, string text, double y) =>
        view.Text(text, BodySize, (0.5, y), Anchor.UpperCenter, TextAlignment.Center).Plain();

    /// <summary>Yes, which sends the step, and No, which only closes the pop-up.</summary>
    protected void YesNo(GuiView view, Action onYes) => view.YesNo((0.75, 0.15), onYes, () =>
    {
        DebugLog.Info("OnNo : 0");
        Hide();
    });

    /// <summary>Sends the step; the answer closes the pop-up with the toast.</summary>
    protected void Send<TRequest>(Call<TRequest, CallAnswer> call, TRequest request, RequestStep step, string toast)
        where TRequest : TowardsUser
    {
        Api.Call(call, request, _ => Settled(step, toast), afterError: () =>
        {
            Hide();
            if (host.ReloadScene is { } scene)
                SceneChanges.ChangeScene(scene);
        });
    }

    private void Settled(RequestStep step, string toast)
    {
        Shell.Loading.HideLoading();
        DebugLog.Info(AnsweredLog);
        Hide();
        SceneChanges.LoadScreenIndicator(true);
        Shell.RiseMessagePopup(toast);
        host.AfterRequest(step);
        SettleTapsBeneath();
    }
}
