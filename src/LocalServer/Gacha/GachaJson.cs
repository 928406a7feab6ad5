using Wendra.LocalServer.Accounts;
using Wendra.Protocol.Gacha;

namespace Wendra.LocalServer.Gacha;

/// <summary>A gacha as the client reads it.</summary>
internal static class GachaJson
{
    private static readonly DateTimeOffset Start = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset End = new(2099, 12, 31, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The chance of one prize in a draw: its rarity's, shared by weight.</summary>
    public static double ChanceOf(GachaKind gacha, Prize prize) =>
        Gachas.RarityPerMille[prize.Rarity] / 1000.0 * prize.Weight
        / gacha.Prizes.Where(other => other.Rarity == prize.Rarity).Sum(other => other.Weight);

    /// <summary>The sex as avatar parts name it: 1 for men, 2 for women, 0 for both.</summary>
    public static int AvatarSexOf(Sex? sex) => sex switch
    {
        Sex.Man => 1,
        Sex.Woman => 2,
        _ => 0,
    };

    /// <summary>
    /// The outfit of a gacha made for one sex on a figure of that sex: a new player's face, eyes, nose, mouth and hair
    /// of it, then the clothes, so that one of the other sex is never shown in them with their own.
    /// </summary>
    private static int[] ModelOutfit(GachaKind gacha) => gacha.Sex is not { } sex || gacha.Outfit.Length == 0
        ? gacha.Outfit
        : [.. StartingAvatar.Of(sex).Equip.Where(id => Masters.Avatars.Find(id) is { Type: >= 0 }), .. gacha.Outfit];

    /// <summary>The pieces of the sample rooms, each set named by its gacha's id.</summary>
    public static IEnumerable<RoomSamplePiece> Samples(IEnumerable<GachaKind> gachas) =>
        gachas.SelectMany(gacha => (gacha.Room ?? []).Select(piece => new RoomSamplePiece
        {
            Id = gacha.Id,
            X = piece.X,
            ItemId = piece.ItemId,
        }));

    /// <summary>A gacha as the caller sees it: the limited gachas' pictures are shared from this server.</summary>
    public static GachaEntry Of(Call call, GachaKind gacha)
    {
        var common = new GachaEntry
        {
            Id = gacha.Id,
            Name = gacha.Name,
            Type = gacha.Type,
            StartsAt = call.Moment(Start)!,
            EndsAt = call.Moment(End)!,
            Text = gacha.Text,
            Sex = AvatarSexOf(gacha.Sex),
            Special = gacha.Limited ? 1 : 0,
            InteriorSampleId = gacha.Room is null ? -1 : gacha.Id,
            PeriodId = 0,
            HideEmpty = 0,
            TicketId = gacha.Id,
            ImageVersion = 1,
            ShareFlag = gacha.Limited ? 1 : -1,
            ShareImagePath = gacha.Limited ? $"{call.Params.Origin}image/gacha/gacha_top_{gacha.Id:d4}.png" : "",
            Outfit = ModelOutfit(gacha),
        };
        if (gacha.Type == GachaKind.Stepped)
        {
            var (step, rounds) = Draws.StepOf(call.World, call.Player, gacha);
            return common with
            {
                LoopLimitType = 0,
                LoopLimitNum = 0,
                Step = step + 1,
                LoopCount = rounds,
                Steps = [.. gacha.Steps[step].Select(entry => new GachaStep
                {
                    GachaId = gacha.Id,
                    SubId = entry.SubId,
                    Step = step + 1,
                    Name = entry.Name,
                    PaymentType = entry.Diamonds ? 1 : 0,
                    Price = entry.Price,
                    PrizeNum = entry.PrizeCount,
                    Algt = entry.Algt,
                    FontImageId = step + 1,
                    TopImageId = step + 1,
                })],
            };
        }

        return common with
        {
            TicketNum = call.Inventory.Count(ItemKind.GachaTicket, gacha.Id),
            Products = [.. gacha.Products.Select(product => new GachaProduct
            {
                Id = product.Id,
                SubId = product.SubId,
                Name = product.Name,
                GachaId = gacha.Id,
                PaymentType = product.Diamonds ? 1 : 0,
                Price = product.Price,
                LimitType = 0,
                LimitNum = 0,
                PrizeNum = product.PrizeCount,
                StartsAt = call.Moment(Start)!,
                EndsAt = call.Moment(End)!,
                Buyable = -1,
                Algt = product.Diamonds ? product.Algt : 0,
            })],
        };
    }
}
