using Wendra.Game.Data.Gacha;
using Wendra.Game.Download;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// What a draw brought. The draw stands on the server only once it is committed, so every way off this screen commits
/// first: keeping everything in the gift box, or selling the prizes chosen in the selling mode.
/// </summary>
public sealed partial class GachaResult(GachaBase parentBase) : GuiScreen
{
    public enum ViewScene
    {
        None = 0,
        SelectSale = 1,
    }

    public enum SaleSelect
    {
        None = 0,
        Sale = 1,
    }

    private readonly List<SaleItemInfo> saleItemInfoList = [];
    private readonly List<GachaResultInfo> results = [];
    private GachaInfo m_info = new() { id = -1 };
    private List<GachaProductInfo> m_products = [];
    private List<GachaStepData> m_stepDatas = [];
    private bool m_onceMoreGachaFlag, m_ticketFlg, m_algtFlag, sold;

    /// <summary>Whether the prizes' pictures are in and their cards laid out.</summary>
    private bool listed;
    private DragList? strip;

    /// <summary>What runs once the next commit that keeps everything has succeeded.</summary>
    private Action parked = () => { };

    public ViewScene viewScene { get; private set; }

    public SaleSelect saleSelect { get; private set; }

    /// <summary>Shows the prizes, lowest rarity first, and asks whether the same gacha may be drawn again.</summary>
    public void Show(List<GachaResultInfo> drawn, int showId)
    {
        DebugLog.Info($"GachaResult : show {showId}");
        m_onceMoreGachaFlag = false;
        results.Clear();
        results.AddRange(drawn.OrderBy(result => result.rarity));
        saleItemInfoList.Clear();
        saleItemInfoList.AddRange(drawn.Select(result => new SaleItemInfo(result.idx, result.itemId, result.itemKind)));
        (viewScene, saleSelect, sold, listed) = (ViewScene.None, SaleSelect.None, false, false);
        setActive(true);
        parentBase.After(DownloadGate.For(
            objects: Ids(ItemKind.Object), avatars: Ids(ItemKind.Avatar), interiors: Ids(ItemKind.Interior)), () =>
        {
            if (!IsOpen)
                return;
            listed = true;
            setList();
        });
        Api.Call("gacha.get_gacha", new() { ["id"] = parentBase.m_gachaConfirmId }, getRequestGachaList,
            afterError: LeaveToTop);
    }

    /// <summary>Keeps every prize in the gift box, then acts; a refusal leads back to the top screen.</summary>
    public void CommitThen(Action action)
    {
        saleSelect = SaleSelect.None;
        parked = action;
        Api.Call("gacha.commit", [], getRequestGachaCommit, afterError: LeaveToTop);
    }

    /// <summary>Sells the prizes of the idx, keeps the rest, and tells the outcome.</summary>
    public void CommitSale(IReadOnlyList<int> idxs)
    {
        saleSelect = SaleSelect.Sale;
        // A refused sale leaves its question over the top screen: its yes sends the same sale again.
        Api.Call("gacha.commit", new() { ["sell"] = string.Join(",", idxs) }, getRequestGachaCommit,
            afterError: LeaveToTop);
    }

    protected override string LogName => "GachaResult";

    protected override void InitView(GuiView view)
    {
        view.Fill("window_028");
        var frame = view.Frame("parts_064", new Vector2(view.Width, view.Height * 0.5625f), Place.Center);
        strip = DragList.Create(view.Over(frame).Nearer(), new DragListShape(ListStart.Left) { BarScale = 1 });
        var lesson = GameData.m_tutorialKindId == TutorialQuestKind.Gacha;
        var gachaBtn = view.Button("button_184", (1, 1), "tap", OnGacha, Anchor.UpperRight).Moved(-8, -8);
        var oneMoreBtn = view.Over(gachaBtn).Button("button_181", (0, 1), "tap", OnOneMore, Anchor.UpperRight);
        var receiveBtn = view.Over(oneMoreBtn).Button("button_241", (0, 1), "tap", OnReceive, Anchor.UpperRight);
        var saleBtn = view.Over(receiveBtn).Button("button_348", (0, 1), "tap", OnSaleChange, Anchor.UpperRight);
        var allselectBtn = view.Over(receiveBtn).Button("button_349", (0, 1), "tap", OnSaleAllSelect,
            Anchor.UpperRight);
        var below = 0.5 - 0.5625 / 2 - 0.07;
        var saleYesBtn = view.Button("button_350", (0.75, below), "tap", OnSaleYes);
        var saleNoBtn = view.Button("button_351", (0.25, below), "cancel", OnSaleCancel);
        view.Bind(() =>
        {
            var selling = viewScene == ViewScene.SelectSale;
            (allselectBtn.Shown, saleYesBtn.Shown, saleNoBtn.Shown) = (selling && !sold, selling, selling);
            saleBtn.Shown = !selling;
            oneMoreBtn.Shown = !selling && m_onceMoreGachaFlag;
            receiveBtn.Shown = !sold;
        });
        if (!lesson)
            return;
        saleBtn.Touchable = gachaBtn.Touchable = false;
        view.PointAtButton(receiveBtn);
        GameData.m_tutorialTapProgress = AppGameData.TutorialTapProgress.GachaRecieve;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.shortMenu.shortMenuActive(false, false);
    }

    protected override void OnClosed() => parentBase.shortMenu.shortMenuActive(false, false);

    private IEnumerable<int> Ids(ItemKind kind) =>
        results.Where(result => result.itemKind == kind).Select(result => result.itemId);

    private void LeaveToTop() => parentBase.BackToTop();

    private void getRequestGachaList(JsonObject answer)
    {
        DebugLog.Info("RequestGachaList ok");
        Shell.loadAndServerObjActive(false);

        // The answer's overlay dims the screen; the cards, once laid out, are not to stay dimmed.
        if (listed)
            Shell.loadMaskActive(false, false);
        var gachas = new List<GachaInfo>();
        GameData.setGachaInfo(gachas, answer["gachas"]);
        UserData.m_algt = answer.Int("algt");
        m_info = GachaBase.getGachaInfo(parentBase.m_gachaConfirmId, gachas);
        (m_products, m_stepDatas, m_ticketFlg, m_algtFlag) = OnceMore.Of(m_info, parentBase.m_gachaBtnKind,
            UserData.m_algt);
        m_onceMoreGachaFlag = m_info.id != -1 && (m_products.Count > 0 || m_stepDatas.Count > 0 || m_ticketFlg);
        Refresh();
    }

    private void getRequestGachaCommit(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        DebugLog.Info("RequestGachaCommit ok");
        Shell.loadAndServerObjActive(false);
        if (saleSelect == SaleSelect.Sale)
        {
            parentBase.gachaSaleConfirm.Hide();
            sold = true;
            parentBase.gachaSaleResult.setInfo(answer.Int("sum"), answer.Int("sold"), answer.Int("unsold"));
            Refresh();
            return;
        }

        parked();
    }

    private void OnGacha()
    {
        CommonFunc.loadScreenIndicator(true);
        CommitThen(LeaveToTop);
    }

    private void OnReceive()
    {
        CommonFunc.loadScreenIndicator(true);
        CommitThen(() =>
        {
            GameData.m_selectUserId = Player.id;
            Destinations.Gifts();
        });
    }

    private void OnOneMore()
    {
        CommonFunc.loadScreenIndicator(true);
        parentBase.gachaConfirm.setInfo(m_info, [.. m_products], [.. m_stepDatas], m_ticketFlg, m_algtFlag,
            GachaConfirm.Phase.Result);
    }
}
