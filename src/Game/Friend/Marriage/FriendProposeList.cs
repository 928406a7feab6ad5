using Wendra.Game.Data.Friends;
using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// The proposals that others have made to the player, a page at a time, and the one that the player has made, one
/// tab each. A tap opens the card, which answers or withdraws; a refused or expired proposal of the player's is
/// closed by the tap instead, with a word of what became of it.
/// </summary>
public sealed class FriendProposeList(FriendBase parentBase)
    : RequestTabList<FriendPropKind, FriendUser>(parentBase)
{
    private const int Refused = 3, Expired = 4;

    private static readonly Dictionary<FriendPropKind, string> WhenEmpty = new()
    {
        [FriendPropKind.Request] = "プロポーズの申請がありません\nまずは友達と仲良くなろう！",
        [FriendPropKind.Apply] = "プロポーズの申請を送っていません\nまずは友達と仲良くなろう！",
    };

    /// <summary>The mark and the closing word of a sent proposal that can no longer be answered.</summary>
    private static readonly Dictionary<int, (string Mark, string Toast)> Ended = new()
    {
        [Refused] = ("icon_031", "プロポーズが断られました……"),
        [Expired] = ("icon_032", "プロポーズが期限切れになりました……"),
    };

    protected override FriendPropKind Kind
    {
        get => GameData.Navigation.FriendPropKind;
        set => GameData.Navigation.FriendPropKind = value;
    }

    /// <summary>The count line of a tab; a player with no proposal out says nothing on the sent tab.</summary>
    public static string Caption(FriendPropKind kind, FriendStatus status) => kind == FriendPropKind.Request
        ? $"{status.RecvProposal}人からプロポーズされています"
        : status.SendProposal >= 1 ? $"{status.SendProposal}件のプロポーズ中です" : "";

    protected override void InitView(GuiView view)
    {
        var front = AddFramedList(view, "window_044", Cell);
        front.Button("button_295", (0.965, 1), "tap", OnBack, Anchor.UpperRight);

        AddPagedTabs(front, FriendPropKind.Request, FriendPropKind.Apply, () => Listed == FriendPropKind.Request,
            () => Caption(Listed, Status), 40, (0.7271, 0.805));
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override string LogName => "FriendProposeList";

    protected override void Load() => Api.Call(Calls.CoupleProposalList, new(Pager.Page), OnProposalList,
        afterError: ParentBase.Reload);

    private void OnProposalList(ProposalListAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestProposeList ok");
        Pager.Read(answer);
        Rows.Clear();
        if (Kind == FriendPropKind.Apply && answer.Sent is { } sent)
            Rows.Add(FriendUser.From(sent));
        else if (Kind == FriendPropKind.Request)
            Rows.AddRange(answer.Received.Select(FriendUser.From));

        if (answer.Status is { } status)
        {
            Status.Read(status);
            UserData.Answers.SetCoupleStatus(status);
        }

        if (Kind == FriendPropKind.Apply)
            Pager.LimitTo(Rows.Count);
        ShowRows(BuildCell, WhenEmpty[Kind]);
    }

    private void BuildCell(GuiView cell, FriendUser row, int index)
    {
        var ui = PlayerCells;
        ui.CreateListBase(cell, Cell);
        ui.CreateNameAndLevels(row);
        ui.CreateFriendShip();
        ui.CreateFriendShipCount($"{row.Friendship}");
        var sentTab = Kind == FriendPropKind.Apply;
        ui.CreateRequestTimeTexture("parts_propose_time");
        var expiry = sentTab ? row.SendProposalExpiry : row.RecvProposalExpiry;
        ui.CreateRequestTimeText(DateTexts.TimeLeftText(expiry));
        ui.CreateLoginLamp(Lamp.GetState(row.LastLoginAt));
        ui.CreateFace(row.UserId, row.Avatar.Hash, row.Sex);
        if (row.CoupleIndex != -1)
            ui.CreateMarriedIcon(partner: false);
        ui.CreateProposals(row);
        if (sentTab && Ended.TryGetValue(row.SendProposalStatus, out var ended))
            ui.CreateRequestResult(ended.Mark);
    }

    /// <summary>A tap on either tab sounds, the chosen one's too.</summary>
    protected override void OnTab(FriendPropKind kind)
    {
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnTab : {(int)kind}");
        if (kind != Kind)
            ShowTab(kind);
    }

    /// <summary>The contact data comes first, whether the tap opens the card or closes an ended proposal.</summary>
    protected override void OnTapRow(int index)
    {
        var row = Rows[index];
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UserContact, new(row.UserId), answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            var contact = row.Clone();
            UserData.Answers.SetApiGetContact(answer, contact, ParentBase.FriendUserPopup.InteriorContestInfo);
            if (Kind == FriendPropKind.Apply && Ended.TryGetValue(contact.SendProposalStatus, out var ended))
            {
                Close(contact, ended.Toast);
                return;
            }

            GameData.Navigation.SelectUserId = row.UserId;
            ParentBase.FriendUserPopup.Show(contact);
        }, afterError: ParentBase.Reload);
    }

    /// <summary>Clears a proposal of the player's that was refused or ran out, and lists again.</summary>
    private void Close(FriendUser row, string toast)
    {
        Api.Call(Calls.CoupleCloseProposal, new(row.UserId), _ =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            DebugLog.Info("RequestPropRequest ok");
            Shell.RiseMessagePopup(toast);
            Load();
        }, afterError: Load);
    }

    private void OnBack()
    {
        GameData.Navigation.FriendPropKind = FriendPropKind.Request;
        ParentBase.SwitchTo(FriendKind.FriendList);
    }
}
