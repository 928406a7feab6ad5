using Wendra.Game.Data.Friends;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Shows one entry of the gift box or the valuables box and takes it into the warehouse. The server alone decides
/// whether it fits. A gift from a player leads on to the thanks.
/// </summary>
public sealed class myHomeWarehouseMove(WarehousePopups popups, ReceiptBox box) : SlidePopup
{
    private const float InnerWidth = 0.35f, InnerHeight = 0.18f;

    private BoxEntry entry = new(0, ItemKind.Crop, 0, 0, "");
    private int ouid = ReceiptBox.NoSender;

    /// <summary>A copy of the gift, which outlives its removal from the box.</summary>
    private UserGift? userGift;

    /// <summary>The sender as the gift list gave them; none for a gift that no listed player sent.</summary>
    private FriendUser? userData;

    protected override PopupShape Shape => new(0.45375f, 0.93291f) { Center = (0.5, 0.52), HidesStatusBar = true };

    private IItemsHost Host => popups.Host;

    /// <summary>Opens on the entry at a position of the box, given by a sender (-1 for none).</summary>
    public void Disp(int index, int ouid)
    {
        entry = box.Entries()[index];
        this.ouid = ouid;
        userGift = box.Kind == WarehouseKind.Gift ? UserData.m_gift[index].clone() : null;
        userData = ouid == ReceiptBox.NoSender
            ? null
            : Host.GiftSenders.FirstOrDefault(sender => sender.user_id == ouid)?.clone();
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var name = SaleKinds.NameOf(entry.Kind, entry.ItemId);
        view.Text(name, 60, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Frame("b_parts000", 0.6f * CommonFunc.ScreenSize * new Vector2(0.55f, 0.1f), (0.5, 0.85));
        view.Picture("item_s", (0.5, 0.7)).ShowItem(entry.Kind, entry.ItemId);
        view.Text(box.CountLabel + CommonFunc.getItemNum(entry.Kind, entry.Num), box.CountSize, (0.5, 0.53));

        var inner = CommonFunc.ScreenSize * new Vector2(InnerWidth, InnerHeight);
        var message = view.Over(view.Frame("b_parts001", inner, (0.5, 0.4)));
        message.Nearer().Text(entry.Text, 42, Place.Center).Plain().Wrapped((int)(0.9f * inner.X))
            .ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);

        view.Text("アイテムを受け取りますか？", box.QuestionSize, (0.5, 0.28), Anchor.UpperCenter);
        if (userData is { presentStatus: 0 } sender)
        {
            var minutes = CommonFunc.getPresentIntervalTime(sender.present_dttm);
            view.Text($"あと{minutes}分プレゼント時間制限中", 44, (0.5, 0.21), color: Color.Red);
        }

        view.Button("button_023", (0.25, 0.13), "back", Hide);
        view.Button("button_022", (0.75, 0.13), "ok", OnYes);
    }

    private void OnYes()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call(box.Api, new() { ["idx"] = entry.Idx }, getRequestMoveItem, afterError: () =>
        {
            Hide();
            Host.ReloadWarehouse(box.Kind, 0);
        });
    }

    private void getRequestMoveItem(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestChatMenuBuy ok");
        Hide();
        CommonFunc.loadScreenIndicator(true);
        if (answer.Bool("over"))
        {
            Shell.RiseErrorWnd(ReceiptBox.Full, () => box.Reload(Host));
            return;
        }

        box.RemoveOne(entry.Idx, Host);
        Shell.RiseMessagePop(box.OneTaken);
        if (userGift is { } gift && ouid != ReceiptBox.NoSender)
        {
            HandsOver = true;
            popups.myWarePresentReply.Disp(gift, userData);
        }
        box.Reload(Host);
    }
}
