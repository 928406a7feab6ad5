using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend.Slots;

/// <summary>Offers the next grade of friend slots for diamonds, or the diamond shop to one who has too few.</summary>
public sealed class FriendCountAddPopup : SlidePopup
{
    private const int TextSize = 50;

    private const string About = "友達リストには、友達枠の数だけ\n友達を登録することができます。\n\n友達枠は婚活レベルが一定以上\n" +
        "になったとき追加されます。\n\nまた、ダイヤを払うことで\n友達枠をすぐに追加することができます。";

    private SpaceOffer _space = new();
    private Action _reload = () => { };

    /// <summary>The slots that the offered grade adds, which the toast after a purchase counts.</summary>
    public int AddCount { get; private set; }

    private bool CanPay => Player.Gold >= _space.Price;

    protected override PopupShape Shape => new(0.6f, 0.88291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    /// <summary>Opens on the next grade. After a purchase the list is loaded anew through the callback.</summary>
    public void Offer(SpaceOffer next, Action reloadList)
    {
        (_space, _reload) = (next, reloadList);
        AddCount = next.Cap - UserData.FriendStatus.FriendCap;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var width = 0.95f * view.Width;
        var question = CanPay ? $"友達リストの{AddCount}枠を購入しますか?" : "ダイヤが足りません、\nダイヤを購入しますか？";
        view.Picture("parts_139_2", (0.5, 0.9));
        view.Text(About, TextSize, (0.5, 0.85), Anchor.UpperCenter, TextAlignment.Center).Wrapped(width);
        view.Text($"{AddCount}名分の枠をダイヤ{_space.Price}個で購入する事ができます。", TextSize, (0.5, 0.35),
            Anchor.UpperCenter, TextAlignment.Center).Wrapped(width);
        view.Text(question, TextSize, (0.5, 0.29), Anchor.UpperCenter, TextAlignment.Center).Wrapped(width);
        view.Button("button_022", (0.75, 0.12), CanPay ? "ok" : "tap", CanPay ? OnBuy : Destinations.GoldShop);
        view.Button("button_023", (0.25, 0.12), "back", () =>
        {
            Hide();
            Shell.MiniMessageWindow.Hide();
        });
    }

    private void OnBuy()
    {
        var bought = AddCount;
        Api.Call(Calls.FriendUpgradeSpace, new(), _ =>
        {
            Shell.Loading.HideLoading();
            DebugLog.Info("RequestAddFriendSpace ok");
            SceneChanges.LoadScreenIndicator(true);
            _reload();
            Shell.RiseMessagePopup($"友達リストの友達枠を{bought}つ購入しました");
        }, afterError: () => SceneChanges.ChangeScene(SceneName.Friend));
        Hide();
    }
}
