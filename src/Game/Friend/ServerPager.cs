using Wendra.Protocol;

namespace Wendra.Game.Friend;

/// <summary>
/// A list that the server hands out a page at a time: the page shown, the arrows that turn round from the last page
/// to the first, and the plate that says "n / m". Nothing shows until the first answer.
/// </summary>
public sealed class ServerPager
{
    public int TotalResults { get; private set; }

    public int TotalPages { get; private set; }

    public int Page { get; private set; }

    public bool Listed { get; private set; }

    public void Reset() => (Page, Listed) = (0, false);

    /// <summary>Reads the paging of an answer of the contract; a value left out keeps the one before.</summary>
    public void Read(PageAnswer answer) =>
        Read(answer.TotalResults ?? TotalResults, answer.TotalPages ?? TotalPages, answer.Page ?? Page);

    private void Read(int results, int pages, int shown)
    {
        (TotalResults, TotalPages, Page) = (results, pages, shown);
        Listed = true;
        DebugLog.Info($"total_results({TotalResults}) total_pages({TotalPages}) page({Page})");
    }

    /// <summary>
    /// Takes the count of pages of a list that the answer does not page, such as the one proposal of the player's:
    /// the page shown stays where the list has it, and otherwise becomes the list's last.
    /// </summary>
    public void LimitTo(int pages)
    {
        TotalPages = pages;
        Page = Math.Clamp(Page, 0, Math.Max(0, pages - 1));
    }

    /// <summary>The arrows, shown with more than one page while the screen allows, and the page plate.</summary>
    public void AddControls(GuiView front, Func<bool> turnable, Action load)
    {
        var left = front.Button("button_259", (0.076, 0.5), "tap", () => Turn(-1, load), scale: 0.6f);
        var right = front.Button("button_260", (0.924, 0.5), "tap", () => Turn(1, load), scale: 0.6f);
        front.Bind(() => left.Shown = right.Shown = Listed && turnable() && TotalPages >= 2);
        var pageFrame = front.Picture("parts_127_0", (0.9245, 0.81), scale: 0.7f);
        front.Over(pageFrame).Nearer().Text(Label, 40, Place.At(0.5, 0.48));
    }

    public string Label() => Listed ? $"{(TotalPages < 1 ? 0 : Page + 1)} / {TotalPages}" : "";

    private void Turn(int pages, Action load)
    {
        DebugLog.Info(pages > 0 ? "OnPageBtn Right : 1" : "OnPageBtn Left : 0");
        SceneChanges.LoadScreenIndicator(true);
        Page = TotalPages > 0 ? ((Page + pages) % TotalPages + TotalPages) % TotalPages : 0;
        load();
    }
}
