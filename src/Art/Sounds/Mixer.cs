namespace Wendra.Art.Sounds;

/// <summary>Plays a score into stereo samples.</summary>
internal static class Mixer
{
    public const int SampleRate = 44100;

    public const int Channels = 2;
    public const float RoomSeconds = 0.9f;
    public const float RoomFeedback = 0.72f;
    public const float RoomDullness = 0.6f;

    // In frames, and without common factors, so that the echoes blur instead of ringing. Each ear has its own.
    public static readonly int[][] EchoDelays = [[1153, 1327, 1559, 1789], [1217, 1409, 1613, 1871]];

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// A tune that loops is played as it is made; anything else is short and made whole. Either is made in the blocks
    /// that the sounds made before it lent.
    /// </summary>
    public static SoundClip Clip(string name, Score score, LentBlocks lent) => new(name, SampleRate, Channels,
        () => Render(score, lent), score.LoopSeconds > 0 ? new TrackStream(score, lent) : null);

    /// <summary>The gain on each side of a note: its pan moves it between the ears.</summary>
    public static float SideGain(Note note, int channel) => note.Volume * (1 + note.Pan * (channel * 2 - 1));

    /// <summary>Plays the whole score; only the samples are new, the notes and sides are made in lent blocks.</summary>
    private static short[] Render(Score score, LentBlocks lent)
    {
        var spares = new TrackStream.Spares(lent.Borrow(), isLent: true);
        // A tune repeats few different notes, so each is played once and copied.
        var played = score.Notes.Select(note => (note.Instrument, note.Sounding)).Distinct()
            .ToDictionary(note => note, note => Played(spares, note.Instrument, note.Sounding));
        var takes = score.Notes.Select(note => (Note: note, Samples: played[(note.Instrument, note.Sounding)]))
            .ToList();
        var length = takes.Max(take => Frames(take.Note.Start) + take.Samples.Frames)
            + (score.Room > 0 ? Frames(RoomSeconds) : 0);
        var frames = score.LoopSeconds > 0 ? Frames(score.LoopSeconds) : length;

        // The echoes are laid over each side a block at a time, and one side is made in the same array as the other.
        var (mixArray, sideArray) = (spares.Take(frames * Channels), spares.Take(length));
        var mix = mixArray.Span[..(frames * Channels)];
        var side = sideArray.Span[..length];
        mix.Clear();
        var wet = new float[Math.Min(length, TrackStream.BlockFrames)];
        for (var channel = 0; channel < Channels; channel++)
        {
            side.Clear();
            foreach (var (note, samples) in takes)
                Add(samples.Samples, SideGain(note, channel), side[Frames(note.Start)..]);
            if (score.Room > 0)
                Echo(side, new Room(EchoDelays[channel]), score.Room, wet);

            // Whatever rings on past the end of a loop sounds over its beginning, which leaves no seam.
            for (var i = 0; i < length; i++)
                mix[i % frames * Channels + channel] += side[i];
        }

        var (highest, lowest) = (float.MinValue, float.MaxValue);
        foreach (var sample in mix)
            (highest, lowest) = (Math.Max(highest, sample), Math.Min(lowest, sample));
        var gain = score.Peak * short.MaxValue / Math.Max(highest, -lowest);
        var rendered = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            rendered[i] = (short)(mix[i] * gain);

        spares.Give(mixArray);
        spares.Give(sideArray);
        foreach (var samples in played.Values)
            spares.Give(samples.Block);
        lent.GiveBack(spares.Blocks);
        return rendered;
    }

    /// <summary>A note played into the start of a spare block.</summary>
    private static PlayedNote Played(TrackStream.Spares spares, Instrument instrument, Sounding sounding)
    {
        #pragma warning disable CA2000 // Given back to the spares once the score is mixed.
        var note = new PlayedNote(spares.Take(instrument.Frames(sounding)), instrument.Frames(sounding));
        #pragma warning restore CA2000
        instrument.Play(sounding, note.Block.Span);
        return note;
    }

    private static void Add(ReadOnlySpan<float> samples, float gain, Span<float> target)
    {
        for (var i = 0; i < samples.Length; i++)
            target[i] += samples[i] * gain;
    }

    private static void Echo(Span<float> side, Room room, float level, float[] wet)
    {
        for (var at = 0; at < side.Length; at += wet.Length)
        {
            var count = Math.Min(wet.Length, side.Length - at);
            room.Echo(side.Slice(at, count), at, level, wet.AsSpan(0, count));
        }
    }

    /// <summary>A note's samples in the first frames of a block.</summary>
    private readonly record struct PlayedNote(SampleBlock Block, int Frames)
    {
        public ReadOnlySpan<float> Samples => Block.Span[..Frames];
    }
}
