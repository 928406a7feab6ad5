using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>
/// What the couple did on their farm, a page at a time, each line with the face of the partner who did it, under a
/// plate of the couple's level and experience.
/// </summary>
public sealed class CoupleLog : GuiScreen
{
    private const string Row = "parts_news_frame";
    private const string WhenEmpty = "カップル牧場のプレー状況が\n履歴として確認できます。";
    private const int TextSize = 58;

    /// <summary>The log's refusal for a player who is no longer married.</summary>
    private const int NotACouple = 1;

    /// <summary>The side edges of the list's window, in fractions of the screen.</summary>
    private const double ListLeft = 0.5616 - 0.74243 / 2, ListRight = 0.5616 + 0.74243 / 2;

    private static readonly ListTab<LivingKind>[] Tabs = [new(LivingKind.Log, "tab_071", WhenEmpty)];

    private readonly List<HistoryLine> _coupleHistoryList = [];
    private readonly List<OtherUser> _userList = [];

    /// <summary>The server turns the pages: one entry of the pager is one page.</summary>
    private readonly Pager _pager;

    private Phase _phase = Phase.Update;
    private TabbedList<LivingKind>? _list;

    /// <summary>A page that the server sends without lines reads as page 0 of its pages.</summary>
    public CoupleLog() => _pager = new(1) { IsPageEmpty = () => _coupleHistoryList.Count == 0 };

    public enum Phase { SetList, SetListWait, UpdateMsk, Update }

    public int Page => _pager.CurrentPage;
    public int PageMax => _pager.LastPage;

    protected override string LogName => "CoupleLog";

    public void ChangePhase(Phase next) => Enter(ref _phase, next);

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetList:
                RequestHistory(0);
                ChangePhase(Phase.SetListWait);
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
        }
    }

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Picture("window_022", Place.Center));
        view.Button("button_137", (1, 1), "tap", LivingBase.OpenCoupleFarm, Anchor.UpperRight);
        AddStatus(frame);
        var window = frame.Part(view.Size * new Vector2(0.74243f, 0.73841f), (0.5616, 0.471));
        _list = new TabbedList<LivingKind>(window, "parts_050", Tabs, () => LivingKind.Log, _ => { });
        var plate = view.Picture("parts_127_0", (0.1173, 0.102), Anchor.LowerCenter);

        // The arrows stand just outside the list's window, at its middle, their inner edges on its sides.
        var arrowSide = 0.75f * Pictures.Looks("button_259")[0].Size.X * ScreenLayout.GuiScale / 2;
        _pager.AddControls(
            view.Nearer(), Place.At(0.1173, 0.102).Plus(0, plate.Height / 2), 58, 0,
            () => RequestHistory(_pager.CurrentPage), scale: 0.75f,
            arrowsAt: (Place.At(ListLeft, 0.471).Plus(-arrowSide, 0), Place.At(ListRight, 0.471).Plus(arrowSide, 0)),
            arrowPictures: ("button_259", "button_260"));
        view.Bind(() => plate.Shown = PageMax >= 1);
        view.Bind(Fill);
    }

    /// <summary>
    /// The couple's level and experience, which each page of the log brings afresh, since the spouse's work and the
    /// player's own on the couple farm move them after the farm has loaded; the land's level the farm left.
    /// </summary>
    private static void AddStatus(GuiView frame)
    {
        var couple = UserData.FarmCouple;
        var plate = frame.Over(frame.Picture("parts_151", (0.3309, 0.9312), Anchor.MiddleLeft)).Nearer();
        plate.Text(() => $"{couple.Level}", 46, (0.3363, 0.7118), Anchor.MiddleLeft);
        plate.Text(() => $"{UserData.Farm.FarmFieldLevel + 1}", 46, (0.9144, 0.7118));
        CouplePlate.AddExperience(plate, () => couple.ExpNow, () => couple.ExpNext, 0.2837, 0.7803, 0.2542, 46);
    }

    private void Fill()
    {
        if (_list is null)
            return;
        _list.Fill(_coupleHistoryList.Count, Row, (row, index) => BuildRow(row, _coupleHistoryList[index]), _ => { });
    }

    private void BuildRow(GuiView view, HistoryLine history)
    {
        var at = DateText.Shown(history.At ?? DateText.None);
        var user = _userList.Find(item => item.UserId == history.UserId);
        var husband = user is null or { Part: CoupleRole.Husband };
        var row = view.Over(view.Fill(husband ? "parts_051_2" : "parts_051_0"));
        row.Text(at, TextSize, (0.1718, 0.6911), Anchor.MiddleLeft);
        // The row holds one line below its date: a line too long for it, as a wedding of two long names, is shrunk
        // to fit rather than broken, which would run its first line into the date.
        row.Text(history.Text, TextSize, (0.1718, 0.3382), Anchor.MiddleLeft).Plain()
            .ShrunkToFit(0.8f * row.Width, 0.5f * row.Height);
        if (history.UserId == -1)
            return;
        var face = row.Picture("icon_notice", (0.0809, 0.5));
        row.AddFace(face, history.UserId, user?.Sex ?? Gender.Man, user?.Avatar.Hash ?? "");
    }

    private void RequestHistory(int pageNext) =>
        Api.Call(Calls.CoupleHistory, new(pageNext), OnHistory, afterRefusal: (code, _) =>
        {
            if (code == NotACouple)
                Destinations.OwnFarm();
            else
                SceneChanges.ChangeScene(SceneName.MainFarm);
        });

    private void OnHistory(HistoryAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.HideLoading();
        DebugLog.Info("RequestCoupleHistory ok");
        _coupleHistoryList.Clear();
        _userList.Clear();
        _coupleHistoryList.AddRange(answer.History);
        _userList.AddRange(answer.Users.Select(OtherUser.From));
        _pager.Reset(answer.TotalPages ?? 0, answer.Page ?? 0);
        if (answer.Couple is { } couple)
            UserData.FarmCouple.Take(couple);
        DebugLog.Info($"setList : pageNum({Page}) pageMax({PageMax}) resultMax({answer.TotalResults ?? 0})");
        Refresh();
        if (_phase == Phase.SetListWait)
            ChangePhase(Phase.UpdateMsk);
    }
}
