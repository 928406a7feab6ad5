using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Settings;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Stores;

/// <summary>
/// The notices that wait to pop up on the farm, and the readers of notices. The server counts a notice as read once the
/// device has asked it anything after taking it in, so those that the player has not yet closed are kept on the device:
/// a game that closes while they wait shows them at the next arrival on the farm. A game that closes before its next
/// call is handed the same notices again, and shows only those that the player has not seen.
/// </summary>
public sealed class PendingNotices
{
    private readonly List<NoticeInfo> _waiting = [];

    /// <summary>
    /// The notices that the player has closed, or read in full elsewhere, which the server may hand out again if the
    /// game closed before it asked anything more. Each is forgotten once the farm is handed its notices without it.
    /// </summary>
    private readonly HashSet<int> _seen = [];

    /// <summary>
    /// The player whose notices the queue holds, 0 until one is known. What an earlier run kept for them is put in it
    /// then, but for those whose time on show has ended since.
    /// </summary>
    private int _player;

    /// <summary>The notice on screen, kept until the player closes it.</summary>
    private NoticeInfo? _onScreen;

    /// <summary>
    /// The notices that wait to pop up on the farm, in the order of their arrival, those that an earlier run left
    /// first.
    /// </summary>
    public List<NoticeInfo> Waiting
    {
        get
        {
            var player = UserData.User.Id;
            if (player > 0 && player != _player)
            {
                // Another player on the device, such as one who took an account over or began anew once the server
                // no longer knew the last, finds none of what waited for the one before, and what was kept for them.
                if (_player > 0)
                    Forget();
                _player = player;
                var kept = Kept(player);
                _waiting.InsertRange(0, kept.Notices.Select(notice => notice.ToInfo()).Where(IsPublished));
                _seen.UnionWith(kept.Seen);
            }

            return _waiting;
        }
    }

    /// <summary>
    /// Queues the notices that the server sent to pop up. It sends every one unread there, so one seen that it leaves
    /// out is read and comes no more.
    /// </summary>
    public void AddNotices(IReadOnlyCollection<NoticeText> notices)
    {
        var queue = Waiting;
        _seen.IntersectWith(notices.Select(notice => notice.Id));
        queue.AddRange(notices.Select(NoticeInfo.From));
        Keep();
    }

    public void TakeDetail(NoticeInfo target, NoticeText notice) => target.TakeDetail(notice);

    /// <summary>Takes the first notice out of the queue to show it, or null when none waits.</summary>
    public NoticeInfo? TakeFirst()
    {
        if (Waiting is not [var first, ..])
            return null;
        Waiting.RemoveAt(0);
        return first;
    }

    /// <summary>
    /// A notice that the server has sent goes on screen: it is kept on the device, before the queue, until
    /// <see cref="Closed"/>, and a copy kept from an earlier start waits no more. The empty one shown when the server
    /// sent none is not kept. False for one that the player has seen already, which is not to be shown.
    /// </summary>
    public bool Showing(NoticeInfo notice)
    {
        if (notice.Id < 0)
            return true;
        if (_seen.Contains(notice.Id))
            return false;
        TakeOut(notice.Id);
        _onScreen = notice;
        Keep();
        return true;
    }

    /// <summary>The player has closed the notice on screen, or left by its link: it is kept no longer.</summary>
    public void Closed(NoticeInfo notice)
    {
        if (_onScreen != notice)
            return;
        _onScreen = null;
        _seen.Add(notice.Id);
        Keep();
    }

    /// <summary>
    /// The player reads a notice fetched by its id, from the notice list or a banner: the last one with that id waits
    /// no more, and it does not pop up should the server hand it out again.
    /// </summary>
    public void ReadElsewhere(int id)
    {
        TakeOut(id);
        _seen.Add(id);
        Keep();
    }

    /// <summary>
    /// Lets go of all that is held for the player, whose file has been deleted or set aside: whoever plays next, under
    /// the same user id too, finds none of it, and an account taken back finds it in its file again.
    /// </summary>
    public void Forget()
    {
        _waiting.Clear();
        _seen.Clear();
        _onScreen = null;
        _player = 0;
    }

    /// <summary>Drops the queued notices that are not published now; both ends of a window belong to it.</summary>
    public void DropUnpublished()
    {
        if (Waiting.RemoveAll(notice => !IsPublished(notice)) > 0)
            Keep();
    }

    private void TakeOut(int id)
    {
        var index = Waiting.FindLastIndex(notice => notice.Id == id);
        if (index >= 0)
            _waiting.RemoveAt(index);
    }

    private static bool IsPublished(NoticeInfo notice)
    {
        var now = ServerClock.Now;
        return DateText.Parse(notice.StartsAt) <= now && now <= DateText.Parse(notice.EndsAt);
    }

    /// <summary>What an earlier run kept for the player.</summary>
    private static KeptNotices Kept(int player)
    {
        ConfigFileSetting.Settle(KeptNotices.FileName);
        var keeper = new FileController<KeptNotices>();
        return keeper.Load(KeptNotices.FileName, isRequired: false) && keeper.Container.UserId == player
            ? keeper.Container
            : new KeptNotices();
    }

    /// <summary>
    /// Writes down what the player has still to see, the notice on screen, then the queue, and what they have seen.
    /// </summary>
    private void Keep()
    {
        // The queue is asked for first, so that what an earlier run kept is in it, not written over.
        var queue = Waiting;
        if (_player == 0)
            return;
        var notices = _onScreen is null ? queue : [_onScreen, .. queue];
        ConfigFileSetting.Save(KeptNotices.FileName,
            new KeptNotices { UserId = _player, Notices = [.. notices.Select(KeptNotice.Of)], Seen = [.. _seen] });
        // On the disk before the game sends its next call, by which the server counts what it handed out as read.
        ConfigFileSetting.Settle(KeptNotices.FileName);
    }
}
