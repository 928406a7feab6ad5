using Wendra.Game.Data.Gacha;
using Wendra.Game.Download;
using Wendra.Protocol;
using Wendra.Protocol.Gacha;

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

    private readonly List<SaleItemInfo> _saleItemInfoList = [];
    private readonly List<DrawnPrize> _results = [];
    private GachaInfo _info = new() { Id = -1 };
    private List<GachaProduct> _products = [];
    private List<GachaStep> _stepDatas = [];
    private bool _offersOneMore, _ticketOffered, _limitedTicketOffered, _sold;

    /// <summary>Whether the prizes' pictures are in and their cards laid out.</summary>
    private bool _listed;
    private DragList? _strip;

    /// <summary>What runs once the next commit that keeps everything has succeeded.</summary>
    private Action _parked = () => { };

    public ViewScene CurrentViewScene { get; private set; }

    public SaleSelect CurrentSaleSelect { get; private set; }

    /// <summary>Shows the prizes, lowest rarity first, and asks whether the same gacha may be drawn again.</summary>
    public void Show(List<DrawnPrize> drawn, int showId)
    {
        DebugLog.Info($"GachaResult : show {showId}");
        _offersOneMore = false;
        _results.Clear();
        _results.AddRange(drawn.OrderBy(result => result.Rarity));
        _saleItemInfoList.Clear();
        _saleItemInfoList.AddRange(drawn.Select(result => new SaleItemInfo(result.Idx, result.ItemId,
            result.Kind)));
        (CurrentViewScene, CurrentSaleSelect, _sold, _listed) = (ViewScene.None, SaleSelect.None, false, false);
        SetActive(true);
        parentBase.After(DownloadGate.For(
            objects: Ids(ItemKind.Object), avatars: Ids(ItemKind.Avatar), interiors: Ids(ItemKind.Interior)), () =>
        {
            if (!IsOpen)
                return;
            _listed = true;
            FillList();
        });
        Api.Call(Calls.GachaList, new(parentBase.GachaConfirmId), OnGachaList,
            afterError: LeaveToTop);
    }

    /// <summary>Keeps every prize in the gift box, then acts; a refusal leads back to the top screen.</summary>
    public void CommitThen(Action action)
    {
        CurrentSaleSelect = SaleSelect.None;
        _parked = action;
        Api.Call(Calls.GachaCommit, new(), OnCommit, afterError: LeaveToTop);
    }

    /// <summary>Sells the prizes at these indices, keeps the rest, and tells the outcome.</summary>
    public void CommitSale(IReadOnlyList<int> indices)
    {
        CurrentSaleSelect = SaleSelect.Sale;
        // A refused sale leaves its question over the top screen: its yes sends the same sale again.
        Api.Call(Calls.GachaCommit, new(indices), OnCommit, afterError: LeaveToTop);
    }

    protected override string LogName => "GachaResult";

    protected override void InitView(GuiView view)
    {
        view.Fill("window_028");
        var frame = view.Frame("parts_064", new Vector2(view.Width, view.Height * 0.5625f), Place.Center);
        _strip = DragList.Create(view.Over(frame).Nearer(), new DragListShape(ListStart.Left) { BarScale = 1 });
        var lesson = GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha;
        var gachaButton = view.Button("button_184", (1, 1), "tap", OnGacha, Anchor.UpperRight).Moved(-8, -8);
        var oneMoreButton = view.Over(gachaButton).Button("button_181", (0, 1), "tap", OnOneMore, Anchor.UpperRight);
        var receiveButton = view.Over(oneMoreButton).Button("button_241", (0, 1), "tap", OnReceive, Anchor.UpperRight);
        var saleButton = view.Over(receiveButton).Button("button_348", (0, 1), "tap", OnSaleChange, Anchor.UpperRight);
        var allSelectButton = view.Over(receiveButton).Button("button_349", (0, 1), "tap", OnSaleAllSelect,
            Anchor.UpperRight);
        var below = 0.5 - 0.5625 / 2 - 0.07;
        var saleYesButton = view.Button("button_350", (0.75, below), "tap", OnSaleYes);
        var saleNoButton = view.Button("button_351", (0.25, below), "cancel", OnSaleCancel);
        view.Bind(() =>
        {
            var selling = CurrentViewScene == ViewScene.SelectSale;
            (allSelectButton.Shown, saleYesButton.Shown, saleNoButton.Shown) = (selling && !_sold, selling, selling);
            saleButton.Shown = !selling;
            oneMoreButton.Shown = !selling && _offersOneMore;
            receiveButton.Shown = !_sold;
        });
        // The show's skip stood over the way back to the gacha: a second tap of an impatient player would keep the
        // prizes and leave before they were seen.
        SettlingSheet.Over(view);
        if (!lesson)
            return;
        saleButton.Touchable = gachaButton.Touchable = false;
        view.PointAtButton(receiveButton);
        GameData.Tutorial.CurrentTutorialTapProgress = AppGameData.TutorialTapProgress.GachaReceive;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.ShortMenu.ShortMenuActive(false, false);
    }

    protected override void OnClosed() => parentBase.ShortMenu.ShortMenuActive(false, false);

    private IEnumerable<int> Ids(ItemKind kind) =>
        _results.Where(result => result.Kind == kind).Select(result => result.ItemId);

    private void LeaveToTop() => parentBase.BackToTop();

    private void OnGachaList(GachaListAnswer answer)
    {
        DebugLog.Info("RequestGachaList ok");
        Shell.Loading.LoadAndServerObjectActive(false);

        // The answer's overlay dims the screen; the cards, once laid out, are not to stay dimmed.
        if (_listed)
            Shell.Loading.LoadMaskActive(false, false);
        List<GachaInfo> gachas = [.. answer.Gachas.Select(GachaInfo.From)];
        UserData.Algt = answer.Algt;
        _info = GachaBase.GetGachaInfo(parentBase.GachaConfirmId, gachas);
        (_products, _stepDatas, _ticketOffered, _limitedTicketOffered) = OnceMore.Of(_info, parentBase.GachaButtonKind,
            UserData.Algt);
        _offersOneMore = _info.Id != -1 && (_products.Count > 0 || _stepDatas.Count > 0 || _ticketOffered);
        Refresh();
    }

    private void OnCommit(CommitAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestGachaCommit ok");
        Shell.Loading.LoadAndServerObjectActive(false);
        if (CurrentSaleSelect == SaleSelect.Sale)
        {
            parentBase.GachaSaleConfirm.Hide();
            _sold = true;
            parentBase.GachaSaleResult.SetInfo(answer.Sum, answer.Sold, answer.Unsold);
            Refresh();
            return;
        }

        _parked();
    }

    private void OnGacha()
    {
        SceneChanges.LoadScreenIndicator(true);
        CommitThen(LeaveToTop);
    }

    private void OnReceive()
    {
        SceneChanges.LoadScreenIndicator(true);
        CommitThen(() =>
        {
            GameData.Navigation.SelectUserId = Player.Id;
            Destinations.Gifts();
        });
    }

    private void OnOneMore()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.GachaConfirm.SetInfo(_info, [.. _products], [.. _stepDatas], _ticketOffered, _limitedTicketOffered,
            GachaConfirm.Phase.Result);
    }
}
