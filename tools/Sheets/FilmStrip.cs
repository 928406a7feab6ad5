/*
 * Paints eight frames of an animation in a row as one texture. The public constructor goes through
 * the parts of all eight to find one box that holds them, and the strip is eight such boxes wide.
 * Paint walks the same parts again, placed by Parts from each node's pose and its parent's.
 */
using System.Numerics;
using SkiaSharp;
using Wendra.Engine;
using Wendra.Engine.Animation;
using Wendra.Engine.Drawing;

namespace Wendra.Sheets;

/// <summary>Evenly spaced frames of an animation side by side, from its first to its last.</summary>
internal sealed class FilmStrip(AnimationClip clip, Rect bounds)
    : Texture(clip.Name, new Vector2(bounds.Width * Shots, bounds.Height))
{
    private const int Shots = 8;

    /// <summary>
    /// The union starts from a small rectangle about the origin, so a clip that shows no picture
    /// still has a size.
    /// </summary>
    public FilmStrip(AnimationClip clip)
        : this(clip, Enumerable.Range(0, Shots).SelectMany(shot => Parts(clip, shot))
            .Select(part => part.Area.Transformed(part.Place))
            .Aggregate(Rect.Around(Vector2.Zero, new Vector2(8)), (all, area) => all.Union(area)))
    {
    }

    public override void Paint(SKCanvas canvas)
    {
        for (var shot = 0; shot < Shots; shot++)
        {
            foreach (var (picture, area, place, alpha) in Parts(clip, shot))
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                using var veil = new SKPaint { ColorF = new SKColorF(0, 0, 0, Math.Clamp(alpha, 0, 1)) };
                canvas.Translate(shot * bounds.Width - bounds.X, bounds.Top);
                // The clip's y axis points up and the canvas's down. This flip turns the whole
                // pose over, and the second one sets the picture itself upright again.
                canvas.Scale(1, -1);
                canvas.Concat(place.ToSkia());
                canvas.Translate(area.X, area.Top);
                canvas.Scale(1, -1);
                canvas.ClipRect(SKRect.Create(picture.Width, picture.Height));
                // The layer fades the finished picture as a whole, so shapes overlapping within it
                // do not show through each other.
                canvas.SaveLayer(veil);
                picture.Paint(canvas);
            }
        }
    }

    private static IEnumerable<(Texture Picture, Rect Area, Matrix3x2 Place, float Alpha)> Parts(
        AnimationClip clip, int shot)
    {
        // Whole-number division that reaches both ends: 15 frames give 0, 2, 4 up to 14, and 4
        // frames give 0, 0, 0, 1, 1, 2, 2, 3.
        var frame = (clip.FrameCount - 1) * shot / (Shots - 1);
        List<(Matrix3x2 Place, float Alpha)> placed = [];
        foreach (var node in clip.Nodes)
        {
            // Parents must come before their children in the clip's nodes, as placed is indexed by
            // node. A node without a picture is added too, which keeps the indexes in step.
            var parent = node.Parent < 0 ? (Place: Matrix3x2.Identity, Alpha: 1f) : placed[node.Parent];
            var place = node.PoseAt(frame).Matrix * parent.Place;
            placed.Add((place, parent.Alpha * node.Alpha.At(frame)));
            if (node.PictureAt(frame) is not { } picture)
                continue;
            var corner = -node.Pivot * picture.Size;
            yield return (picture, Rect.Between(corner, corner + picture.Size), place, placed[^1].Alpha);
        }
    }
}
