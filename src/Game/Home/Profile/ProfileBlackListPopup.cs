/*
 * Shows one server page of the list at a time. Show empties the old state, opens the popup and
 * calls SetInfo, which the pager's controls call again with the page they have moved to. Answer
 * and refusal alike first update the entries and the pager and then call FillList, which rebuilds
 * the rows from them. InitView calls FillList too, so entries that arrive before the view exists
 * are drawn once it is built.
 */
using Wendra.Protocol;
using Wendra.Protocol.Blacklist;

namespace Wendra.Game.Home.Profile;

/// <summary>The users on the player's black list, four a page as the server pages them; a name opens theirs.</summary>
public sealed class ProfileBlackListPopup(MyHomeBase parentBase) : SlidePopup
{
    public const int ListMax = 4;

    public const string EmptyText = "ここには、ブラックリストに\n登録した人が並びます。\nブラックリストに登録すると、\n・友達申請をする"
        + "\n・掲示板に投稿する\n・返信をする\n・プロポーズをする\n以上のことがされなくなります\n\n現在、ブラックリストに\n登録している人はいません。";

    private const float RowShare = 0.12f;

    /// <summary>The title band is drawn at this scale, corners and all.</summary>
    private const float BandScale = 0.6f;

    private readonly Pager _pager = new(ListMax);
    private readonly List<BlacklistedUser> _blackListInfoList = [];
    private GuiView? _list;

    protected override PopupShape Shape => new(0.47535f, 0.94291f) { Center = (0.5, 0.52), HidesStatusButtons = true };

    /// <summary>Opens on a page, which the server is asked for.</summary>
    public void Show(int page)
    {
        // Emptied before Open, so that a view built on opening doesn't draw the entries of an
        // earlier showing.
        _blackListInfoList.Clear();
        _pager.Reset(0);
        Open();
        SetInfo(page);
    }

    public void SetInfo(int page) => Api.Call(Calls.BlacklistGet, new(page), answer =>
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestBackListGet ok");
        _blackListInfoList.Clear();
        _blackListInfoList.AddRange(answer.Users);
        // The pager is given a count of entries, while the server sends a count of pages: 3 pages
        // become 12 entries, which at 4 a page make 3 pages again. Missing numbers count as 0.
        _pager.Reset((answer.TotalPages ?? 0) * ListMax, answer.Page ?? 0);
        FillList();
    }, onRefused: _ =>
    {
        _blackListInfoList.Clear();
        _pager.Reset(0);
        FillList();
    }, afterError: HideThen(parentBase.MyProfile.ChangeSetUserPhase));

    protected override void InitView(GuiView view)
    {
        view.Text("ブラックリスト", 60, (0.5, 0.92));
        // The size is multiplied by the same scale as the frame: 0.65 by 0.1 of the screen becomes
        // 0.39 by 0.06.
        var band = ScreenLayout.ScreenSize * new Vector2(0.65f, 0.1f) * BandScale;
        view.Frame("b_parts000", band, (0.5, 0.85), scale: BandScale);
        var plate = view.Picture("b_parts007", (0.5, 0.8));
        view.Bind(() => plate.Shown = _pager.LastPage >= 1);
        _pager.AddControls(view.Nearer(), (0.5, 0.8), 54, 0.25f * view.Width, () => SetInfo(_pager.CurrentPage), 0.7f,
            flatArrows: true);
        var explain = view.Picture("parts_107", (0.5, 0.22));
        var empty = view.Text("", 40, Place.Center, align: TextAlignment.Center);
        view.Bind(() =>
        {
            explain.Shown = _blackListInfoList.Count > 0;
            empty.ChangeText(_blackListInfoList.Count > 0 ? "" : EmptyText);
        });
        view.CloseButton((0.5, 0.1), Hide);
        _list = view.Group("List");
        FillList();
    }

    private void FillList()
    {
        // Without a view there is nothing to fill; the stored entries wait for InitView's call.
        if (_list is null)
            return;
        _list.Clear();
        var rowHeight = RowShare * _list.Height;
        foreach (var (i, entry) in _blackListInfoList.Take(ListMax).Index())
        {
            // Rows step down by 0.12 of the list's height, so the four lie 0, 0.12, 0.24 and 0.36
            // below the first.
            var at = Place.At(0.5, 0.72).Plus(0, -i * rowHeight);
            _list.Picture("parts_106", at.Plus(0, -rowHeight / 2));
            var name = _list.Nearer().Text(entry.Name, 66, at).Plain();
            // The tap area takes its size from the drawn name, so the name has to be added first.
            _list.Nearer(2).Picture("null", at).Sized(name.Bounds.Size).Named($"row{i}")
                .OnTap("tap", () => OnListTap(entry.UserId));
        }

        Refresh();
        // Lowers the indicator that the profile's black-list button raised before calling Show.
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    /// <summary>The home scene starts again on the listed user's profile.</summary>
    private static void OnListTap(int userId)
    {
        DebugLog.Info($"OnListTap : {userId}");
        Destinations.Profile(userId);
    }
}
