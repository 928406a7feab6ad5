using System.Buffers;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Wendra.Desktop.Rendering;

/// <summary>
/// Large textures that hold many small pictures side by side, so that neighbouring quads of different pictures are
/// drawn in one call: the software rasteriser keeps a good deal for every call until the frame is shown. Each picture
/// is framed by copies of its edge pixels, so a quad that filters its edge, or reaches a pixel or two past it, sees
/// what a texture of its own would clamp to.
/// </summary>
/// <remarks>
/// The pictures of a frame are gathered on one page, its home, where the GPU can copy them: the home takes a frame's
/// new pictures, and a few times a second those it drew from other pages move there, as far as its room allows once
/// pictures that the frame did not draw have moved out. A page that empties goes, and once a second the emptiest
/// give their pictures to fuller ones where they fit, as the software rasteriser keeps every pixel of a page: three
/// times a second while the pages hold less than half of their room and the frames gather nothing, as a move costs
/// its frame a few milliseconds. What leaves the home for want of room, and the pictures left on a large page that
/// is no longer one, up to half its room, go to small pages: they are mostly hidden pictures kept for the next time. A
/// small page left with an eighth of its room or less gives the rest to a page of half its side in the same way.
/// </remarks>
internal sealed class TexturePages(GraphicsDevice gpu) : IDisposable
{
    /// <summary>A power of two, so that a picture's place in a page maps to texture coordinates exactly.</summary>
    public const int Side = 2048;

    /// <summary>
    /// The side of a page for pictures that the frames do not draw, mostly those hidden for the next time: they are
    /// few beside a frame's, and the software rasteriser keeps every pixel of a page, filled or not.
    /// </summary>
    public const int SmallSide = Side / 2;

    /// <summary>
    /// The side of a page for the few hidden pictures that a small page is left with, as the software rasteriser
    /// keeps every pixel of a page, filled or not.
    /// </summary>
    public const int SmallestSide = SmallSide / 2;

    /// <summary>A larger picture would waste a page's room, and is seldom drawn between smaller ones.</summary>
    public const int LargestPicture = 256;

    public const int Gutter = 4;

    /// <summary>Rows go to the GPU a band at a time, through a buffer that stays off the large object heap.</summary>
    private const int BandBytes = 64 * 1024;

    /// <summary>The pixels moved between pages before a frame at most, so that no frame waits for many.</summary>
    private const int MostMovedPixels = 1 << 20;

    /// <summary>
    /// The pixels gathered on the home before a frame at most: a few pictures, which a moving view brings from other
    /// pages at every frame.
    /// </summary>
    private const int MostGatheredPixels = MostMovedPixels / 4;

    /// <summary>
    /// The pixels of the home that hidden pictures may fill up to, as they empty other pages: the rest is kept for the
    /// pictures of frames to come.
    /// </summary>
    private const long MostHeldHomeAtRest = 3L * Side * Side / 4;

    /// <summary>The pixels of pages beyond which a frame's pictures are not gathered on a fresh one.</summary>
    private const long MostPixelsToGather = 6L * Side * Side;

    private readonly List<TexturePage> _pages = [];
    private readonly TextureCopy? _copier = TextureCopy.Load();
    private readonly List<Place> _moving = [];
    private readonly List<TexturePage> _emptying = [];
    private readonly List<TexturePage> _opened = [];
    private TexturePage? _home;
    private long _frame;
    private long _nextGathering;

    public GraphicsDevice Gpu => gpu;

    public int PageCount => _pages.Count;

    public long PageBytes => HeldPixels() * Raster.BytesPerPixel;

    /// <summary>The part of the pages that their pictures and frames cover.</summary>
    public long PictureBytes => HeldArea() * Raster.BytesPerPixel;

    /// <summary>Null for a picture too large to share a page.</summary>
    /// <param name="isDrawn">Whether this frame draws it: one put there ahead is not gathered with the frame's.</param>
    public Place? Put(int width, int height, bool isDrawn = true)
    {
        if (width > LargestPicture || height > LargestPicture || width <= 0 || height <= 0)
            return null;
        var place = new Place(this, width, height);
        if (_home is null || !Settle(place, [_home], mayOpen: false))
            Settle(place, Fullest());
        if (isDrawn)
            place.Drawn();
        return place;
    }

