using Wendra.Protocol.Common;

namespace Wendra.Game.Board;

/// <summary>Tells what a post or a good earned: points and friendship, or a marriage level reached.</summary>
public static class BoardReward
{
    private const string GoodLead = "グッドを押しました";

    /// <summary>Reads the gains of a good answer and shows them; a good says so even when it earned nothing.</summary>
    public static void Report(SocialGainsAnswer answer, MarriageLevelUpPopup levelUp, bool good = false)
    {
        GameData.Gains.ReadSocialGains(answer);
        var gains = GameData.Gains.SocialGainsText;
        var message = good ? (gains == "" ? GoodLead : $"{GoodLead}\n{gains}") : gains;
        if (levelUp.ShowIfWaiting())
            return;
        if (message != "")
            Shell.RiseMessagePopup(message);
    }
}
