using System.Buffers;
using System.Text;
using SkiaSharp;

namespace Wendra.Engine.Text;

/// <summary>A block of text laid out in lines. Measuring needs no drawing.</summary>
public sealed class TextLayout
{
    // Fractions of the glyph size.
    private const float LineHeight = 1.2f;
    private const float Baseline = 0.96f;
    private const float RegularWeight = 0.025f;
    private const float BoldWeight = 0.045f;

    private readonly (StyledRune Look, Glyph Glyph, Vector2 Origin)[] _glyphs;
    private readonly TextStyle _style;

    public TextLayout(string text, TextStyle style)
    {
        this._style = style;
        using var lines = new SetLines(text, style);
        var width = float.MinValue;
        for (var line = 0; line < lines.Count; line++)
            width = Math.Max(width, lines.Width(line));
        _glyphs = new (StyledRune, Glyph, Vector2)[lines.GlyphCount];
        var (top, bottom, placed) = (0f, 0f, 0);
        for (var line = 0; line < lines.Count; line++)
        {
            var looks = lines.Looks(line);
            var glyphs = lines.Glyphs(line);
            var size = looks.Length > 0 ? MaxSize(looks) : style.FontSize * style.PixelsPerSize;
            var x = (width - lines.Width(line)) * (int)style.Alignment / 2;
            for (var i = 0; i < looks.Length; i++)
            {
                if (glyphs[i] is { } glyph)
                    _glyphs[placed++] = (looks[i], glyph, new Vector2(x, top + size * Baseline));
                x += Advance(looks[i], glyphs[i]);
            }

            bottom = top + size * LineHeight;
            top += size * LineHeight * style.LineSpacing;
            Overhang = Math.Max(Overhang, MathF.Ceiling(size * style.EdgeWeight));
        }

        Size = text.Length == 0 ? Vector2.Zero : new Vector2(width, bottom);
    }

    public Vector2 Size { get; }

    /// <summary>How far strokes may reach beyond <see cref="Size"/>.</summary>
    public float Overhang { get; }

