using Wendra.Game.Data.Friends;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Stores;

/// <summary>
/// The marriage points, marriage level-up and friendship that the last present, post, like, yell or farm action
/// gained, kept until the screen that follows has told of them.
/// </summary>
public sealed class SocialGains
{
    /// <summary>Marriage points gained.</summary>
    public long KExp { get; set; }

    public long FriendshipUpCount { get; set; }

    public MarriageLevelUpInfo KlevelInfo { get; } = new();

    /// <summary>
    /// Takes the marriage points, the level-up and the friendship that a friendly deed gained. A level-up without
    /// its level keeps the level, and one without the level before reads as none.
    /// </summary>
    public void ReadSocialGains(SocialGainsAnswer answer)
    {
        Clear();
        KExp = answer.MarriageExp ?? 0;
        if (answer.LevelUp is { } levelUp)
        {
            (KlevelInfo.Klevel, KlevelInfo.AddFriendPow) = (levelUp.Level ?? 0, levelUp.AddedFriendPower);
            var user = UserData.User;
            user.MarriageLevel = levelUp.Level ?? user.MarriageLevel;
            user.BeforeMarriageLevel = levelUp.LevelBefore ?? user.MarriageLevel;
        }
        FriendshipUpCount = answer.Friendship ?? 0;
    }

    public void Clear()
    {
        KExp = FriendshipUpCount = 0;
        KlevelInfo.Clear();
    }

    /// <summary>The toast that tells of the marriage points and the friendship gained; empty without either.</summary>
    public string SocialGainsText
    {
        get
        {
            (string Name, long Amount)[] gains = [("婚活ポイント", KExp), ("好感度", FriendshipUpCount)];
            var told = gains.Where(gain => gain.Amount > 0).Select(gain => $"{gain.Name} {gain.Amount}").ToList();
            return told is [] ? "" : string.Join('、', told) + "UP！";
        }
    }
}
