using System.Text;
using Wendra.Engine.Text;

namespace Wendra.Engine.Web;

/// <summary>Sets text and pictures in lines down one column of a page.</summary>
internal sealed class TextFlow(List<PageItem> items, float left, float width, float top, PageLook block)
{
    private const float LineHeight = 1.5f;

    /// <summary>The paragraph so far. It is set in lines when it ends, so that each break may be chosen.</summary>
    private readonly List<Run> _pending = [];
    private float _margin;

    public float Left => left;
    public float Width => width;

    /// <summary>Where the next line begins.</summary>
    public float Y { get; private set; } = top;

    /// <summary>Adds text whose runs of white space count as one space.</summary>
    public void Add(string text, PageLook look)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            var isSpace = letter.Value is ' ' or '\t' or '\r' or '\n' or '\f';
            if (isSpace && (_pending.Count == 0 || _pending[^1].Text == " "))
                continue;

            // A voicing mark or an emoji's skin tone is measured with the letter that it belongs to: alone it takes
            // a glyph's width of its own, which the letter drawn with it does not.
            if (Marks.Clings(letter) && _pending is [.., { Picture: null, Text: not " " } last])
            {
                var cluster = last.Text + letter;
                _pending[^1] = last with { Text = cluster, Size = Measure(cluster, last.Look) };
                continue;
            }

            var shown = isSpace ? " " : letter.ToString();
            _pending.Add(new Run(shown, null, Measure(shown, look), look));
        }
    }

    public void Add(Texture picture, Vector2 size, PageLook look) => _pending.Add(new Run("", picture, size, look));

    /// <summary>A line break, which leaves an empty line if nothing stands before it.</summary>
    public void Break(PageLook look)
    {
        if (_pending.Count == 0)
            Skip(look.Size * LineHeight);
        EndLine();
    }

    /// <summary>Keeps a distance from what went before. Neighbouring margins overlap.</summary>
    public void KeepMargin(float distance)
    {
        EndLine();
        Y += Math.Max(0, distance - _margin);
        _margin = Math.Max(_margin, distance);
    }

    public void Skip(float height)
    {
        Y += height;
        _margin = 0;
    }

    /// <summary>Sets the paragraph so far in lines.</summary>
    public void EndLine()
    {
        var pieces = _pending.Select(run => new LinePiece(
            run.Picture is null ? Rune.GetRuneAt(run.Text, 0) : LineBreaks.Picture, run.Size.X)).ToList();
        var starts = LineBreaks.Fit(pieces, width);
        foreach (var (from, to) in starts.Prepend(0).Zip(starts.Append(_pending.Count)))
            SetLine(_pending[from..to]);
        _pending.Clear();
    }

    private static Vector2 Measure(string letter, PageLook look) =>
        new Vector2(Typefaces.AdvanceOf(letter), LineHeight) * look.Size;

    private void SetLine(List<Run> line)
    {
        while (line is [{ Text: " " }, ..])
            line.RemoveAt(0);
        while (line is [.., { Text: " " }])
            line.RemoveAt(line.Count - 1);
        if (line.Count == 0)
            return;

        var height = line.Max(run => run.Size.Y);
        var x = left + Math.Max(0, width - line.Sum(run => run.Size.X)) * (int)block.Alignment / 2;
        foreach (var run in Joined(line))
        {
            Place(run, new Rect(x, Y + height - run.Size.Y, run.Size.X, run.Size.Y));
            x += run.Size.X;
        }

        Skip(height);
    }

    /// <summary>Neighbouring letters of one look become one run of text.</summary>
    private static List<Run> Joined(List<Run> line)
    {
        var joined = new List<Run>();
        foreach (var run in line)
        {
            if (run.Picture is null && joined is [.., { Picture: null } last] && last.Look == run.Look)
                joined[^1] = last with { Text = last.Text + run.Text, Size = last.Size + run.Size * Vector2.UnitX };
            else
                joined.Add(run);
        }

        return joined;
    }

    private void Place(Run run, Rect cell)
    {
        if (run.Picture is not null)
        {
            items.Add(new PageItem(run.Picture, cell, Color.White, run.Look.Link));
            return;
        }

        var text = new TextTexture(run.Text, run.Look.Text);
        items.Add(new PageItem(text, Rect.Around(cell.Center, text.Size), Color.White, run.Look.Link));
        var underline = cell with { Y = cell.Center.Y + run.Look.Size * 0.55f, Height = Css.Pixel };
        if (run.Look.Link is not null)
            items.Add(PageItem.Fill(underline, run.Look.Text.Color));
    }

    private sealed record Run(string Text, Texture? Picture, Vector2 Size, PageLook Look);
}
