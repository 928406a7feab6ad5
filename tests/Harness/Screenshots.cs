using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Wendra.Desktop.Rendering;

namespace Wendra.Harness;

/// <summary>Saves frames through the player's own renderer. All journeys share its one OpenGL thread.</summary>
public static class Screenshots
{
    private const string Switch = "WENDRA_SHOTS";

    /// <summary>
    /// How long a job may wait for its turn on the thread and take there. One that never ends would hold up every
    /// screenshot and every check of the renderer after it; past this, the one waiting fails instead.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private static readonly Lazy<BlockingCollection<Action<FrameRenderer>>> Jobs = new(StartRenderThread);

    /// <summary>Whether screenshots are written. They need a display.</summary>
    public static bool AreOn => Environment.GetEnvironmentVariable(Switch) is { Length: > 0 };

    /// <summary>Does something with the renderer on its thread, and waits for it: two minutes, unless told.</summary>
    public static T Render<T>(Func<FrameRenderer, T> work, Action<string> fault, TimeSpan? patience = null)
    {
        var result = new TaskCompletionSource<T>();
        Jobs.Value.Add(renderer =>
        {
            using var scope = new RunScope();
            Log.Current.Written += (_, message) => fault(message);
            try
            {
                result.SetResult(work(renderer));
            }
            catch (Exception error)
            {
                result.SetException(error);
            }
        });
        try
        {
            return result.Task.WaitAsync(patience ?? Patience).GetAwaiter().GetResult();
        }
        catch (TimeoutException) when (!result.Task.IsCompleted)
        {
            throw new JourneyException($"Waited {(patience ?? Patience).TotalSeconds} s in vain for the render thread "
                + "to do this job: it, or one queued before it, does not end.");
        }
    }

    internal static void Save(string name, SKImage image)
    {
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var file = new FileInfo(Path.Combine(Repository.Root, "shots", $"{name}.png"));
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, png.AsSpan());
    }

    private static BlockingCollection<Action<FrameRenderer>> StartRenderThread()
    {
        var opened = new TaskCompletionSource<BlockingCollection<Action<FrameRenderer>>>();
        new Thread(Serve) { IsBackground = true, Name = nameof(Screenshots) }.Start();
        return opened.Task.GetAwaiter().GetResult();

        void Serve()
        {
            try
            {
                using var host = new Microsoft.Xna.Framework.Game();
                _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(host) { GraphicsProfile = GraphicsProfile.HiDef };
                host.RunOneFrame();
                using var renderer = new FrameRenderer(host.GraphicsDevice, FrameRenderer.Wallpaper);
                BlockingCollection<Action<FrameRenderer>> jobs = [];
                opened.SetResult(jobs);
                foreach (var job in jobs.GetConsumingEnumerable())
                    job(renderer);
            }
            catch (Exception error)
            {
                opened.SetException(error);
            }
        }
    }
}
