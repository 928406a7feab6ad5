using Wendra.Game.Data.Gacha;
using Wendra.Game.Download;
using Wendra.Protocol;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// What a draw brought. The draw stands on the server only once it is committed, so every way off this screen commits
/// first: keeping everything in the gift box, or selling the prizes chosen in the selling mode.
/// </summary>
public sealed class GachaResult(GachaBase parentBase) : GuiScreen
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

    /// <summary>A card stands this high in the strip.</summary>
    private const float CardShare = 0.8f;

    private const float EffectScale = 0.6f, EffectStep = 0.4f, BoxInset = 8;

    /// <summary>The rarity's badge stands 10 of the card's 150 pixels in from its left edge, 8 of 190 up.</summary>
    private static readonly Place BadgeCorner = (10.0 / 150, 8.0 / 190);

    private static readonly (string Icon, EventKind Event)[] Effects =
    [
        ("button_up_001_0", EventKind.ObjectHarvest), ("button_stat_000_0", EventKind.ObjectFAH),
        ("button_up_000_0", EventKind.ObjectFriendship),
    ];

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

    /// <summary>
    /// A prize's name and count with its unit, as each kind is told; nothing for fields and for kinds that the game
    /// does not know.
    /// </summary>
    public static string NameOf(DrawnPrize result)
    {
        var count = ItemNames.GetItemCount(result.Kind, result.ItemNum);
        return result.Kind switch
        {
            ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => count,
            ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => $"限定ガチャチケット\n{count}",
            ItemKind.Field => "",
            var kind when Enum.IsDefined(kind) => $"{ItemNames.GetItemName(kind, result.ItemId, false, true)}\n{count}",
            _ => "",
        };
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

    private void FillList()
    {
        if (_strip is not { } list)
            return;
        var look = Pictures.Get("parts_063_0").Size;
        var card = look * (list.Rows.Height * CardShare / look.Y);
        var cell = new Vector2(card.X, list.Rows.Height);
        if (_results.Count == 1)
        {
            // A single prize stands alone in the middle, and nothing scrolls.
            list.Rows.Clear();
            list.SetLength(0, cell.X);
            list.ScrollTo(0);
            AddCard(list, list.Rows.Part(cell, Place.Center), _results[0], card, draggable: false);
        }
        else
        {
            // More prizes run from the strip's left edge, and drag when they overflow it.
            list.Fill(_results.Count, cell, 1, (view, i) => AddCard(list, view, _results[i], card, draggable: true));
        }

        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false, false);
    }

    private void AddCard(DragList list, GuiView cell, DrawnPrize result, Vector2 size, bool draggable)
    {
        var rarity = result.Rarity is >= 0 and <= 3 ? result.Rarity : 0;
        var frame = cell.Picture($"parts_063_{rarity}", Place.Center).Sized(size).Named($"listBase_{result.Idx}");
        if (draggable)
            list.Attach(frame);
        var card = cell.Over(frame).Nearer();
        // The rarity keeps to the card's foot, so that the upper left corner is free for the box of a sale.
        var badgeName = $"gacha_rarity_{rarity}";
        card.Nearer(2).Picture(badgeName, Place.Center).Named($"listRarity_{result.Idx}")
            .Sized(Pictures.Get(badgeName).Size * (size.Y / Pictures.Get("parts_063_0").Size.Y))
            .Aligned(Anchor.LowerLeft, card.Point(BadgeCorner));
        var picture = card.Picture("item_s", Place.At(0.5, 1).Plus(0, -0.1f * card.Height), Anchor.UpperCenter);
        picture.Scaled(card.Width * 0.45f / picture.Width);
        picture.Named($"listImg_{result.Idx}").ShowItem(result.Kind, result.ItemId);
        card.Text(NameOf(result), 40, (0.5, 0.35), Anchor.UpperCenter)
            .ShrunkToFit(card.Width * 0.9f, card.Height * 0.3f);
        var onPicture = card.Over(picture).Nearer();
        if (result.New != 0)
            onPicture.Picture("icon_014", (1, 1), Anchor.LowerRight).Named($"listNew_{result.Idx}");
        var harvestUp = result.Kind == ItemKind.Object ? FarmFigures.GetObjectHarvestPercent(result.ItemId) : 0;
        if (harvestUp > 0)
            AddHarvestBadge(card, harvestUp, result.Idx);
        if (result.Kind == ItemKind.Object)
            AddEffects(onPicture, result.ItemId);

        var sale = _saleItemInfoList.Find(item => item.Index == result.Idx);
        if (CurrentViewScene != ViewScene.SelectSale || sale is not { Salable: true })
            return;
        var box = card.Nearer(3).Picture(Pictures.Looks("parts_156"), Place.At(0, 1).Plus(BoxInset, -BoxInset),
            Anchor.UpperLeft).Named($"check_{result.Idx}");
        card.Bind(() => box.ChangeTexture(sale.IsActive ? 1 : 0));
        list.Attach(box, () =>
        {
            DebugLog.Info($"OnListTapCheckBox : {result.Idx}");
            sale.IsActive = !sale.IsActive;
            Refresh();
        });
    }

    /// <summary>
    /// The harvest bonus on its badge at the card's foot, right of the rarity and clear of the name and the picture.
    /// </summary>
    private static void AddHarvestBadge(GuiView card, int tenths, int index)
    {
        var badge = card.Nearer(2).Picture("parts_thumbnail01", Place.At(0.7, 0.1), scale: 0.75f)
            .Named($"listHarvestUp_{index}");
        card.Over(badge).Nearer(3).Text($"{tenths * 0.1:F1}%", 28, (0.6, 0.5), color: Color.White)
            .ChangeFontStyle(bold: true).Named($"listHarvestUpText_{index}");
    }

    /// <summary>The marks of the bonuses that an object gives now, down the picture's right edge.</summary>
    private static void AddEffects(GuiView picture, int objectId)
    {
        var running = Effects.Where(effect => FarmFigures.CheckObjectEffect(objectId, effect.Event));
        foreach (var (index, (icon, effect)) in running.Index())
            picture.Picture(icon, (1, 1 - EffectStep * index), Anchor.UpperRight, scale: EffectScale)
                .Named($"{effect}_{objectId}");
    }

    private void OnSaleChange() => ChangeView(ViewScene.SelectSale);

    private void OnSaleCancel() => ChangeView(ViewScene.None);

    private void ChangeView(ViewScene next)
    {
        CurrentViewScene = next;
        _saleItemInfoList.ForEach(item => item.IsActive = false);
        FillList();
        Refresh();
    }

    private void OnSaleAllSelect()
    {
        _saleItemInfoList.ForEach(item => item.IsActive = item.Salable);
        Refresh();
    }

    /// <summary>Asks before the chosen prizes are sold; with none chosen it says so and sends nothing.</summary>
    private void OnSaleYes()
    {
        var indices = _saleItemInfoList.Where(item => item.IsActive).Select(item => item.Index).ToList();
        if (indices.Count == 0)
        {
            Shell.RiseMessagePopup("売却するアイテムが選択されていません", isRed: true);
            return;
        }

        parentBase.GachaSaleConfirm.SetInfo(indices.Count, indices);
    }
}
