using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Users;
using Wendra.Game.Data.Friends;

namespace Wendra.Game.Friend.Search;

/// <summary>
/// The players whom the kept conditions find, in the server's order, twenty to a page. A tap on one opens the card;
/// the buttons lead to the conditions, the requests and back to the friend list.
/// </summary>
public sealed class FriendSearch(FriendBase parentBase) : ListBase(parentBase.listUI)
{
    private const int NoHits = 1;
    private const string Cell = "parts_130";
    private const string NoneFound = "検索条件に当てはまるユーザーがいませんでした。\n「検索条件ボタン」から別の条件を選ぶ事ができます。";

    private readonly Pager pager = new(AppDefine.FRIEND_LIST_MAX_LIST_NUM) { Wraps = true };

    /// <summary>Every user of the last search, in the order received; kept while the screen is hidden.</summary>
    private readonly List<SimpleUserData> userList = [];

    private readonly FriendStatus friendStatus = new();
    private bool searchDue;
    private bool listed;

    /// <summary>The last search was answered with the code for no hits.</summary>
    private bool foundNothing;

    protected override float HintDrop => 0;

    /// <summary>Shows the screen afresh, and sends the search once the conditions of this frame are kept.</summary>
    public void Restart()
    {
        setActive(false);
        setActive(true);
        searchDue = true;
    }

    protected override void InitView(GuiView view)
    {
        listed = false;
        pager.Reset(0);
        var front = AddFramedList(view, "window_044", Cell);
        var backBtn = front.Button("button_295", (0.965, 1), "tap", () => parentBase.SwitchTo(FriendKind.FriendList),
            Anchor.UpperRight);
        var applyReplyBtn = front.Over(backBtn)
            .Button("button_263", (0, 0.5), "tap", () => parentBase.SwitchTo(FriendKind.ApplyConfirm),
                Anchor.MiddleRight);
        front.Over(applyReplyBtn).Button("button_305", (0, 0.5), "tap", OnEntry, Anchor.MiddleRight);
        var confirmIcon = front.Over(applyReplyBtn).Nearer().Picture("icon_015", (0, 1));
        confirmIcon.Moved(0.25f * confirmIcon.Width, -0.45f * confirmIcon.Height);
        front.Bind(() => confirmIcon.Shown = listed && Waiting());
        var snsBtn = front.Button("button_b003", (0.02, 1), "tap", OnSNS, Anchor.UpperLeft);
        front.Bind(() => snsBtn.Shown = listed && UserData.bannerInfoList.Exists(IsSns));

        var left = front.Button("button_259", (0.076, 0.5), "tap", () => OnPageBtn(-1), scale: 0.6f);
        var right = front.Button("button_260", (0.924, 0.5), "tap", () => OnPageBtn(1), scale: 0.6f);
        front.Bind(() => left.Shown = right.Shown = pager.maxPageNum >= 2);
        front.Picture("parts_128_1", (0.5, 0.8145));
        front.Nearer().Picture("parts_129_1", (0.5, 0.8145));
        var pageFrame = front.Picture("parts_127_0", (0.9225, 0.81)).Scaled(0.7f, 0.8f);
        // Without hits the page still counts from one: "1 / 0".
        front.Over(pageFrame).Nearer().Text(() => listed ? $"{pager.nowPageNum + 1} / {pager.maxPageNum}" : "", 44,
            Place.At(0.5, 0.48));
    }

    protected override string LogName => "FriendSearch";

    protected override void OnUpdate()
    {
        if (!searchDue || !IsOpen)
            return;
        searchDue = false;
        Api.Call("friend.search", GameData.FriendSearchFields(), answer => getRequestFriendSearch(answer,
                ApiRequest.Instance.server_res_code),
            _ => GameData.ClearFriendSearch(), parentBase.Reload, code => code == NoHits);
    }

    /// <summary>Received requests are waiting; after a search answered with no hits, sent ones too.</summary>
    private bool Waiting() =>
        friendStatus.recv_friend_request > 0 || (foundNothing && friendStatus.send_friend_request > 0);

    private static bool IsSns(BannerInfo banner) => banner.link == LinkKind.WebViewSns;

    private void getRequestFriendSearch(JsonObject answer, int code)
    {
        DebugLog.Info($"RequestFriendSearch ok res_code{code}");
        foundNothing = code == NoHits;
        userList.Clear();
        GameData.setSimpleUserData(userList, answer["result"]);
        if (answer.Section("status") is { } status)
        {
            GameData.setFriendStatus(friendStatus, status);
            Player.divorceDttm = friendStatus.divorce_dttm;
            Player.divorceUserId = friendStatus.divorce_user_id;
            Player.divorceNum = friendStatus.divorce_num;
        }

        if (answer["total_assets"] is not null)
            Player.totalAsset = answer.Long("total_assets");
        Shell.HideLoading();
        pager.Reset(userList.Count);
        listed = true;
        setList();
    }

    private void setList()
    {
        ShowCells(pager.Of(userList).ToList(), Cell, BuildCell, index => OnListTapUser(pager.First + index));
        ShowHint(userList.Count == 0 ? NoneFound : "");
        Refresh();
        Shell.loadMaskActive(false);
    }

    private void BuildCell(GuiView cell, SimpleUserData row, int index) => UserCells.Build(listUI, cell, row, Cell);

    private void OnPageBtn(int pages)
    {
        DebugLog.Info(pages > 0 ? "OnPageBtn Right : 1" : "OnPageBtn Left : 0");
        pager.Turn(pages);
        setList();
    }

    private void OnListTapUser(int index) =>
        UserCells.OpenCard(parentBase, userList[index], FriendUserPopup.State.Search);

    private void OnEntry()
    {
        DebugLog.Info("OnEntry : 0");
        parentBase.friendSearchEntry.Disp();
    }

    private static void OnSNS()
    {
        DebugLog.Info("OnSNS : 0");
        ShortMenuFunc.setBanner(-1, true);
    }
}