    /// <summary>
    /// The page where the first pictures go, made before they come, as a new page takes 10-20 ms to be made.
    /// </summary>
    public Texture2D First()
    {
        _home ??= _pages.FirstOrDefault() ?? Open(Side);
        // Its first rows are written once, as a picture's are: the first write takes a while too.
        _home.Pixels.SetData(0, new Xna.Rectangle(0, 0, Gutter, Gutter), new uint[Gutter * Gutter], 0, Gutter * Gutter);
        return _home.Pixels;
    }

    /// <summary>Whether a picture goes on the GPU without a new page: too large for one, or room left.</summary>
    public bool HasRoom(int width, int height)
    {
        if (width > LargestPicture || height > LargestPicture)
            return true;
        var place = new Place(this, width, height);
        return _pages.Exists(page => page.Fits(place));
    }

    /// <summary>A texture of its own with a copy of a picture on a page.</summary>
    public Texture2D Alone(Place place)
    {
        var (width, height) = place.PixelSize;
        var alone = new Texture2D(gpu, width, height);
        if (_copier is not null)
        {
            _copier.Copy(place.Pixels, place.Rectangle, alone, Xna.Point.Zero);
            return alone;
        }

        var pixels = new uint[width * height];
        place.Pixels.GetData(0, place.Rectangle, pixels, 0, pixels.Length);
        alone.SetData(pixels);
        return alone;
    }

    /// <summary>
    /// Ends the last frame, and moves pictures between pages before the next one's are put on the GPU: the last
    /// frame's that lie elsewhere go home a few at a time, as a frame seldom differs much from the one before, and
    /// once a second the emptiest pages give their pictures to others. It runs at every frame, so that the pictures
    /// that a moving view brings in are drawn from one page, in one call, from the next frame on.
    /// </summary>
    public void Arrange()
    {
        _frame++;
        if (_copier is null || _pages.Count < 2)
            return;
        // The home stays while the frames draw from it, as pictures that move to a fresh one begin elsewhere.
        if (_home is null || DrawnOn(_home, _frame - 1) == 0)
            _home = HomeOf(_frame - 1) ?? _home;
        var budget = MostGatheredPixels;
        if (_frame >= _nextGathering && !Gather(ref budget))
            _nextGathering = _frame + Stage.FramesPerSecond;
        // Pages that hold less than half of their room, as after the cache let go of many pictures, empty faster
        // while the frames show what they showed before.
        var atRest = budget == MostGatheredPixels && HeldPixels() > 2 * HeldArea();
        if (_frame % (atRest ? Stage.FramesPerSecond / 3 : Stage.FramesPerSecond) == 0)
            Empty(budget + MostMovedPixels - MostGatheredPixels);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Pixels.Dispose();
        _pages.Clear();
        _home = null;
    }

    /// <summary>Pages from the fullest down, so that pictures keep to few pages.</summary>
    private List<TexturePage> Fullest() => [.. _pages.OrderByDescending(page => page.HeldArea)];

    private static int DrawnOn(TexturePage page, long drawnIn)
    {
        var drawn = 0;
        foreach (var place in page.Places)
            drawn += place.LastDrawn == drawnIn ? 1 : 0;
        return drawn;
    }

    private TexturePage? HomeOf(long drawnIn)
    {
        TexturePage? best = null;
        var most = 0;
        foreach (var page in _pages)
        {
            var drawn = DrawnOn(page, drawnIn);
            if (drawn > most)
                (best, most) = (page, drawn);
        }

        return best;
    }

    /// <summary>Finds room on the first of these pages that has it, or else on a new page if it may.</summary>
    private bool Settle(Place place, List<TexturePage> candidates, bool mayOpen = true)
    {
        foreach (var page in candidates)
        {
            if (page.Take(place) is { } corner)
            {
                place.Settle(page, corner);
                return true;
            }
        }

        if (!mayOpen)
            return false;
        var fresh = Open(Side);
        _home ??= fresh;
        place.Settle(fresh, fresh.Take(place)!.Value);
        return true;
    }

    private long HeldArea()
    {
        var held = 0L;
        foreach (var page in _pages)
            held += page.HeldArea;
        return held;
    }

    private long HeldPixels()
    {
        var held = 0L;
        foreach (var page in _pages)
            held += (long)page.Side * page.Side;
        return held;
    }

