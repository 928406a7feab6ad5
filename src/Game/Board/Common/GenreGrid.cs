namespace Wendra.Game.Board.Common;

/// <summary>The board's genres as buttons in two columns that scroll behind a window; the chosen one is lit.</summary>
public static class GenreGrid
{
    private const string Button = "btn_cmn_001";
    private const float CellWidth = 0.38f;

    public static DragList Build(GuiView area, Func<int> chosen, Action<int> onTap)
    {
        var list = DragList.Create(area, new() { Background = "b_parts041" });
        var genres = GameData.m_appBBSGenre;
        var picture = Pictures.Get($"{Button}_0").Size;
        var width = CellWidth * area.Width;
        var cell = new Vector2(area.Width / 2, width * picture.Y / picture.X * 1.25f);
        list.Fill(genres.Count, cell, 2, (view, index) =>
        {
            var genre = genres[index];
            var button = view.Picture(Pictures.Looks(Button), Place.Center).Sized(new Vector2(width, cell.Y / 1.25f))
                .Named($"genre{genre.genre}");
            view.Bind(() => button.ChangeTexture(genre.genre == chosen() ? 1 : 0));
            view.Nearer().Text(genre.name, 48, Place.Center).ShrunkToFit(0.9f * width);
        }, index =>
        {
            SoundPlayer.playSE("tap");
            onTap(genres[index].genre);
            list.Rows.Refresh();
        });
        return list;
    }
}
