namespace Wendra.Game.Data.Gacha;

/// <summary>One way to pay for draws of a normal gacha.</summary>
public sealed class GachaProductInfo
{
    public int id;
    public int subId;
    public string name = "";
    public int gachaId;
    public int paymentType;
    public int price;
    public int limitType;
    public int limitNum;
    public int prizeNum;
    public string stDttm = "";
    public string edDttm = "";
    public int buyAble;
    public int algt;

    public static GachaProductInfo Read(JsonObject row) => new GachaProductInfo().Fill(row);

    public GachaProductInfo Fill(JsonObject row)
    {
        id = row.Int("id");
        subId = row.Int("sub_id");
        name = row.Required("name").ToText();
        gachaId = row.Int("gacha_id");
        paymentType = row.Int("payment_type");
        price = row.Int("price");
        limitType = row.Int("limit_type");
        limitNum = row.Int("limit_num");
        prizeNum = row.Int("prize_num");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
        buyAble = row.Int("buyable");
        algt = row.Int("algt");
        return this;
    }
}

/// <summary>One step of a step-up gacha.</summary>
public sealed class GachaStepData
{
    public int gachaId;
    public int subId;
    public int step;
    public string name = "";
    public int paymentType;
    public int price;
    public int prizeNum;
    public int algt;
    public int fontImgId;
    public int topImgId;

    public static GachaStepData Read(JsonObject row) => new GachaStepData().Fill(row);

    public GachaStepData Fill(JsonObject row)
    {
        gachaId = row.Int("gacha_id");
        subId = row.Int("sub_id");
        step = row.Int("step");
        name = row.Text("name");
        paymentType = row.Int("payment_type");
        price = row.Int("price");
        prizeNum = row.Int("prize_num");
        algt = row.Int("algt");
        fontImgId = row.Int("font_img_id", -1);
        topImgId = row.Int("top_img_id", -1);
        return this;
    }
}