    private TexturePage Open(int side)
    {
        #pragma warning disable CA2000 // The page holds it until emptied or disposed.
        var page = new TexturePage(new Texture2D(gpu, side, side), side);
        #pragma warning restore CA2000
        _pages.Add(page);
        return page;
    }

    /// <summary>
    /// Makes a fresh page the home, when the last frame's pictures fit on one with room to spare and the old home is
    /// taken up by others. The old pages are emptied in time.
    /// </summary>
    private bool OpenHome()
    {
        if (HeldPixels() >= MostPixelsToGather)
            return false;
        var drawn = 0L;
        foreach (var page in _pages)
        {
            foreach (var place in page.Places)
                drawn += place.LastDrawn == _frame - 1 ? place.Room : 0;
        }

        if (drawn > Side * Side / 2)
            return false;
        _home = Open(Side);
        return true;
    }

    /// <summary>
    /// Moves pictures that the last frame did not draw out of the home until this one fits in: to other pages where
    /// they fit, or else to small pages, as they are mostly kept for the next time and the frame's stay together.
    /// </summary>
    /// <returns>Null once the budget is spent, so that the rest waits for the next move.</returns>
    private bool? MakeRoom(Place coming, ref int budget)
    {
        if (_home!.Fits(coming))
            return true;
        var others = Fullest().Where(page => page != _home).ToList();
        foreach (var idle in _home.Places.Where(place => place.LastDrawn < _frame - 1).ToArray())
        {
            if (budget < idle.Room)
                return null;
            var from = idle.Corner;
            if (!Settle(idle, others, mayOpen: false))
            {
                if (HeldPixels() >= MostPixelsToGather)
                    continue;
                others.Add(Open(SmallSide));
                Settle(idle, [others[^1]], mayOpen: false);
            }

            budget -= idle.Room;
            _copier!.Copy(_home.Pixels, idle.Outline(from), idle.Pixels, idle.Outline(idle.Corner).Location);
            _home.Give(idle, from);
            if (_home.Fits(coming))
                return true;
        }

        return false;
    }

    private void Move(Place place, TexturePage to)
    {
        var (from, corner) = (place.Page!, place.Corner);
        var taken = to.Take(place)!.Value;
        _copier!.Copy(from.Pixels, place.Outline(corner), to.Pixels, place.Outline(taken).Location);
        place.Settle(to, taken);
        Give(from, place, corner);
    }

    /// <summary>Moves the last frame's pictures to its home; false once the home has no room for more.</summary>
    private bool Gather(ref int budget)
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (i >= _pages.Count || _pages[i] == _home)
                continue;
            _moving.Clear();
            foreach (var place in _pages[i].Places)
            {
                if (place.LastDrawn == _frame - 1)
                    _moving.Add(place);
            }

