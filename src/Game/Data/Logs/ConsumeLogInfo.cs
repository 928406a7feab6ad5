using Wendra.Game.Data.Gacha;
using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Data.Logs;

/// <summary>One spending of diamonds or tickets, with the product that it bought.</summary>
public sealed class ConsumeLogInfo : IAnswerRecord
{
    public long idx;
    public int userId;
    public ItemKind kind;
    public int itemId;
    public ConsumeType type;
    public int param_0;
    public int param_1;
    public int param_2;
    public int amount;
    public string dttm = "";
    public ShopProduct? shopProductInfo;
    public GachaProductInfo? gachaProductInfo;
    public GachaStepData? gachaStepData;

    public void Read(JsonObject row)
    {
        idx = row.Long("idx");
        userId = row.Int("user_id", -1);
        kind = row.Enum<ItemKind>("item_kind");
        itemId = row.Int("item_id");
        type = row.Enum<ConsumeType>("type");
        param_0 = row.Int("param_0");
        param_1 = row.Int("param_1");
        param_2 = row.Int("param_2");
        amount = row.Int("amount");
        dttm = row.Text("create_dttm", DateText.None);
        if (row["info"] is JsonObject info)
            ReadProduct(info);
    }

    private void ReadProduct(JsonObject info)
    {
        switch (type)
        {
            case ConsumeType.SHOP_PRODUCT:
                shopProductInfo = info.As<ShopProduct>();
                break;
            case ConsumeType.GACHA_PRODUCT:
                gachaProductInfo = GachaProductInfo.Read(info);
                break;
            case ConsumeType.GACHA_STEP:
                gachaStepData = GachaStepData.Read(info);
                break;
        }
    }
}
