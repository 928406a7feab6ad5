using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Logs;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Settings;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Notice;

/// <summary>What one row of the notice screen shows.</summary>
/// <param name="idx">The notice's id, or the item's.</param>
/// <param name="userId">The other player whom the row names, or -1.</param>
/// <param name="kind">The notice's icon, or the <see cref="ItemKind"/>.</param>
public sealed record InfoData(int idx, int userId, string title, int kind, string dttm, bool alreadyFlag = true);

/// <summary>The five lists of the notice screen, and how they read as rows.</summary>
public sealed class NoticeRecords
{
    public const int Nobody = -1;

    public const string NoticeListApi = "notice.list";

    private const int Read = 1;

    private static readonly Dictionary<ConsumeType, string> consumeTypeString = new()
    {
        [ConsumeType.NULL] = "不明なデータ",
        [ConsumeType.AP_RECOVERY] = "体力回復",
        [ConsumeType.FARM_LEVEL_UP] = "牧場レベルアップ",
        [ConsumeType.FRIEND_SPACE_UPGRADE] = "友達枠拡張",
        [ConsumeType.HOUSE_UPGRADE] = "家増築",
        [ConsumeType.ITEM_CAPACITY_EXTENSION] = "倉庫拡張",
        [ConsumeType.FARM_FIELD_EXTENSION] = "畑最大数拡張",
        [ConsumeType.CONTEST_TICKET] = "コンテスト投票券",
        [ConsumeType.DEC_DIVORCE] = "離婚回数減少",
    };

    public List<NoticeList> noticeInfoList { get; } = [];

    /// <summary>The play history, newest first.</summary>
    public List<UserHistory> userHistoryList { get; } = [];

    public List<PresentInfo> receivedPresentList { get; } = [];

    public List<PresentInfo> presentedList { get; } = [];

    public List<ConsumeLogInfo> consumedList { get; } = [];

    /// <summary>The other players whom the lists name.</summary>
    public Dictionary<int, OtherUserData> userList { get; } = [];

    /// <summary>The player's friends, whose cards show what only the friend list tells.</summary>
    public List<FriendUser> baseFriendUserList { get; } = [];

    /// <summary>The steps of loading: each call with the reader of its answer.</summary>
    public (string Api, Action<JsonObject> Read)[] Sources =>
    [
        ("friend.list", getRequestFriendList),
        (NoticeListApi, getRequestNoticeList),
        ("present.received_list", answer => ReadPresents(answer, GameData.setReceivedPresent, receivedPresentList)),
        ("present.sent_list", answer => ReadPresents(answer, GameData.setPresented, presentedList)),
        ("user.get_consume_log", answer => GameData.setConsumeLog(consumedList, answer["consum_log"])),
    ];

    public List<InfoData> RowsOf(NoticeKind tab) => tab switch
    {
        NoticeKind.Manage => noticeInfoList.ConvertAll(NoticeRow),
        NoticeKind.Play => userHistoryList.ConvertAll(entry =>
            new InfoData(0, entry.sendUserId, entry.text, 0, Shown(entry.dttm))),
        NoticeKind.Received => receivedPresentList.ConvertAll(present =>
            PresentRow(present, NameOf(present) is { } name ? $"{name}さんから" : "", "受け取ったよ！")),
        NoticeKind.Presented => presentedList.ConvertAll(present =>
            PresentRow(present, NameOf(present) is { } name ? $"{name}さんに" : "不明なプレイヤーに", "贈ったよ！")),
        _ => consumedList.ConvertAll(ConsumedRow),
    };

    public void MarkRead(int noticeId) => noticeInfoList.Find(notice => notice.id == noticeId)?.checke = Read;

    /// <summary>Whether the history has grown since the player last looked at it.</summary>
    public bool checkNewUserHistory() => userHistoryList is [var newest, ..]
        && CommonFunc.setDateTime(GameData.m_popupData.historyTime) < CommonFunc.setDateTime(newest.dttm);

    public void setNewUserHistory()
    {
        if (!checkNewUserHistory())
            return;

        GameData.m_popupData.historyTime = userHistoryList[0].dttm;
        ConfigFileSetting.setPopupData();
    }

    private static string Shown(string dttm, bool withTime = true) => dttm == ""
        ? ""
        : DateText.Parse(dttm).ToString(withTime ? "yyyy/MM/dd HH:mm" : "yyyy/MM/dd", CultureInfo.InvariantCulture);

    private static string Counted(int count, string unit) => count > 1 ? $"{count}{unit}" : "";

    private static InfoData NoticeRow(NoticeList notice) =>
        new(notice.id, Nobody, notice.title, notice.kind, Shown(notice.stDttm, withTime: false), notice.checke == Read);

    private static InfoData PresentRow(PresentInfo present, string opening, string ending)
    {
        var item = CommonFunc.getItemName(present.kind, present.itemId, rank: true);
        var title = $"{opening}「{item}」を{Counted(present.num, "個")}{ending}";
        return new InfoData(present.itemId, present.userId, title, (int)present.kind, Shown(present.dttm));
    }

    private static InfoData ConsumedRow(ConsumeLogInfo log)
    {
        var source = log.shopProductInfo?.name ?? log.gachaProductInfo?.name ?? log.gachaStepData?.name
            ?? consumeTypeString.GetValueOrDefault(log.type);
        var item = CommonFunc.getItemName(log.kind, log.itemId, rank: true);
        var unit = log.kind is ItemKind.GachaTicket or ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt ? "枚" : "個";
        var userId = log.userId == Player.id ? Nobody : log.userId;
        return new InfoData(
            log.itemId, userId, $"{source}に{item}を{Counted(log.amount, unit)}使ったよ！", (int)log.kind, Shown(log.dttm));
    }

    private void getRequestFriendList(JsonObject answer)
    {
        GameData.setFriendUsers(baseFriendUserList, answer["friends"]);
        if (answer.Section("status") is { } status)
        {
            var (player, friends) = (Player, UserData.m_friendStatus);
            GameData.setFriendStatus(friends, status);
            (player.coupleIdx, player.divorceNum) = (friends.couple_idx, friends.divorce_num);
            (player.divorceDttm, player.divorceUserId) = (friends.divorce_dttm, friends.divorce_user_id);
        }

        // A divorce told before and not again is over.
        UserData.m_divorce.clear();
        if (answer.Section("divorce") is { } divorce)
            UserData.setDivorceInfo(UserData.m_divorce, divorce);

        Player.lastPresentDttm = answer.Text("present", Player.lastPresentDttm);
    }

    private string? NameOf(PresentInfo present) =>
        present.userId > 0 ? userList.GetValueOrDefault(present.userId)?.name : null;

    private void getRequestNoticeList(JsonObject answer)
    {
        GameData.setNoticeList(noticeInfoList, answer["notice"]);
        GameData.setUserHistory(userHistoryList, answer["user_history"]);
        GameData.setOtherUserData(userList, answer["users"]);
    }

    private void ReadPresents(JsonObject answer, Action<List<PresentInfo>, JsonNode?> read, List<PresentInfo> target)
    {
        read(target, answer["list"]);
        foreach (var (_, user) in answer["users"] as JsonObject ?? [])
        {
            if (user is JsonObject row)
                GameData.addOtherUserData(userList, row);
        }
    }
}
