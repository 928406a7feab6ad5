using Wendra.Art.Scenery;
using Wendra.Engine.Web;

namespace Wendra.Art;

/// <summary>
/// The sounds that a read-ahead makes ready, by path in <paramref name="Library"/> and in this order: what a tune must
/// know before its first sample, or the whole of a short effect.
/// </summary>
/// <param name="Faulty">Hears, on a reading thread, of each sound or score that cannot be made.</param>
public sealed record SoundsAhead(IReadOnlyList<string> Paths, IAssetSource Library, Action<string> Faulty)
{
    /// <summary>The scores, each read once ahead of its first play: the library's, unless told otherwise.</summary>
    public Func<IEnumerable<ArtEntry<SoundClip>>> Scores { get; init; } = () => ArtLibrary.Shared.Sounds.Entries;
}

/// <summary>
/// Reads the built-in tunes and drawings in the background, while the player looks at the emblem, and lays out a page
/// once. Otherwise each would hold up the frame in which it is first heard or shown.
/// </summary>
public sealed class ReadAhead : IDisposable
{
    private static readonly string[] Landscapes = [Landscape.Home, Landscape.Couple, Landscape.Resort];

    private readonly CancellationTokenSource _ending = new();
    private readonly Task _reading;
    private readonly Task _sounding;
    private readonly Action _rehearsal;
    private readonly Action _codeAhead;
    private readonly SoundsAhead _sounds;
    private readonly string[] _first;
    private bool _isDisposed;

    /// <param name="rehearsal">What the game sets up off its own thread, first of all.</param>
    /// <param name="codeAhead">
    /// What the game loads of its code off its own thread once the first pictures are read, before the others.
    /// </param>
    /// <param name="sounds">The sounds to make ready on a thread of their own.</param>
    /// <param name="first">
    /// The pictures, by path, that the game shows first, read next. One that a frame paints meanwhile would otherwise
    /// be read beside all the others, and a process's first drawings take several times as long to read as later ones.
    /// </param>
    public ReadAhead(Action rehearsal, Action codeAhead, SoundsAhead sounds, params string[] first)
    {
        (this._rehearsal, this._codeAhead, this._sounds, this._first) = (rehearsal, codeAhead, sounds, first);
        _reading = Task.Factory.StartNew(Read, TaskCreationOptions.LongRunning);
        _sounding = Task.Factory.StartNew(Sound, TaskCreationOptions.LongRunning);
    }

    /// <summary>
    /// Reads the pictures, by path, that the very first frames show, on a thread of its own from now on: the window
    /// opens meanwhile, and the first frame that shows one then waits only for its painting.
    /// </summary>
    public static void First(params string[] paths) => Task.Run(() =>
    {
        foreach (var picture in paths.Select(ArtLibrary.Shared.FindTexture).OfType<Texture>())
            ReadOnce(picture);
    });

    /// <summary>
    /// Throws, on the caller's thread, what stopped the reading or the sounds other than a faulty drawing, score or
    /// sound: the game reports a drawing when it comes to show it, and a score or sound is told as it is passed over.
    /// Such a failure is the game's own, in the steps that it set up, and it must not go on as if they had been done.
    /// </summary>
    public void ThrowIfFailed()
    {
        if (_reading.IsFaulted)
            _reading.GetAwaiter().GetResult();
        if (_sounding.IsFaulted)
            _sounding.GetAwaiter().GetResult();
    }

    /// <summary>Tells the reading and the sounds to stop after the drawing or sound at hand, without waiting.</summary>
    public void Stop()
    {
        if (!_isDisposed)
            _ending.Cancel();
    }

    /// <summary>
    /// Stops, and waits for the drawing at hand a while at most: it is read in the drawing and font libraries, whose
    /// teardown as the process ends would pull their state from under it. The sounds are made in the game's own code
    /// and are not waited for, as a tune's first pass can take longer than the game takes to close.
    /// </summary>
    /// <returns>Whether the reading has stopped.</returns>
    public bool Close(TimeSpan patience)
    {
        Stop();
        return Task.WaitAny([_reading], patience) == 0;
    }

    /// <summary>Stops, and waits for the drawing and the sound at hand however long they take.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;
        Stop();
        Task.WaitAny(_reading);
        Task.WaitAny(_sounding);
        _isDisposed = true;
        _ending.Dispose();
    }

    private bool Goes() => !_ending.IsCancellationRequested;

    private static IEnumerable<Texture> Pictures()
    {
        var library = ArtLibrary.Shared;
        var screens = library.Pictures.Entries.Select(entry => entry.Value).OrderByDescending(shown => shown.Height);
        var scenery = Landscapes.Select(Landscape.Named).SelectMany(land => land.Growth.Concat(land.Landmarks)
            .Select(placed => placed.Prop.Texture)
            .Append(land.Tiles[0].Picture));
        var moving = library.Animations.Entries.SelectMany(entry => entry.Value.Nodes)
            .SelectMany(node => node.Pictures);
        return screens.Concat(scenery).Concat(moving).Distinct();
    }

    private void Read()
    {
        _rehearsal();
        var first = _first.Select(ArtLibrary.Shared.FindTexture).OfType<Texture>().TakeWhile(_ => Goes());
        if (!IsWhole(() => ReadAll(first)) || !Goes())
            return;
        _codeAhead();

        // Every score is read; those the game plays first are made ready beside this.
        ReadScores();
        if (Goes())
            WebView.Rehearse();
        _ = IsWhole(() => ReadAll(Pictures().TakeWhile(_ => Goes())));
    }

    /// <summary>
    /// Reads the game's drawings. A faulty one ends the reading: it is reported when the game comes to show it.
    /// </summary>
    private static bool IsWhole(Action reading)
    {
        try
        {
            reading();
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    // A faulty score is told and passed over, as a faulty sound is, unless the sounds' thread tells it already.
    private void ReadScores()
    {
        foreach (var score in _sounds.Scores().TakeWhile(_ => Goes()))
        {
            try
            {
                _ = score.Value;
            }
            catch (FormatException fault)
            {
                if (!_sounds.Paths.Contains(score.Path, StringComparer.OrdinalIgnoreCase))
                    _sounds.Faulty($"The score {score.Path} cannot be read: {fault.Message}");
            }
        }
    }

    private static void ReadAll(IEnumerable<Texture> pictures)
    {
        foreach (var picture in pictures)
            ReadOnce(picture);
    }

    // A faulty sound is told and passed over, so that those after it are ready all the same.
    private void Sound()
    {
        using var holding = ArtLibrary.Shared.SoundBlocks.Hold();
        foreach (var clip in _sounds.Paths.TakeWhile(_ => Goes()))
        {
            try
            {
                _sounds.Library.FindSound(clip)?.Prepare();
            }
            catch (FormatException fault)
            {
                _sounds.Faulty($"The sound {clip} cannot be made: {fault.Message}");
            }
        }
    }

    /// <summary>Painting a single pixel takes all the reading and none of the filling.</summary>
    private static void ReadOnce(Texture picture) =>
        picture.Rasterize(1 / Math.Max(picture.Width, picture.Height)).Dispose();
}
