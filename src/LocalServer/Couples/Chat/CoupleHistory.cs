using Wendra.LocalServer.Farms.Work;

namespace Wendra.LocalServer.Couples.Chat;

/// <summary>One line of what the couple did on their farm.</summary>
[Table("couple_history")]
public sealed class CoupleHistory
{
    private const int PageSize = 10;

    /// <summary>The works that the history tells of, in the words it uses.</summary>
    private static readonly Dictionary<FarmWork, string> Told = new()
    {
        [FarmWork.Plow] = "畑を耕しました",
        [FarmWork.Sow] = "タネをまきました",
        [FarmWork.Water] = "水やりをしました",
        [FarmWork.RidWorm] = "虫を退治しました",
        [FarmWork.Harvest] = "作物を収穫しました",
        [FarmWork.Graze] = "どうぶつを放牧しました",
        [FarmWork.Feed] = "どうぶつにエサをあげました",
        [FarmWork.Pet] = "どうぶつをなでました",
        [FarmWork.Ship] = "どうぶつを出荷しました",
        [FarmWork.PlacePen] = "柵を置きました",
        [FarmWork.PlaceObject] = "オブジェを置きました",
    };

    [Key]
    public int Idx { get; init; }

    public int CoupleIdx { get; init; }

    public int UserId { get; init; }

    public string Text { get; init; } = "";

    public DateTimeOffset At { get; init; }

    [Hook]
    private static void Note(World world, FarmWorkDone done)
    {
        if (done.Farm.Couple is { } couple)
            Note(world, couple, done.Call.Player, done.Work);
    }

    /// <summary>Notes a kind of work once for each call or spouse's round, however many cells it took.</summary>
    public static void Note(World world, Couple couple, Player player, FarmWork work)
    {
        if (!Told.TryGetValue(work, out var words))
            return;
        var text = $"{player.Name}さんが{words}";
        var last = world.Db.Where<CoupleHistory>($"couple_idx = {couple.Idx} ORDER BY idx DESC LIMIT 1");
        if (last is [{ } previous] && previous.Text == text && previous.At == world.Now)
            return;
        world.Db.Add(new CoupleHistory
        {
            Idx = world.Db.NextId<CoupleHistory>(),
            CoupleIdx = couple.Idx,
            UserId = player.Id,
            Text = text,
            At = world.Now,
        });
    }

    [Api("couple.history")]
    private static void List(Call call)
    {
        var (world, player) = (call.World, call.Player);
        var couple = Couple.Of(world, player);
        Refusal.If(couple is null, 1);
        var (husband, wife) = (world.Player(couple.HusbandId), world.Player(couple.WifeId));
        var married = $"{husband.Name}さんと{wife.Name}さんが結婚しました";
        // Each of the two sees the wedding with the face of the one they married.
        var wedding = new { user_id = couple.SpouseOf(player), text = married, dttm = couple.MarriedAt };
        var rows = world.Db.Where<CoupleHistory>($"couple_idx = {couple.Idx} ORDER BY idx DESC")
            .Select(line => new { user_id = line.UserId, text = line.Text, dttm = line.At })
            .Append(wedding)
            .ToList();
        var pages = (rows.Count + PageSize - 1) / PageSize;
        var page = Math.Clamp(call.Params.Int("p", 0), 0, pages - 1);
        call.Reply(new
        {
            history = rows.Skip(page * PageSize).Take(PageSize),
            total_results = rows.Count,
            total_pages = pages,
            page,
            own_part = couple.PartOf(player),
            users = couple.Members(world).Select(member => PlayerJson.Summary(world, member)),
        });
    }
}
