using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Present;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Offers a present in return to the giver of a gift just taken. Yes hands over to the present screen when a present
/// may go now; inside the interval it says how long to wait, and HP may buy the wait off.
/// </summary>
public sealed class MyHomeWarehouseReturnGift(IItemsHost host) : SlidePopup
{
    private UserGift _userGift = new();
    private FriendUser _friendUser = new();

    /// <summary>Hand over to the present screen once the slide out has ended.</summary>
    private bool _present;

    protected override PopupShape Shape => new(0.50375f, 0.80291f) { HidesStatusBar = true };

    public void Show(UserGift gift, FriendUser giver)
    {
        (_userGift, _friendUser, _present) = (gift, giver, false);
        Open(() =>
        {
            if (_present)
                OpenPresent();
        });
    }

    protected override void InitView(GuiView view)
    {
        view.Text(_friendUser.Name + "さんに\nお返しのプレゼントを贈りますか？", 50, (0.5, 0.9),
            Anchor.UpperCenter).Plain().ShrunkToFit(0.92f * view.Width);
        view.Picture("item_s", (0.68, 0.52)).ShowItem(_userGift.Kind, _userGift.ItemId);
        var side = 0.25f * view.Height;
        var plate = view.Picture("parts_017", (0.32, 0.52)).Sized(side, side);
        view.AddFace(plate, _friendUser.UserId, _friendUser.Sex);
        view.Button("button_023", (0.3, 0.18), "back", Hide);
        view.Button("button_022", (0.7, 0.18), "ok", OnYes);
    }

    private void OnYes()
    {
        var opened = PresentInterval.Check(_friendUser.PresentStatus, _friendUser.LastPresentAt,
            PresentInterval.OncePerInterval, host.PresentIntervalSend, () =>
            {
                _present = true;
                Hide();
            });

        // A refused present leaves nothing to wait for.
        if (!opened)
            SceneChanges.LoadScreenIndicator(false);
    }

    private void OpenPresent()
    {
        SceneChanges.LoadScreenIndicator(true);
        host.OpenPresentFromWarehouse(_friendUser.ToUserStatus());
    }
}
