namespace Wendra.Art.Sounds;

/// <summary>
/// A looping tune made a block at a time as it plays, the very samples of the whole render. The whole render scales
/// the mix to its loudest sample and lays what rings past the loop's end over its start, so a first pass through the
/// tune, made ahead, keeps just those two: the gain and that tail. Playing then holds only the notes sounding.
/// </summary>
internal sealed class TrackStream : ISampleSource
{
    /// <summary>Frames made at a time: a few hundredths of a second.</summary>
    public const int BlockFrames = 2048;

    private readonly Score _score;
    private readonly LentBlocks _lent;
    private readonly Take[] _takes;
    private readonly Dictionary<(Instrument, Sounding), int> _lastEnds = [];
    private readonly Lazy<Level> _level;

    /// <summary>The frames of one pass, with what rings on past the last note.</summary>
    private readonly int _length;

    /// <summary>The frames of the loop.</summary>
    private readonly int _loop;

    public TrackStream(Score score, LentBlocks lent)
    {
        (_score, _lent) = (score, lent);
        _takes = [.. score.Notes.Select(static note => new Take(note, Mixer.Frames(note.Start),
            Mixer.Frames(note.Start) + note.Instrument.Frames(note.Sounding)))];
        foreach (var take in _takes)
            _lastEnds[take.Key] = Math.Max(_lastEnds.GetValueOrDefault(take.Key), take.End);
        _length = _takes.Max(static take => take.End) + (score.Room > 0 ? Mixer.Frames(Mixer.RoomSeconds) : 0);
        _loop = Mixer.Frames(score.LoopSeconds);
        _level = new(Measure);
    }

    public bool IsPrepared => _level.IsValueCreated;

    public void Prepare() => _ = _level.Value;

    public ISampleReader Open() => new Reader(this);

    /// <summary>One pass through the tune, from its first frame, without the tail laid over its start.</summary>
    private Pass Begin(Spares? spares = null) => new(this, spares ?? new Spares());

    /// <summary>Makes the first pass in the blocks that the sounds made before it left, and leaves its own.</summary>
    private Level Measure()
    {
        var spares = new Spares(_lent.Borrow(), isLent: true);
        var pass = Begin(spares);
        var block = Sides();
        // The start waits for the tail that will sound over it before its loudness is known.
        var heads = Math.Min(_loop, Math.Max(0, _length - _loop));
        #pragma warning disable CA2000 // Given back to the spares below, which lend them on.
        SampleBlock[] head = [spares.Take(heads), spares.Take(heads)];
        #pragma warning restore CA2000
        var tail = Sides(Math.Max(0, _length - _loop));
        var (highest, lowest) = (float.MinValue, float.MaxValue);
        for (var at = 0; at < _length; at += BlockFrames)
        {
            var count = Math.Min(BlockFrames, _length - at);
            pass.Next(block, count);
            for (var channel = 0; channel < Mixer.Channels; channel++)
            {
                for (var i = 0; i < count; i++)
                {
                    var frame = at + i;
                    var sample = block[channel][i];
                    if (frame >= _loop)
                        tail[channel][frame - _loop] = sample;
                    else if (frame < heads)
                        head[channel].Span[frame] = sample;
                    else
                        (highest, lowest) = (Math.Max(highest, sample), Math.Min(lowest, sample));
                }
            }
        }

        pass.Leave();

        // A loop longer than its notes ends in silence.
        if (_loop > _length)
            (highest, lowest) = (Math.Max(highest, 0), Math.Min(lowest, 0));

        for (var channel = 0; channel < Mixer.Channels; channel++)
        {
            var heard = head[channel].Span;
            for (var frame = 0; frame < heads; frame++)
            {
                var sample = Overlaid(heard[frame], tail[channel], frame);
                (highest, lowest) = (Math.Max(highest, sample), Math.Min(lowest, sample));
            }

            spares.Give(head[channel]);
        }

        _lent.GiveBack(spares.Blocks);
        return new Level(_score.Peak * short.MaxValue / Math.Max(highest, -lowest), tail);
    }

    /// <summary>A frame of the loop with what rings on past its end, added in the whole render's order.</summary>
    private float Overlaid(float sample, float[] tail, int frame)
    {
        for (var at = frame; at < tail.Length; at += _loop)
            sample += tail[at];
        return sample;
    }

    private static float[][] Sides(int frames = BlockFrames) => [new float[frames], new float[frames]];

    private readonly record struct Take(Note Note, int Start, int End)
    {
        public (Instrument, Sounding) Key => (Note.Instrument, Note.Sounding);
    }

    private sealed record Level(float Gain, float[][] Tail);

