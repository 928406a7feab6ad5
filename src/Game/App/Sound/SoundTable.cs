namespace Wendra.Game.App.Sound;

/// <summary>Every sound of the game by name. Any of them can be played as an effect or as music.</summary>
public static class SoundTable
{
    private static readonly string[] Effects =
    [
        "tap", "ok", "back", "error", "present", "cancel", "plow", "plant", "water", "rid", "bird", "harvest", "object",
        "buy", "sale", "recover", "manure", "guard", "midori", "gachaNormal", "gachaRareS", "gachaRareSS", "eat_v1",
        "heart_v5", "shipment_v4", "blush_v5",
    ];

    private static readonly string[] Jingles =
    [
        "notice", "levelup", "clear", "wedding", "chase00", "chase02", "chase04", "open00", "open01", "open02",
        "open03", "start00", "ssr00",
    ];

    private static readonly string[] Music = ["nouenOne", "marriage", "nouenCouple"];

    /// <summary>The resource path of each name.</summary>
    public static IReadOnlyDictionary<string, string> Paths { get; } =
        In("se", Effects).Concat(In("jingle", Jingles)).Concat(In("bgm", Music)).ToDictionary();

    /// <summary>
    /// What is made ready at launch, in this order: the title's tune, the effects, then the other tunes. The effects
    /// together take less than one tune, and the title's first tap may come before the tunes are done.
    /// </summary>
    public static string[] Ahead { get; } =
        [.. In("bgm", Music[..1]).Concat(In("se", Effects)).Concat(In("bgm", Music[1..])).Select(row => row.Item2)];

    public static string? PathOf(string name) => Paths.GetValueOrDefault(name);

    private static IEnumerable<(string, string)> In(string folder, string[] names) =>
        names.Select(name => (name, $"Sound/{folder}/{name}"));
}
