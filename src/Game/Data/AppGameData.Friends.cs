using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Friends;

namespace Wendra.Game.Data;

// Parsers of friends, proposals and the marriage level.
public sealed partial class AppGameData
{
    /// <summary>The items offered with a proposal.</summary>
    public List<ItemInfo> m_proposeItems = [];

    public readonly KLevelUpInfo m_klevelInfo = new();

    public void setFriendStatus(FriendStatus target, JsonObject row) => target.Read(row);

    /// <summary>Appends every row, or none when one of them is malformed.</summary>
    public void setFriendUsers(List<FriendUser> target, JsonNode? rows) =>
        target.AddRange([.. rows.Rows().Select(FriendUser.FromFriendList)]);

    public void setFriendUser(FriendUser target, JsonObject row) => target.ReadProposedTo(row);

    public void setContactUser(FriendUser target, JsonObject row) => target.ReadContact(row);

    public void setFriendSpace(out FriendSpace target, JsonObject row) => target = row.As<FriendSpace>();

    public void setFriendWedding(out FriendWedding target, JsonObject row) => target = row.As<FriendWedding>();

    public void setFriendAdvice(out FriendAdvice target, JsonObject row) => target = row.As<FriendAdvice>();

    public void setProposeInfo(ProposeInfo target, JsonObject row) => target.Read(row);

    public void setSNSInfo(SNSInfo target, JsonObject row) => target.Read(row);

    /// <summary>Reads a level-up and moves the new and the previous level into the player's status.</summary>
    public void setKLevelUpInfo(KLevelUpInfo target, JsonObject row)
    {
        target.clear();
        target.Read(row);
        var user = UserData.m_user;
        user.marriyLevel = row.Int("klevel", user.marriyLevel);
        user.beforeMarriyLevel = row.Int("kblevel", user.marriyLevel);
    }

    /// <summary>Takes the marriage points, level-up and friendship that a present, post, like or yell gained.</summary>
    public void ReadSocialGains(JsonObject answer)
    {
        ClearSocialGains();
        m_kExp = answer.Long("kexp");
        if (answer.Section("klevelup") is { } levelUp)
            setKLevelUpInfo(m_klevelInfo, levelUp);
        m_friendshipUpNum = answer.Long("friendship");
    }

    public void ClearSocialGains()
    {
        m_kExp = m_friendshipUpNum = 0;
        m_klevelInfo.clear();
    }

    /// <summary>The toast that tells of the marriage points and the friendship gained; empty without either.</summary>
    public string SocialGainsText
    {
        get
        {
            (string Name, long Amount)[] gains = [("婚活ポイント", m_kExp), ("好感度", m_friendshipUpNum)];
            var told = gains.Where(gain => gain.Amount > 0).Select(gain => $"{gain.Name} {gain.Amount}").ToList();
            return told is [] ? "" : string.Join('、', told) + "UP！";
        }
    }

    public void setApi_present_send(string text) => ReadSocialGains(AnswerReader.Parse(text));
}
