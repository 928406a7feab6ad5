using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>Birds on ripe crops: the player sees them, chases them off and learns what they ate.</summary>
public sealed class BirdJourney
{
    private static readonly int[] Row = [520, 521, 522];

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void Birds_on_ripe_crops_are_chased_off_and_what_they_ate_is_told(bool animated)
    {
        using var game = Open(animated, setup =>
        {
            setup.Plant(Tomato, Row[..2], ripe: true, bird: true);
            setup.Plant(Tomato, Row[2..], ripe: true);
        });
        Assert.Equal(["bird_icon", "bird_icon", "harvest_icon"], Row.Select(cell => game.IconOn(cell).Split('/')[^1]));
        // Three hours on the crop cost a piece of its harvest; the result counts the pieces of each kind of crop.
        game.Advance(TimeSpan.FromHours(3));
        game.Screenshot("birds-on-crops", animated);

        game.TapCell(Row[0]);
        game.Play(0.5);
        Assert.True(game.Shows("鳥払い 1回HP -4"));
        game.TapCell(Row[0]);
        game.TapCell(Row[1]);
        game.TapCell(Row[2]);
        game.Play(0.3);
        Assert.True(game.Shows("鳥は付いていません"));
        game.Screenshot("birds-chasing", animated);
        game.Tap(Ok);
        game.WaitForText("―鳥追い払い情報―");
        Assert.Equal("520,521", game.Wire.Sent.Single(request => request.Name == "farm.repel_bird").Fields["field"]);
        Assert.True(game.Shows("ごはんがあらされました。収穫数が減ってしまいました"));
        Assert.True(game.Shows("被害数 2個"));
        game.Play(1);
        game.Screenshot("birds-result", animated);
        game.Tap("OK");
        game.WaitForFarm();
        Assert.All(Row, cell => Assert.EndsWith("harvest_icon", game.IconOn(cell)));

        game.TapCell(Row[0]);
        game.SwipeCells(Row[0], Row[^1]);
        game.Tap(Ok);
        game.CloseResult();
        game.RestartAtFarm();
        Assert.Equal(2 + 2 + 3, game.Stock("トマト"));
    }
}
