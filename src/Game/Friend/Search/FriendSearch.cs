using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend.Search;

/// <summary>
/// The players whom the kept conditions find, in the server's order, twenty to a page. A tap on one opens the card;
/// the buttons lead to the conditions, the requests and back to the friend list.
/// </summary>
public sealed class FriendSearch(FriendBase parentBase) : ListBase(parentBase.PlayerCells)
{
    private const int NoHits = 1;
    private const string Cell = "parts_130";
    public const string NoneFound = "検索条件に当てはまるユーザーがいませんでした。\n「検索条件ボタン」から別の条件を選ぶ事ができます。";

    private readonly Pager _pager = new(GameLimits.FriendListMaxListCount) { Wraps = true };

    /// <summary>Every user of the last search, in the order received; kept while the screen is hidden.</summary>
    private readonly List<SimpleUserData> _userList = [];

    private readonly FriendStatus _friendStatus = new();
    private bool _searchDue;
    private bool _listed;

    /// <summary>The last search was answered with the code for no hits.</summary>
    private bool _foundNothing;

    protected override float HintDrop => 0;

    /// <summary>Shows the screen afresh, and sends the search once the conditions of this frame are kept.</summary>
    public void Restart()
    {
        SetActive(false);
        SetActive(true);
        _searchDue = true;
    }

    protected override void InitView(GuiView view)
    {
        _listed = false;
        _pager.Reset(0);
        var front = AddFramedList(view, "window_044", Cell);
        var backButton = front.Button("button_295", (0.965, 1), "tap", () => parentBase.SwitchTo(FriendKind.FriendList),
            Anchor.UpperRight);
        var applyReplyButton = front.Over(backButton)
            .Button("button_263", (0, 0.5), "tap", () => parentBase.SwitchTo(FriendKind.ApplyConfirm),
                Anchor.MiddleRight);
        front.Over(applyReplyButton).Button("button_305", (0, 0.5), "tap", OnEntry, Anchor.MiddleRight);
        var confirmIcon = front.Over(applyReplyButton).Nearer().Picture("icon_015", (0, 1));
        confirmIcon.Moved(0.25f * confirmIcon.Width, -0.45f * confirmIcon.Height);
        front.Bind(() => confirmIcon.Shown = _listed && Waiting());
        var snsButton = front.Button("button_b003", (0.02, 1), "tap", OnSns, Anchor.UpperLeft);
        front.Bind(() => snsButton.Shown = _listed && UserData.BannerInfoList.Exists(IsSns));

        var left = front.Button("button_259", (0.076, 0.5), "tap", () => OnPageButton(-1), scale: 0.6f);
        var right = front.Button("button_260", (0.924, 0.5), "tap", () => OnPageButton(1), scale: 0.6f);
        front.Bind(() => left.Shown = right.Shown = _pager.LastPage >= 2);
        front.Picture("parts_128_1", (0.5, 0.8145));
        front.Nearer().Picture("parts_129_1", (0.5, 0.8145));
        var pageFrame = front.Picture("parts_127_0", (0.9225, 0.81)).Scaled(0.7f, 0.8f);
        // Without hits the page still counts from one: "1 / 0".
        front.Over(pageFrame).Nearer().Text(() => _listed ? $"{_pager.CurrentPage + 1} / {_pager.LastPage}" : "", 44,
            Place.At(0.5, 0.48));
    }

    protected override string LogName => "FriendSearch";

    protected override void OnUpdate()
    {
        if (!_searchDue || !IsOpen)
            return;
        _searchDue = false;
        Api.Call(Calls.FriendSearch, GameData.FriendSearch.Fields(), answer => OnSearch(answer,
                ApiRequest.Instance.ResultCode),
            _ => GameData.FriendSearch.Clear(), parentBase.Reload, code => code == NoHits);
    }

    /// <summary>Received requests are waiting; after a search answered with no hits, sent ones too.</summary>
    private bool Waiting() =>
        _friendStatus.RecvFriendRequest > 0 || (_foundNothing && _friendStatus.SendFriendRequest > 0);

    private static bool IsSns(BannerInfo banner) => banner.Link == LinkKind.WebViewSns;

    private void OnSearch(SearchAnswer answer, int code)
    {
        DebugLog.Info($"RequestFriendSearch ok res_code{code}");
        _foundNothing = code == NoHits;
        _userList.Clear();
        _userList.AddRange(answer.Found.Select(SimpleUserData.From));
        if (answer.Status is { } status)
        {
            _friendStatus.Read(status);
            Player.DivorcedAt = _friendStatus.DivorcedAt;
            Player.DivorceUserId = _friendStatus.DivorceUserId;
            Player.DivorceCount = _friendStatus.DivorceCount;
        }

        if (answer.Assets is { } assets)
            Player.TotalAsset = assets;
        _pager.Reset(_userList.Count);
        // The loading screen stays over the empty list until the window has painted the first page's cells; a screen
        // closed or searched afresh meanwhile ends the wait.
        After(Wait.For(PaintCellsAhead(Page(), Cell, BuildCell)), () =>
        {
            Shell.Loading.HideLoading();
            _listed = true;
            ShowPage();
        });
    }

    private List<SimpleUserData> Page() => _pager.Of(_userList).ToList();

    private void ShowPage()
    {
        ShowCells(Page(), Cell, BuildCell, index => OnListTapUser(_pager.First + index));
        ShowHint(_userList.Count == 0 ? NoneFound : "");
        Refresh();
        Shell.Loading.LoadMaskActive(false);
    }

    private void BuildCell(GuiView cell, SimpleUserData row, int index) =>
        UserCells.Build(PlayerCells, cell, row, Cell);

    private void OnPageButton(int pages)
    {
        DebugLog.Info(pages > 0 ? "OnPageBtn Right : 1" : "OnPageBtn Left : 0");
        _pager.Turn(pages);
        ShowPage();
    }

    private void OnListTapUser(int index) =>
        UserCells.OpenCard(parentBase, _userList[index]);

    private void OnEntry()
    {
        DebugLog.Info("OnEntry : 0");
        parentBase.FriendSearchEntry.Show();
    }

    private static void OnSns()
    {
        DebugLog.Info("OnSNS : 0");
        ShortMenuFunc.SetBanner(-1, true);
    }
}
