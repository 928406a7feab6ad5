using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Friend;

/// <summary>
/// The interior contest's yells on the card, beside its profile button: the shown user's score with a heart that hops
/// after a yell, and on another's card the player's yells left, a yell sent at once, a serious yell paid for, or the
/// refill once none are left. Nothing shows while no such contest runs.
/// </summary>
public sealed class UserCardYells(FriendUserPopup card, IFriendHost host)
{
    private GuiView? _yellArea;
    private Gui3DTextureBase? _profileButton;
    private Gui3DTextureBase? _yellButton;
    private Jump? _yellHeart;

    private SeriousYellConfirm SeriousYellConfirm =>
        field ??= GuiScreen.Instantiate(card.Owner, new SeriousYellConfirm());

    private static RankingYellManager Yells => RankingYellManager.Instance;

    private InteriorContestInfo Contest => card.InteriorContestInfo;

    private OtherUser Shown =>
        new() { UserId = card.User.UserId, Name = card.User.Name, Sex = card.User.Sex };

    /// <summary>
    /// Whose yell area was last shown, and with how many of the player's yells, in any scene, and when the last yell
    /// was sent.
    /// </summary>
    private sealed class LastYells
    {
        public int UserId { get; set; }
        public int Ticket { get; set; }

        /// <summary>When the last yell was sent.</summary>
        public RepeatedTap LastYell { get; } = new();
    }

    /// <summary>The area's group in the card's view, by the profile button that its row stands beside.</summary>
    public void Build(GuiView view, Gui3DTextureBase profile)
    {
        _yellArea = view.Group("Yell");
        _profileButton = profile;
    }

    public void Update() => _yellHeart?.UpdateJump();

    /// <summary>The interior contest's yells for the shown user; nothing while no such contest runs.</summary>
    public void Show()
    {
        if (_yellArea is not { } area)
            return;
        area.Clear();
        var contest = Contest;
        if (contest.ContestId == -1)
            return;

        var score = Math.Clamp(contest.Score, 0, GameLimits.YellShowUpperLimitFarm);
        if (_profileButton is null)
            return;
        var count = area.Over(_profileButton).Picture("parts_183", (1, 0.5), Anchor.MiddleLeft).Named("yellCountBG");
        count.Moved(0.2f * count.Width, 0);
        var onCount = area.Over(count).Nearer();
        onCount.Text($"{score}", 46, (0.58, 0.5)).Named("yellCountNum");
        var heart = onCount.Picture("parts_184", (0.14, 0.44)).Named("yellHeart").Owner;
        _yellHeart = heart.Add<Jump>();
        _yellHeart.RestY = heart.LocalPosition.Y;
        var reference = count;
        var userId = card.User.UserId;
        if (userId != Player.Id)
        {
            var ticket = area.Over(count).Picture("parts_127_1", (1, 0.5), Anchor.MiddleLeft, 0.72f).Named("yellBG");
            area.Over(ticket).Nearer().Text($"残り{Math.Max(0, contest.Ticket)}", 45, Place.Center)
                .Named("yellTextObj");
            reference = _yellButton = area.Over(ticket)
                .Button("button_216", (1, 0.5), null, OnYell, Anchor.MiddleLeft, 0.8f).Named("yellBtn");
            if (contest.Ticket < 1)
                AddRecover(area.Over(_yellButton));

            // A yell just spent, for the user last shown, makes the heart hop.
            var last = RunScope.Shared<LastYells>();
            if (last.UserId == userId && last.Ticket != contest.Ticket && contest.Ticket < contest.DayTicket)
                _yellHeart.StartJump();
            (last.UserId, last.Ticket) = (userId, contest.Ticket);
        }

        area.Over(reference)
            .Button("button_406", (1, 0.5), "tap", OnSeriousYell, Anchor.MiddleLeft, 0.85f).Named("seriousYellBtn");
    }

    /// <summary>Out of yells, the yell button gives way to an unseen touch under the glowing refill.</summary>
    private void AddRecover(GuiView onYell)
    {
        _yellButton?.Hidden();
        onYell.Fill("null").Named("yellRecoverBtn").OnTap("tap", OnYellRecover);
        var glow = AnimControl.InstantiateAnimation(YellBlock.RecoverAnimation).Owner;
        onYell.Nearer().Put(glow, (0.5, 0.6)).Scale *= ScreenLayout.GuiScale * 1.05f;
    }

    /// <summary>
    /// Sends a yell, unless one was sent a moment ago: the answer rebuilds the button before the second tap of a
    /// double tap, which would send a second yell.
    /// </summary>
    private void OnYell()
    {
        if (!RunScope.Shared<LastYells>().LastYell.TryAct())
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        if (YellPopups.MayYell)
            SetVoteUser(serious: false);
        else
            OpenLevelNotice();
    }

    private void OnSeriousYell()
    {
        SceneChanges.LoadScreenIndicator(true);
        if (!YellPopups.MayYell)
        {
            OpenLevelNotice();
            return;
        }

        // The window gives the status bar's buttons back as it goes, but the card that they stay away for is still up.
        SeriousYellConfirm.Ask(Contest.SeriousYellInfo, () => SetVoteUser(serious: true), staysWhenShort: true,
            onClosed: () => ShortMenuFunc.SetShortMenuActive(false));
    }

    private void OnYellRecover()
    {
        SceneChanges.LoadScreenIndicator(true);
        Yells.InteriorYellRecover?.Show(Contest, Show);
    }

    private void OpenLevelNotice() =>
        Yells.InteriorYellConfirm?.Show(new(Contest, card.User.UserId, [Shown]), () => { }, "ok");

    private void SetVoteUser(bool serious)
    {
        var info = Contest;
        var userId = card.User.UserId;
        var request = serious && info.SeriousYellInfo is { Score: > 0, Price: > 0 } offered
            ? new VoteRequest(info.ContestId, userId, Serious: 1, Yells: offered.Score)
            : new VoteRequest(info.ContestId, userId);
        var effectAt = (_yellButton ?? _profileButton)?.Position ?? Vector3.Zero;
        Api.Call(Calls.ContestVote, request, answer => OnVoted(answer, effectAt),
            afterError: () => Yells.InteriorYellResult?.Hide(),
            accepts: code => serious && code == SeriousYellConfirm.RefusedShortOfDiamonds);
    }

    private void OnVoted(VoteAnswer answer, Vector3 effectAt)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        if (answer.ResultCode == SeriousYellConfirm.RefusedShortOfDiamonds)
        {
            SceneChanges.LoadScreenIndicator(false);
            SeriousYellConfirm.TellShortOfDiamonds();
            return;
        }

        // Its words reach up into the room's window, which stands in front of the card.
        var nearer = FriendUserPopup.RoomFront + GuiView.DepthStep;
        Yells.ContestVoteEffect?.Show(effectAt with { Z = effectAt.Z - nearer }, LayerName.Popup);
        var info = Contest;
        info.Ticket = answer.Tickets ?? info.Ticket;
        info.Score = Math.Max(info.Score, 0) + (answer.Score ?? 0);
        GameData.Gains.ReadSocialGains(answer);
        Show();
        host.MarriageLevelUpPopup.ReportGains(() => { });
    }
}
