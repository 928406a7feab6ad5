using Wendra.Game.Data.Sales;

namespace Wendra.Game.Farm.Results;

/// <summary>The words for what became of the goods of a row.</summary>
public static class Outcome
{
    /// <summary>The price of goods that went into the warehouse.</summary>
    public const long Stored = -1;

    public const string SharedIncome = "カップル牧場での収入は夫婦で折半です";
    public const string CropsSold = "ごはんを全て売却しました";

    public static string Of(int count, long price, string nothing = "収穫なし") =>
        count < 1 ? nothing : price == Stored ? "倉庫へ運ばれました" : $"{price}マリーで売却";

    /// <summary>The place for a picture of the goods, between the two columns of words.</summary>
    public static GuiPicture AddPicture(GuiView plate) =>
        plate.Picture("report_goods", (0.45, 0.5)).Sized(new Vector2(plate.Height * 0.9f));

    /// <summary>Fills the plate of a harvested crop.</summary>
    public static void WriteHarvest(GuiView plate, CropHarvestInfo row, int size)
    {
        plate.Text(GameData.Masters.GetMasterCropData(row.Id).Name, size, (0.05, 0.75), Anchor.MiddleLeft);
        AddPicture(plate).SetCropTexture(row.Id, TextureSizeKind.S, row.Rank);
        plate.Text($"ランク {row.Rank}", size, (0.95, 0.75), Anchor.MiddleRight);
        plate.Text($"{row.Count}個", size, (0.05, 0.25), Anchor.MiddleLeft);
        plate.Text(Of(row.Count, row.Sold), size, (0.95, 0.25), Anchor.MiddleRight);
    }
}
