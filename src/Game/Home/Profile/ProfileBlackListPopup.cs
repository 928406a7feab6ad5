using Wendra.Game.Data.Users;

namespace Wendra.Game.Home.Profile;

/// <summary>The users on the player's black list, four a page as the server pages them; a name opens theirs.</summary>
public sealed class ProfileBlackListPopup(myHomeBase parentBase) : SlidePopup
{
    public const int listMax = 4;

    public const string EmptyText = "ここには、ブラックリストに\n登録した人が並びます。\nブラックリストに登録すると、\n・友達申請をする"
        + "\n・掲示板に投稿する\n・返信をする\n・プロポーズをする\n以上のことがされなくなります\n\n現在、ブラックリストに\n登録している人はいません。";

    private const float RowShare = 0.12f;

    /// <summary>The title band is drawn at this scale, corners and all.</summary>
    private const float BandScale = 0.6f;

    private readonly Pager pager = new(listMax);
    private readonly List<BlackListInfo> blackListInfoList = [];
    private GuiView? list;

    protected override PopupShape Shape => new(0.47535f, 0.94291f) { Center = (0.5, 0.52), HidesStatusButtons = true };

    /// <summary>Opens on a page, which the server is asked for.</summary>
    public void Disp(int pageNum)
    {
        blackListInfoList.Clear();
        pager.Reset(0);
        Open();
        setInfo(pageNum);
    }

    public void setInfo(int pageNum) => Api.Call("blacklist.get", new() { ["p"] = pageNum }, answer =>
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestBackListGet ok");
        blackListInfoList.Clear();
        GameData.setBlackListInfo(blackListInfoList, answer["list"]);
        pager.Reset(answer.Int("total_pages") * listMax, answer.Int("page"));
        setList();
    }, onRefused: _ =>
    {
        blackListInfoList.Clear();
        pager.Reset(0);
        setList();
    }, afterError: HideThen(parentBase.myProfile.ChangeSetUserPhase));

    protected override void InitView(GuiView view)
    {
        view.Text("ブラックリスト", 60, (0.5, 0.92));
        var band = CommonFunc.ScreenSize * new Vector2(0.65f, 0.1f) * BandScale;
        view.Frame("b_parts000", band, (0.5, 0.85), scale: BandScale);
        var plate = view.Picture("b_parts007", (0.5, 0.8));
        view.Bind(() => plate.Shown = pager.maxPageNum >= 1);
        pager.AddControls(view.Nearer(), (0.5, 0.8), 54, 0.25f * view.Width, () => setInfo(pager.nowPageNum), 0.7f,
            flatArrows: true);
        var explain = view.Picture("parts_107", (0.5, 0.22));
        var empty = view.Text("", 40, Place.Center, align: TextAlignment.Center);
        view.Bind(() =>
        {
            explain.Shown = blackListInfoList.Count > 0;
            empty.ChangeText(blackListInfoList.Count > 0 ? "" : EmptyText);
        });
        view.CloseButton((0.5, 0.1), Hide);
        list = view.Group("List");
        setList();
    }

    private void setList()
    {
        if (list is null)
            return;
        list.Clear();
        var rowHeight = RowShare * list.Height;
        foreach (var (i, entry) in blackListInfoList.Take(listMax).Index())
        {
            var at = Place.At(0.5, 0.72).Plus(0, -i * rowHeight);
            list.Picture("parts_106", at.Plus(0, -rowHeight / 2));
            var name = list.Nearer().Text(entry.name, 66, at).Plain();
            list.Nearer(2).Picture("null", at).Sized(name.Bounds.Size).Named($"row{i}")
                .OnTap("tap", () => OnListTap(entry.id));
        }

        Refresh();
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }

    /// <summary>The home scene starts again on the listed user's profile.</summary>
    private static void OnListTap(int userId)
    {
        DebugLog.Info($"OnListTap : {userId}");
        Destinations.Profile(userId);
    }
}
