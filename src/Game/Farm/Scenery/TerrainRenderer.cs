using Wendra.Art.Scenery;

namespace Wendra.Game.Farm.Scenery;

/// <summary>
/// Draws a landscape's grass, water, roads and hills, and has the tiles that border the view painted ahead, as a drag
/// or a zoom brings them in and each takes some time to paint.
/// </summary>
internal sealed class TerrainRenderer(Landscape landscape) : Renderer
{
    public override Rect LocalBounds => landscape.Tiles[0].Area.Union(landscape.Tiles[^1].Area);

    protected override void Draw(DrawList list)
    {
        var view = Stage.Camera.View;
        var near = Rect.Around(view.Center, view.Size + landscape.Tiles[0].Area.Size * 2);
        for (var i = 0; i < landscape.Tiles.Count; i++)
        {
            var (picture, area) = landscape.Tiles[i];
            if (area.Overlaps(view))
                list.Add(picture, area, Rect.Unit, Color);
            else if (area.Overlaps(near))
                list.Foresee(picture, area);
        }
    }
}
