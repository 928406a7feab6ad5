using Wendra.Protocol;

namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// The pop-ups about one proposal: the partner's face and name beside a line of the deadline, and a note on early
/// divorce. The pop-up stays up while its call is on the wire; a refusal shows its reason and has the host reload.
/// </summary>
public abstract class ProposalPopup(IFriendHost host) : SlidePopup
{
    public const string EarlyDivorce = "\n\n※結婚して1週間以内に離婚しても\n離婚歴や離婚ボーナスは発生しません。";

    protected UserStatus User { get; private set; } = new();

    protected IFriendHost Host => host;

    /// <summary>The frame around the question and the deadline, in screens.</summary>
    private static readonly Vector2 InnerSize = new(0.35f, 0.25f);

    private static readonly Place InnerCenter = (0.64, 0.7);

    protected override PopupShape Shape =>
        new(0.60535f, 0.92291f) { Center = (0.5, 0.52), HidesStatusButtons = true };

    protected abstract string Question { get; }

    /// <summary>The line beside the clock: a fixed deadline or the time still left.</summary>
    protected abstract string Deadline { get; }

    /// <summary>The colour of the question with the partner's name.</summary>
    protected virtual Color QuestionColor => Color.Black;

    protected void Fill(UserStatus partner)
    {
        User = partner;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Picture("b_parts058", (0.5, 0.92));
        var side = 0.25f * view.Height;
        var plate = view.Picture("parts_017", (0.2, 0.7)).Sized(new Vector2(side, side));
        view.AddFace(plate, User.Id, User.Sex);

        var inner = InnerSize * ScreenLayout.ScreenSize;
        view.Frame("b_parts001", inner, InnerCenter);
        var onInner = view.Nearer();
        onInner.Text($"{User.Name}{Question}", 52, InnerCenter.Plus(0, 0.2f * inner.Y), color: QuestionColor).Plain();
        onInner.Picture("propose_line", InnerCenter.Plus(0, -0.12f * inner.Y));
        var clock = onInner.Picture("b_parts054", InnerCenter.Plus(-0.32f * inner.X, -0.25f * inner.Y));
        AddDeadline(onInner, clock, InnerCenter.Plus(0.4f * inner.X, -0.25f * inner.Y));
        view.Picture("b_parts059", (0.5, 0.5));
        view.Text(EarlyDivorce, 52, (0.5, 0.4), color: Color.Red);
    }

    /// <summary>The deadline starts at the clock's right edge; a countdown ends at the given place instead.</summary>
    protected virtual void AddDeadline(GuiView view, Gui3DTextureBase clock, Place end) =>
        view.Over(clock).Text(() => Deadline, 46, Place.At(1, 0.5), Anchor.MiddleLeft, color: Color.Red);

    /// <summary>Sends the proposal's call about <see cref="User"/>; a refusal has the host load afresh.</summary>
    protected void Send<TRequest, TAnswer>(Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> done)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        Api.Call(call, request, answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            done(answer);
        }, afterError: HideThen(() => host.AfterProposalRefused(call.Name)));
}

/// <summary>Asks whether to propose, with the day that the partner has to answer.</summary>
public sealed class ProposeInvite(IFriendHost host) : ProposalPopup(host)
{
    private string _deadline = "";

    protected override string Question => "さんに\nプロポーズしますか？";

    protected override string Deadline => _deadline;

    public void Show(UserStatus partner)
    {
        _deadline = DateText.Shown(Device.Current.LocalTime.AddDays(1)) + "まで";
        Fill(partner);
    }

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        view.YesNo((0.75, 0.13), OnYes, Hide);
    }

    /// <summary>The pop-up goes at once, and the show plays before the scene shows the proposal's state.</summary>
    private void OnYes() => Send(Calls.CouplePropose, new(User.Id), _ =>
    {
        DebugLog.Info("RequestInvitePropose ok");
        SetActive(false);
        Host.Proposals.EngageShow.StartShow(() =>
        {
            Shell.RiseMessagePopup("プロポーズ状況はプロポーズリストから確認できます");
            Host.AfterProposal();
        });
    });
}

/// <summary>A proposal that waits for its answer, with the time still left by the server's clock.</summary>
public abstract class PendingProposalPopup(IFriendHost host) : ProposalPopup(host)
{
    protected string Expiry { get; private set; } = "";

    protected sealed override string Deadline => DateTexts.TimeLeftText(Expiry);

    public void Show(UserStatus partner, string proposalExpiry)
    {
        Expiry = proposalExpiry;
        Fill(partner);
    }

    protected override void OnUpdate()
    {
        Refresh();
        base.OnUpdate();
    }
}

/// <summary>
/// Asks whether to withdraw the proposal that waits for the partner: a plain window of the partner's name and the
/// time still left to answer, without the face or the note on divorce.
/// </summary>
public sealed class ProposeInviteConfirm(IFriendHost host) : PendingProposalPopup(host)
{
    public const string DeadlinePrefix = "返答期限 ";

    protected override PopupShape Shape => new(0.47535f, 0.67291f) { HidesStatusButtons = true };

    protected override string Question => "プロポーズをキャンセルしますか？";

    protected override void InitView(GuiView view)
    {
        DebugLog.Info($"propose limit : {Expiry}");
        view.Text("−プロポーズキャンセル確認−", 60, (0.5, 0.9));
        view.Text(User.Name, 52, (0.5, 0.7), color: Color.Red).Plain();
        view.Text(() => DeadlinePrefix + Deadline, 52, (0.5, 0.5), color: Color.Red);
        view.Text(Question, 52, (0.5, 0.35));
        view.YesNo((0.75, 0.15), OnYes, Hide, yesSound: "cancel");
    }

    private void OnYes() => Send(Calls.CoupleCancelProposal, new(User.Id), _ =>
    {
        DebugLog.Info("RequestFriendInviteCancel ok");
        SceneChanges.LoadScreenIndicator(true);
        Hide();
        Shell.RiseMessagePopup("プロポーズを取り下げました");
        Host.AfterProposalAnswered();
    });
}

/// <summary>Offers to accept or refuse a proposal, or to answer later.</summary>
public sealed class ProposeRequest(IFriendHost host) : PendingProposalPopup(host)
{
    protected override string Question => "さんの\nプロポーズをOKしますか？";

    protected override Color QuestionColor => Color.Red;

    protected override bool LogsRiseAndHide => false;

    protected override void AddDeadline(GuiView view, Gui3DTextureBase clock, Place end) =>
        view.Text(() => Deadline, 46, end, Anchor.MiddleRight, color: Color.Red);

    protected override void InitView(GuiView view)
    {
        base.InitView(view);
        view.Button("button_031", (0.20, 0.13), "cancel", () => OnYes(accept: false));
        view.Button("button_030", (0.50, 0.13), "back", Hide);
        view.Button("button_022", (0.80, 0.13), "ok", () => OnYes(accept: true));
    }

    private void OnYes(bool accept) => Send(Calls.CoupleReplyProposal,
        new(User.Id, accept, AppInfo.InviteVersion), answer =>
        {
            DebugLog.Info("RequestFriendRequestPropose ok");
            Hide();
            SceneChanges.LoadScreenIndicator(true);
            if (!accept)
            {
                Shell.RiseMessagePopup($"{User.Name}のプロポーズを断りました");
                Host.AfterProposalAnswered();
                return;
            }

            Wedding.Accepted(answer, User);
        });
}
