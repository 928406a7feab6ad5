namespace Wendra.Game.Data.Gacha;

/// <summary>One running gacha, with its products or its steps.</summary>
public sealed class GachaInfo
{
    public const int TypeProducts = 0;
    public const int TypeStepUp = 1;

    public int id;
    public string name = "";
    public int type;
    public string stDttm = "";
    public string edDttm = "";
    public string text = "";
    public AvatarSexEnum sex;
    public GachaSpecialKind special;
    public int interiorSampleId;
    public int periodId;
    public UserWearAvatar outfit = new();
    public int hideEmpty;
    public int ticketId;
    public int imageVersion;
    public int ticketNum;
    public List<GachaProductInfo> productList = [];
    public int loopLimitType;
    public int loopLimitNum;
    public int step;
    public int loopCnt;
    public List<GachaStepData> stepDataList = [];
    public int shareFlg;
    public string shareImgPath = "";
    public int fontImgId = -1;
    public int topImgId = -1;

    public static GachaInfo Read(JsonObject row)
    {
        var gacha = new GachaInfo
        {
            id = row.Int("id"),
            name = row.Text("name"),
            type = row.Int("type"),
            stDttm = row.Text("st_dttm"),
            edDttm = row.Text("ed_dttm"),
            text = row.Text("text"),
            sex = row.Enum<AvatarSexEnum>("sex"),
            special = row.Enum<GachaSpecialKind>("special"),
            interiorSampleId = row.Int("interior_sample_id", -1),
            periodId = row.Int("period_id"),
            hideEmpty = row.Int("hide_empty"),
            ticketId = row.Int("ticket_id"),
            imageVersion = row.Int("img_ver", -1),
            shareFlg = row.Int("share_flg"),
        };
        gacha.outfit.itemIds.AddRange(row["outfit"].Values().Select(itemId => itemId.ToInt()));
        if (gacha.shareFlg >= 0)
            gacha.shareImgPath = row.Text("share_img_path");
        if (gacha.type == TypeStepUp)
            gacha.ReadSteps(row);
        else if (gacha.type == TypeProducts)
            gacha.ReadProducts(row);
        return gacha;
    }

    private void ReadProducts(JsonObject row)
    {
        ticketNum = row.Required("ticket_num").ToInt();
        productList.AddRows(row["products"], GachaProductInfo.Read);
    }

    private void ReadSteps(JsonObject row)
    {
        loopLimitType = row.Required("loop_limit_type").ToInt();
        loopLimitNum = row.Required("loop_limit_num").ToInt();
        step = row.Required("step").ToInt();
        loopCnt = row.Required("loop_cnt").ToInt();
        stepDataList.AddRows(row["step_datas"], GachaStepData.Read);

        // The gacha shows the pictures of the last entry that raised its step's highest sub id.
        var highest = new Dictionary<int, int>();
        foreach (var entry in stepDataList)
        {
            if (highest.TryGetValue(entry.step, out var subId) && entry.subId <= subId)
                continue;
            highest[entry.step] = entry.subId;
            (fontImgId, topImgId) = (entry.fontImgId, entry.topImgId);
        }
    }
}
