/*
 * Shows the price and the count before and after, then checks the player's diamonds locally before
 * the profile's buttons send the request. Show must supply both numbers, as the texts and the
 * check read them.
 */
namespace Wendra.Game.Home.Profile;

/// <summary>Offers to take one divorce off the player's count for diamonds; the profile sends the decrease.</summary>
public sealed class MyHomeDivorceDecrease(MyHomeBase parentBase) : SlidePopup
{
    private const int TextSize = 58;

    private int _prize;
    private int _divorceCount;

    protected override PopupShape Shape => new(0.55535f, 0.70291f) { HidesStatusButtons = true };

    public static string PriceLine(int price) => $"離婚回数を減らすことができます。\n1回{price}ダイヤ";

    /// <summary>
    /// A count of 3 reads "3 → 2"; the count should be at least 1, as 0 would read "0 → -1".
    /// </summary>
    public static string CountLine(int count) => $"離婚回数\n{count} → {count - 1}";

    public void Show(int decreasePrize, int count)
    {
        (_prize, _divorceCount) = (decreasePrize, count);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Text(PriceLine(_prize), TextSize, (0.5, 0.85), Anchor.UpperCenter, TextAlignment.Center);
        view.Text(CountLine(_divorceCount), TextSize, (0.5, 0.6), Anchor.UpperCenter, TextAlignment.Center);
        view.Text("よろしいですか？", TextSize, (0.5, 0.35), Anchor.UpperCenter, TextAlignment.Center);
        // The button has no sound of its own, because OnYes plays "ok" only once the diamonds
        // suffice.
        view.YesNo((0.75, 0.15), OnYes, OnNo, yesSound: null);
    }

    /// <summary>Too few diamonds only say so, and the window stays for another choice.</summary>
    private void OnYes()
    {
        // Holding exactly the price is enough: at a price of 50, 50 diamonds pass and 49 do not.
        if (Player.Gold < _prize)
        {
            Shell.RiseMessagePopup("ダイヤが足りません");
            return;
        }

        SoundPlayer.PlaySE("ok");
        parentBase.MyProfile.Buttons.RequestLowerDivorces();
    }

    private void OnNo()
    {
        SceneChanges.LoadScreenIndicator(true);
        Hide();
    }
}
