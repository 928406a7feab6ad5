namespace Wendra.Art.Sounds;

/// <summary>A timbre: sine partials and filtered noise under one envelope. Times are in seconds.</summary>
internal sealed class Instrument
{
    private const string File = "sound/instruments.txt";
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.35f;
    private const float HighestFrequency = 12000;

    private static readonly Dictionary<string, Instrument> All =
        ArtText.Lines(ArtFiles.Read(File)).ToDictionary(line => line.Words[0], line => new Instrument(line.Words[1..]));

    private readonly Vector2[] _partials;
    private readonly float _attack;
    private readonly float _decay;
    private readonly float _release;
    private readonly float _damping;
    private readonly float _vibrato;
    private readonly float _noise;

    private Instrument(string[] words)
    {
        var options = ArtText.Options(words, "partials", "attack", "decay", "release", "damping", "vibrato", "noise");
        _partials = [.. options.GetValueOrDefault("partials")?.Split(',').Select(pair => ArtText.Pair(pair, ':'))
            ?? []];
        _attack = options.Number("attack", 0.004f);
        _decay = options.Number("decay", float.PositiveInfinity);
        _release = options.Number("release", 0.08f);
        _damping = options.Number("damping");
        _vibrato = options.Number("vibrato");
        _noise = options.Number("noise");
    }

    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"art/{File} has no \"{name}\".");

    /// <summary>How long a note sounds, its release included.</summary>
    public int Frames(Sounding note) => Mixer.Frames(note.Seconds + _release);

    /// <summary>
    /// The samples of one note, into the first <see cref="Frames"/> of a longer array, such as a spare one. They start
    /// and end in silence, so notes never click.
    /// </summary>
    public void Play(Sounding note, Span<float> into)
    {
        var samples = into[..Frames(note)];
        var hiss = new Hiss();
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Mixer.SampleRate;
            var frequency = FrequencyAt(note, time);
            phase += Math.Tau * frequency / Mixer.SampleRate;
            var value = _noise > 0 ? _noise * hiss.Next(frequency) : 0;
            foreach (var partial in _partials)
            {
                // Overtones die sooner the higher they are, as on a struck bar or a plucked string.
                var level = partial.Y * MathF.Exp(_damping * (1 - partial.X) * time);
                if (partial.X * frequency < HighestFrequency)
                    value += level * (float)Math.Sin(phase * partial.X);
            }

            var fade = Math.Clamp(1 - (time - note.Seconds) / _release, 0, 1);
            samples[i] = value * Math.Min(1, time / _attack) * MathF.Exp(-time / _decay) * fade * fade;
        }
    }

    private float FrequencyAt(Sounding note, float time)
    {
        var waver = _vibrato * Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * time);
        var pitch = float.Lerp(note.Pitch, note.EndPitch, Math.Min(1, time / note.Seconds)) + waver;
        return 440 * MathF.Pow(2, (pitch - Notation.ConcertA) / 12);
    }

    /// <summary>Noise through a band-pass filter. It is the same noise every time.</summary>
    private sealed class Hiss
    {
        private const float Bandwidth = 0.7f;
        private const float HighestCentre = 7000;

        private readonly Random _random = new(1);
        private float _low;
        private float _band;

        public float Next(float centre)
        {
            var step = 2 * MathF.Sin(MathF.PI * Math.Min(centre, HighestCentre) / Mixer.SampleRate);
            _low += step * _band;
            _band += step * (_random.NextSingle() * 2 - 1 - _low - Bandwidth * _band);

            // A low band lets less through; this evens the loudness out.
            return _band / MathF.Sqrt(step);
        }
    }
}
