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

    private readonly Vector2[] partials;
    private readonly float attack;
    private readonly float decay;
    private readonly float release;
    private readonly float damping;
    private readonly float vibrato;
    private readonly float noise;

    private Instrument(string[] words)
    {
        var options = ArtText.Options(words, "partials", "attack", "decay", "release", "damping", "vibrato", "noise");
        partials = [.. options.GetValueOrDefault("partials")?.Split(',').Select(pair => ArtText.Pair(pair, ':')) ?? []];
        attack = options.Number("attack", 0.004f);
        decay = options.Number("decay", float.PositiveInfinity);
        release = options.Number("release", 0.08f);
        damping = options.Number("damping");
        vibrato = options.Number("vibrato");
        noise = options.Number("noise");
    }

    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"art/{File} has no \"{name}\".");

    /// <summary>The samples of one note. They start and end in silence, so notes never click.</summary>
    public float[] Play(Sounding note)
    {
        var samples = new float[Mixer.Frames(note.Seconds + release)];
        var hiss = new Hiss();
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Mixer.SampleRate;
            var frequency = FrequencyAt(note, time);
            phase += Math.Tau * frequency / Mixer.SampleRate;
            var value = noise > 0 ? noise * hiss.Next(frequency) : 0;
            foreach (var partial in partials)
            {
                // Overtones die sooner the higher they are, as on a struck bar or a plucked string.
                var level = partial.Y * MathF.Exp(damping * (1 - partial.X) * time);
                if (partial.X * frequency < HighestFrequency)
                    value += level * (float)Math.Sin(phase * partial.X);
            }

            var fade = Math.Clamp(1 - (time - note.Seconds) / release, 0, 1);
            samples[i] = value * Math.Min(1, time / attack) * MathF.Exp(-time / decay) * fade * fade;
        }

        return samples;
    }

    private float FrequencyAt(Sounding note, float time)
    {
        var waver = vibrato * Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * time);
        var pitch = float.Lerp(note.Pitch, note.EndPitch, Math.Min(1, time / note.Seconds)) + waver;
        return 440 * MathF.Pow(2, (pitch - Notation.ConcertA) / 12);
    }

    /// <summary>Noise through a band-pass filter. It is the same noise every time.</summary>
    private sealed class Hiss
    {
        private const float Bandwidth = 0.7f;
        private const float HighestCentre = 7000;

        private readonly Random random = new(1);
        private float low;
        private float band;

        public float Next(float centre)
        {
            var step = 2 * MathF.Sin(MathF.PI * Math.Min(centre, HighestCentre) / Mixer.SampleRate);
            low += step * band;
            band += step * (random.NextSingle() * 2 - 1 - low - Bandwidth * band);

            // A low band lets less through; this evens the loudness out.
            return band / MathF.Sqrt(step);
        }
    }
}
