using Wendra.LocalServer.Farms;

namespace Wendra.LocalServer.Notices;

/// <summary>Lists the notices and hands them out, and tells the farm which ones wait.</summary>
internal static class NoticeCalls
{
    private const int NoSuchNotice = 1;

    [Api("notice.list")]
    private static void List(Call call) => call.Reply(new
    {
        notice = Notice.Published(call).Select(notice => new
        {
            id = notice.Id,
            title = notice.Title,
            kind = notice.Kind,
            st_dttm = notice.StartFor(call),
            @checked = notice.IsRead(call) ? 1 : 0,
        }),
    });

    [Api("notice.text")]
    private static void Text(Call call)
    {
        var notice = Notice.Published(call).FirstOrDefault(notice => notice.Id == call.Params.Int("id"));
        Refusal.If(notice is null, NoSuchNotice);
        call.Reply(new { notice = notice.HandOut(call) });
        call.Reply(new { next = Popups(call).FirstOrDefault()?.Id, yet = Unread(call).FirstOrDefault()?.Id });
    }

    [Api("notice.check_all")]
    private static void CheckAll(Call call) =>
        call.Reply(new { notices = Popups(call).Reverse().Select(notice => notice.HandOut(call)).ToList() });

    [Api("private_notice.check")]
    private static void CheckPrivate(Call call)
    {
        var greeting = Greeting(call);
        Refusal.If(greeting is null || greeting.Id != call.Params.Int("id"), NoSuchNotice);
        call.Reply(new { notice = greeting.HandOut(call) });
    }

    [Hook]
    private static void Announce(World world, MyPageShown page)
    {
        var call = page.Call;
        if (call.Player.InTutorial)
            return;

        call.Reply(new
        {
            notice = Popups(call).FirstOrDefault()?.Id,
            notice_yet = Unread(call).FirstOrDefault(notice => !notice.Popup)?.Id,
            private_notice = Greeting(call) is { } greeting && !greeting.IsRead(call) ? greeting.Id : (int?)null,
        });
    }

    private static IEnumerable<Notice> Unread(Call call) =>
        Notice.Published(call).Where(notice => !notice.IsRead(call));

    private static IEnumerable<Notice> Popups(Call call) => Unread(call).Where(notice => notice.Popup);

    /// <summary>The one private notice: a word on the player's birthday. Its id is the year.</summary>
    private static Notice? Greeting(Call call)
    {
        var (today, player) = (call.World.Today, call.Player);
        return player.Birthday.AddYears(today.Year - player.Birthday.Year) == today
            ? new Notice(today.Year, Day: 0, Kind: 0, Picture: "birthday", "お誕生日おめでとうございます！",
                ["いつもウェンドラで遊んでくださって、ありがとうございます。", "実り多い一年になりますように♪"])
            : null;
    }
}
