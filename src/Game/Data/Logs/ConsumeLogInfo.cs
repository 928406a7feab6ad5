using Wendra.Game.Data.Gacha;
using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Data.Logs;

/// <summary>One spending of diamonds or tickets, with the product that it bought.</summary>
public sealed class ConsumeLogInfo : IAnswerRecord
{
    public long Idx;
    public int UserId;
    public ItemKind Kind;
    public int ItemId;
    public ConsumeType Type;
    public int Param0;
    public int Param1;
    public int Param2;
    public int Amount;
    public string Dttm = "";
    public ShopProduct? ShopProductInfo;
    public GachaProductInfo? GachaProductInfo;
    public GachaStepData? GachaStepData;

    public void Read(JsonObject row)
    {
        Idx = row.Long("idx");
        UserId = row.Int("user_id", -1);
        Kind = row.Enum<ItemKind>("item_kind");
        ItemId = row.Int("item_id");
        Type = row.Enum<ConsumeType>("type");
        Param0 = row.Int("param_0");
        Param1 = row.Int("param_1");
        Param2 = row.Int("param_2");
        Amount = row.Int("amount");
        Dttm = row.Text("create_dttm", DateText.None);
        if (row["info"] is JsonObject info)
            ReadProduct(info);
    }

    private void ReadProduct(JsonObject info)
    {
        switch (Type)
        {
            case ConsumeType.SHOP_PRODUCT:
                ShopProductInfo = info.As<ShopProduct>();
                break;
            case ConsumeType.GACHA_PRODUCT:
                GachaProductInfo = GachaProductInfo.Read(info);
                break;
            case ConsumeType.GACHA_STEP:
                GachaStepData = GachaStepData.Read(info);
                break;
        }
    }
}
