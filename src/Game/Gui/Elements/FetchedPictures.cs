namespace Wendra.Game.Gui.Elements;

/// <summary>
/// The pictures fetched in this run, the newest few hundred of them, one for each path. An address names one picture
/// for good: its query carries the avatar's hash, the image's version, the start of the title visit or the moment of
/// the last answer. So a list that is built again shows at once the faces that it showed a moment ago, rather than
/// blank squares while it fetches them; and a new query of the same path, such as a face fetched again after each
/// answer, replaces the picture kept for the old one, which nothing asks for again.
/// </summary>
public sealed class FetchedPictures
{
    /// <summary>Faces and item pictures of some tens of kilobytes each: enough for several lists of them.</summary>
    private const int Kept = 300;

    private readonly Dictionary<string, LinkedListNode<(string Url, Texture Picture)>> _byPath = [];
    private readonly LinkedList<(string Url, Texture Picture)> _newestFirst = [];

    public static FetchedPictures Current => RunScope.Shared<FetchedPictures>();

    public Texture? Find(string url)
    {
        if (!_byPath.TryGetValue(PathOf(url), out var node) || node.Value.Url != url)
            return null;
        _newestFirst.Remove(node);
        _newestFirst.AddFirst(node);
        return node.Value.Picture;
    }

    public void Keep(string url, Texture picture)
    {
        var path = PathOf(url);
        if (_byPath.Remove(path, out var old))
            _newestFirst.Remove(old);
        _byPath[path] = _newestFirst.AddFirst((url, picture));
        while (_newestFirst.Count > Kept && _newestFirst.Last is { } oldest)
        {
            _byPath.Remove(PathOf(oldest.Value.Url));
            _newestFirst.RemoveLast();
        }
    }

    private static string PathOf(string url) => url.IndexOf('?', StringComparison.Ordinal) is var query and >= 0
        ? url[..query]
        : url;
}
