using Wendra.Art.Scenery;

namespace Wendra.Game.Farm.Scenery;

/// <summary>Draws a landscape's grass, water, roads and hills.</summary>
internal sealed class TerrainRenderer(Landscape landscape) : Renderer
{
    public override Rect LocalBounds => landscape.Tiles[0].Area.Union(landscape.Tiles[^1].Area);

    protected override void Draw(DrawList list)
    {
        var view = Stage.Camera.View;
        for (var i = 0; i < landscape.Tiles.Count; i++)
        {
            var (picture, area) = landscape.Tiles[i];
            if (area.Overlaps(view))
                list.Add(picture, area, Rect.Unit, Color);
        }
    }
}
