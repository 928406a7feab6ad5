namespace Wendra.LocalServer.Residents;

/// <summary>
/// A neighbour as residents.json describes them. A husband's entry names his wife and their farm. Those who welcome
/// newcomers are their friends from the start; the others are to be found.
/// </summary>
public sealed record Resident(
    int Id,
    string Name,
    Sex Sex,
    DateOnly Birthday,
    bool BirthPublic,
    bool Welcomes,
    int Level,
    int MarriageLevel,
    string Comment,
    int[] Wear,
    FarmPlan Farm,
    int? WifeId,
    FarmPlan? CoupleFarm)
{
    public static IReadOnlyList<Resident> All { get; } = Bundled.Json<Resident[]>("Residents/residents.json");

    private static readonly Dictionary<int, Resident> ById = All.ToDictionary(resident => resident.Id);

    public static Resident? Of(Player player) => player.IsResident ? ById.GetValueOrDefault(player.Id) : null;

    /// <summary>What grows on the resident's own farm, of which they give presents.</summary>
    public IEnumerable<int> Crops => Farm.Beds.Select(bed => bed.Crop).Distinct();
}
