namespace Wendra.Game.Friend.Present;

/// <summary>
/// The test before the present screen opens for a recipient: a present may go now, or the wait is told in a toast and
/// HP may buy it off. Either way the confirmation learns the recipient's status and last present time.
/// </summary>
public static class PresentInterval
{
    /// <summary>The first line of the friend list's and the user card's toast.</summary>
    public const string UntilNext = "プレゼントできるまで\n";

    /// <summary>The first line of the other screens' toast.</summary>
    public static string OncePerInterval =>
        $"プレゼントは1ユーザ{DateTexts.ChangeSecondToHmsTime(ServerRules.PresentIntervalTime)}につき1回までしかできません\n";

    /// <summary>
    /// Opens the present screen when a present may go now; otherwise tells the minutes left and, when HP may pay for
    /// it, offers the skip, whose Yes opens the screen. True when the screen opened at once.
    /// </summary>
    public static bool Check(
        int presentStatus, string lastPresentAt, string toastHead, PresentIntervalSend? offer, Action open)
    {
        GameData.Friends.FriendPresentStatus = presentStatus;
        GameData.Friends.PresentIntervalTime = lastPresentAt;
        if (!MustWait(presentStatus, lastPresentAt))
        {
            open();
            return true;
        }

        Shell.RiseMessagePopup($"{toastHead}あと{MinutesLeft(lastPresentAt)}分", isRed: false, isErrorSe: true);
        if (ServerRules.PresentForceSendAp > 0)
            offer?.Show(open);
        return false;
    }

    /// <summary>
    /// Whether a present to a user must wait: the answer that listed them said so, and the interval has not run out
    /// since. Once it has, a present goes for nothing, without waiting for another answer to say so.
    /// </summary>
    public static bool MustWait(int presentStatus, string lastPresentAt) =>
        presentStatus == 0 && NextFree(lastPresentAt) > ServerClock.Now;

    /// <summary>When the wait for a present to a user ends; null when there is none.</summary>
    public static DateTime? WaitEnd(int presentStatus, string lastPresentAt) =>
        MustWait(presentStatus, lastPresentAt) ? NextFree(lastPresentAt) : null;

    /// <summary>
    /// Whole minutes until the next free present, plus one, so that the last minute is never "0". A wait that the
    /// clock here has seen out gives 0 and below.
    /// </summary>
    public static int MinutesLeft(string lastPresentAt) =>
        (int)(NextFree(lastPresentAt) - ServerClock.Now).TotalMinutes + 1;

    /// <summary>Whether the present on its way falls inside the interval and so costs HP.</summary>
    public static bool CostsHp => MustWait(GameData.Friends.FriendPresentStatus, GameData.Friends.PresentIntervalTime);

    private static DateTime NextFree(string lastPresentAt) =>
        DateText.Parse(lastPresentAt).AddSeconds(ServerRules.PresentIntervalTime);
}
