/*
 * Reports crop damage from birds in a paged pop-up. Show stores the rows, sizes the pager to them
 * and opens the window with the close callback. InitView then words the heading by the total
 * damage and hands the rows to the pager, with Write to fill each one.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Results;

/// <summary>What the birds ate before they were chased off, three crops to a page.</summary>
public sealed class BirdResult : SlidePopup
{
    private const int ListMax = 3;
    private const int RowTextSize = 44;

    private readonly Pager _pager = new(ListMax);
    private IReadOnlyList<BirdDamage> _crops = [];

    protected override PopupShape Shape =>
        new(0.47535f, 0.87291f, Layer: LayerName.Gui) { Crest = "crest_bird", HidesStatusButtons = true };

    public void Show(IReadOnlyList<BirdDamage> cropBirdInfoList, Action onClosed)
    {
        _crops = cropBirdInfoList;
        _pager.Reset(_crops.Count);
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        // An empty list sums to 0 and so reads as no damage; damages of 0 and 2 sum to 2 and give
        // the other text.
        var explain = _crops.Sum(crop => crop.Damage) < 1
            ? "被害はありませんでした。"
            : "ごはんがあらされました。\n収穫数が減ってしまいました。";
        view.Text("―鳥追い払い情報―", 60, (0.5, 0.95), Anchor.UpperCenter);
        view.Text(explain, 48, (0.5, 0.85), Anchor.UpperCenter);
        view.Button("button_193", (0.5, 0.13), "tap", Hide);
        _pager.AddControls(view, (0.5, 0.25), 56, 0.2f * view.Width);
        _pager.AddRows(view, _crops, list => list.Picture("parts_029_1", (0.5, 0.65)).Scaled(1.2f, 0.8f), Write);
    }

    private static void Write(GuiView row, BirdDamage crop)
    {
        row.Text(GameData.Masters.GetMasterCropData(crop.CropId).Name, RowTextSize, (0.05, 0.75), Anchor.MiddleLeft);
        row.Text($"被害数 {crop.Damage}個", RowTextSize, (0.05, 0.25), Anchor.MiddleLeft);
        // Judged by this crop alone, so a row with 0 says なし even when the heading reports damage.
        row.Text("被害状態 " + (crop.Damage < 1 ? "なし" : "あり"), RowTextSize, (0.6, 0.25), Anchor.MiddleLeft);
    }
}
