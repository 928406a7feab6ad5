namespace Wendra.Game.Gui.Views;

/// <summary>A list shown a page at a time, with its "1/3" text and the arrows on either side of it.</summary>
public sealed class Pager(int listMax)
{
    /// <summary>Entries to a page. Reset the pager after changing it.</summary>
    public int PageSize { get; set; } = listMax;

    /// <summary>Turning past the last page leads to the first, and back from the first to the last.</summary>
    public bool Wraps { get; init; }

    /// <summary>Whether the page on show came without entries though there are pages: it then reads as 0.</summary>
    public Func<bool>? IsPageEmpty { get; init; }

    public int Count { get; private set; }
    public int CurrentPage { get; private set; }
    public int LastPage => PagesOf(Count, PageSize);
    public bool HasPrevious => CurrentPage > 0;
    public bool HasNext => CurrentPage < LastPage - 1;
    public string Label => LabelJoinedBy("/");

    /// <summary>The index of the present page's first entry.</summary>
    public int First => CurrentPage * PageSize;

    /// <summary>The page out of the pages, "0" of none when there is nothing to show.</summary>
    public string LabelJoinedBy(string separator) => LabelOf(CurrentPage, separator);

    /// <summary>The labels of the pages that a turn back and a turn onwards show, where there are such pages.</summary>
    public string[] TurnLabelsJoinedBy(string separator) =>
        [.. ((int?[])[PreviousPage, NextPage]).OfType<int>().Distinct().Select(page => LabelOf(page, separator))];

    /// <summary>How many pages so many entries fill.</summary>
    public static int PagesOf(int count, int pageSize) => (count + pageSize - 1) / pageSize;

    /// <summary>The page, or the last that so many entries fill where they no longer reach it.</summary>
    public static int PulledBack(int page, int count, int pageSize) =>
        Math.Min(page, Math.Max(PagesOf(count, pageSize) - 1, 0));

    public void Reset(int count, int page = 0)
    {
        Count = count;
        CurrentPage = Math.Clamp(page, 0, Math.Max(0, LastPage - 1));
    }

    public void Turn(int pages)
    {
        var page = CurrentPage + pages;
        Reset(Count, Wraps && LastPage > 0 ? (page % LastPage + LastPage) % LastPage : page);
    }

    /// <summary>The page that a turn onwards shows, round to the first where the pages wrap; none at the end.</summary>
    public int? NextPage => HasNext ? CurrentPage + 1 : Wraps && LastPage > 1 ? 0 : null;

    /// <summary>The page that a turn back shows, round to the last where the pages wrap; none at the start.</summary>
    public int? PreviousPage => HasPrevious ? CurrentPage - 1 : Wraps && LastPage > 1 ? LastPage - 1 : null;

    private string LabelOf(int page, string separator)
    {
        var shown = Count > 0 && !(page == CurrentPage && IsPageEmpty?.Invoke() == true);
        return $"{(shown ? page + 1 : 0)}{separator}{LastPage}";
    }

    /// <summary>The present page's share of a list.</summary>
    public IEnumerable<T> Of<T>(IEnumerable<T> entries) => Of(entries, CurrentPage);

    /// <summary>A page's share of a list.</summary>
    public IEnumerable<T> Of<T>(IEnumerable<T> entries, int page) => entries.Skip(page * PageSize).Take(PageSize);

    /// <summary>
    /// Adds the text and, so many pixels to each side, the arrows; or the arrows at places of their own. A turn
    /// refreshes the view. Flat arrows keep their one look under the finger; the arrows' pictures may be others.
    /// </summary>
    public void AddControls(
        GuiView view, Place at, int textSize, float arrowOffset, Action? turned = null, float scale = 1,
        (Place Previous, Place Next)? arrowsAt = null, bool flatArrows = false,
        (string Previous, string Next)? arrowPictures = null)
    {
        var label = view.Text(() => Label, textSize, at);
        var (previousAt, nextAt) = arrowsAt ?? (at.Plus(-arrowOffset, 0), at.Plus(arrowOffset, 0));
        var (previousPicture, nextPicture) = arrowPictures ?? ("button_141", "button_142");
        var previous = Arrow(previousPicture, previousAt, () => Go(-1));
        var next = Arrow(nextPicture, nextAt, () => Go(1));
        view.Bind(() => (label.Shown, previous.Shown, next.Shown) = (LastPage > 0, HasPrevious, HasNext));
        view.Bind(() => label.Foreseeing(TurnLabelsJoinedBy("/")));

        void Go(int pages)
        {
            Turn(pages);
            view.Refresh();
            turned?.Invoke();
        }

        Gui3DTextureBase Arrow(string name, Place place, Action go) => flatArrows
            ? view.Picture([Pictures.Looks(name)[0]], place, scale: scale).Named(name).OnTap("tap", go)
            : view.Button(name, place, "tap", go, scale: scale);
    }

    /// <summary>Stacks a plate for each entry of the present page, anew at every refresh.</summary>
    /// <param name="addPlate">Adds a plate where the first one stands.</param>
    /// <param name="pitch">From one plate to the next, in plate heights.</param>
    public void AddRows<T>(
        GuiView view, IEnumerable<T> entries, Func<GuiView, Gui3DTextureBase> addPlate, Action<GuiView, T> write,
        float pitch = 1)
    {
        var list = view.Group("List");
        view.Bind(() =>
        {
            list.Clear();
            foreach (var (index, entry) in Of(entries).Index())
            {
                var plate = addPlate(list);
                write(list.Over(plate.Moved(0, -pitch * index * plate.Height)), entry);
            }
        });
    }
}
