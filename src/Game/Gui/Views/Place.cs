namespace Wendra.Game.Gui.Views;

/// <summary>A point of a view: fractions of its area from the lower left corner, plus an offset in pixels.</summary>
public readonly record struct Place(Vector2 Fraction, Vector2 Offset)
{
    public static readonly Place Center = (0.5, 0.5);

    public static implicit operator Place((double X, double Y) fraction) =>
        new(new Vector2((float)fraction.X, (float)fraction.Y), Vector2.Zero);

    public static Place At(double x, double y) => (x, y);

    public Place Plus(float x, float y) => this with { Offset = Offset + new Vector2(x, y) };
}
