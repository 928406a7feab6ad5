/*
 * Turns one gacha entry of the server's answer into the client's own object. From copies the
 * members common to all types, then lets the type decide what else is read: TakeProducts for a
 * product gacha, TakeSteps for a step-up gacha. A number that the chosen type needs but the entry
 * lacks throws a FormatException, so no half-filled gacha is returned. The members of the other
 * type keep their defaults.
 */
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Data.Gacha;

/// <summary>One running gacha, with its products or its steps.</summary>
public sealed class GachaInfo
{
    public const int TypeProducts = 0;
    public const int TypeStepUp = 1;

    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Type { get; set; }
    public string StartsAt { get; set; } = "";
    public string EndsAt { get; set; } = "";
    public string Text { get; set; } = "";
    public AvatarSex Sex { get; set; }
    public GachaSpecialKind Special { get; set; }
    public int InteriorSampleId { get; set; }
    public int PeriodId { get; set; }
    public UserWearAvatar Outfit { get; set; } = new();
    public int HideEmpty { get; set; }
    public int TicketId { get; set; }
    public int ImageVersion { get; set; }
    public int TicketCount { get; set; }
    public List<GachaProduct> ProductList { get; set; } = [];
    public int LoopLimitType { get; set; }
    public int LoopLimitCount { get; set; }
    public int Step { get; set; }
    public int LoopCount { get; set; }
    public List<GachaStep> StepDataList { get; set; } = [];
    public int ShareMode { get; set; }
    public string ShareImagePath { get; set; } = "";
    /// <summary>
    /// Stays -1 unless TakeSteps meets at least one step.
    /// </summary>
    public int FontImageId { get; set; } = -1;
    public int TopImageId { get; set; } = -1;

    public static GachaInfo From(GachaEntry entry)
    {
        var gacha = new GachaInfo
        {
            Id = entry.Id,
            Name = entry.Name,
            Type = entry.Type,
            StartsAt = entry.StartsAt,
            EndsAt = entry.EndsAt,
            Text = entry.Text,
            Sex = (AvatarSex)entry.Sex,
            Special = (GachaSpecialKind)entry.Special,
            InteriorSampleId = entry.InteriorSampleId,
            PeriodId = entry.PeriodId,
            HideEmpty = entry.HideEmpty,
            TicketId = entry.TicketId,
            ImageVersion = entry.ImageVersion,
            ShareMode = entry.ShareFlag,
        };
        gacha.Outfit.ItemIds.AddRange(entry.Outfit);
        // A negative share mode leaves the path empty; 0 and above take it from the entry.
        if (gacha.ShareMode >= 0)
            gacha.ShareImagePath = entry.ShareImagePath;
        // Any other type passes without an error and keeps both lists empty and the counters at 0.
        if (gacha.Type == TypeStepUp)
            gacha.TakeSteps(entry);
        else if (gacha.Type == TypeProducts)
            gacha.TakeProducts(entry);
        return gacha;
    }

    private void TakeProducts(GachaEntry gacha)
    {
        // The ticket count must be present, while null products just leave the list empty.
        TicketCount = Required(gacha.TicketNum, "ticket_num");
        ProductList.AddRange(gacha.Products ?? []);
    }

    private void TakeSteps(GachaEntry gacha)
    {
        LoopLimitType = Required(gacha.LoopLimitType, "loop_limit_type");
        LoopLimitCount = Required(gacha.LoopLimitNum, "loop_limit_num");
        Step = Required(gacha.Step, "step");
        LoopCount = Required(gacha.LoopCount, "loop_cnt");
        StepDataList.AddRange(gacha.Steps ?? []);

        // The gacha shows the pictures of the last entry that raised its step's highest sub id.
        var highest = new Dictionary<int, int>();
        foreach (var entry in StepDataList)
        {
            // An equal or lower sub id is skipped. For (step 1, sub 1), (step 1, sub 3), (step 2,
            // sub 1), (step 1, sub 2) the first three each raise their step's highest and the
            // fourth does not, so the pictures come from step 2, sub 1.
            if (highest.TryGetValue(entry.Step, out var subId) && entry.SubId <= subId)
                continue;
            highest[entry.Step] = entry.SubId;
            (FontImageId, TopImageId) = (entry.FontImageId, entry.TopImageId);
        }
    }

    /// <summary>A member that the gacha's type must send.</summary>
    private static int Required(int? value, string name) =>
        value ?? throw new FormatException($"A gacha lacks its \"{name}\".");
}
