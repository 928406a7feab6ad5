namespace Wendra.Harness;

/// <summary>Where an object stands in the tree of its scene.</summary>
public static class SceneTree
{
    /// <summary>Whether the object is <paramref name="ancestor"/> itself or lies anywhere below it.</summary>
    public static bool IsWithin(this SceneObject? item, SceneObject? ancestor) =>
        item is not null && (item == ancestor || item.Parent.IsWithin(ancestor));
}
