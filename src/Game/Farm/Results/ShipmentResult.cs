using Wendra.Game.Data.Sales;
using Wendra.Protocol;

namespace Wendra.Game.Farm.Results;

/// <summary>The products and young animals that a shipment brought in.</summary>
public sealed class ShipmentResult(MainFarmBase farm) : GatheringResult<ShipmentInfo>(farm)
{
    protected override PopupShape Shape => new(0.50962f, 0.79791f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    private IEnumerable<ShipmentInfo> StoredProducts => Stored.Where(row => row.Kind != ItemKind.Animal);
    private IEnumerable<ShipmentInfo> StoredAnimals => Stored.Where(row => row.Kind == ItemKind.Animal);

    // The two notices have one place, so the newer takes it.
    private string Notice => SoldOut ? "せいひんを全て売却しました" : Overflowed && OnCoupleFarm ? Outcome.SharedIncome : "";

    protected override void InitView(GuiView view)
    {
        view.Picture("b_parts010", (0.5, 0.95), scale: 0.6f);
        var saysFull = Overflowed && GameData.Navigation.SelectFarmType == FarmType.Single;
        view.Text("倉庫がいっぱいで\n出荷できないものがありました", 40, (0.5, 0.88), Anchor.UpperCenter).ShownIf(saysFull);

        // The rows make room for that note, which stands where the first one would.
        AddRows(view, saysFull ? 0.71 : 0.8, 1.2f);
        AddPager(view, 0.3, 0.25f);
        view.Text(() => Notice, 44, (0.5, 0.25), Anchor.UpperCenter, color: Color.Red);
        AddButtons(view, 1, TutorialQuestKind.Product, arrowDrop: 0.8f, saleSound: null);
    }

    protected override void Write(GuiView plate, ShipmentInfo row)
    {
        plate.Text(ItemNames.GetItemName(row.Kind, row.Id), RowTextSize, (0.05, 0.75), Anchor.MiddleLeft);
        if (row.Kind == ItemKind.Animal)
        {
            Outcome.AddPicture(plate).ShowItem(row.Kind, row.Id);
        }
        else
        {
            Outcome.AddPicture(plate).SetProductTexture(row.Id, TextureSizeKind.S, row.Rank);
            plate.Text($"ランク {row.Rank}", RowTextSize, (0.05, 0.25), Anchor.MiddleLeft);
        }

        plate.Text($"×{row.Count}", RowTextSize, (0.85, 0.75), Anchor.MiddleLeft);
        plate.Text(Outcome.Of(row.Count, row.Sold, "出荷なし"), RowTextSize, (0.95, 0.25), Anchor.MiddleRight);
    }

    // Rows are not merged and the same goods may come twice, so each line goes to a row that has no price yet.
    protected override void Sell(Action<long> onSold, Action afterError) => Api.Call(
        Calls.SellShipment,
        new(
            [.. StoredProducts.Select(row => new[] { row.Id, (int)row.Rank, row.Count })],
            [.. StoredAnimals.Select(row => new[] { row.Id, row.Count })]),
        answer =>
        {
            foreach (var line in SellInfo.From<ProductSellInfo>(answer.Products))
                Pay(StoredProducts.Where(row => row.Rank == line.Rank), line);
            foreach (var line in SellInfo.From<AnimalSellInfo>(answer.Animals))
                Pay(StoredAnimals, line);
            onSold(answer.Sum);
        },
        afterError: afterError);

    private static void Pay(IEnumerable<ShipmentInfo> rows, SellInfo line) =>
        rows.FirstOrDefault(row => row.Id == line.Id && row.Count > 0)?.Sold = line.Price;
}
