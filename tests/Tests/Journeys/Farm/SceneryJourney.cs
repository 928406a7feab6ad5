using Wendra.LocalServer.Weather;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>The ground, the sky and the weather.</summary>
public sealed class SceneryJourney
{
    private const float ClosestSize = 320 * 0.1915f;

    /// <summary>The farm veils its scenery and bars at every frame, which made a list of them each time.</summary>
    [Fact]
    public void A_farm_at_rest_makes_no_garbage_in_its_frames()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        game.Play(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            game.Stage.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(FarmType.Single, FarmKind.Own, 21)]
    [InlineData(FarmType.Couple, FarmKind.Couple, 21)]
    [InlineData(FarmType.Resort, FarmKind.Resort, 17)]
    public void The_lawn_is_the_open_land_and_the_ground_fills_every_view(FarmType type, FarmKind kind, int topLevel)
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            setup.Give(ServerItem.ResortFarm, 0, 1);
        });
        game.WaitForFarm();
        foreach (var level in new[] { 0, topLevel })
        {
            game.Server.Setup.EditFarm(farm => farm.Record.Level = level, kind);
            game.Visit(type);
            game.Screenshot($"ground-{type}-{level}");
            var camera = game.Stage.Camera;
            var ground = game.Farm.BackLand.ScrollRect;
            var (size, start) = (camera.Size, camera.Position);

            camera.Size = ClosestSize;
            game.Screenshot($"ground-{type}-{level}-closest");

            (camera.Position, camera.Size) = (ground.Center, Math.Max(ground.Height, ground.Width * 0.564f) / 2);
            game.Screenshot($"ground-{type}-{level}-whole", new ShotSize(1920, 1080));
            var lawn = Drawn(game, "#lawn-").Select(area => area.Center).ToList();
            var open = GameData.CurrentFarmFields.FindAll(cell => cell.Level <= level);
            Assert.All(
                open.Select(cell => game.Farm.Grid.ConvertFieldIdToPosition(cell.Id)).Where(camera.View.Contains),
                middle => Assert.Contains(lawn, tile => Vector2.Distance(tile, middle) < 0.1f));
            Assert.InRange(lawn.Count, 1, open.Count);

            var painted = Drawn(game, "#terrain").Concat(Drawn(game, "#sunny")).ToList();
            var inner = Rect.Around(ground.Center, ground.Size - Vector2.One);
            Vector2[] corners = [inner.Min, inner.Max, new(inner.X, inner.Top), new(inner.Right, inner.Y)];
            Assert.All(corners, corner => Assert.Contains(painted, area => area.Contains(corner)));
            (camera.Position, camera.Size) = (start, size);
        }
    }

    [Fact]
    public void Each_weather_brings_its_own_sky_and_takes_the_last_one_away()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Farm.Camera.MaxPinchedIn();
        (Sky Weather, string Air, string? Falls)[] days =
        [
            (Sky.Rain, "#rain", "#raindrop"), (Sky.Snow, "#snow", "#flake"), (Sky.Cloudy, "#cloudy", null),
            (Sky.Typhoon, "#typhoon", "#gust"), (Sky.Sunny, "#sunny", null),
        ];
        foreach (var day in days)
        {
            game.Farm.BackSky.ChangeWeather([new() { Forecast = (Weather)day.Weather }], 0);
            game.Play(1);
            game.Screenshot($"weather-{day.Weather}");
            Assert.Equal([day.Air], days.Select(other => other.Air).Where(Shows));
            Assert.Equal(day.Falls is null, Shell.FarmHandOver.FarmSkyEffect is null);
            Assert.True(day.Falls is null || Shows(day.Falls));
        }

        bool Shows(string drawing) => game.Pictures.Any(name => name.EndsWith(drawing, StringComparison.Ordinal));
    }

    /// <summary>
    /// The weather moves with the seconds of play. Kept in a float, they and the ways travelled with them hold only
    /// whole pixels or worse after a few hours, and the drops and clouds went on in jerks.
    /// </summary>
    [Theory]
    [InlineData(Sky.Rain, "#raindrop")]
    [InlineData(Sky.Typhoon, "#raindrop")]
    [InlineData(Sky.Typhoon, "#storm-cloud")]
    [InlineData(Sky.Cloudy, "#cloud-shadow")]
    public void Weather_left_for_a_day_moves_as_smoothly_as_in_its_first_seconds(Sky weather, string drawing)
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Farm.BackSky.ChangeWeather([new() { Forecast = (Weather)weather }], 0);
        game.Play(1);
        var early = Steps(game, drawing);

        // A second a frame, with the device's clock standing, so that only the seconds of play move on.
        game.Stage.TargetFrameRate = 1;
        for (var i = 0; i < TimeSpan.SecondsPerDay; i++)
            game.Stage.Step();
        game.Stage.TargetFrameRate = Stage.FramesPerSecond;
        game.Step();
        game.Screenshot($"weather-{weather}-a-day-on");
        var late = Steps(game, drawing);

        var both = early.Keys.Where(late.ContainsKey).ToList();
        Assert.NotEmpty(both);
        Assert.All(both, key => Assert.InRange(Vector2.Distance(early[key], late[key]), 0, 0.01f));
    }

    [Fact]
    public void The_ground_that_a_drag_brings_into_view_was_painted_ahead_at_the_size_it_shows()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var camera = game.Stage.Camera;
        var list = game.Stage.Draw();
        var (drawn, coming) = (Terrain(list.Quads), Terrain(list.ForeseenQuads));
        Assert.NotEmpty(coming);
        Assert.DoesNotContain(coming, tile => drawn.ContainsKey(tile.Key));

        // Less than a tile each way.
        camera.Position += new Vector2(50, -40);
        var brought = Terrain(game.Stage.Look().Quads).Where(tile => !drawn.ContainsKey(tile.Key)).ToList();
        Assert.NotEmpty(brought);
        Assert.All(brought, tile => Assert.Equal(tile.Value, coming.GetValueOrDefault(tile.Key)));

        // Each tile by its picture, with the size on the screen at which it is drawn or foreseen.
        static Dictionary<Texture, Vector2> Terrain(ReadOnlySpan<DrawQuad> quads)
        {
            var tiles = new Dictionary<Texture, Vector2>();
            foreach (var quad in quads)
            {
                if (quad.Texture.Name.EndsWith("#terrain", StringComparison.Ordinal))
                    tiles[quad.Texture] = quad.Bounds.Size;
            }

            return tiles;
        }
    }

    /// <summary>
    /// How far each picture of a drawing moves on the screen in the next frame. A picture is told from the others by
    /// its size and its alpha, which is a drop's nearness; one that wraps round to the other side is left out, as are
    /// pictures that share both.
    /// </summary>
    private static Dictionary<(Vector2 Size, float Alpha), Vector2> Steps(TestGame game, string drawing)
    {
        var before = Places(game, drawing);
        game.Step();
        var after = Places(game, drawing);
        return before.Keys.Where(after.ContainsKey)
            .Select(key => (Key: key, Step: after[key] - before[key]))
            .Where(moved => moved.Step.Length() < 100)
            .ToDictionary(moved => moved.Key, moved => moved.Step);

        static Dictionary<(Vector2, float), Vector2> Places(TestGame game, string drawing) => game.Stage.Look().Quads
            .ToArray()
            .Where(quad => quad.Texture.Name.EndsWith(drawing, StringComparison.Ordinal))
            .GroupBy(quad => (Vector2.Round(quad.Bounds.Size * 100), quad.Tint.A))
            .Where(same => same.Count() == 1)
            .ToDictionary(same => same.Key, same => same.Single().Transform.Translation);
    }

    /// <summary>The world areas of the pictures whose names hold a text.</summary>
    private static List<Rect> Drawn(TestGame game, string name)
    {
        var camera = game.Stage.Camera;
        return
        [
            .. game.Stage.Look().Quads.ToArray().Where(quad => quad.Texture.Name.Contains(name))
                .Select(quad => quad.Bounds)
                .Select(area => Rect.Between(camera.ScreenToWorld(area.Min), camera.ScreenToWorld(area.Max))),
        ];
    }
}
