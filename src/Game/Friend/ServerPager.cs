using Wendra.Protocol;

namespace Wendra.Game.Friend;

/// <summary>
/// A list that the server hands out a page at a time: the page shown, the arrows that turn round from the last page
/// to the first, and the plate that says "n / m". Nothing shows until the first answer.
/// </summary>
public sealed class ServerPager
{
    public int total_results { get; private set; }

    public int total_pages { get; set; }

    public int page { get; private set; }

    public bool listed { get; private set; }

    public void Reset() => (page, listed) = (0, false);

    /// <summary>Reads an answer's paging; a missing value keeps the one before.</summary>
    public void Read(JsonObject answer) => Read(answer.Int("total_results", total_results),
        answer.Int("total_pages", total_pages), answer.Int("page", page));

    /// <summary>Reads the paging of an answer of the contract; a value left out keeps the one before.</summary>
    public void Read(PageAnswer answer) =>
        Read(answer.TotalResults ?? total_results, answer.TotalPages ?? total_pages, answer.Page ?? page);

    private void Read(int results, int pages, int shown)
    {
        (total_results, total_pages, page) = (results, pages, shown);
        listed = true;
        DebugLog.Info($"total_results({total_results}) total_pages({total_pages}) page({page})");
    }

    /// <summary>The arrows, shown with more than one page while the screen allows, and the page plate.</summary>
    public void AddControls(GuiView front, Func<bool> turnable, Action load)
    {
        var left = front.Button("button_259", (0.076, 0.5), "tap", () => Turn(-1, load), scale: 0.6f);
        var right = front.Button("button_260", (0.924, 0.5), "tap", () => Turn(1, load), scale: 0.6f);
        front.Bind(() => left.Shown = right.Shown = listed && turnable() && total_pages >= 2);
        var pageFrame = front.Picture("parts_127_0", (0.9245, 0.81), scale: 0.7f);
        front.Over(pageFrame).Nearer().Text(Label, 40, Place.At(0.5, 0.48));
    }

    public string Label() => listed ? $"{(total_pages < 1 ? 0 : page + 1)} / {total_pages}" : "";

    private void Turn(int pages, Action load)
    {
        DebugLog.Info(pages > 0 ? "OnPageBtn Right : 1" : "OnPageBtn Left : 0");
        CommonFunc.loadScreenIndicator(true);
        page = total_pages > 0 ? ((page + pages) % total_pages + total_pages) % total_pages : 0;
        load();
    }
}