    /// <summary>
    /// Inserts line breaks where the width and <see cref="LineBreaks"/> allow. Tags stay whole. Stops may hang past
    /// the width unless the text stands against a frame.
    /// </summary>
    public static string Wrap(string text, TextStyle style, float width, bool stopsHang = true)
    {
        var wrapped = new StringBuilder();
        var copied = 0;
        using var lines = new SetLines(text, style);
        for (var line = 0; line < lines.Count; line++)
        {
            var looks = lines.Looks(line);
            var glyphs = lines.Glyphs(line);
            var pieces = new LinePiece[looks.Length];
            for (var i = 0; i < looks.Length; i++)
                pieces[i] = new(looks[i].Rune, Advance(looks[i], glyphs[i]));
            foreach (var start in LineBreaks.Fit(pieces, width, stopsHang))
            {
                var index = looks[start].Index;
                wrapped.Append(text, copied, index - copied).Append('\n');
                copied = index;
            }
        }

        return wrapped.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Paints the block with its upper left corner at the canvas's origin.</summary>
    public void Paint(SKCanvas canvas)
    {
        if (_style.Edge is { } edge)
            PaintGlyphs(canvas, _ => (edge, _style.EdgeWeight), outline: true);
        PaintGlyphs(canvas, look => (look.Color, look.Bold ? BoldWeight : RegularWeight), outline: false);
    }

    private static float Advance(StyledRune look, Glyph? glyph) => (glyph?.Advance ?? 0) * look.Size;

    private static float MaxSize(ReadOnlySpan<StyledRune> looks)
    {
        var size = looks[0].Size;
        foreach (var look in looks[1..])
            size = Math.Max(size, look.Size);
        return size;
    }

    /// <summary>
    /// The characters of a text with their looks and glyphs, split into its lines, in arrays lent for the while: a
    /// block is laid out whenever a text is shown, and keeps only its glyphs.
    /// </summary>
    private readonly ref struct SetLines
    {
        private readonly StyledRune[] _looks;
        private readonly Rune[] _runes;
        private readonly Glyph?[] _glyphs;

        /// <summary>Where each line starts in the arrays, and after the last, where it would.</summary>
        private readonly int[] _starts;

        public SetLines(string text, TextStyle style)
        {
            var most = text.Length + 1;
            (_looks, _runes) = (ArrayPool<StyledRune>.Shared.Rent(most), ArrayPool<Rune>.Shared.Rent(most));
            (_glyphs, _starts) = (ArrayPool<Glyph?>.Shared.Rent(most), ArrayPool<int>.Shared.Rent(most + 1));
            _starts[0] = 0;
            // The looks are read into their own array and closed up over the line breaks.
            var read = RichText.Read(text, style, _looks);
            var characters = 0;
            for (var i = 0; i < read; i++)
            {
                var item = _looks[i];
                if (item.Rune.Value == '\n')
                {
                    _starts[++Count] = characters;
                    continue;
                }

                (_looks[characters], _runes[characters]) = (item, item.Rune);
                characters++;
            }

            _starts[++Count] = characters;
            for (var line = 0; line < Count; line++)
                Typefaces.Set(_runes.AsSpan(_starts[line].._starts[line + 1]), _glyphs.AsSpan(_starts[line]..));
            for (var i = 0; i < characters; i++)
                GlyphCount += _glyphs[i].HasValue ? 1 : 0;
        }

        /// <summary>The lines, of which there is one at least.</summary>
        public int Count { get; }

        /// <summary>The characters that are drawn, in all the lines.</summary>
        public int GlyphCount { get; }

        public ReadOnlySpan<StyledRune> Looks(int line) => _looks.AsSpan(_starts[line].._starts[line + 1]);

        public ReadOnlySpan<Glyph?> Glyphs(int line) => _glyphs.AsSpan(_starts[line].._starts[line + 1]);

        /// <summary>
        /// How far a line moves the pen up to its last character that is not a space, summed in double precision:
        /// the space at which a wrapped line ends passes the edge unseen, and would otherwise push a centred or
        /// right-aligned line aside and widen the block beyond the width that it was wrapped to.
        /// </summary>
        public float Width(int line)
        {
            var looks = Looks(line);
            var glyphs = Glyphs(line);
            var end = looks.Length;
            while (end > 0 && LineBreaks.IsSpace(looks[end - 1].Rune))
                end--;
            var width = 0d;
            for (var i = 0; i < end; i++)
                width += Advance(looks[i], glyphs[i]);
            return (float)width;
        }

        public void Dispose()
        {
            ArrayPool<StyledRune>.Shared.Return(_looks);
            ArrayPool<Rune>.Shared.Return(_runes);
            ArrayPool<Glyph?>.Shared.Return(_glyphs);
            ArrayPool<int>.Shared.Return(_starts);
        }
    }

    /// <summary>Paints the glyphs in one pen; the outline's pen passes over those in colour.</summary>
    private void PaintGlyphs(SKCanvas canvas, Func<StyledRune, (Color Color, float Weight)> penOf, bool outline)
    {
        using var paint = new SKPaint();
        paint.IsAntialias = true;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var font = new SKFont { Subpixel = true, BaselineSnap = false, Hinting = SKFontHinting.None };
        foreach (var (look, glyph, origin) in _glyphs)
        {
            if (glyph.InColor && outline)
                continue;
            var pen = penOf(look);
            paint.Color = glyph.InColor ? SKColors.White.WithAlpha(pen.Color.ToSkia().Alpha) : pen.Color.ToSkia();
            paint.Style = glyph.InColor ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = pen.Weight * look.Size;
            font.Typeface = glyph.Typeface;
            font.Size = look.Size;
            var x = origin.X + glyph.Shift * look.Size;
            canvas.DrawText(glyph.Shape.ToString(), x, origin.Y, SKTextAlign.Left, font, paint);
        }
    }
}
