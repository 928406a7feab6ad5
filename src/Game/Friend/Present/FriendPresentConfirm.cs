/*
 * Shows a popup asking whether to give one possession to another user, then sends the present.
 * SetItem stores the choice and opens the popup, and InitView draws it from those fields, ending
 * either in a refusal with a close button or in a Yes and No pair. Yes sends the request; its
 * answer or its error ends in Return, which hides the popup and hands the player back to the host
 * through the present screen. The HP caution and the request both read PresentInterval.CostsHp,
 * which changes with the clock.
 */
using Wendra.Game.Gui.Items;
using Wendra.Protocol;
using Wendra.Protocol.Presents;

namespace Wendra.Game.Friend.Present;

/// <summary>Asks whether to give the chosen possession, and gives it.</summary>
public sealed class FriendPresentConfirm(IPresentHost host) : SlidePopup
{
    private const int TextSize = 40;

    private UserStatus _targetUser = new();
    private int _tuid;
    private int _itemId;
    private WarehouseKind _kind;
    private CropRank _rank;
    private ProductRank _productRank;
    private int _itemCount;
    private Gui3DTextBase? _hpCaution;

    /// <summary>The kind code sent with the present.</summary>
    private ItemKind _itemKind;

    protected override PopupShape Shape => new(0.45375f, 0.93291f)
    {
        Center = (0.5, 0.52),
        HidesStatusButtons = true,
    };

    /// <summary>Opens the question for one possession of the present screen's tab.</summary>
    public void SetItem(
        int tuid, UserStatus targetUser, int id, WarehouseKind kind, int count, CropRank rank,
        ProductRank productRank)
    {
        (_tuid, _targetUser, _itemId, _kind, _itemCount, _rank, _productRank) =
            (tuid, targetUser, id, kind, count, rank, productRank);
        // The code is derived from kind and ranks before Open, because the picture, explanation,
        // affection and request all use it.
        _itemKind = ItemCell.Code(kind, rank, productRank);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // Cleared first because the early return below makes no caution, and OnUpdate would
        // otherwise go on setting a text from an earlier build.
        _hpCaution = null;
        if (PresentKind.Of(_kind) is not { } present)
        {
            view.CloseButton((0.5, 0.11), Hide);
            return;
        }

        var goods = Goods.Of(_itemKind, _itemId);
        // HeldCount falls back on the count passed to SetItem, so that value must still be in the
        // field when this runs.
        _itemCount = HeldCount();
        ItemLayout.NameHeading(view, DisplayName(goods?.Name ?? ""));
        view.Picture("item_s", (0.25, 0.65)).ShowItem(_itemKind, _itemId);

        view.Text($"所持数 {_itemCount}", TextSize, (0.68, 0.75));
        // Dividing by the two Shape numbers makes the frame 0.23 by 0.16 in Shape's own measure,
        // about 51% of the popup's width and 17% of its height. Change them together with Shape.
        var inner = view.Size * new Vector2(0.23f / 0.45375f, 0.16f / 0.93291f);
        view.Frame("b_parts001", inner, (0.68, 0.6));
        var explanation = ItemCell.Explanation(_kind, _itemKind, _itemId);
        var explain = view.Text(explanation, 42, (0.68, 0.6), align: TextAlignment.Left)
            .Wrapped(0.8f * inner.X).ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);
        explain.Nearer();

        view.Text($"{_targetUser.Name}さんとの", TextSize, (0.5, 0.5), Anchor.UpperCenter).Plain();
        view.Text($"好感度が {Affection(goods)} あがります", TextSize, (0.5, 0.43));
        _hpCaution = view.Text($"HP{ServerRules.PresentForceSendAp}消費します", 45, (0.5, 0.36), Anchor.UpperCenter,
            color: Color.Red).ShownIf(PresentInterval.CostsHp);

