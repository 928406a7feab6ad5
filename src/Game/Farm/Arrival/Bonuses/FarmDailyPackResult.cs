/*
 * Shows a popup with a daily pack's name, its day count, its picture and the diamonds received.
 * Show keeps the pack and opens the window, and InitView builds the view from what was kept.
 */
using Wendra.Protocol.Common;

namespace Wendra.Game.Farm.Arrival.Bonuses;

/// <summary>Tells of the diamonds that a daily pack has delivered today.</summary>
public sealed class FarmDailyPackResult : SlidePopup
{
    private RunningDailyPack _pack = new();

    protected override PopupShape Shape => new(0.427815f, 0.785619f) { HidesStatusButtons = true };

    // This window tells nothing of its rise and its fall.
    protected override bool LogsRiseAndHide => false;

    public void Show(RunningDailyPack data, Action onClosed)
    {
        // Must come before Open, since InitView takes its data from this field.
        _pack = data;
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        // Lies half a screen height above the window's centre, so the title is placed by the
        // screen's height and not the window's.
        var screenTop = Place.Center.Plus(0, ScreenLayout.ScreenSize.Y / 2);
        view.Picture("parts_dailypack_title_01", screenTop, Anchor.UpperCenter);
        view.Text($"{_pack.Name}\n{_pack.Delivered}/{_pack.Days}日目", 48, (0.5, 0.86), Anchor.UpperCenter);
        view.Picture("item_s", (0.5, 0.52))
            .SetShopTexture(_pack.ImagePath, ItemKind.Gold, 0, TextureSizeKind.S, 0, _pack.ImageVersion);
        view.Text($"ダイヤを{_pack.Gold}個獲得しました", 52, (0.5, 0.32), Anchor.UpperCenter);
        view.Button("button_118", (0.75, 0.15), "tap", Hide);
        view.Button("button_172", (0.25, 0.15), "tap", Destinations.Gifts);
    }
}
