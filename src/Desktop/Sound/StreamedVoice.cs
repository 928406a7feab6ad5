using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Wendra.Engine.Audio;

namespace Wendra.Desktop.Sound;

/// <summary>
/// A tune played as it is made: a thread makes short blocks a little ahead of the play position, and each frame
/// hands the sound card as many as keep its queue full. Nothing of the tune is held but those blocks.
/// </summary>
internal sealed class StreamedVoice : IVoice
{
    /// <summary>About 46 ms at the tunes' rate.</summary>
    private const int BlockFrames = 2048;

    /// <summary>Blocks queued on the sound card: a third of a second, enough to ride out a slow frame.</summary>
    private const int BlocksQueued = 7;

    /// <summary>Blocks made and waiting for room on the card.</summary>
    private const int BlocksAhead = 4;

    private readonly ISampleReader _stream;
    private readonly BlockingCollection<Block> _made = new(BlocksAhead);
    private readonly ConcurrentQueue<byte[]> _spare = [];
    private readonly CancellationTokenSource _stop = new();
    private DynamicSoundEffectInstance? _instance;
    private Task? _making;
    private volatile bool _loop;
    private bool _wanted;

    public StreamedVoice(SoundClip clip)
    {
        Clip = clip;
        _stream = clip.OpenStream();
    }

    public SoundClip Clip { get; }
    public float Volume { private get; set; } = 1;
    public bool Loop { set => _loop = value; }
    public bool HasEnded { get; private set; }

    public void Play() => _wanted = true;

    public void Pause() => _wanted = false;

    public void Update(bool gamePaused)
    {
        if (HasEnded)
            return;
        var sounding = _wanted && !gamePaused;
        if (_instance is null && !sounding)
            return;
        _instance ??= new DynamicSoundEffectInstance(Clip.SampleRate, (AudioChannels)Clip.Channels);
        _making ??= Begin();
        while (_instance.PendingBufferCount < BlocksQueued && _made.TryTake(out var block))
        {
            if (block.Count > 0)
                _instance.SubmitBuffer(block.Bytes, 0, block.Count);
            _spare.Enqueue(block.Bytes);
        }

        // The thread ends a moment after it has made its last block, and its fault is known only then.
        if (_instance.PendingBufferCount == 0 && _made.IsCompleted && _making.IsCompleted)
        {
            // The run's log is the game thread's: the thread that made the tune cannot write to it.
            if (_making.Exception is { } fault)
                Log.Fault(fault.InnerException ?? fault);
            Dispose();
            return;
        }

        _instance.Volume = Volume;
        if (!sounding)
            _instance.Pause();
        else if (_instance.State != SoundState.Playing && _instance.PendingBufferCount > 0)
            _instance.Play();
    }

    public void Dispose()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        _stop.Cancel();
        _instance?.Dispose();
        _instance = null;
        // The thread may still be adding its block: what it uses goes with it once it has stopped.
        if (_making is null)
            LetGo();
        else
            _making.ContinueWith(_ => LetGo(), TaskScheduler.Default);
    }

    private void LetGo()
    {
        _made.Dispose();
        _stop.Dispose();
    }

    /// <summary>
    /// Makes the first block at once when the tune is ready for it, so that it sounds in this very frame, and leaves
    /// the rest to a thread of its own: the thread waits for room on the card for as long as the tune plays, often the
    /// whole of a scene, and a worker of the pool held so would be one fewer for the pictures that a frame waits for.
    /// </summary>
    private Task Begin()
    {
        if (!Clip.IsReady)
            return MakeOnOwnThread();
        try
        {
            _made.Add(Next());
        }
        catch (Exception error)
        {
            // It ends as a tune does that breaks off on its thread, rather than take the window's update down.
            _made.CompleteAdding();
            return Task.FromException(error);
        }

        return MakeOnOwnThread();
    }

    private Task MakeOnOwnThread() =>
        Task.Factory.StartNew(Make, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private void Make()
    {
        try
        {
            for (var block = Next(); !_stop.IsCancellationRequested; block = Next())
            {
                _made.Add(block, _stop.Token);
                if (block.Count < block.Bytes.Length)
                    break;
            }
        }
        catch (OperationCanceledException)
        {
            // The voice was silenced.
        }
        finally
        {
            _made.CompleteAdding();
        }
    }

    private Block Next()
    {
        var bytes = _spare.TryDequeue(out var spare) ? spare : new byte[BlockFrames * Clip.Channels * sizeof(short)];
        var samples = _stream.Read(MemoryMarshal.Cast<byte, short>(bytes.AsSpan()), _loop);
        return new Block(bytes, samples * sizeof(short));
    }

    private readonly record struct Block(byte[] Bytes, int Count);
}
