using System.Runtime.InteropServices;

namespace Wendra.Engine.Objects;

/// <summary>The living objects by name, since screens find each other by name all the time.</summary>
internal sealed class NameIndex
{
    /// <summary>
    /// The one object of a name, or a set of them once another has shared it: most names, such as those of a list's
    /// cells, are one object's, and a set for each was most of what making one cost the index.
    /// </summary>
    private readonly Dictionary<string, object> _byName = [];

    public void Add(SceneObject target)
    {
        ref var named = ref CollectionsMarshal.GetValueRefOrAddDefault(_byName, target.Name, out var exists);
        if (!exists)
            named = target;
        else if (named is HashSet<SceneObject> several)
            several.Add(target);
        else if (named != target)
            named = new HashSet<SceneObject> { (SceneObject)named!, target };
    }

    public void Remove(SceneObject target)
    {
        if (!_byName.TryGetValue(target.Name, out var named))
            return;
        if (named == target || (named is HashSet<SceneObject> several && several.Remove(target) && several.Count == 0))
            _byName.Remove(target.Name);
    }

    public SceneObject? Find(string name, bool includeInactive)
    {
        if (!_byName.TryGetValue(name, out var named))
            return null;
        if (named is SceneObject one)
            return includeInactive || one.IsActive ? one : null;
        SceneObject? oldest = null;
        foreach (var candidate in (HashSet<SceneObject>)named)
        {
            if ((includeInactive || candidate.IsActive) && (oldest is null || candidate.Serial < oldest.Serial))
                oldest = candidate;
        }

        return oldest;
    }
}
