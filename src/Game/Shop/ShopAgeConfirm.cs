using Wendra.Game.Data.Settings;
using Wendra.Protocol;

namespace Wendra.Game.Shop;

/// <summary>
/// Asks for the player's age band before the first store purchase of a visit, and says when the band's monthly limit
/// is spent. The answer "no limit" is remembered on the device for a day.
/// </summary>
public sealed class ShopAgeConfirm(ShopBase parentBase) : SlidePopup
{
    private static readonly (GoldShopAgeKind Kind, string Button, double Y)[] Bands =
    [
        (GoldShopAgeKind.First, "b_button_005", 0.43),
        (GoldShopAgeKind.Second, "b_button_006", 0.28),
        (GoldShopAgeKind.Third, "b_button_007", 0.13),
    ];

    private readonly FileController<AgeLimitData> _fileController = new();
    private PremiumShop _shop = null!;
    private bool _overLimit;
    private bool _onEntry;
    private AgeLimitData? _ageLimitData;
    private bool _loaded;

    protected override PopupShape Shape => new(0.57535f, 0.88291f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    /// <summary>
    /// The band question on entering a shop, or the over-limit message; with <paramref name="overLimit"/> on entry
    /// it follows a purchase tap.
    /// </summary>
    public void Show(PremiumShop target, bool overLimit)
    {
        if (!overLimit && RemembersNoLimit(target))
            return;
        (_shop, _overLimit, _onEntry) = (target, overLimit, !overLimit);
        Open();
    }

    /// <summary>Whether "no limit" was chosen within the last day; if so, that shop takes it without asking.</summary>
    public bool RemembersNoLimit(PremiumShop target)
    {
        LoadOnce();

        // A damaged or hand-edited time counts as no choice at all.
        var remembered = DateTime.TryParseExact(_ageLimitData?.ConfirmShownAt, VillageTime.MomentFormat,
            CultureInfo.InvariantCulture, DateTimeStyles.None, out var chosen);
        if (!remembered || chosen.AddDays(1) <= Device.Current.LocalTime)
            return false;
        (target.IsAgeSettled, target.AgeKind) = (true, GoldShopAgeKind.Third);
        return true;
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        view.Frame("b_parts000", screen * new Vector2(0.7f, 0.2f), (0.5, 0.8)).Scaled(0.6f);
        view.Picture("b_parts016", (0.5, 0.9), scale: 0.6f);
        var width = 0.9f * view.Width;
        if (_overLimit)
        {
            view.Text("1ヶ月間の課金額を越えています\n来月になると課金が\nできるようになります", 56, (0.5, 0.47))
                .Wrapped(width).ShrunkToFit(width);
            view.Button("button_193", (0.5, 0.15), "ok", OnEnd);
            return;
        }

        view.Frame("b_parts001", screen * new Vector2(0.52f, 0.43f), (0.5, 0.28));
        var guidance = "年齢を選択してください\n年齢によって購入できる\nダイヤの数が決まります\n\n年齢は必ず正しいものを\n選択してください";
        view.Text(guidance, 42, (0.5, 0.85), Anchor.UpperCenter).Wrapped(width);
        view.Picture("b_parts004", (0.67, 0.35), scale: 0.9f);
        view.Picture("b_parts004", (0.67, 0.2), scale: 0.9f);
        foreach (var (kind, picture, y) in Bands)
        {
            var button = view.Button(picture, (0.25, y), "tap", () => OnButton(kind), scale: 0.9f);
            view.Text(AgeBand.Label(kind), 46, Place.At(0.25, y).Plus(0.42f * view.Width, 0)).Named($"Band{button.Id}");
        }
    }

    private void OnButton(GoldShopAgeKind kind)
    {
        DebugLog.Info($"OnBtn : {(int)kind}");
        _shop.AgeKind = kind;
        if (kind == GoldShopAgeKind.Third)
        {
            _shop.IsAgeSettled = true;
            Hide();
            RecordConfirmShown();
            return;
        }

        if (AgeBand.IsSpent(kind, _shop.MonthlyAmount))
        {
            // The same window turns to the over-limit message, whose close leaves the shop.
            _overLimit = true;
            SetActive(true);
            return;
        }

        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        parentBase.ShopMinorConfirm.Show(_shop);
    }

    private void OnEnd()
    {
        DebugLog.Info("OnEnd : 0");
        if (!_onEntry)
        {
            Hide();
            return;
        }

        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        _shop.SetActive(false);
        parentBase.Enter(ShopKind.None);
    }

    private void RecordConfirmShown()
    {
        _ageLimitData ??= new AgeLimitData();
        _ageLimitData.ConfirmShownAt = DateText.Format(Device.Current.LocalTime);
        _fileController.Container = _ageLimitData;

        // A failed save only means that the next visit asks again.
        ConfigFileSetting.Save(AgeLimitData.FileName, _ageLimitData);
    }

    private void LoadOnce()
    {
        if (_loaded)
            return;
        _loaded = true;
        ConfigFileSetting.Settle(AgeLimitData.FileName);
        if (_fileController.Load(AgeLimitData.FileName, isRequired: false)
            && _fileController.Container.ConfirmShownAt is { } time)
            _ageLimitData = new AgeLimitData { ConfirmShownAt = time };
    }
}
