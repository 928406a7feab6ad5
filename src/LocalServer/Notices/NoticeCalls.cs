/*
 * Answers the calls for notices and tells the farm page which ones wait. Bundled notices come from
 * Notice.Published, while the comeback notice and the birthday greeting are built anew at each
 * call. Announce names ids only; the texts go out through HandOut, which in a session notes a
 * Handout. From then on IsRead holds for that notice, so Unread and Popups can differ before and
 * after a HandOut within one call.
 */
using Wendra.LocalServer.Bonuses;
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Presents;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Notices;

namespace Wendra.LocalServer.Notices;

/// <summary>
/// Lists the notices and hands them out, and tells the farm which ones wait. A notice that opens on the farm tells of
/// the waiting presents too.
/// </summary>
internal static class NoticeCalls
{
    private const int NoSuchNotice = 1;

    [Api]
    private static NoticeListAnswer List(Call call, NoticeListRequest request)
    {
        var history = LogCalls.History(call.World, call.Player);
        return new NoticeListAnswer
        {
            Notices = [.. Notice.Published(call).Select(notice => new NoticeHeading
            {
                Id = notice.Id,
                Title = notice.Title,
                Kind = notice.Kind,
                Start = call.Moment(notice.StartFor(call)),
                Read = notice.IsRead(call) ? 1 : 0,
            })],
            History = [.. history.Select(entry => new HistoryEntry
            {
                UserId = entry.Other.Id, Text = entry.Text, At = call.Moment(entry.At),
            })],
            Users = [.. history.Select(entry => entry.Other).Distinct()
                .Select(other => PlayerJson.Summary(call.World, other))],
        };
    }

    [Api]
    private static NoticeTextAnswer Text(Call call, NoticeTextRequest request)
    {
        // The comeback notice is joined on here alone, so it can be opened by its id but shows up
        // neither in the list nor among the unread.
        var notice = Notice.Published(call).Concat(ComebackNotice(call))
            .FirstOrDefault(notice => notice.Id == request.Id);
        RefusalException.If(notice is null, NoSuchNotice);
        // The order matters: HandOut runs first, so Next and Unread already pass over the notice
        // being opened and point to another one, or to null when none is left.
        return new NoticeTextAnswer
        {
            Notice = notice.HandOut(call),
            Next = Popups(call).FirstOrDefault()?.Id,
            Unread = Unread(call).FirstOrDefault()?.Id,
            Present = GiftBox.Tally(call),
        };
    }

    /// <summary>
    /// Popups come newest first and are turned round, so those of days 0, 3 and 7 go out in that
    /// order. Reverse reads them all before the first HandOut changes what counts as unread.
    /// </summary>
    [Api]
    private static NoticePopupsAnswer CheckAll(Call call, NoticePopupsRequest request) => new()
    {
        Notices = [.. Popups(call).Reverse().Select(notice => notice.HandOut(call))],
        Present = GiftBox.Tally(call),
    };

    [Api]
    private static GreetingAnswer CheckPrivate(Call call, GreetingRequest request)
    {
        var greeting = Greeting(call);
        // The id is a year, so a greeting asked for after the birthday has passed is refused. One
        // already read may be fetched again that same day.
        RefusalException.If(greeting is null || greeting.Id != request.Id, NoSuchNotice);
        return new GreetingAnswer { Notice = greeting.HandOut(call), Present = GiftBox.Tally(call) };
    }

    [Hook]
    private static void Announce(World world, MyPageShown page)
    {
        var call = page.Call;
        if (call.Player.InTutorial)
            return;

        // Popups are left out of UnreadNotice because Notice tells of them. Naming an id notes no
        // Handout, so a notice is named again until its text is handed out.
        call.Reply(new MyPageNews
        {
            Notice = Popups(call).FirstOrDefault()?.Id,
            UnreadNotice = Unread(call).FirstOrDefault(notice => !notice.Popup)?.Id,
            PrivateNotice = Greeting(call) is { } greeting && !greeting.IsRead(call) ? greeting.Id : null,
        });
    }

    /// <summary>
    /// Evaluated lazily and newest first, so each enumeration looks up the read marks afresh.
    /// </summary>
    private static IEnumerable<Notice> Unread(Call call) =>
        Notice.Published(call).Where(notice => !notice.IsRead(call));

    private static IEnumerable<Notice> Popups(Call call) => Unread(call).Where(notice => notice.Popup);

    /// <summary>The notice that welcomes a player back on the day of their return, and tells of its bonus.</summary>
    private static IEnumerable<Notice> ComebackNotice(Call call) =>
        Comeback.Today(call.World, call.Player) is { } comeback
        ?
        [
            new Notice(comeback.NoticeId, Day: 0, Kind: 0, Picture: "evening", "おかえりなさい！",
            [
                $"{comeback.DaysAbsent}日ぶりに牧場へ来てくださって、ありがとうございます。",
                $"カムバックボーナスとして<b>{Comeback.Diamonds}ダイヤ</b>をお届けしました。",
                "牧場のみんなも、あなたの帰りを待っていましたよ♪",
            ]),
        ]
        : [];

    /// <summary>The one private notice: a word on the player's birthday. Its id is the year.</summary>
    private static Notice? Greeting(Call call)
    {
        var (today, player) = (call.World.Today, call.Player);
        // AddYears turns 29 February into the 28th in a common year: a player born on 2000-02-29
        // is greeted on 2025-02-28, and on the 29th in 2028.
        return player.Birthday.AddYears(today.Year - player.Birthday.Year) == today
            ? new Notice(today.Year, Day: 0, Kind: 0, Picture: "birthday", "お誕生日おめでとうございます！",
                ["いつもウェンドラで遊んでくださって、ありがとうございます。", "実り多い一年になりますように♪"])
            : null;
    }
}
