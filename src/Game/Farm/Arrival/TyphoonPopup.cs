/*
 * Turns one typhoon report into a popup with two counts and an explanation. Show stores the report
 * before it opens the window, since InitView and Explanation read it from the field. The
 * explanation is picked from the result, the charms used and the damage.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Arrival;

/// <summary>Reports the typhoons since the last visit, the charms used up and the harm done.</summary>
public sealed class TyphoonPopup : SlidePopup
{
    private const int SparedResult = 2;
    private const int TextSize = 50;
    private const string Losses = "いくつかのごはんや\nどうぶつのせいひんやこどもが\n飛ばされてしまいました……";

    private TyphoonReport _typhoon = new();

    protected override PopupShape Shape => new(0.55375f, 0.92291f) { HidesStatusBar = true };

    private static string SparedText =>
        $"牧場レベル{ServerRules.PlayerBeginnerLevel}未満のため\n台風の被害は免除！\n\n・ごはんの収穫量を減らす\n"
        + "・どうぶつのせいひんやこどもの出荷量を減らす\n上記被害の台風を防ぐには\n事前にすべてごはんを収穫したり\n"
        + "すべてのどうぶつのせいひんやこどもを出荷したり\nおまもりがあると安心ですよ！";

    /// <summary>
    /// The first matching arm wins, so the order matters. A spared result hides the numbers, and no
    /// charm with no damage comes before the comparison of counts. With 3 typhoons, 3 charms used
    /// gives the averted text, 1 charm gives the text for too few, and 0 charms with damage falls
    /// through to the last arm.
    /// </summary>
    private (string Text, int Size) Explanation => _typhoon switch
    {
        { Result: SparedResult } => (SparedText, 46),
        { Used: 0, CropDamage: 0, AnimalDamage: 0 } =>
            ("台風がやってきましたが\nごはんやどうぶつに\n被害はありませんでした。", TextSize),
        _ when _typhoon.Count <= _typhoon.Used =>
            ("持っていたおまもりの効果で\n台風は回避されました！\nおまもりがあると安心ですね！", TextSize),
        { Used: > 0 } => ($"おまもりは持っていましたが\nそれ以上の台風がやってきて\n{Losses}", TextSize),
        _ => ($"おまもりがなかったため\n{Losses}\nおまもりがあると安心ですよ！", TextSize),
    };

    public void Show(TyphoonReport report, Action onClosed)
    {
        _typhoon = report;
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        view.Picture("typhoon_heading", (0.5, 0.975), Anchor.UpperCenter);
        view.Text("-台風による被害-", 56, (0.5, 0.95), Anchor.UpperCenter);
        AddCount("台風発生回数", $"{_typhoon.Count}回", 0.85);
        AddCount("お守り消費数", $"{_typhoon.Used}個", 0.75);
        var (explain, size) = Explanation;
        view.Text(explain, size, (0.5, 0.43), align: TextAlignment.Left).Wrapped(0.9f * view.Width);
        view.Button("button_118", (0.5, 0.11), "tap", Hide);
        // It rises on arrival where the last login bonus had its OK: the second tap of a double tap there would
        // close it unread.
        SettlingSheet.Over(view);

        void AddCount(string label, string count, double y)
        {
            // Both texts hang from y by their upper edge, so the picture is lowered by 50 / 3.5,
            // about 14.3, to sit with them.
            view.Picture("typhoon_count", Place.At(0.5, y).Plus(0, -TextSize / 3.5f));
            view.Text(label, TextSize, (0.15, y), Anchor.UpperLeft);
            view.Text(count, TextSize, (0.85, y), Anchor.UpperRight);
        }
    }
}
