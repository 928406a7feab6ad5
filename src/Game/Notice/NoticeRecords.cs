using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Logs;
using Wendra.Game.Data.Settings;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Notices;
using Wendra.Protocol.Presents;

namespace Wendra.Game.Notice;

/// <summary>What one row of the notice screen shows.</summary>
/// <param name="Index">The notice's id, or the item's.</param>
/// <param name="UserId">The other player whom the row names, or -1.</param>
/// <param name="Kind">The notice's icon, or the <see cref="ItemKind"/>.</param>
public sealed record InfoData(int Index, int UserId, string Title, int Kind, string Time, bool IsRead = true);

/// <summary>The five lists of the notice screen, and how they read as rows.</summary>
public sealed class NoticeRecords
{
    public const int Nobody = -1;

    private const int Read = 1;

    private static readonly Dictionary<Purpose, string> ConsumeTypeString = new()
    {
        [Purpose.None] = "不明なデータ",
        [Purpose.HpRecovery] = "体力回復",
        [Purpose.FarmEnlargement] = "牧場レベルアップ",
        [Purpose.FriendSpace] = "友達枠拡張",
        [Purpose.HouseUpgrade] = "家増築",
        [Purpose.WarehouseExtension] = "倉庫拡張",
        [Purpose.FieldExtension] = "畑最大数拡張",
        [Purpose.ContestTicket] = "コンテスト投票券",
        [Purpose.DivorceDecrease] = "離婚回数減少",
    };

    public List<NoticeHeading> NoticeInfoList { get; } = [];

    /// <summary>The play history, newest first.</summary>
    public List<HistoryEntry> UserHistoryList { get; } = [];

    public List<ReceivedPresent> ReceivedPresentList { get; } = [];

    public List<SentPresent> PresentedList { get; } = [];

    public List<SpendingRow> ConsumedList { get; } = [];

    /// <summary>The other players whom the lists name.</summary>
    public Dictionary<int, OtherUser> UserList { get; } = [];

    /// <summary>The player's friends, whose cards show what only the friend list tells.</summary>
    public List<FriendUser> BaseFriendUserList { get; } = [];

    /// <summary>
    /// The steps of loading, one call each, which run what follows once their answer is read. The notices are
    /// followed by <paramref name="afterNotices"/>, which goes on when it will.
    /// </summary>
    public Action<Action>[] Steps(Action<Action> afterNotices) =>
    [
        next => Ask(Calls.FriendList, answer => Then(next, () => OnFriendList(answer))),
        next => Ask(Calls.NoticeList, answer => ReadNotices(answer, () => afterNotices(next))),
        next => Ask(Calls.PresentReceivedList, answer => Then(next, () =>
            ReadPresents(answer.Presents, answer.Users.Values, ReceivedPresentList))),
        next => Ask(Calls.PresentSentList, answer => Then(next, () =>
            ReadPresents(answer.Presents, answer.Users.Values, PresentedList))),
        next => Ask(Calls.UserConsumeLog, answer => Then(next, () => ConsumedList.AddRange(answer.Spendings))),
    ];

    public List<InfoData> RowsOf(NoticeKind tab) => tab switch
    {
        NoticeKind.Manage => NoticeInfoList.ConvertAll(NoticeRow),
        NoticeKind.Play => UserHistoryList.ConvertAll(entry =>
            new InfoData(0, entry.UserId, entry.Text, 0, Shown(WrittenAt(entry)))),
        NoticeKind.Received => ReceivedPresentList.ConvertAll(present => PresentRow(present, present.SenderId,
            present.ReceivedAt, NameOf(present.SenderId) is { } name ? $"{name}さんから" : "", "受け取ったよ！")),
        NoticeKind.Presented => PresentedList.ConvertAll(present => PresentRow(present, present.RecipientId,
            present.SentAt, NameOf(present.RecipientId) is { } name ? $"{name}さんに" : "不明なプレイヤーに", "贈ったよ！")),
        _ => ConsumedList.ConvertAll(ConsumedRow),
    };

    public void MarkRead(int noticeId)
    {
        var index = NoticeInfoList.FindIndex(notice => notice.Id == noticeId);
        if (index >= 0)
            NoticeInfoList[index] = NoticeInfoList[index] with { Read = Read };
    }

