namespace Wendra.Game.Farm.Scenery;

/// <summary>What a weather looks like.</summary>
/// <param name="Drawing">Its air in art/scenery/sky.svg; what floats there is this name with "-things".</param>
/// <param name="Light">Laid over the ground, so that the weather shows where the sky is out of view.</param>
/// <param name="Wind">The speed of its clouds.</param>
internal sealed record WeatherLook(string Drawing, string SkyName, Color Light, float Wind)
{
    private static readonly WeatherLook Sunny = new("sunny", "bg_sky_a00_000(Clone)", Color.Clear, 1);

    private static readonly Dictionary<Weather, WeatherLook> Others = new()
    {
        [Weather.Cloudy] = new("cloudy", "bg_sky_b00_000(Clone)", Color.FromBytes(130, 148, 168, 44), 1.2f)
        {
            HasCloudShadows = true,
        },
        [Weather.Rain] = new("rain", "bg_sky_c00_000(Clone)", Color.FromBytes(52, 84, 128, 52), 1.6f)
        {
            EffectName = "bg_sky_c00_001(Clone)",
            Falls = [new("raindrop", 150, new(-110, -760)), new("splash", 36, Vector2.Zero)],
        },
        [Weather.Snow] = new("snow", "bg_sky_e00_000(Clone)", Color.FromBytes(232, 241, 255, 40), 0.6f)
        {
            Cover = "snow-cover",
            EffectName = "bg_sky_e00_001(Clone)",
            Falls = [new("flake", 130, new(-14, -62), Swing: 16), new("crystal", 26, new(-20, -84), Swing: 26)],
        },
        [Weather.Typhoon] = new("typhoon", "bg_sky_d00_000(Clone)", Color.FromBytes(32, 38, 84, 80), 9)
        {
            HasCloudShadows = true,
            EffectName = "bg_sky_d00_001(Clone)",
            Falls =
            [
                new("raindrop", 260, new(-820, -900)), new("splash", 50, Vector2.Zero),
                new("gust", 7, new(-1000, -60), IsUpright: true), new("blown-leaf", 16, new(-640, -110), Swing: 40),
            ],
        },
    };

    public bool HasCloudShadows { get; init; }

    /// <summary>The drawing of what settles on the ground, if anything does.</summary>
    public string? Cover { get; init; }

    /// <summary>The name of the object that shows <see cref="Falls"/>; null when nothing falls.</summary>
    public string? EffectName { get; init; }

    public IReadOnlyList<Fall> Falls { get; init; } = [];

    public static WeatherLook Of(Weather weather) => Others.GetValueOrDefault(weather, Sunny);
}

/// <summary>One kind of thing that a weather sends across the screen.</summary>
/// <param name="Velocity">In screen pixels a second. What has none appears here and there and fades.</param>
/// <param name="Swing">How far it swings about its course.</param>
/// <param name="IsUpright">It is not turned to point along its course.</param>
internal sealed record Fall(string Drawing, int Count, Vector2 Velocity, float Swing = 0, bool IsUpright = false);