        // Matches only when Refusal gives a reason. The branch returns before the Yes button is
        // made, so a refused kind cannot be sent from here.
        if (present.Refusal() is ({ } refusal, var byAge))
        {
            // The three lines of the age's reason stand closer and a little higher.
            var reason = view.Text(refusal, 55, (0.5, 0.3), Anchor.UpperCenter, color: Color.Red);
            if (byAge)
                reason.ChangeLineSpacing(0.75f).Moved(0, 0.03f * view.Height);
            reason.ShrunkToFit(0.95f * view.Width, 0.2f * view.Height);
            view.CloseButton((0.5, 0.11), Hide);
            return;
        }

        view.Text("プレゼントを贈りますか？", 55, (0.5, 0.3), Anchor.UpperCenter);
        view.Button("button_022", (0.25, 0.11), "ok", OnYes);
        view.Button("button_023", (0.75, 0.11), "back", Hide);
    }

    /// <summary>The interval may run out while the question is asked, and the present then costs nothing.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        _hpCaution?.Shown = PresentInterval.CostsHp;
    }

    private string DisplayName(string name) => _kind switch
    {
        WarehouseKind.Crop => name + (_rank == CropRank.Seed ? "のタネ" : _rank.ToString()),
        _ => name,
    };

    /// <summary>A count the store does not know stays as the present screen listed it.</summary>
    private int HeldCount() => _kind switch
    {
        WarehouseKind.Object => UserData.HaveObject.WithId(_itemId)?.Count ?? _itemCount,
        WarehouseKind.Avatar => UserData.HaveAvatar.WithId(_itemId)?.Count ?? _itemCount,
        WarehouseKind.Item => UserData.Item.WithId(_itemId)?.Count ?? _itemCount,
        WarehouseKind.Interior => UserData.HaveInterior.WithId(_itemId)?.Count ?? _itemCount,
        WarehouseKind.Product when _productRank is < ProductRank.B or > ProductRank.S => _itemCount,
        _ => ItemValues.HeldCount(_itemKind, _itemId),
    };

    /// <summary>The affection that the present adds, in the present event's measure.</summary>
    private long Affection(Goods? goods)
    {
        var friendly = goods?.Friendly ?? 0;
        // A product of no rank brings nothing.
        var factor = ItemValues.RankRate(_itemKind) ?? (_kind == WarehouseKind.Product ? 0 : null);
        // A null factor leaves the base value as it is; otherwise the product is cut to a whole
        // number before the event's percentage applies, and the division cuts again. For example,
        // 25 at rate 1.5 gives 37, and an event value of 150 makes that 55.
        long affection = factor is { } rate ? (int)(friendly * rate) : friendly;
        return affection * GameData.Events.GetEventInfoParam0(EventKind.FSPresent, 100L) / 100;
    }

    private void OnYes()
    {
        // CostsHp is read again at the tap, so a wait that ended while the popup stood open sends
        // null instead of 1.
        PresentSendRequest request = new(_tuid, _itemId, (int)_itemKind, PresentInterval.CostsHp ? 1 : null);
        Api.Call(
            Calls.PresentSend, request, OnPresentSent, afterError: () => Return(refused: true), presentKind: _itemKind);
    }

    private void OnPresentSent(PresentSendAnswer answer)
    {
        Shell.Loading.HideLoading();
        Hide();
        // The gains must be read before Report, which tells those of the last answer and calls
        // Return once the player may go on.
        GameData.Gains.ReadSocialGains(answer);
        PresentGains.Report(host.MarriageLevelUpPopup, _targetUser.Name, () => Return(refused: false));
    }

    private void Return(bool refused)
    {
        // Needed after an error, when nothing has hidden the popup yet; after a success it is
        // already hidden.
        Hide();
        // HandBack deactivates the present screen before it runs the callback, so the host hears
        // of the result with that screen closed.
        host.FriendPresent.HandBack(() => host.OnPresentSent(refused));
    }
}