            foreach (var place in _moving)
            {
                if (budget < place.Room)
                    return true;
                var room = MakeRoom(place, ref budget);
                if (room is null)
                    return true;
                if (room == false && !OpenHome())
                    return false;
                budget -= place.Room;
                Move(place, _home!);
            }
        }

        return true;
    }

    /// <summary>
    /// Moves the pictures of the emptiest page for its size to fuller pages, so that it goes, or else those of the
    /// next emptiest: to the home last, while it keeps a quarter of its room for the pictures of frames to come. A
    /// large page that holds no more than half its room moves the rest to small pages, opened as they are needed:
    /// two or three of those hold them in less than the large one. A small page that holds no more than an eighth
    /// of its room, often a single picture, moves the rest to a page of half its side, which takes a quarter of the
    /// memory.
    /// </summary>
    private void Empty(int budget)
    {
        _emptying.Clear();
        _emptying.AddRange(_pages);
        _emptying.Remove(_home!);
        _emptying.Sort((one, other) => Fill(one).CompareTo(Fill(other)));
        _opened.Clear();
        for (var i = 0; i < _emptying.Count; i++)
        {
            var emptied = _emptying[i];
            var shrinks = emptied.Side > SmallSide ? emptied.HeldArea <= (long)Side * Side / 2
                : emptied.Side > SmallestSide && emptied.HeldArea <= (long)SmallSide * SmallSide / 8;
            for (var j = emptied.Places.Count - 1; j >= 0; j--)
            {
                var place = emptied.Places[j];
                if (budget < place.Room)
                    return;
                var target = Fuller(i, place);
                if (target is null && !shrinks)
                    break;
                if (target is null)
                    _opened.Add(target = Open(emptied.Side / 2));
                budget -= place.Room;
                Move(place, target);
            }
        }

        static double Fill(TexturePage page) => (double)page.HeldArea / page.Side / page.Side;
    }

    /// <summary>
    /// The fullest page that has room for a picture among those fuller than the i-th to empty, so that none comes
    /// back to the page it left; else the home, or a smaller page opened for the pictures of one that shrinks.
    /// </summary>
    private TexturePage? Fuller(int i, Place place)
    {
        for (var j = _emptying.Count - 1; j > i; j--)
        {
            if (_emptying[j].Fits(place))
                return _emptying[j];
        }

        if (_home is not null && _home.HeldArea + place.Room <= MostHeldHomeAtRest && _home.Fits(place))
            return _home;
        foreach (var page in _opened)
        {
            if (page.Side < _emptying[i].Side && page.Fits(place))
                return page;
        }

        return null;
    }

    private void Give(TexturePage page, Place place, Xna.Point corner)
    {
        page.Give(place, corner);
        if (!page.IsEmpty)
            return;
        page.Pixels.Dispose();
        _pages.Remove(page);
        if (_home == page)
            _home = null;
    }

    /// <summary>A picture's room in a page, frame and all. A picture may move to another page between frames.</summary>
    public sealed class Place
    {
        private readonly TexturePages _owner;
        private readonly int _width;
        private readonly int _height;
        private bool _isFreed;

        internal Place(TexturePages owner, int width, int height) =>
            (this._owner, this._width, this._height) = (owner, width, height);

        public Texture2D Pixels => Page!.Pixels;
        public Xna.Point PixelSize => new(_width, _height);

        /// <summary>The picture's part of its page in texture coordinates, its first row at the top.</summary>
        public Rect Area { get; private set; }

        /// <summary>The picture's pixels in the page, without the frame.</summary>
        public Xna.Rectangle Rectangle => new(Corner.X + Gutter, Corner.Y + Gutter, _width, _height);

        internal TexturePage? Page { get; private set; }
        internal Xna.Point Corner { get; private set; }
        internal int OuterWidth => _width + 2 * Gutter;
        internal int OuterHeight => _height + 2 * Gutter;
        internal long LastDrawn { get; private set; }
        internal int Room => OuterWidth * OuterHeight;

        /// <summary>Notes that the frame draws it.</summary>
        public void Drawn() => LastDrawn = _owner._frame;

        /// <summary>Writes the picture's rows, top row first, and its frame.</summary>
        public void Fill(ReadOnlySpan<byte> rgba)
        {
            var picture = MemoryMarshal.Cast<byte, uint>(rgba);
            var bandRows = Math.Max(1, BandBytes / (OuterWidth * Raster.BytesPerPixel));
            var band = ArrayPool<uint>.Shared.Rent(Math.Min(bandRows, OuterHeight) * OuterWidth);
            for (var top = 0; top < OuterHeight; top += bandRows)
            {
                var rows = Math.Min(bandRows, OuterHeight - top);
                for (var row = 0; row < rows; row++)
                {
                    var source = picture.Slice(Math.Clamp(top + row - Gutter, 0, _height - 1) * _width, _width);
                    var line = band.AsSpan(row * OuterWidth, OuterWidth);
                    line[..Gutter].Fill(source[0]);
                    source.CopyTo(line[Gutter..]);
                    line[(Gutter + _width)..].Fill(source[^1]);
                }

                var rectangle = new Xna.Rectangle(Corner.X, Corner.Y + top, OuterWidth, rows);
                Pixels.SetData(0, rectangle, band, 0, rows * OuterWidth);
            }

            ArrayPool<uint>.Shared.Return(band);
        }

        public void Free()
        {
            if (_isFreed)
                return;
            _isFreed = true;
            _owner.Give(Page!, this, Corner);
        }

        internal Xna.Rectangle Outline(Xna.Point corner) => new(corner.X, corner.Y, OuterWidth, OuterHeight);

        internal void Settle(TexturePage page, Xna.Point corner)
        {
            (Page, Corner) = (page, corner);
            float side = page.Side;
            Area = new Rect((corner.X + Gutter) / side, (corner.Y + Gutter) / side, _width / side, _height / side);
        }
    }
}
