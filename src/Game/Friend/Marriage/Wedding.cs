using Wendra.Game.Data.Users;
using Wendra.Protocol.Common;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Friend.Marriage;

/// <summary>What an accepted proposal, or the proposer's news of the wedding, leaves for the wedding show.</summary>
public static class Wedding
{
    /// <summary>The answering side: the proposer becomes the spouse, in the other part.</summary>
    public static void Accepted(WeddingAnswer answer, UserStatus proposer) =>
        Leave(answer, answer.Partner, proposer, answering: true);

    /// <summary>The proposer's side, from the answer of the wedding's attendance.</summary>
    public static void Attended(WeddingAnswer answer) => Leave(answer, answer.Users, null, answering: false);

    private static void Leave(WeddingAnswer answer, UserSummary? partnerRow, UserStatus? partner, bool answering)
    {
        var data = GameData;
        data.Proposal.ProposeItems.Clear();
        data.Proposal.ProposeItems.AddRange(answer.Items ?? []);
        var summary = partnerRow is not null ? SimpleUserData.From(partnerRow) : new SimpleUserData();
        UserData.SnsInfo.Clear();
        UserData.SnsInfo.PostText = answer.ShareText ?? "";
        data.Gains.ReadSocialGains(answer);
        data.Proposal.PropUserStatus.Id = -1;
        // The card that the proposal was answered on knows the proposer's sex, also when the answer names nobody.
        data.Proposal.ProposePart = PartOf(Player.Sex, partner?.Sex ?? summary.Sex, answering);
        Player.PartnerUserId = summary.UserId;
        data.Proposal.PropUserStatus = partner
            ?? new UserStatus { Id = summary.UserId, Name = summary.Name, Sex = summary.Sex };
        data.Proposal.PropUserAvatar = summary.Avatar;
        data.Navigation.FriendKind = FriendKind.ProposeShow;
        SceneChanges.ChangeScene(SceneName.Friend);
    }

    /// <summary>By sex; between players of one sex the proposer is the husband.</summary>
    public static CoupleRole PartOf(Gender own, Gender partner, bool answering) =>
        own == partner ? (answering ? CoupleRole.Wife : CoupleRole.Husband)
        : own == Gender.Man ? CoupleRole.Husband : CoupleRole.Wife;
}
