using Wendra.LocalServer.Farms.Work;
using Wendra.Protocol.Couples;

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

    [Api]
    private static HistoryAnswer List(Call call, HistoryRequest request)
    {
        var (world, player) = (call.World, call.Player);
        var couple = Couple.Of(world, player);
        RefusalException.If(couple is null, 1);
        var (husband, wife) = (world.Player(couple.HusbandId), world.Player(couple.WifeId));
        var married = $"{husband.Name}さんと{wife.Name}さんが結婚しました";
        // Each of the two sees the wedding with the face of the one they married.
        var wedding = new HistoryLine
        {
            UserId = couple.SpouseOf(player), Text = married, At = call.Moment(couple.MarriedAt),
        };
        var rows = world.Db.Where<CoupleHistory>($"couple_idx = {couple.Idx} ORDER BY idx DESC")
            .Select(line => new HistoryLine { UserId = line.UserId, Text = line.Text, At = call.Moment(line.At) })
            .Append(wedding)
            .ToList();
        // The wedding is always there, so there is always a page.
        var paging = new Paging(rows.Count, PageSize, request.Page);
        return paging.Told(new HistoryAnswer
        {
            History = [.. paging.Of(rows)],
            OwnPart = (int)couple.PartOf(player),
            Users = [.. couple.Members(world).Select(member => PlayerJson.Summary(world, member))],
            Couple = couple.Standing,
        });
    }
}
