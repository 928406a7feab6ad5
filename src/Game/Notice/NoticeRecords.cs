using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Logs;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Settings;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Notice;

/// <summary>What one row of the notice screen shows.</summary>
/// <param name="Idx">The notice's id, or the item's.</param>
/// <param name="UserId">The other player whom the row names, or -1.</param>
/// <param name="Kind">The notice's icon, or the <see cref="ItemKind"/>.</param>
public sealed record InfoData(int Idx, int UserId, string Title, int Kind, string Dttm, bool AlreadyFlag = true);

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

    public List<NoticeList> NoticeInfoList { get; } = [];

    /// <summary>The play history, newest first.</summary>
    public List<UserHistory> UserHistoryList { get; } = [];

    public List<PresentInfo> ReceivedPresentList { get; } = [];

    public List<PresentInfo> PresentedList { get; } = [];

    public List<ConsumeLogInfo> ConsumedList { get; } = [];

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
        next => Ask(Calls.FriendList, answer => Then(next, () => GetRequestFriendList(answer))),
        next => Ask(Calls.NoticeList, answer => ReadNotices(answer, () => afterNotices(next))),
        next => Ask(Calls.PresentReceivedList, answer => Then(next, () =>
            ReadPresents(answer.Presents.Select(PresentInfo.From), answer.Users.Values, ReceivedPresentList))),
        next => Ask(Calls.PresentSentList, answer => Then(next, () =>
            ReadPresents(answer.Presents.Select(PresentInfo.From), answer.Users.Values, PresentedList))),
        next => Ask(Calls.UserConsumeLog, answer => Then(next, () =>
            GameData.Logs.SetConsumeLog(ConsumedList, answer.Spendings))),
    ];

    public List<InfoData> RowsOf(NoticeKind tab) => tab switch
    {
        NoticeKind.Manage => NoticeInfoList.ConvertAll(NoticeRow),
        NoticeKind.Play => UserHistoryList.ConvertAll(entry =>
            new InfoData(0, entry.SendUserId, entry.Text, 0, Shown(entry.Dttm))),
        NoticeKind.Received => ReceivedPresentList.ConvertAll(present =>
            PresentRow(present, NameOf(present) is { } name ? $"{name}さんから" : "", "受け取ったよ！")),
        NoticeKind.Presented => PresentedList.ConvertAll(present =>
            PresentRow(present, NameOf(present) is { } name ? $"{name}さんに" : "不明なプレイヤーに", "贈ったよ！")),
        _ => ConsumedList.ConvertAll(ConsumedRow),
    };

    public void MarkRead(int noticeId) => NoticeInfoList.Find(notice => notice.Id == noticeId)?.Checke = Read;

    /// <summary>Whether the history has grown since the player last looked at it.</summary>
    public bool CheckNewUserHistory() => UserHistoryList is [var newest, ..]
        && DateTexts.SetDateTime(GameData.Settings.PopupData.HistoryTime) < DateTexts.SetDateTime(newest.Dttm);

    public void SetNewUserHistory()
    {
        if (!CheckNewUserHistory())
            return;

        GameData.Settings.PopupData.HistoryTime = UserHistoryList[0].Dttm;
        ConfigFileSetting.SetPopupData();
    }

    private static string Shown(string dttm, bool withTime = true) => dttm == ""
        ? ""
        : DateText.Parse(dttm).ToString(withTime ? "yyyy/MM/dd HH:mm" : "yyyy/MM/dd", CultureInfo.InvariantCulture);

    private static string Counted(int count, string unit) => count > 1 ? $"{count}{unit}" : "";

    private static InfoData NoticeRow(NoticeList notice) =>
        new(notice.Id, Nobody, notice.Title, notice.Kind, Shown(notice.StDttm, withTime: false), notice.Checke == Read);

    private static InfoData PresentRow(PresentInfo present, string opening, string ending)
    {
        var item = ItemNames.GetItemName(present.Kind, present.ItemId, rank: true);
        var title = $"{opening}「{item}」を{Counted(present.Num, "個")}{ending}";
        return new InfoData(present.ItemId, present.UserId, title, (int)present.Kind, Shown(present.Dttm));
    }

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

    private static InfoData ConsumedRow(ConsumeLogInfo log)
    {
        var source = log.ProductName ?? ConsumeTypeString.GetValueOrDefault(log.Type);
        var item = ItemNames.GetItemName(log.Kind, log.ItemId, rank: true);
        var unit = log.Kind is ItemKind.GachaTicket or ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt ? "枚" : "個";
        var userId = log.UserId == Player.Id ? Nobody : log.UserId;
        return new InfoData(
            log.ItemId, userId, $"{source}に{item}を{Counted(log.Amount, unit)}使ったよ！", (int)log.Kind, Shown(log.Dttm));
    }

    private void GetRequestFriendList(FriendListAnswer answer)
    {
        BaseFriendUserList.AddRange(answer.Friends.Select(FriendUser.From));
        if (answer.Status is { } status)
        {
            var (player, friends) = (Player, UserData.FriendStatus);
            friends.Read(status);
            (player.CoupleIdx, player.DivorceNum) = (friends.CoupleIdx, friends.DivorceNum);
            (player.DivorceDttm, player.DivorceUserId) = (friends.DivorceDttm, friends.DivorceUserId);
        }

        // A divorce told before and not again is over.
        UserData.Divorce.Clear();
        if (answer.Divorce is { } divorce)
            UserData.Answers.SetDivorceInfo(UserData.Divorce, divorce);
    }

    private string? NameOf(PresentInfo present) =>
        present.UserId > 0 ? UserList.GetValueOrDefault(present.UserId)?.Name : null;

    private void ReadNotices(NoticeListAnswer answer, Action next)
    {
        NoticeInfoList.AddRange(answer.Notices.Select(NoticeList.From));
        GameData.Logs.SetUserHistory(UserHistoryList, answer.History);
        GameData.Users.SetOtherUserData(UserList, answer.Users);
        next();
    }

    private void ReadPresents(
        IEnumerable<PresentInfo> presents, IEnumerable<UserSummary> users, List<PresentInfo> target)
    {
        target.AddRange(presents);
        GameData.Users.SetOtherUserData(UserList, users);
    }
}
