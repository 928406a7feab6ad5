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

    /// <summary>The pieces of the sample rooms, each set named by its gacha's id.</summary>
    public static IEnumerable<object> Samples(IEnumerable<GachaKind> gachas) =>
        gachas.SelectMany(gacha => (gacha.Room ?? []).Select(piece => new
        {
            id = gacha.Id,
            x = piece.X,
            item_id = piece.ItemId,
        }));

    /// <param name="origin">The server's address, from which the limited gachas' pictures are shared.</param>
    public static object Of(World world, Player player, GachaKind gacha, string origin)
    {
        var common = new Dictionary<string, object?>
        {
            ["id"] = gacha.Id,
            ["name"] = gacha.Name,
            ["type"] = gacha.Type,
            ["st_dttm"] = Start,
            ["ed_dttm"] = End,
            ["text"] = gacha.Text,
            ["sex"] = AvatarSexOf(gacha.Sex),
            ["special"] = gacha.Limited ? 1 : 0,
            ["interior_sample_id"] = gacha.Room is null ? -1 : gacha.Id,
            ["period_id"] = 0,
            ["hide_empty"] = 0,
            ["ticket_id"] = gacha.Id,
            ["img_ver"] = 1,
            ["share_flg"] = gacha.Limited ? 1 : -1,
            ["share_img_path"] = gacha.Limited ? $"{origin}image/gacha/gacha_top_{gacha.Id:d4}.png" : "",
            ["outfit"] = gacha.Outfit,
        };
        if (gacha.Type == GachaKind.Stepped)
        {
            var (step, rounds) = Draws.StepOf(world, player, gacha);
            common["loop_limit_type"] = 0;
            common["loop_limit_num"] = 0;
            common["step"] = step + 1;
            common["loop_cnt"] = rounds;
            common["step_datas"] = gacha.Steps[step].Select(entry => new
            {
                gacha_id = gacha.Id,
                sub_id = entry.SubId,
                step = step + 1,
                name = entry.Name,
                payment_type = entry.Diamonds ? 1 : 0,
                price = entry.Price,
                prize_num = entry.PrizeNum,
                algt = entry.Algt,
                font_img_id = step + 1,
                top_img_id = step + 1,
            });
        }
        else
        {
            common["ticket_num"] = world.InventoryOf(player).Count(ItemKind.GachaTicket, gacha.Id);
            common["products"] = gacha.Products.Select(product => new
            {
                id = product.Id,
                sub_id = product.SubId,
                name = product.Name,
                gacha_id = gacha.Id,
                payment_type = product.Diamonds ? 1 : 0,
                price = product.Price,
                limit_type = 0,
                limit_num = 0,
                prize_num = product.PrizeNum,
                st_dttm = Start,
                ed_dttm = End,
                buyable = -1,
                algt = product.Diamonds ? product.Algt : 0,
            });
        }

        return common;
    }
}
