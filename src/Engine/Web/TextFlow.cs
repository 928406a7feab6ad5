using System.Text.RegularExpressions;
using Wendra.Engine.Text;

namespace Wendra.Engine.Web;

/// <summary>Sets text and pictures in lines down one column of a page.</summary>
internal sealed partial class TextFlow(List<PageItem> items, float left, float width, float top, PageLook block)
{
    private const float LineHeight = 1.5f;

    private readonly List<Run> line = [];
    private float used;
    private float margin;

    public float Left => left;
    public float Width => width;

    /// <summary>Where the next line begins.</summary>
    public float Y { get; private set; } = top;

    public void Add(string text, PageLook look)
    {
        foreach (Match match in Word().Matches(text))
        {
            var word = match.Groups["space"].Success ? " " : match.Value;
            if (word == " " && (line.Count == 0 || line[^1].Text.EndsWith(' ')))
                continue;
            if (Typefaces.AdvanceOf(word) * look.Size <= width)
            {
                AddWord(word, look);
                continue;
            }

            foreach (var letter in word.EnumerateRunes())
                AddWord(letter.ToString(), look);
        }
    }

    public void Add(Texture picture, Vector2 size, PageLook look)
    {
        if (used + size.X > width)
            EndLine();
        line.Add(new Run("", picture, size, look));
        used += size.X;
    }

    /// <summary>A line break, which leaves an empty line if nothing stands before it.</summary>
    public void Break(PageLook look)
    {
        if (line.Count == 0)
            Skip(look.Size * LineHeight);
        EndLine();
    }

    /// <summary>Keeps a distance from what went before. Neighbouring margins overlap.</summary>
    public void KeepMargin(float distance)
    {
        EndLine();
        Y += Math.Max(0, distance - margin);
        margin = Math.Max(margin, distance);
    }

    public void Skip(float height)
    {
        Y += height;
        margin = 0;
    }

    public void EndLine()
    {
        if (line.Count == 0)
            return;
        var height = line.Max(run => run.Size.Y);
        var x = left + Math.Max(0, width - used) * (int)block.Alignment / 2;
        foreach (var run in line)
        {
            Place(run, new Rect(x, Y + height - run.Size.Y, run.Size.X, run.Size.Y));
            x += run.Size.X;
        }

        line.Clear();
        used = 0;
        Skip(height);
    }

    /// <summary>What must stay on one line: a Latin word or one other character, with its brackets and stops.</summary>
    [GeneratedRegex(@"(?<space>[ \t\r\n\f]+)|[「『（【]*([!-~]+|[\uD800-\uDBFF].|[^ \t\r\n\f])"
        + "[、。」』）】！？ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ]*")]
    private static partial Regex Word();

    private void AddWord(string word, PageLook look)
    {
        var size = new Vector2(Typefaces.AdvanceOf(word), LineHeight) * look.Size;
        if (used + size.X > width)
        {
            EndLine();
            if (word == " ")
                return;
        }

        if (line is [.., { Picture: null } last] && last.Look == look)
            line[^1] = last with { Text = last.Text + word, Size = size with { X = last.Size.X + size.X } };
        else
            line.Add(new Run(word, null, size, look));
        used += size.X;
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
