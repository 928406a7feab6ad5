namespace Wendra.Game.Board.Common;

/// <summary>The board's genres as buttons in two columns that scroll behind a window; the chosen one is lit.</summary>
public static class GenreGrid
{
    private const string Button = "btn_cmn_001";

    /// <summary>A button's width as a share of the window; the columns stand 1.25 buttons apart.</summary>
    private const float CellWidth = 0.38f;

    /// <summary>The buttons' middles across the two cells of a line, which split the window in halves.</summary>
    private static readonly double[] ColumnX = [2 * (0.08 + CellWidth / 2), 2 * (0.08 + 1.75 * CellWidth) - 1];

    /// <summary>
    /// Lays the genres out a button's height apart, each button lowered by a share of its height within its line;
    /// the list may end a little below its last line.
    /// </summary>
    public static DragList Build(GuiView area, Func<int> chosen, Action<int> onTap, float drop, float foot = 0)
    {
        var genres = GameData.Masters.BoardGenres;
        var size = Pictures.AtWidth($"{Button}_0", CellWidth * area.Width);
        var list = DragList.Create(area, new() { Background = "b_parts041", Foot = foot * size.Y });
        list.Fill(genres.Count, new Vector2(area.Width / 2, size.Y), 2, (view, index) =>
        {
            var genre = genres[index];
            var button = view.Picture(Pictures.Looks(Button), (ColumnX[index % 2], 0.5 - drop))
                .Sized(size).Named($"genre{genre.Genre}");
            view.Bind(() => button.ChangeTexture(genre.Genre == chosen() ? 1 : 0));
            view.Over(button).Nearer().Text(genre.Name, 48, Place.Center).ShrunkToFit(0.9f * size.X);
        }, index =>
        {
            SoundPlayer.PlaySE("tap");
            onTap(genres[index].Genre);
            list.Rows.Refresh();
        });
        return list;
    }
}
