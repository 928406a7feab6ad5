using Wendra.Art.Items;

namespace Wendra.Game.Data.Stores;

/// <summary>A still picture that the farm's cells share.</summary>
public sealed record RecycleMateTex(string ItemName, Texture Tex);

/// <summary>Many cells of a farm show the same animation or picture, so each is loaded once and kept by name.</summary>
public sealed class RecycleCache
{
    // Houses stand on every farm without being placements, so their two series are always worth keeping.
    private static readonly string[] HouseSeries = ["object_17", "object_18"];

    public Dictionary<string, AnimationClip> Animations { get; } = [];
    public List<RecycleMateTex> Pictures { get; } = [];

    public bool HasAnimation(string name) => Animations.ContainsKey(name);

    public AnimationClip? Animation(string name) => Animations.GetValueOrDefault(name);

    public void AddAnimation(string name, AnimationClip? asset)
    {
        if (asset is not null)
            Animations.TryAdd(name, asset);
    }

    public RecycleMateTex? Picture(string name) => Pictures.Find(entry => entry.ItemName == name);

    public RecycleMateTex AddPicture(string itemName, Texture texture)
    {
        var entry = new RecycleMateTex(itemName, texture);
        Pictures.Add(entry);
        return entry;
    }

    /// <summary>Drops the animations that the farm on show does not use, or all of them.</summary>
    public void DropUnusedAnimations(bool isAll)
    {
        var isUsed = UsageTest(isAll);
        foreach (var name in Animations.Keys.Where(name => !isUsed(name)).ToList())
            Animations.Remove(name);
    }

    /// <summary>Drops the pictures that the farm on show does not use, or all of them.</summary>
    public void DropUnusedPictures(bool isAll)
    {
        var isUsed = UsageTest(isAll);
        Pictures.RemoveAll(entry => !isUsed(entry.ItemName));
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