    /// <summary>Whether the history has grown since the player last looked at it.</summary>
    public bool CheckNewUserHistory() => UserHistoryList is [var newest, ..]
        && DateText.Parse(GameData.Settings.PopupData.HistoryTime) < DateText.Parse(WrittenAt(newest));

    public void MarkUserHistoryRead()
    {
        if (!CheckNewUserHistory())
            return;

        GameData.Settings.PopupData.HistoryTime = WrittenAt(UserHistoryList[0]);
        ConfigFileSetting.SavePopupData();
    }

    private static string Shown(string time, bool withTime = true) => time == ""
        ? ""
        : withTime ? DateText.Shown(time) : DateText.Parse(time).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    /// <summary>When the history's entry happened, or the far past where the server tells no date.</summary>
    private static string WrittenAt(HistoryEntry entry) => entry.At ?? DateText.None;

    private static string Counted(long count, string unit) => count > 1 ? $"{count}{unit}" : "";

    private static InfoData NoticeRow(NoticeHeading notice) =>
        new(notice.Id, Nobody, notice.Title, notice.Kind, Shown(notice.Start ?? "", withTime: false),
            notice.Read == Read);

    /// <exception cref="FormatException">The line lacks its read mark.</exception>
    private static NoticeHeading Marked(NoticeHeading notice) =>
        notice.Read is null ? throw new FormatException("A notice lacks its read mark.") : notice;

    /// <summary>A present received or sent, with the other player, the sender or the recipient.</summary>
    private static InfoData PresentRow(PresentRow present, int userId, string? at, string opening, string ending)
    {
        var item = ItemName((ItemKind)present.ItemKind, present.ItemId);
        var title = $"{opening}「{item}」を{Counted(present.ItemNum, "個")}{ending}";
        return new InfoData(present.ItemId, userId, title, present.ItemKind, Shown(at ?? DateText.None));
    }

    /// <summary>A thing's name with its rank in words; seeds have no rank, and leave no blank.</summary>
    private static string ItemName(ItemKind kind, int id) => ItemNames.GetItemName(kind, id, rank: true).TrimEnd();

    private static void ToTitle() => Destinations.Title();

    /// <summary>Sends a call that takes nothing; a refusal leads to the title.</summary>
    private static void Ask<TRequest, TAnswer>(Call<TRequest, TAnswer> call, Action<TAnswer> onAnswer)
        where TRequest : notnull, new()
        where TAnswer : CallAnswer => Api.Call(call, new TRequest(), onAnswer, afterError: ToTitle);

    private static void Then(Action next, Action read)
    {
        read();
        next();
    }

    private static InfoData ConsumedRow(SpendingRow log)
    {
        var source = log.ProductName ?? ConsumeTypeString.GetValueOrDefault(log.Type);
        var item = ItemName(log.Kind, log.ItemId);
        var unit = log.Kind is ItemKind.GachaTicket or ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt ? "枚" : "個";
        var userId = log.UserId == Player.Id ? Nobody : log.UserId;
        return new InfoData(
            log.ItemId, userId, $"{source}に{item}を{Counted(log.Amount, unit)}使ったよ！", (int)log.Kind,
            Shown(log.PaidAt ?? DateText.None));
    }

    private void OnFriendList(FriendListAnswer answer)
    {
        BaseFriendUserList.AddRange(answer.Friends.Select(FriendUser.From));
        UserData.Answers.SetFriendList(answer);
        UserData.Answers.SetLatestPresent(answer);
    }

    private string? NameOf(int userId) => userId > 0 ? UserList.GetValueOrDefault(userId)?.Name : null;

    private void ReadNotices(NoticeListAnswer answer, Action next)
    {
        NoticeInfoList.AddRange(answer.Notices.Select(Marked));
        UserHistoryList.AddRange(answer.History);
        GameData.Users.SetOtherUserData(UserList, answer.Users);
        next();
    }

    private void ReadPresents<TPresent>(
        IEnumerable<TPresent> presents, IEnumerable<UserSummary> users, List<TPresent> target)
    {
        target.AddRange(presents);
        GameData.Users.SetOtherUserData(UserList, users);
    }
}
