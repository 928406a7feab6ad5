namespace Wendra.Game.Data.Gacha;

/// <summary>One running gacha, with its products or its steps.</summary>
public sealed class GachaInfo
{
    public const int TypeProducts = 0;
    public const int TypeStepUp = 1;

    public int Id;
    public string Name = "";
    public int Type;
    public string StDttm = "";
    public string EdDttm = "";
    public string Text = "";
    public AvatarSexEnum Sex;
    public GachaSpecialKind Special;
    public int InteriorSampleId;
    public int PeriodId;
    public UserWearAvatar Outfit = new();
    public int HideEmpty;
    public int TicketId;
    public int ImageVersion;
    public int TicketNum;
    public List<GachaProductInfo> ProductList = [];
    public int LoopLimitType;
    public int LoopLimitNum;
    public int Step;
    public int LoopCnt;
    public List<GachaStepData> StepDataList = [];
    public int ShareFlg;
    public string ShareImgPath = "";
    public int FontImgId = -1;
    public int TopImgId = -1;

    public static GachaInfo Read(JsonObject row)
    {
        var gacha = new GachaInfo
        {
            Id = row.Int("id"),
            Name = row.Text("name"),
            Type = row.Int("type"),
            StDttm = row.Text("st_dttm"),
            EdDttm = row.Text("ed_dttm"),
            Text = row.Text("text"),
            Sex = row.Enum<AvatarSexEnum>("sex"),
            Special = row.Enum<GachaSpecialKind>("special"),
            InteriorSampleId = row.Int("interior_sample_id", -1),
            PeriodId = row.Int("period_id"),
            HideEmpty = row.Int("hide_empty"),
            TicketId = row.Int("ticket_id"),
            ImageVersion = row.Int("img_ver", -1),
            ShareFlg = row.Int("share_flg"),
        };
        gacha.Outfit.ItemIds.AddRange(row["outfit"].Values().Select(itemId => itemId.ToInt()));
        if (gacha.ShareFlg >= 0)
            gacha.ShareImgPath = row.Text("share_img_path");
        if (gacha.Type == TypeStepUp)
            gacha.ReadSteps(row);
        else if (gacha.Type == TypeProducts)
            gacha.ReadProducts(row);
        return gacha;
    }

    private void ReadProducts(JsonObject row)
    {
        TicketNum = row.Required("ticket_num").ToInt();
        ProductList.AddRows(row["products"], GachaProductInfo.Read);
    }

    private void ReadSteps(JsonObject row)
    {
        LoopLimitType = row.Required("loop_limit_type").ToInt();
        LoopLimitNum = row.Required("loop_limit_num").ToInt();
        Step = row.Required("step").ToInt();
        LoopCnt = row.Required("loop_cnt").ToInt();
        StepDataList.AddRows(row["step_datas"], GachaStepData.Read);

        // The gacha shows the pictures of the last entry that raised its step's highest sub id.
        var highest = new Dictionary<int, int>();
        foreach (var entry in StepDataList)
        {
            if (highest.TryGetValue(entry.Step, out var subId) && entry.SubId <= subId)
                continue;
            highest[entry.Step] = entry.SubId;
            (FontImgId, TopImgId) = (entry.FontImgId, entry.TopImgId);
        }
    }
}
