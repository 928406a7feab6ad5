using Wendra.Protocol.Gacha;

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
    public AvatarSex Sex;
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

    public static GachaInfo From(GachaEntry entry)
    {
        var gacha = new GachaInfo
        {
            Id = entry.Id,
            Name = entry.Name,
            Type = entry.Type,
            StDttm = entry.StartsAt,
            EdDttm = entry.EndsAt,
            Text = entry.Text,
            Sex = (AvatarSex)entry.Sex,
            Special = (GachaSpecialKind)entry.Special,
            InteriorSampleId = entry.InteriorSampleId,
            PeriodId = entry.PeriodId,
            HideEmpty = entry.HideEmpty,
            TicketId = entry.TicketId,
            ImageVersion = entry.ImageVersion,
            ShareFlg = entry.ShareFlag,
        };
        gacha.Outfit.ItemIds.AddRange(entry.Outfit);
        if (gacha.ShareFlg >= 0)
            gacha.ShareImgPath = entry.ShareImagePath;
        if (gacha.Type == TypeStepUp)
            gacha.TakeSteps(entry);
        else if (gacha.Type == TypeProducts)
            gacha.TakeProducts(entry);
        return gacha;
    }

    private void TakeProducts(GachaEntry gacha)
    {
        TicketNum = Required(gacha.TicketNum, "ticket_num");
        ProductList.AddRange(gacha.Products?.Select(GachaProductInfo.From) ?? []);
    }

    private void TakeSteps(GachaEntry gacha)
    {
        LoopLimitType = Required(gacha.LoopLimitType, "loop_limit_type");
        LoopLimitNum = Required(gacha.LoopLimitNum, "loop_limit_num");
        Step = Required(gacha.Step, "step");
        LoopCnt = Required(gacha.LoopCount, "loop_cnt");
        StepDataList.AddRange(gacha.Steps?.Select(GachaStepData.From) ?? []);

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

    /// <summary>A member that the gacha's type must send.</summary>
    private static int Required(int? value, string name) =>
        value ?? throw new FormatException($"A gacha lacks its \"{name}\".");
}
