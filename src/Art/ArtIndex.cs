namespace Wendra.Art;

/// <summary>A resource, where it is written, and how to make it.</summary>
public sealed class ArtEntry<T>(string path, string file, int line, Func<T> make)
{
    private readonly Lazy<T> _value = new(make);

    public string Path { get; } = path;
    public string File { get; } = file;
    public string Place => $"art/{File}:{line}";

    /// <summary>Made by a row for another path, like a button's pressed look. A row of its own replaces it.</summary>
    public bool Implied { get; init; }

    public T Value
    {
        get
        {
            try
            {
                return _value.Value;
            }
            catch (FormatException fault)
            {
                throw new FormatException($"{Place}: {fault.Message}", fault);
            }
        }
    }
}

/// <summary>The resources of one kind, gathered from every file with its extension.</summary>
public sealed class ArtIndex<T>
    where T : class
{
    private readonly Dictionary<string, ArtEntry<T>> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _duplicates = [];

    internal ArtIndex(string extension, Func<string, IEnumerable<ArtEntry<T>>> read)
    {
        foreach (var entry in ArtFiles.WithExtension(extension).SelectMany(read))
        {
            if (!_entries.TryGetValue(entry.Path, out var rival) || (rival.Implied && !entry.Implied))
                _entries[entry.Path] = entry;
            else if (rival.Implied == entry.Implied)
                _duplicates.Add($"{entry.Path} is defined at {rival.Place} and at {entry.Place}");
        }
    }

    public IEnumerable<ArtEntry<T>> Entries => _entries.Values;

    /// <summary>A complaint for each path that is defined twice. The first definition holds.</summary>
    public IReadOnlyList<string> Duplicates => _duplicates;

    public T? Find(string path) => _entries.GetValueOrDefault(path)?.Value;
}
