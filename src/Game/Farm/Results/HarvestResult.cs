/*
 * Reports a harvest by crop and rank, and lets the player sell on the spot what went to the
 * warehouse. InitView lays out the notes, rows, pager and the inherited buttons. The sale button
 * leads to Sell, which sends the stored rows and writes the returned prices into them before the
 * window is redrawn.
 */
using Wendra.Game.Data.Sales;
using Wendra.Protocol;

namespace Wendra.Game.Farm.Results;

/// <summary>What a harvest brought in, by crop and rank.</summary>
public sealed class HarvestResult(MainFarmBase farm) : GatheringResult<CropHarvestInfo>(farm)
{
    protected override PopupShape Shape =>
        new(0.61962f, 0.89791f, Layer: LayerName.Gui) { Center = (0.5, 0.52), HidesStatusButtons = true };

    protected override void InitView(GuiView view)
    {
        string?[] notes =
        [
            Overflowed ? "倉庫がいっぱいで収穫できないものがありました" : null,
            OnCoupleFarm ? "カップル牧場での収穫は夫婦で折半です" : null,
        ];
        view.Picture("parts_070", (0.5, 0.96), scale: 0.8f);
        view.Text(string.Join('\n', notes.OfType<string>()), 40, (0.5, 0.82));
        // Takes the place of the notes, so it appears only when neither applies.
        view.Picture("harvest_garland", (0.5, 0.84)).ShownIf(notes.All(note => note is null));
        view.Picture("harvest_beds", (0.5, 0.35));
        AddRows(view, 0.7, 1.2f);
        AddPager(view, 0.27, 0.2f, buttonY: 0.3);
        // Given as a function because SoldOut turns true only after the window is already open.
        view.Text(() => SoldOut ? Outcome.CropsSold : "", 44, (0.5, 0.22), Anchor.UpperCenter, color: Color.Red);
        AddButtons(view, 0.9f, TutorialQuestKind.Harvest, arrowDrop: 0.9f, saleSound: "tap");
    }

    protected override void Write(GuiView plate, CropHarvestInfo row) => Outcome.WriteHarvest(plate, row, RowTextSize);

    protected override void Sell(Action<long> onSold, Action afterError) => Api.Call(
        Calls.SellCrops,
        new([.. Stored.Select(row => new[] { row.Id, (int)row.Rank, row.Count })]),
        answer =>
        {
            // Stored is filtered afresh for each line, so a row leaves it once its price is no
            // longer -1. A line that matches no stored row is skipped.
            foreach (var line in SellInfo.From<CropSellInfo>(answer.Sold))
                Stored.FirstOrDefault(row => (row.Id, row.Rank) == (line.Id, line.Rank))?.Sold = line.Price;
            // Must follow the loop, because it refreshes the window from the rows' new prices.
            onSold(answer.Sum);
        },
        afterError: afterError);
}
