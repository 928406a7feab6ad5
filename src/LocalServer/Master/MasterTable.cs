using System.Text.Json;

namespace Wendra.LocalServer.Master;

/// <summary>
/// A table that clients download. Its rows are Data/{Key}.json, in their wire form and, since the client searches
/// by halving, in ascending order of id. The build packs the same rows with the program, for the tutorial.
/// </summary>
public sealed record MasterTable(int Id, string Key)
{
    public static MasterTable Avatars { get; } = new(3, "avatar_item");

    public static IReadOnlyList<MasterTable> All { get; } =
    [
        new(0, "farm_field"), new(1, "crop"), new(2, "object"), Avatars, new(4, "support_item"),
        new(5, "interior_item"), new(8, "farm_house"), new(9, "house"), new(10, "gacha_ticket"), new(11, "help"),
        new(12, "help_chapter"), new(13, "fixed_phrase_category"), new(14, "fixed_phrase_subcategory"),
        new(15, "fixed_phrase"), new(16, "avatar_series"), new(18, "board_genre"), new(19, "tips"),
        new(20, "transition_image"), new(21, "master_animal"), new(22, "master_cage"), new(23, "master_product"),
    ];

    public int Bit => 1 << Id;

    public JsonElement[] Rows { get; } = Bundled.Json<JsonElement[]>($"Master/Data/{Key}.json");

    public static MasterTable Named(string key) => All.First(table => table.Key == key);

    public IEnumerable<T> Read<T>() =>
        Rows.Select(row => row.Deserialize<T>(Wire.Options) ?? throw new InvalidDataException(Key));
}
