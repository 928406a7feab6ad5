using Microsoft.Xna.Framework.Graphics;

namespace Wendra.Desktop.Rendering;

/// <summary>
/// A page's room, in shelves of rows: each shelf holds pictures of about one height, side by side. An empty shelf
/// takes pictures of any height that fits, and gives the rows they leave to a shelf below; a shelf that empties
/// joins the empty ones beside it, and the top one gives its rows back.
/// </summary>
internal sealed class TexturePage(Texture2D pixels, int side)
{
    private readonly List<Shelf> _shelves = [];

    public Texture2D Pixels => pixels;
    public int Side => side;
    public List<TexturePages.Place> Places { get; } = [];
    public bool IsEmpty => Places.Count == 0;

    /// <summary>The pixels that its pictures and their frames cover.</summary>
    public long HeldArea { get; private set; }

    public bool Fits(TexturePages.Place place) => Find(place, take: false) is not null;

    public Xna.Point? Take(TexturePages.Place place)
    {
        var corner = Find(place, take: true);
        if (corner is not null)
        {
            Places.Add(place);
            HeldArea += place.Room;
        }

        return corner;
    }

    public void Give(TexturePages.Place place, Xna.Point corner)
    {
        var index = 0;
        while (_shelves[index].Y != corner.Y)
            index++;
        _shelves[index].Give(corner.X);
        if (_shelves[index].IsEmpty)
            Join(index);

        Places.Remove(place);
        HeldArea -= place.Room;
        while (_shelves.Count > 0 && _shelves[^1].IsEmpty)
            _shelves.RemoveAt(_shelves.Count - 1);
    }

    /// <summary>Heights a few pixels apart share a shelf: the waste is under a quarter.</summary>
    private static int ShelfHeight(int height) =>
        height <= 32 ? (height + 3) & ~3
        : height <= 64 ? (height + 7) & ~7
        : height <= 128 ? (height + 15) & ~15
        : (height + 31) & ~31;

    private Xna.Point? Find(TexturePages.Place place, bool take)
    {
        var (width, wanted) = (place.OuterWidth, ShelfHeight(place.OuterHeight));
        foreach (var shelf in _shelves)
        {
            if (!shelf.IsEmpty && shelf.Height == wanted && shelf.Find(width, side, take) is { } x)
                return new Xna.Point(x, shelf.Y);
        }

        // An empty shelf that fits it best is cut to its height, and the rows below it make a shelf of their own.
        var snug = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var room = _shelves[i].IsEmpty ? _shelves[i].Room : 0;
            if (room >= wanted && (snug < 0 || room < _shelves[snug].Room))
                snug = i;
        }

        if (snug >= 0)
        {
            var shelf = _shelves[snug];
            if (take)
                Cut(snug, wanted);
            return new Xna.Point(shelf.Find(width, side, take)!.Value, shelf.Y);
        }

        var bottom = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Room;
        if (bottom + wanted <= side)
        {
            if (take)
                _shelves.Add(new Shelf(bottom, wanted));
            return new Xna.Point(take ? _shelves[^1].Find(width, side, take)!.Value : 0, bottom);
        }

        // Once the rows are all given out, a picture goes to the lowest shelf of taller ones that has room: a
        // little waste beside it is far less than a page of its own.
        Shelf? taller = null;
        foreach (var shelf in _shelves)
        {
            if (shelf.Height > wanted && (taller is null || shelf.Height < taller.Height)
                && shelf.Find(width, side, take: false) is not null)
                taller = shelf;
        }

        return taller is null ? null : new Xna.Point(taller.Find(width, side, take)!.Value, taller.Y);
    }

    private void Cut(int index, int rows)
    {
        var shelf = _shelves[index];
        var rest = shelf.Room - rows;
        shelf.Height = rows;
        if (rest < ShelfHeight(1 + (2 * TexturePages.Gutter)))
            return;
        shelf.Room = rows;
        _shelves.Insert(index + 1, new Shelf(shelf.Y + rows, rest));
    }

    /// <summary>Joins an emptied shelf to the empty ones beside it, so their rows take any picture again.</summary>
    private void Join(int index)
    {
        if (index + 1 < _shelves.Count && _shelves[index + 1].IsEmpty)
        {
            _shelves[index].Room += _shelves[index + 1].Room;
            _shelves.RemoveAt(index + 1);
        }

        if (index > 0 && _shelves[index - 1].IsEmpty)
        {
            _shelves[index - 1].Room += _shelves[index].Room;
            _shelves.RemoveAt(index);
        }
    }

    private sealed class Shelf(int y, int rows)
    {
        /// <summary>The pictures' left edges and widths, from left to right.</summary>
        private readonly List<(int X, int Width)> _taken = [];

        public int Y => y;
        public int Room { get; set; } = rows;
        public int Height { get; set; } = rows;
        public bool IsEmpty => _taken.Count == 0;

        public int? Find(int width, int side, bool take)
        {
            var free = 0;
            for (var i = 0; i <= _taken.Count; i++)
            {
                var next = i < _taken.Count ? _taken[i].X : side;
                if (next - free >= width)
                {
                    if (take)
                        _taken.Insert(i, (free, width));
                    return free;
                }

                if (i < _taken.Count)
                    free = _taken[i].X + _taken[i].Width;
            }

            return null;
        }

        public void Give(int x)
        {
            for (var i = 0; i < _taken.Count; i++)
            {
                if (_taken[i].X == x)
                {
                    _taken.RemoveAt(i);
                    return;
                }
            }
        }
    }
}
