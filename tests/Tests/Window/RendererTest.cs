using SkiaSharp;
using Wendra.Desktop.Rendering;
using Wendra.Tests.EngineRules;

namespace Wendra.Tests.Window;

/// <summary>
/// What the renderer's tests share: a renderer of their own on the GPU's thread and pictures that tell how they were
/// painted. They take turns, so that one test's painting never stands in another's counts.
/// </summary>
public abstract class RendererTest : StageTest
{
    public const string Collection = "Renderer";

    /// <summary>
    /// Runs the checks on a renderer of their own, on the thread that holds the GPU, so that the caches and pages they
    /// count start empty and go with them.
    /// </summary>
    protected void OnOwnRenderer(Action<FrameRenderer> check, Texture? surround = null) =>
        Screenshots.Render(
            shared =>
            {
                using var renderer = new FrameRenderer(shared.Gpu, surround);
                check(renderer);
                return true;
            },
            Faults.Add);

    /// <summary>
    /// Holds a painting until it is let go, or for twenty seconds at most: a frame that wrongly waits for it runs on
    /// the thread that every renderer test and screenshot shares, and the check that the frame did not wait can then
    /// fail rather than hold them all for ever.
    /// </summary>
    protected static void Hold(ManualResetEventSlim go) => go.Wait(TimeSpan.FromSeconds(20));

    protected static QuadRenderer Put(Texture texture, float x, float size) =>
        new SceneObject(texture.Name) { Position = new Vector3(x, 0, 0) }
            .Add(new QuadRenderer { Texture = texture, Size = new Vector2(size) });

    protected sealed class Sheet(Vector2 size) : Texture("sheet", size)
    {
        public override void Paint(SKCanvas canvas) => canvas.DrawColor(SKColors.White);
    }

    /// <summary>Two rows of each colour, from the top.</summary>
    protected sealed class Stripes() : Texture("stripes", new Vector2(8))
    {
        public static readonly SKColor[] Colors =
        [
            SKColors.Red, SKColors.Red, SKColors.Lime, SKColors.Lime,
            SKColors.Blue, SKColors.Blue, SKColors.Yellow, SKColors.Yellow,
        ];

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint();
            for (var row = 0; row < Colors.Length; row++)
            {
                paint.Color = Colors[row];
                canvas.DrawRect(0, row, Width, 1, paint);
            }
        }
    }

    /// <summary>Red above blue.</summary>
    protected sealed class Halves() : Texture("halves", new Vector2(10))
    {
        private readonly List<int> _painted = [];

        /// <summary>The widths painted so far: two sizes foreseen in one frame paint at once, on two workers.</summary>
        public List<int> PaintedWidths
        {
            get
            {
                lock (_painted)
                    return [.. _painted];
            }
        }

        /// <summary>The thread that painted it last.</summary>
        public int PaintedOn { get; private set; }

        public override void Paint(SKCanvas canvas)
        {
            lock (_painted)
            {
                _painted.Add(canvas.DeviceClipBounds.Width);
                PaintedOn = Environment.CurrentManagedThreadId;
            }

            canvas.DrawColor(SKColors.Blue);
            canvas.ClipRect(SKRect.Create(Width, Height / 2));
            canvas.DrawColor(SKColors.Red);
        }
    }

    /// <summary>
    /// Red above blue. Its first painting goes on for a while after it is counted, as on a busy machine; each later
    /// one waits until it is let go.
    /// </summary>
    protected sealed class PaintedOnceAtOnce(ManualResetEventSlim go) : Texture("once", new Vector2(10))
    {
        private int _paints;
        private volatile bool _isHeldOver;

        public int Paints => Volatile.Read(ref _paints);

        /// <summary>Whether a later painting is over, let go or not.</summary>
        public bool IsHeldOver => _isHeldOver;

        public override void Paint(SKCanvas canvas)
        {
            if (Interlocked.Increment(ref _paints) > 1)
            {
                Hold(go);
                _isHeldOver = true;
            }
            else
            {
                Thread.Sleep(300);
            }

            canvas.DrawColor(SKColors.Blue);
            canvas.ClipRect(SKRect.Create(Width, Height / 2));
            canvas.DrawColor(SKColors.Red);
        }
    }

    /// <summary>Paints nothing until it is let go.</summary>
    protected sealed class Held(ManualResetEventSlim go) : Texture("held", new Vector2(10))
    {
        private volatile bool _isOver;

        /// <summary>Whether its painting is over, let go or not.</summary>
        public bool IsOver => _isOver;

        public override void Paint(SKCanvas canvas)
        {
            Hold(go);
            _isOver = true;
        }
    }
}
