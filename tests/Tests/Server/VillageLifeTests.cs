using Wendra.LocalServer.Residents;
using Xunit.Abstractions;
using Couple = Wendra.LocalServer.Couples.Couple;

namespace Wendra.Tests.Server;

/// <summary>A fortnight of the village as a player alone sees it, played half a day at a time.</summary>
public sealed class VillageLifeTests(ITestOutputHelper output) : ServerTest
{
    private const int HalfDay = 12 * 3600;

    [Fact]
    public void Residents_court_and_marry_each_other_now_and_then_and_a_friend_applauds()
    {
        var me = SignUp();
        BefriendEveryone();
        var start = Clock.GetUtcNow();
        var blessed = new List<string>();
        for (var step = 0; step < 28; step++)
        {
            Wait(HalfDay);
            if (Call("friend.list")["wedding"] is { } wedding)
            {
                blessed.Add($"{wedding.Text("name_0")} {wedding.Text("name_1")}");
                Call("friend.attend_wedding", new { couple = wedding.Int("couple_idx"), bless = 1 });
            }
        }

        var weddings = Setup.Run(world => world.Db.Where<Couple>($"married_at > {start}")
            .Select(couple => couple.Members(world)).ToList());
        output.WriteLine($"{weddings.Count} weddings, {blessed.Count} applauded: {string.Join(", ", blessed)}");
        Assert.All(weddings, members => Assert.All(members, member => Assert.True(member.IsResident)));
        Assert.InRange(weddings.Count, 1, 6);
        Assert.NotEmpty(blessed);
        Assert.Equal(me, Setup.PlayerId);
    }

    /// <summary>Asks every stranger of the village, who answer a newcomer within minutes.</summary>
    private void BefriendEveryone()
    {
        foreach (var resident in Resident.All.Where(resident => !resident.Welcomes))
            Call("friend.request", new { tuid = resident.Id });
        Wait(15 * 60);
        var friends = Call("friend.list").List("friends").Select(friend => friend.Int("user_id")).ToHashSet();
        Assert.All(Resident.All, resident => Assert.Contains(resident.Id, friends));
    }
}
