using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// One page of a longer list: the page asked for, from 0, kept within the pages there are (page 0 of an empty list).
/// </summary>
public readonly record struct Paging
{
    public Paging(int total, int size, int asked)
    {
        (Total, Size) = (total, size);
        Pages = (total + size - 1) / size;
        Page = Math.Clamp(asked, 0, Math.Max(0, Pages - 1));
    }

    public int Total { get; }

    public int Size { get; }

    public int Pages { get; }

    public int Page { get; }

    /// <summary>The rows of the page.</summary>
    public IEnumerable<T> Of<T>(IEnumerable<T> rows) => rows.Skip(Page * Size).Take(Size);

    /// <summary>The answer, told which page of how many it holds and how many rows there are in all.</summary>
    public T Told<T>(T answer) where T : PageAnswer =>
        answer with { TotalResults = Total, TotalPages = Pages, Page = Page };
}
