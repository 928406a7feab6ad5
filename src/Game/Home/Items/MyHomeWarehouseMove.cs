using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Present;
using Wendra.Game.Gui.Items;
using Wendra.Protocol.Common;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Shows one entry of the gift box or the valuables box and takes it into the warehouse. The server alone decides
/// whether it fits. A gift from a player leads on to the thanks.
/// </summary>
public sealed class MyHomeWarehouseMove(WarehousePopups popups, ReceiptBox box) : SlidePopup
{
    private const float InnerWidth = 0.35f, InnerHeight = 0.18f;

    private BoxEntry _entry = new(0, ItemKind.Crop, 0, 0, "");
    private int _ouid = ReceiptBox.NoSender;

    /// <summary>A copy of the gift, which outlives its removal from the box.</summary>
    private UserGift? _userGift;

    /// <summary>The sender as the gift list gave them; none for a gift that no listed player sent.</summary>
    private FriendUser? _userData;

    protected override PopupShape Shape => new(0.45375f, 0.93291f) { Center = (0.5, 0.52), HidesStatusBar = true };

    private IItemsHost Host => popups.Host;

    /// <summary>Opens on the entry at a position of the box, given by a sender (-1 for none).</summary>
    public void Show(int index, int ouid)
    {
        _entry = box.Entries()[index];
        _ouid = ouid;
        _userGift = box.Kind == WarehouseKind.Gift ? UserData.Gift[index].Clone() : null;
        _userData = ouid == ReceiptBox.NoSender
            ? null
            : Host.GiftSenders.FirstOrDefault(sender => sender.UserId == ouid)?.Clone();
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var name = SaleKinds.NameOf(_entry.Kind, _entry.ItemId);
        ItemLayout.NameHeading(view, name);
        view.Picture("item_s", (0.5, 0.7)).ShowItem(_entry.Kind, _entry.ItemId);
        view.Text(box.CountLabel + ItemNames.GetItemCount(_entry.Kind, _entry.Count), box.CountSize, (0.5, 0.53));

        var inner = ScreenLayout.ScreenSize * new Vector2(InnerWidth, InnerHeight);
        var message = view.Over(view.Frame("b_parts001", inner, (0.5, 0.4)));
        message.Nearer().Text(_entry.Text, 42, Place.Center).Plain().Wrapped((int)(0.9f * inner.X))
            .ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);

        view.Text("アイテムを受け取りますか？", box.QuestionSize, (0.5, 0.28), Anchor.UpperCenter);
        if (_userData is { } sender && PresentInterval.MustWait(sender.PresentStatus, sender.LastPresentAt))
        {
            var minutes = DateTexts.GetPresentIntervalTime(sender.LastPresentAt);
            view.Text($"あと{minutes}分プレゼント時間制限中", 44, (0.5, 0.21), color: Color.Red);
        }

        view.Button("button_023", (0.25, 0.13), "back", Hide);
        view.Button("button_022", (0.75, 0.13), "ok", OnYes);
    }

    private void OnYes() => box.Take(_entry.Index.ToString(CultureInfo.InvariantCulture), this, Host, Taken);

    private void Taken(ReceiptAnswer answer)
    {
        if (answer.Over)
        {
            Shell.ShowError(ReceiptBox.Full, () => box.Reload(Host));
            return;
        }

        box.RemoveOne(_entry.Index, Host);
        Shell.RiseMessagePopup(box.OneTaken);
        if (_userGift is { } gift && _ouid != ReceiptBox.NoSender)
        {
            HandsOver = true;
            popups.MyWarePresentReply.Show(gift, _userData);
        }
        box.Reload(Host);
    }
}
