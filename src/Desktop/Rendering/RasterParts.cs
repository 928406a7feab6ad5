namespace Wendra.Desktop.Rendering;

/// <summary>A rectangle of a picture's texels, top row first, and whether every one it samples is opaque.</summary>
internal readonly record struct RasterPart(Xna.Rectangle Texels, bool IsOpaque);

/// <summary>
/// Cuts a picture into rectangles of tiles that are opaque or partly clear, leaving out those that are clear: a quad
/// need not blend an opaque part, and a clear one leaves every pixel as it is. A tile is judged with a texel around
/// it, which the bilinear filter reads at its edge.
/// </summary>
internal static class RasterParts
{
    private const int Tile = 16;
    private const uint LeastOpaque = 0xFF00_0000;

    /// <param name="texels">RGBA texels read as little-endian words, whose highest byte is the alpha.</param>
    public static RasterPart[] Of(ReadOnlySpan<uint> texels, int width)
    {
        var height = texels.Length / width;
        var (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        var kinds = Kinds(texels, width, columns, rows);
        List<RasterPart> parts = [];
        // Runs of one kind in a row of tiles, and the row where each began, while the rows below go on alike.
        List<(int From, int To, Kind Kind, int Top)> open = [], next = [];
        for (var row = 0; row <= rows; row++)
        {
            next.Clear();
            for (var column = 0; row < rows && column < columns;)
            {
                var kind = kinds[row * columns + column];
                var end = column + 1;
                while (end < columns && kinds[row * columns + end] == kind)
                    end++;
                if (kind != Kind.Clear)
                {
                    var above = open.FindIndex(run => run.From == column && run.To == end && run.Kind == kind);
                    next.Add((column, end, kind, above < 0 ? row : open[above].Top));
                }

                column = end;
            }

            foreach (var run in open)
            {
                if (!next.Exists(below => below.From == run.From && below.To == run.To && below.Kind == run.Kind))
                    parts.Add(Part(run.From, run.To, run.Top, row, run.Kind));
            }

            (open, next) = (next, open);
        }

        return [.. parts];

        RasterPart Part(int from, int to, int top, int bottom, Kind kind) => new(
            new Xna.Rectangle(from * Tile, top * Tile, Math.Min(width, to * Tile) - from * Tile,
                Math.Min(height, bottom * Tile) - top * Tile),
            kind == Kind.Opaque);
    }

    /// <summary>Each tile's kind, row by row, judged with the texels around it.</summary>
    private static Kind[] Kinds(ReadOnlySpan<uint> texels, int width, int columns, int rows)
    {
        var height = texels.Length / width;
        var (clear, opaque) = (new bool[columns * rows], new bool[columns * rows]);
        Array.Fill(clear, true);
        Array.Fill(opaque, true);
        for (var y = 0; y < height; y++)
        {
            var line = texels.Slice(y * width, width);
            // The rows of tiles that this row of texels lies in or borders.
            for (var row = Math.Max(0, (y - 1) / Tile - 1); row <= Math.Min(rows - 1, (y + 1) / Tile); row++)
            {
                if (y < row * Tile - 1 || y > (row + 1) * Tile)
                    continue;
                for (var column = 0; column < columns; column++)
                {
                    var i = row * columns + column;
                    if (!clear[i] && !opaque[i])
                        continue;
                    var from = Math.Max(0, column * Tile - 1);
                    var span = line[from..Math.Min(width, (column + 1) * Tile + 1)];
                    clear[i] = clear[i] && !span.ContainsAnyExcept(0u);
                    opaque[i] = opaque[i] && !span.ContainsAnyInRange(0u, LeastOpaque - 1);
                }
            }
        }

        return [.. clear.Select((isClear, i) => isClear ? Kind.Clear : opaque[i] ? Kind.Opaque : Kind.Mixed)];
    }

    private enum Kind { Clear, Mixed, Opaque }
}
