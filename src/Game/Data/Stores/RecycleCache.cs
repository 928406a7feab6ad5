using Wendra.Art.Items;

namespace Wendra.Game.Data.Stores;

/// <summary>A still picture that the farm's cells share.</summary>
public sealed record RecycleMateTex(string ItemName, Texture Tex);

/// <summary>Many cells of a farm show the same animation or picture, so each is loaded once and kept by name.</summary>
public sealed class RecycleCache
{
    // Houses stand on every farm without being placements, so their two series are always worth keeping.
    private static readonly string[] HouseSeries = ["object_17", "object_18"];

    public Dictionary<string, AnimationClip> RecAnimeList { get; } = [];
    public List<RecycleMateTex> RecMatTex { get; } = [];

    public bool CheckRecycleAnime(string name) => RecAnimeList.ContainsKey(name);

    public AnimationClip? GetRecycleAnime(string name) => RecAnimeList.GetValueOrDefault(name);

    public void AddRecycleAnime(string name, AnimationClip? asset)
    {
        if (asset is not null)
            RecAnimeList.TryAdd(name, asset);
    }

    public RecycleMateTex? GetRecycleMatTex(string name) => RecMatTex.Find(entry => entry.ItemName == name);

    public RecycleMateTex AddRecycleMatTex(string itemName, Texture texture)
    {
        var entry = new RecycleMateTex(itemName, texture);
        RecMatTex.Add(entry);
        return entry;
    }

    /// <summary>Drops the animations that the farm on show does not use, or all of them.</summary>
    public void DestroyUnusedRecycleAnim(bool isAll)
    {
        var isUsed = UsageTest(isAll);
        foreach (var name in RecAnimeList.Keys.Where(name => !isUsed(name)).ToList())
            RecAnimeList.Remove(name);
    }

    /// <summary>Drops the pictures that the farm on show does not use, or all of them.</summary>
    public void DestroyUnusedRecycleMatTex(bool isAll)
    {
        var isUsed = UsageTest(isAll);
        RecMatTex.RemoveAll(entry => !isUsed(entry.ItemName));
    }

    private static Func<string, bool> UsageTest(bool nothingIsUsed)
    {
        if (nothingIsUsed)
            return _ => false;
        HashSet<string> names =
        [
            .. UserData.Farm.PutCrop.Select(crop => ItemPaths.CropStageName(crop.CropId, crop.Stage)),
            .. UserData.Farm.PutObject.Select(placed => ItemPaths.ObjectName(placed.ObjectId)),
            .. UserData.Farm.PutAnimal.Select(animal => ItemPaths.AnimalName(animal.AnimalId)),
        ];
        HashSet<string> nameParts =
            [.. HouseSeries, .. UserData.Farm.PutCage.Select(pen => ItemPaths.CageName(pen.CageId))];
        return name => names.Contains(name) || nameParts.Any(name.Contains);
    }
}
