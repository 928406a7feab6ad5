namespace Wendra.Game.Friend.Present;

/// <summary>Asks whether to give the chosen possession, and gives it.</summary>
public sealed class FriendPresentConfirm(IPresentHost host) : SlidePopup
{
    private const int TextSize = 40;
    private const float NamePlateScale = 0.6f;

    private UserStatus targetUser = new();
    private int tuid;
    private int itemId;
    private WarehouseKind kind;
    private CropRankEnum rank;
    private ProductRankEnum m_product_rank;
    private int itemNum;

    /// <summary>The kind code sent with the present.</summary>
    private ItemKind itemKind;

    protected override PopupShape Shape => new(0.45375f, 0.93291f)
    {
        Center = (0.5, 0.52),
        HidesStatusButtons = true,
    };

    /// <summary>Opens the question for one possession of the present screen's tab.</summary>
    public void setItem(
        int tuid, UserStatus targetUser, int id, WarehouseKind kind, int num, CropRankEnum rnk,
        ProductRankEnum product_rank)
    {
        (this.tuid, this.targetUser, itemId, this.kind, itemNum, rank, m_product_rank) =
            (tuid, targetUser, id, kind, num, rnk, product_rank);
        itemKind = PresentKind.Code(kind, rnk, product_rank);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        if (PresentKind.Of(kind) is not { } present)
        {
            view.CloseButton((0.5, 0.11), Hide);
            return;
        }

        var goods = Goods.Of(itemKind, itemId);
        itemNum = HeldCount();
        view.Text(DisplayName(goods?.Name ?? ""), 60, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Frame("b_parts000", NamePlateScale * CommonFunc.ScreenSize * new Vector2(0.55f, 0.1f), (0.5, 0.85));
        view.Picture("item_s", (0.25, 0.65)).ShowItem(itemKind, itemId);

        view.Text($"所持数 {itemNum}", TextSize, (0.68, 0.75));
        var inner = view.Size * new Vector2(0.23f / 0.45375f, 0.16f / 0.93291f);
        view.Frame("b_parts001", inner, (0.68, 0.6));
        var explain = view.Text(Explanation(goods), 42, (0.68, 0.6), align: TextAlignment.Left)
            .Wrapped(0.8f * inner.X).ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);
        explain.Nearer();

        view.Text($"{targetUser.name}さんとの", TextSize, (0.5, 0.5), Anchor.UpperCenter).Plain();
        view.Text($"好感度が {Affection(goods)} あがります", TextSize, (0.5, 0.43));
        view.Text($"HP{AppDefine.PRESENT_FORCE_SEND_AP}消費します", 45, (0.5, 0.36), Anchor.UpperCenter, color: Color.Red)
            .ShownIf(PresentInterval.CostsHp);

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

    private string DisplayName(string name) => kind switch
    {
        WarehouseKind.Crop => name + (rank == CropRankEnum.Seed ? "のタネ" : rank.ToString()),
        _ => name,
    };

    /// <summary>A count the store does not know stays as the present screen listed it.</summary>
    private int HeldCount() => kind switch
    {
        WarehouseKind.Object => UserData.m_haveObject.WithId(itemId)?.num ?? itemNum,
        WarehouseKind.Avatar => UserData.m_haveAvatar.WithId(itemId)?.num ?? itemNum,
        WarehouseKind.Item => UserData.m_item.WithId(itemId)?.num ?? itemNum,
        WarehouseKind.Interior => UserData.m_haveInterior.WithId(itemId)?.num ?? itemNum,
        WarehouseKind.Product when m_product_rank is < ProductRankEnum.B or > ProductRankEnum.S => itemNum,
        _ => CommonFunc.getHaveItemNum(itemKind, itemId),
    };

    private string Explanation(Goods? goods) => kind == WarehouseKind.Avatar
        ? GameData.getMasterAvatarData(itemId).ungivable != 0 ? "プレゼント不可" : "プレゼント可"
        : goods?.Explanation ?? "";

    /// <summary>The affection that the present adds, in the present event's measure.</summary>
    private long Affection(Goods? goods)
    {
        var friendly = goods?.Friendly ?? 0;
        float? factor = itemKind switch
        {
            ItemKind.Crop => AppDefine.CROP_RANK_SEED,
            ItemKind.CropB => AppDefine.CROP_RANK_B,
            ItemKind.CropA => AppDefine.CROP_RANK_A,
            ItemKind.CropS => AppDefine.CROP_RANK_S,
            ItemKind.ProductB => AppDefine.PRODUCT_RANK_B_VALUE,
            ItemKind.ProductA => AppDefine.PRODUCT_RANK_A_VALUE,
            ItemKind.ProductS => AppDefine.PRODUCT_RANK_S_VALUE,
            _ when kind == WarehouseKind.Product => 0,
            _ => null,
        };
        long affection = factor is { } rate ? (int)(friendly * rate) : friendly;
        return affection * GameData.getEventInfoParam0(EventKind.FSPresent, 100L) / 100;
    }

    private void OnYes()
    {
        Dictionary<string, object> parameters = new() { ["tuid"] = tuid, ["id"] = itemId, ["kind"] = itemKind };
        if (PresentInterval.CostsHp)
            parameters["f"] = 1;
        ApiRequest.Instance.cacheItemKind = itemKind;
        Api.Call("present.send", parameters, getRequestPresentItem, afterError: () => Return(refused: true));
    }

    private void getRequestPresentItem(JsonObject answer)
    {
        Shell.HideLoading();
        Hide();
        GameData.ReadSocialGains(answer);
        PresentGains.Report(host.marriageLevelUpPop, targetUser.name, () => Return(refused: false));
    }

    private void Return(bool refused)
    {
        Hide();
        host.friendPresent.setActive(false);
        host.OnPresentSent(refused);
    }
}
