using SkiaSharp;
using Wendra.Game.Interior;
using Wendra.Game.Living;

namespace Wendra.Tests.Journeys.Living;

/// <summary>The two partners in their room: both stand in it, whole, in front of its frame.</summary>
public sealed class CoupleFiguresJourney
{
    [Fact]
    public void Both_partners_stand_inside_the_screen_and_clear_of_the_lace_curtains()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        LivingJourney.SpouseVisits(game);
        LivingJourney.OpenChatPastNotice(game);
        var (room, figures) = WaitForFigures(game);
        game.Play(1);
        game.Screenshot("living-couple");

        var quads = game.Stage.Look().Quads.ToArray();
        using var rasters = new Rasters();
        var frame = room.View.Holders.Frame!.Owner;
        foreach (var figure in figures)
        {
            var at = Array.FindIndex(quads, quad => quad.Source.Owner == figure);
            Assert.True(at >= 0, $"{figure.Name} is not drawn");
            var painted = rasters.Painted(quads[at]);
            Assert.NotEmpty(painted);
            var screen = Rect.Between(Vector2.Zero, game.Stage.ScreenSize);
            Assert.All(painted, point => Assert.True(screen.Contains(point)));

            // The frame is drawn in front of the figures, so its art must leave them open.
            var covers = quads.Skip(at + 1).Where(quad => quad.Source.Owner.IsWithin(frame)).ToList();
            var hidden = painted.Count(point => covers.Any(cover => rasters.Opacity(cover, point) > 0.1f));
            Assert.True(hidden < painted.Count / 50, $"the frame covers {hidden} of {painted.Count} of {figure.Name}");
        }
    }

    /// <summary>
    /// A server clock at the first moment of the calendar still tells who was in the room within the last minutes.
    /// </summary>
    [Fact]
    public void A_partner_stands_in_the_room_by_a_server_clock_at_the_start_of_the_calendar()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        LivingJourney.SpouseVisits(game);
        game.Wire.Rewrite("couple.chat", answer =>
        {
            answer["request_dttm"] = "0001-01-01 00:01:00";
            foreach (var user in answer["users"]?.AsArray() ?? [])
                user!["stay_dttm"] = "0001-01-01 00:00:30";
        });
        LivingJourney.OpenChatPastNotice(game);
        WaitForFigures(game);
    }

    /// <summary>Waits until the room draws both partners, each with a picture; returns the room and the two.</summary>
    private static (InteriorManager Room, List<SceneObject> Figures) WaitForFigures(TestGame game)
    {
        var room = SceneObject.FindAny(nameof(LivingBase))!.Get<LivingBase>()!.InteriorManager;
        var figures = room.View.UserObjects.Skip(1).Select(figure => figure!.Owner).ToList();
        game.WaitUntil(() => figures.All(figure => game.Stage.Look().Quads.ToArray()
            .Any(quad => quad.Source.Owner == figure && !quad.Texture.Name.EndsWith("null",
                StringComparison.Ordinal))));
        return (room, figures);
    }

    /// <summary>
    /// The pictures of one look at the screen, each rasterised once as it is first read, and let go with the look.
    /// </summary>
    private sealed class Rasters : IDisposable
    {
        private readonly Dictionary<Texture, SKBitmap> _made = [];

        /// <summary>Screen points, four pixels apart, where the quad's picture is opaque.</summary>
        public List<Vector2> Painted(DrawQuad quad)
        {
            var bounds = quad.Bounds;
            List<Vector2> points = [];
            for (var x = bounds.X; x < bounds.Right; x += 4)
            {
                for (var y = bounds.Y; y < bounds.Top; y += 4)
                {
                    if (Opacity(quad, new Vector2(x, y)) > 0.5f)
                        points.Add(new Vector2(x, y));
                }
            }

            return points;
        }

        /// <summary>How opaque the quad's picture is at a screen point.</summary>
        public float Opacity(DrawQuad quad, Vector2 point)
        {
            if (!Matrix3x2.Invert(quad.Transform, out var toUnit))
                return 0;
            var unit = Vector2.Transform(point, toUnit);
            if (unit.X is < 0 or > 1 || unit.Y is < 0 or > 1)
                return 0;
            var region = quad.Region;
            var (u, v) = (region.X + unit.X * region.Width, region.Y + unit.Y * region.Height);
            if (!_made.TryGetValue(quad.Texture, out var raster))
                _made[quad.Texture] = raster = Raster(quad.Texture);
            var column = Math.Clamp((int)(u * raster.Width), 0, raster.Width - 1);
            var row = Math.Clamp((int)((1 - v) * raster.Height), 0, raster.Height - 1);
            return raster.GetPixel(column, row).Alpha / 255f * quad.Tint.A;
        }

        public void Dispose()
        {
            foreach (var raster in _made.Values)
                raster.Dispose();
        }

        private static SKBitmap Raster(Texture texture)
        {
            if (texture is not LiveTexture live)
                return texture.Rasterize(1);
            var raster = new SKBitmap(live.PixelWidth, live.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
            live.Pixels.Span.CopyTo(raster.GetPixelSpan());
            return raster;
        }
    }
}
