using Wendra.Art.Items;

namespace Wendra.Game.Data;

/// <summary>A still picture that the farm's cells share.</summary>
public sealed record RecycleMateTex(string itemName, Texture tex);

// Many cells of a farm show the same animation or picture, so each is loaded once and kept by name.
public sealed partial class AppGameData
{
    // Houses stand on every farm without being placements, so their two series are always worth keeping.
    private static readonly string[] HouseSeries = ["object_17", "object_18"];

    public readonly Dictionary<string, AnimationClip> m_recAnimeList = [];
    public readonly List<RecycleMateTex> m_recMatTex = [];

    public bool checkRecycleAnime(string name) => m_recAnimeList.ContainsKey(name);

    public AnimationClip? getRecycleAnime(string name) => m_recAnimeList.GetValueOrDefault(name);

    public void addRecycleAnime(string name, AnimationClip? asset)
    {
        if (asset is not null)
            m_recAnimeList.TryAdd(name, asset);
    }

    public RecycleMateTex? GetRecycleMatTex(string name) => m_recMatTex.Find(entry => entry.itemName == name);

    public RecycleMateTex AddRecycleMatTex(string itemName, Texture texture)
    {
        var entry = new RecycleMateTex(itemName, texture);
        m_recMatTex.Add(entry);
        return entry;
    }

    /// <summary>Drops the animations that the farm on show does not use, or all of them.</summary>
    public void DestroyUnusedRecycleAnim(bool is_all)
    {
        var isUsed = UsageTest(is_all);
        foreach (var name in m_recAnimeList.Keys.Where(name => !isUsed(name)).ToList())
            m_recAnimeList.Remove(name);
    }

    /// <summary>Drops the pictures that the farm on show does not use, or all of them.</summary>
    public void DestroyUnusedRecycleMatTex(bool is_all)
    {
        var isUsed = UsageTest(is_all);
        m_recMatTex.RemoveAll(entry => !isUsed(entry.itemName));
    }

    private static Func<string, bool> UsageTest(bool nothingIsUsed)
    {
        if (nothingIsUsed)
            return _ => false;
        HashSet<string> names =
        [
            .. UserData.m_putCrop.Select(crop => ItemPaths.CropStageName(crop.cropId, crop.Stage)),
            .. UserData.m_putObject.Select(placed => ItemPaths.ObjectName(placed.objectId)),
            .. UserData.m_put_animal.Select(animal => ItemPaths.AnimalName(animal.animalId)),
        ];
        HashSet<string> nameParts =
            [.. HouseSeries, .. UserData.m_put_cage.Select(pen => ItemPaths.CageName(pen.cageId))];
        return name => names.Contains(name) || nameParts.Any(name.Contains);
    }
}
