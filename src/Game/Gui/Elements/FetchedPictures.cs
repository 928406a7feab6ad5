namespace Wendra.Game.Gui.Elements;

/// <summary>
/// The pictures fetched in this run, by address, the newest few hundred of them. An address names one picture for
/// good: its query carries the avatar's hash, the image's version or the start of the title visit. So a list that is
/// built again shows at once the faces that it showed a moment ago, rather than blank squares while it fetches them.
/// </summary>
public sealed class FetchedPictures(int kept)
{
    /// <summary>Small faces and item pictures of a few kilobytes each: enough for several lists of them.</summary>
    private const int FetchedKept = 300;

    private readonly Dictionary<string, LinkedListNode<(string Url, Texture Picture)>> _byUrl = [];
    private readonly LinkedList<(string Url, Texture Picture)> _newestFirst = [];

    public FetchedPictures()
        : this(FetchedKept)
    {
    }

    public static FetchedPictures Current => RunScope.Shared<FetchedPictures>();

    public Texture? Find(string url)
    {
        if (!_byUrl.TryGetValue(url, out var node))
            return null;
        _newestFirst.Remove(node);
        _newestFirst.AddFirst(node);
        return node.Value.Picture;
    }

    public void Keep(string url, Texture picture)
    {
        if (_byUrl.Remove(url, out var old))
            _newestFirst.Remove(old);
        _byUrl[url] = _newestFirst.AddFirst((url, picture));
        while (_newestFirst.Count > kept && _newestFirst.Last is { } oldest)
        {
            _byUrl.Remove(oldest.Value.Url);
            _newestFirst.RemoveLast();
        }
    }
}
