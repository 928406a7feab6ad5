namespace Wendra.Art.Sounds;

/// <summary>A pitch held for a time, or gliding to another.</summary>
internal readonly record struct Sounding(float Pitch, float EndPitch, float Seconds);

/// <summary>One note of a score. Its start is in seconds, and its pan runs from -1 (left) to 1.</summary>
internal readonly record struct Note(Instrument Instrument, Sounding Sounding, double Start, float Volume, float Pan);

/// <summary>An effect or a tune, read from text into notes. art/README.md teaches the format.</summary>
internal sealed class Score
{
    private readonly List<Note> _notes = [];
    private readonly float _step;
    private readonly float _bar;
    private readonly float _key;
    private string[] _chords = [];

    private Score(List<ArtLine> lines)
    {
        var options = ArtText.Options(lines[0].Words[1..], "step", "bar", "key", "peak", "room", "loop");
        _step = options.Number("step", 0.1f);
        _bar = options.Number("bar");
        _key = options.Number("key");
        Peak = options.Number("peak", 0.4f);
        Room = options.Number("room");
        LoopSeconds = options.Number("loop") * _bar * _step;
        foreach (var block in ArtText.Blocks(lines.Skip(1), line => !line.Indented))
        {
            string[] words = [.. block.SelectMany(line => line.Words)];
            if (words[0] == "chords")
                _chords = [.. words[1..].Where(word => word != "|")];
            else
                AddVoice(words);
        }
    }

    public IReadOnlyList<Note> Notes => _notes;

    /// <summary>The level of the loudest sample, where 1 is full scale.</summary>
    public float Peak { get; }

    /// <summary>How much reverberation is mixed in.</summary>
    public float Room { get; }

    /// <summary>Zero for a sound that plays once.</summary>
    public float LoopSeconds { get; }

    /// <summary>The sounds of a file, made in the blocks that those made before them lent.</summary>
    public static IEnumerable<ArtEntry<SoundClip>> Entries(string file, LentBlocks lent) =>
        from lines in ArtText.Blocks(ArtText.Lines(ArtFiles.Read(file)), line => line.Heading is not null)
        let path = lines[0].Heading ?? file
        select new ArtEntry<SoundClip>(path, file, lines[0].Number, () => Mixer.Clip(path, new Score(lines), lent));

    private void AddVoice(string[] words)
    {
        var instrument = Instrument.Named(words[0]);
        var options = ArtText.Options(words.Where(word => word.Contains('=')), "volume", "pan", "octave", "from");
        var (volume, pan, octave) = (options.Number("volume", 1), options.Number("pan"), (int)options.Number("octave"));
        string[] phrase = [.. words.Skip(1).Where(word => !word.Contains('='))];
        var firstBar = (int)options.Number("from");
        var position = firstBar * _bar;

        // A voice with an octave is a figure that is played once over each chord.
        if (octave == 0)
            AddPhrase(Notation.Pitch);
        foreach (var chord in octave == 0 ? [] : _chords[firstBar..])
        {
            AddPhrase(name => char.IsDigit(name[0]) ? Notation.Pitch(name, chord, octave) : Notation.Pitch(name));
            CheckBarLine();
        }

        void AddPhrase(Func<string, int> pitchOf)
        {
            foreach (var word in phrase)
            {
                if (word == "|")
                    CheckBarLine();
                else
                    AddNotes(word.Split(':'), pitchOf);
            }
        }

        void AddNotes(string[] parts, Func<string, int> pitchOf)
        {
            var steps = parts.Length > 1 ? ArtText.Number(parts[1]) : 1;
            foreach (var glide in parts[0].Split('+').Where(name => name != "r").Select(name => name.Split('>')))
            {
                var sounding = new Sounding(pitchOf(glide[0]) + _key, pitchOf(glide[^1]) + _key, steps * _step);
                _notes.Add(new Note(instrument, sounding, (double)position * _step, volume, pan));
            }

            position += steps;
        }

        void CheckBarLine()
        {
            if (position % _bar != 0)
                throw new FormatException($"Bar {MathF.Round(position / _bar)} of {words[0]} has the wrong length.");
        }
    }
}