    /// <summary>
    /// The blocks of notes no longer sounding, for the next notes to be played into. A note of a second or more is a
    /// large object, which the runtime gives back only in a full collection: a tune that made every note of every
    /// pass afresh kept filling the large heap as long as it played, and brought on those collections. Blocks that
    /// are to be lent on to the sounds made next are made outside the collected heap.
    /// </summary>
    internal sealed class Spares(List<SampleBlock>? blocks = null, bool isLent = false)
    {
        private readonly List<SampleBlock> _blocks = blocks ?? [];

        public IReadOnlyList<SampleBlock> Blocks => _blocks;

        /// <summary>The shortest spare that holds so many frames, or a new block of just that length.</summary>
        public SampleBlock Take(int frames)
        {
            var best = -1;
            for (var i = 0; i < _blocks.Count; i++)
            {
                if (_blocks[i].Length >= frames && (best < 0 || _blocks[i].Length < _blocks[best].Length))
                    best = i;
            }

            if (best < 0)
                return isLent ? SampleBlock.Apart(frames) : SampleBlock.Collected(frames);
            var taken = _blocks[best];
            _blocks.RemoveAt(best);
            return taken;
        }

        public void Give(SampleBlock samples) => _blocks.Add(samples);
    }

    /// <summary>Makes each side of the tune in order: the notes, then the room's echoes over them.</summary>
    private sealed class Pass(TrackStream track, Spares spares)
    {
        /// <summary>The notes that sound now or later, each played once and dropped after its last use.</summary>
        private readonly Dictionary<(Instrument, Sounding), SampleBlock> _played = [];

        private readonly Room[] _rooms = [.. Mixer.EchoDelays.Select(static delays => new Room(delays))];
        private readonly float[] _wet = new float[BlockFrames];
        private int _at;

        public void Next(float[][] sides, int count)
        {
            var end = _at + count;
            for (var channel = 0; channel < Mixer.Channels; channel++)
            {
                var side = sides[channel].AsSpan(0, count);
                side.Clear();
                foreach (var take in track._takes)
                {
                    if (take.End <= _at || take.Start >= end)
                        continue;
                    var samples = Played(take).Span;
                    var gain = Mixer.SideGain(take.Note, channel);
                    var (from, to) = (Math.Max(_at, take.Start), Math.Min(end, take.End));
                    for (var frame = from; frame < to; frame++)
                        side[frame - _at] += samples[frame - take.Start] * gain;
                }

                if (track._score.Room > 0)
                    _rooms[channel].Echo(side, _at, track._score.Room, _wet.AsSpan(0, count));
                if (end > track._length)
                    side[Math.Max(0, track._length - _at)..].Clear();
            }

            _at = end;
            foreach (var key in _played.Keys.Where(key => track._lastEnds[key] <= _at).ToList())
            {
                _played.Remove(key, out var samples);
                spares.Give(samples!);
            }
        }

        /// <summary>Hands back the notes still held, as the pass is left before their last use.</summary>
        public void Leave()
        {
            foreach (var samples in _played.Values)
                spares.Give(samples);
            _played.Clear();
        }

        private SampleBlock Played(Take take)
        {
            if (!_played.TryGetValue(take.Key, out var samples))
            {
                _played[take.Key] = samples = spares.Take(take.End - take.Start);
                take.Note.Instrument.Play(take.Note.Sounding, samples.Span);
            }

            return samples;
        }
    }

    /// <summary>Plays the loop over and over, each time in a fresh pass, with the tail laid over its start.</summary>
    private sealed class Reader(TrackStream track) : ISampleReader
    {
        private readonly float[][] _block = Sides();
        private readonly Spares _spares = new();
        private Pass? _pass;
        private int _at;

        public int Read(Span<short> into, bool loop)
        {
            var level = track._level.Value;
            var written = 0;
            while (written < into.Length)
            {
                if (_at == track._loop)
                {
                    if (!loop)
                        break;
                    _pass?.Leave();
                    (_pass, _at) = (null, 0);
                }

                _pass ??= track.Begin(_spares);
                var room = (into.Length - written) / Mixer.Channels;
                var count = Math.Min(BlockFrames, Math.Min(track._loop - _at, room));
                if (count == 0)
                    break;
                _pass.Next(_block, count);
                for (var channel = 0; channel < Mixer.Channels; channel++)
                {
                    for (var i = 0; i < count; i++)
                    {
                        var sample = track.Overlaid(_block[channel][i], level.Tail[channel], _at + i);
                        into[written + i * Mixer.Channels + channel] = (short)(sample * level.Gain);
                    }
                }

                (_at, written) = (_at + count, written + count * Mixer.Channels);
            }

            return written;
        }
    }
}
