namespace Wendra.LocalServer.Residents;

/// <summary>A neighbour as residents.json describes them. A husband's entry names his wife and their farm.</summary>
public sealed record Resident(
    int Id,
    string Name,
    Sex Sex,
    DateOnly Birthday,
    int Level,
    int MarriageLevel,
    string Comment,
    int[] Wear,
    FarmPlan Farm,
    int? WifeId,
    FarmPlan? CoupleFarm)
{
    public static IReadOnlyList<Resident> All { get; } = Bundled.Json<Resident[]>("Residents/residents.json");
}
