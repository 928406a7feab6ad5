using Wendra.Art.Scenery;

namespace Wendra.Game.Farm.Scenery;

/// <summary>Fills the view with rain, snow or leaves, alike at every zoom. Places follow from the time alone.</summary>
/// <param name="horizon">Nothing splashes above this height.</param>
internal sealed class FallRenderer(Fall fall, float horizon) : Renderer
{
    private const float Margin = 120;
    private const float SplashesPerSecond = 2.2f;

    private readonly Texture _picture = Prop.Named(fall.Drawing).Texture;

    public override Rect LocalBounds => Stage.Camera.View;

    protected override void Draw(DrawList list)
    {
        var view = LocalBounds;
        var pixel = view.Height / list.ScreenSize.Y;
        var field = list.ScreenSize + new Vector2(Margin * 2);
        var turn = fall.IsUpright || fall.Velocity == Vector2.Zero ? 0 : MathF.Atan2(fall.Velocity.X, -fall.Velocity.Y);
        var shape = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(_picture.Size * pixel);

        // The seconds of play stay in double until each motion has been brought within its round: a float of them,
        // or of the way travelled in them, holds only whole pixels after a few hours.
        var time = Stage.Time;
        for (var i = 0; i < fall.Count; i++)
        {
            var (point, alpha) = fall.Velocity == Vector2.Zero ? Splash(i, field, time) : Fly(i, field, time);

            // Counted from the world's origin, so that a drag moves through the weather.
            point -= view.Center / pixel;
            point -= field * Vector2.Round(point / field);
            var tumble = fall.Swing > 0 ? (float)(time * (Noise(i, 4) - 0.5) * fall.Swing / 5 % Math.Tau) : 0;
            var place = shape * Matrix3x2.CreateRotation(turn + tumble);
            place.Translation += view.Center + point * pixel;
            if (fall.Velocity != Vector2.Zero || place.Translation.Y + _picture.Size.Y * pixel < horizon)
                list.Add(_picture, place, Rect.Unit, Color.WithAlpha(alpha));
        }
    }

    /// <summary>A number from 0 to 1 that looks random and is always the same for the same pair.</summary>
    private static float Noise(int index, int salt) =>
        (float)(Math.Abs(Math.Sin(index * 12.9898 + salt * 78.233) * 43758.5453) % 1);

    private (Vector2 Point, float Alpha) Fly(int index, Vector2 field, double time)
    {
        var nearness = 0.6f + 0.4f * Noise(index, 2);
        var swing = new Vector2((float)Math.Sin(time * 1.3 + index), (float)Math.Cos(time * 1.7 + index) / 2);
        var start = new Vector2(Noise(index, 0), Noise(index, 1)) * field;
        var travelled = new Vector2(
            (float)(fall.Velocity.X * nearness * time % field.X), (float)(fall.Velocity.Y * nearness * time % field.Y));
        return (start + travelled + swing * fall.Swing, nearness);
    }

    private static (Vector2 Point, float Alpha) Splash(int index, Vector2 field, double time)
    {
        var life = time * SplashesPerSecond + Noise(index, 0);
        var round = (int)life * 2;
        return (new Vector2(Noise(index, round + 1), Noise(index, round + 2)) * field, (float)(1 - life % 1));
    }
}
