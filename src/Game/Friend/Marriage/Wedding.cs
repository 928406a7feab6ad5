using Wendra.Game.Data.Users;

namespace Wendra.Game.Friend.Marriage;

/// <summary>What an accepted proposal, or the proposer's news of the wedding, leaves for the wedding show.</summary>
public static class Wedding
{
    /// <summary>The answering side: the proposer becomes the spouse, in the other part.</summary>
    public static void Accepted(JsonObject answer, UserStatus proposer) =>
        Leave(answer, answer.Section("partner"), proposer, answering: true);

    /// <summary>The proposer's side, from the answer of the wedding's attendance.</summary>
    public static void Attended(JsonObject answer) =>
        Leave(answer, answer.Section("users"), null, answering: false);

    private static void Leave(JsonObject answer, JsonObject? partnerRow, UserStatus? partner, bool answering)
    {
        var data = GameData;
        data.ProposeItems.Clear();
        data.SetItemInfo(data.ProposeItems, answer["items"]);
        var summary = new SimpleUserData();
        if (partnerRow is not null)
            data.SetSimpleUserDataCore(out summary, partnerRow);
        UserData.SnsInfo.Clear();
        UserData.SnsInfo.PostText = answer.Text("sns_text");
        data.ReadSocialGains(answer);
        data.PropUserStatus.Id = -1;
        data.ProposePart = PartOf(Player.Sex, summary.Sex, answering);
        Player.PartnerUserId = summary.UserId;
        data.PropUserStatus = partner
            ?? new UserStatus { Id = summary.UserId, Name = summary.Name, Sex = summary.Sex };
        data.PropUserAvatar = summary.WearAvatar;
        data.SetFriendKind(FriendKind.ProposeShow);
        SceneChanges.ChangeScene(SceneName.Friend);
    }

    /// <summary>By sex; between players of one sex the proposer is the husband.</summary>
    public static PartEnum PartOf(SexEnum own, SexEnum partner, bool answering) =>
        own == partner ? (answering ? PartEnum.Wife : PartEnum.Husband)
        : own == SexEnum.Man ? PartEnum.Husband : PartEnum.Wife;
}
