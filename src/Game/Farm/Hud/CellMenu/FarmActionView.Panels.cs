using Wendra.Game.Farm.LandLevels;

namespace Wendra.Game.Farm.Hud.CellMenu;

// The panels at the left edge. What stands on them is placed in fractions of their left caps.
public sealed partial class FarmActionView
{
    private const float PanelWidth = 0.57f;
    private const float NameGap = 10;
    private const double NameLine = 0.46;

    /// <summary>A panel's height above the middle of the screen: under the information bar, or in its place.</summary>
    private const double UnderBar = 0.26, AtTop = 0.35;

    /// <summary>Adds the panel with a thing's name, a note on the same line, and the level of its land.</summary>
    private void AddInfoPanel(string name, int fieldId, double lift, string note, double noteX, Anchor noteAnchor)
    {
        var cap = AddBar("b_parts005", PanelWidth, (-0.01, 0.5 + lift));
        var noteEdge = cap.Text(note, TextSize, (noteX, NameLine), noteAnchor).Bounds.Min.X;
        var title = cap.Text(name, TextSize, (0.34, NameLine), Anchor.MiddleLeft);
        title.ShrunkToFit(noteEdge - title.Position.X - NameGap);

        var gauge = LandLevelGauge.Scale * new Vector2(0.78f, 0.55f);
        var land = UserData.Farm.GetUserField(fieldId);
        LandLevelGauge.Build(cap, Place.At(0, 0).Plus(gauge.X, gauge.Y), land, withPanel: false);
    }

    /// <summary>Adds the small panel under the first, and returns its left cap.</summary>
    private GuiView AddSubPanel(float width, double centre) => AddBar("b_parts021", width, (centre - width / 2, 0.61));

    private GuiView AddBar(string picture, float width, Place leftEnd)
    {
        var bar = _view.Over(_view.Frame(picture, new Vector2(_view.Width * width, 0), leftEnd, Anchor.MiddleLeft));
        var capWidth = AppTextureData.BordersOf(picture).Left * ScreenLayout.GuiScale;
        return bar.Part(bar.Size with { X = capWidth }, (0, 0.5), Anchor.MiddleLeft);
    }
}
