namespace Wendra.Game.Gui.Views;

/// <summary>
/// The rows of a list that grows past its last row, as a thread or a chat grows by an older page: only the new rows
/// are laid, beyond those laid before, which stay where they stand.
/// </summary>
public sealed class GrowingRows
{
    /// <summary>The rows laid so far, the view that holds them, and their height.</summary>
    private (int Count, GuiView? Into, float Height) _built;

    /// <summary>
    /// Lays into a view the entries not laid yet, each by a row that it adds to the view at the height reached and
    /// whose height it returns, and returns the height of all of them. All are laid afresh in another view, when
    /// there are fewer entries than were laid, or when the list does not <paramref name="grow"/>.
    /// </summary>
    public float Lay<T>(GuiView rows, IReadOnlyList<T> entries, bool grow, Func<GuiView, int, T, float, float> addRow)
    {
        if (!grow || _built.Into != rows || _built.Count > entries.Count)
        {
            rows.Clear();
            _built = (0, rows, 0);
        }

        var height = _built.Height;
        foreach (var (index, entry) in entries.Index().Skip(_built.Count))
            height += addRow(rows, index, entry, height);
        _built = (entries.Count, rows, height);
        return height;
    }

    /// <summary>Forgets the rows laid, as their view is built anew.</summary>
    public void Forget() => _built = (0, null, 0);
}
