using Wendra.Game.Data.Couples;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Living;

/// <summary>
/// What the couple did on their farm, a page at a time, each line with the face of the partner who did it, under a
/// plate of the couple's level and experience.
/// </summary>
public sealed class CoupleLog : GuiScreen
{
    private const string Row = "parts_news_frame";
    private const string WhenEmpty = "カップル牧場のプレー状況が\n履歴として確認できます。";
    private const string AtMost = "最大値です";
    private const int TextSize = 58;

    /// <summary>The side edges of the list's window, in fractions of the screen.</summary>
    private const double ListLeft = 0.5616 - 0.74243 / 2, ListRight = 0.5616 + 0.74243 / 2;

    private static readonly ListTab<LivingKind>[] Tabs = [new(LivingKind.Log, "tab_071", WhenEmpty)];

    private readonly List<CoupleHistory> coupleHistoryList = [];
    private readonly List<UserListItem> userList = [];

    /// <summary>The server turns the pages: one entry of the pager is one page.</summary>
    private readonly Pager pager = new(1);

    private Phase m_phase = Phase.Update;
    private TabbedList<LivingKind>? list;

    public enum Phase { SetList, SetListWait, UpdateMsk, Update }

    public int pageNum => pager.nowPageNum;
    public int pageMax => pager.maxPageNum;

    /// <summary>The player's part in the couple, as the last page said.</summary>
    public PartEnum ownPart { get; private set; } = PartEnum.None;

    protected override string LogName => "CoupleLog";

    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    protected override void OnUpdate()
    {
        switch (m_phase)
        {
            case Phase.SetList:
                getServerNoticeList(0);
                ChangePhase(Phase.SetListWait);
                break;
            case Phase.UpdateMsk:
                Shell.loadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
        }
    }

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Picture("window_022", Place.Center));
        view.Button("button_137", (1, 1), "tap", OnFarm, Anchor.UpperRight);
        AddStatus(frame);
        var window = frame.Part(view.Size * new Vector2(0.74243f, 0.73841f), (0.5616, 0.471));
        list = new TabbedList<LivingKind>(window, "parts_050", Tabs, () => LivingKind.Log, _ => { });
        var plate = view.Picture("parts_127_0", (0.1173, 0.102), Anchor.LowerCenter);

        // The arrows stand just outside the list's window, at its middle, their inner edges on its sides.
        var arrowSide = 0.75f * Pictures.Looks("button_259")[0].Size.X * CommonFunc.ScaleGUI / 2;
        pager.AddControls(
            view.Nearer(), Place.At(0.1173, 0.102).Plus(0, plate.Height / 2), 58, 0,
            () => getServerNoticeList(pager.nowPageNum), scale: 0.75f,
            arrowsAt: (Place.At(ListLeft, 0.471).Plus(-arrowSide, 0), Place.At(ListRight, 0.471).Plus(arrowSide, 0)),
            arrowPictures: ("button_259", "button_260"));
        view.Bind(() => plate.Shown = pageMax >= 1);
        view.Bind(Fill);
    }

    /// <summary>The couple's level, the land's and the experience, which the farm's last answer left.</summary>
    private static void AddStatus(GuiView frame)
    {
        var couple = UserData.m_farmCouple;
        var plate = frame.Over(frame.Picture("parts_151", (0.3309, 0.9312), Anchor.MiddleLeft)).Nearer();
        plate.Text(() => $"{couple.level}", 46, (0.3363, 0.7118), Anchor.MiddleLeft);
        plate.Text(() => $"{UserData.m_farmFieldLevel + 1}", 46, (0.9144, 0.7118));
        plate.Text(() => Experience(couple.expNow), 46, (0.2837, 0.2542), Anchor.MiddleLeft);
        plate.Text(() => Experience(couple.expNext), 46, (0.7803, 0.2542), Anchor.MiddleLeft);
    }

    private static string Experience(long value) => value == -1 ? AtMost : $"{value}";

    private void Fill()
    {
        if (list is null)
            return;
        list.Fill(coupleHistoryList.Count, Row, (row, index) => BuildRow(row, coupleHistoryList[index]), _ => { });
    }

    private void BuildRow(GuiView view, CoupleHistory history)
    {
        var user = userList.Find(item => item.userId == history.userId);
        var husband = user is null or { part: PartEnum.Husband };
        var row = view.Over(view.Fill(husband ? "parts_051_2" : "parts_051_0"));
        row.Text(history.dttm, TextSize, (0.1718, 0.6911), Anchor.MiddleLeft);
        row.Text(history.text, TextSize, (0.1718, 0.3382), Anchor.MiddleLeft).Plain()
            .ShrunkToFit(0.8f * row.Width, 0.5f * row.Height);
        if (history.userId == -1)
            return;
        var face = row.Picture("icon_notice", (0.0809, 0.5));
        row.AddFace(face, history.userId, user?.sex ?? SexEnum.Man, user?.wearAvatar.hash ?? "");
    }

    private void getServerNoticeList(int pageNext) =>
        Api.Call("couple.history", new() { ["p"] = pageNext }, getRequestCoupleHistory, afterError: () =>
        {
            if (ApiRequest.Instance.server_res_code == 1)
                Destinations.OwnFarm();
            else
                CommonFunc.changeScene(SceneName.MainFarm);
        });

    private void getRequestCoupleHistory(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        Shell.HideLoading();
        DebugLog.Info("RequestCoupleHistory ok");
        coupleHistoryList.Clear();
        userList.Clear();
        GameData.setCoupleHistory(coupleHistoryList, answer["history"]);
        GameData.setUserListItem(userList, answer["users"]);
        pager.Reset(answer.Int("total_pages"), answer.Int("page"));
        ownPart = answer.Enum("own_part", PartEnum.None);
        DebugLog.Info($"setList : pageNum({pageNum}) pageMax({pageMax}) resultMax({answer.Int("total_results")})");
        Refresh();
        if (m_phase == Phase.SetListWait)
            ChangePhase(Phase.UpdateMsk);
    }

    private static void OnFarm()
    {
        CommonFunc.loadScreenIndicator(true);
        GameData.setSelectFarmType(FarmType.Couple);
        CommonFunc.changeScene(SceneName.MainFarm);
    }
}
