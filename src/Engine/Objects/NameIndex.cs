namespace Wendra.Engine.Objects;

/// <summary>The living objects by name, since screens find each other by name all the time.</summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, HashSet<SceneObject>> _byName = [];

    public void Add(SceneObject target)
    {
        if (!_byName.TryGetValue(target.Name, out var named))
            _byName[target.Name] = named = [];
        named.Add(target);
    }

    public void Remove(SceneObject target)
    {
        if (_byName.TryGetValue(target.Name, out var named) && named.Remove(target) && named.Count == 0)
            _byName.Remove(target.Name);
    }

    public SceneObject? Find(string name, bool includeInactive)
    {
        if (!_byName.TryGetValue(name, out var named))
            return null;
        SceneObject? oldest = null;
        foreach (var candidate in named)
        {
            if ((includeInactive || candidate.IsActive) && (oldest is null || candidate.Serial < oldest.Serial))
                oldest = candidate;
        }

        return oldest;
    }
}
