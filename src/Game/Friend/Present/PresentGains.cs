namespace Wendra.Game.Friend.Present;

/// <summary>Tells what a present brought: a toast, or the window of a new marriage level.</summary>
public static class PresentGains
{
    /// <summary>Reports the gains of the last answer; <paramref name="done"/> runs once the player may go on.</summary>
    public static void Report(MarriageLevelUpPopup levelUp, string recipientName, Action done)
    {
        var told = levelUp.ReportGains(
            () =>
            {
                SoundPlayer.PlaySE("back");
                done();
            },
            $"{recipientName}さんにプレゼントを贈りました");
        if (!told)
            done();
    }
}
