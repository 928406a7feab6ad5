using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Friends;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data;

// Parsers of friends, proposals and the marriage level.
public sealed partial class AppGameData
{
    /// <summary>The items offered with a proposal.</summary>
    public List<ItemInfo> ProposeItems { get; set; } = [];

    public KLevelUpInfo KlevelInfo { get; } = new();

    /// <summary>Reads a level-up and moves the new and the previous level into the player's status.</summary>
    public void SetKLevelUpInfo(KLevelUpInfo target, JsonObject row)
    {
        target.Clear();
        target.Read(row);
        var user = UserData.User;
        user.MarriyLevel = row.Int("klevel", user.MarriyLevel);
        user.BeforeMarriyLevel = row.Int("kblevel", user.MarriyLevel);
    }

    /// <summary>Takes the marriage points, level-up and friendship that a present, post, like or yell gained.</summary>
    public void ReadSocialGains(JsonObject answer)
    {
        ClearSocialGains();
        KExp = answer.Long("kexp");
        if (answer.Section("klevelup") is { } levelUp)
            SetKLevelUpInfo(KlevelInfo, levelUp);
        FriendshipUpNum = answer.Long("friendship");
    }

    /// <summary>Reads the gains of a friendly deed, as <see cref="ReadSocialGains(JsonObject)"/> does.</summary>
    public void ReadSocialGains(SocialGainsAnswer answer)
    {
        ClearSocialGains();
        KExp = answer.MarriageExp ?? 0;
        if (answer.LevelUp is { } levelUp)
        {
            KlevelInfo.Klevel = levelUp.Level;
            KlevelInfo.AddFriendPow = levelUp.AddedFriendPower;
            var user = UserData.User;
            user.MarriyLevel = levelUp.Level;
            user.BeforeMarriyLevel = levelUp.LevelBefore;
        }

        FriendshipUpNum = answer.Friendship ?? 0;
    }

    public void ClearSocialGains()
    {
        KExp = FriendshipUpNum = 0;
        KlevelInfo.Clear();
    }

    /// <summary>The toast that tells of the marriage points and the friendship gained; empty without either.</summary>
    public string SocialGainsText
    {
        get
        {
            (string Name, long Amount)[] gains = [("婚活ポイント", KExp), ("好感度", FriendshipUpNum)];
            var told = gains.Where(gain => gain.Amount > 0).Select(gain => $"{gain.Name} {gain.Amount}").ToList();
            return told is [] ? "" : string.Join('、', told) + "UP！";
        }
    }

    public void SetApiPresentSend(string text) => ReadSocialGains(AnswerReader.Parse(text));
}
