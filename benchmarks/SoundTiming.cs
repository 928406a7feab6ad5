using System.Buffers.Binary;
using Wendra.Art;
using Wendra.Game.App.Scenes;
using Wendra.Harness.Window;

namespace Wendra.Benchmarks;

/// <summary>
/// What a player hears: the real program writes its mix to a wave file, and the file is read against the moment of a
/// click. The title's start is clicked: it sounds a tap at once, and the terms that follow change the music.
/// </summary>
internal static class SoundTiming
{
    private const double ClickBudget = 50;
    private const double GapBudget = 50;
    private const string Tap = "Sound/se/tap";
    private const string NotNow = "いいえ";

    /// <summary>How far after the click the tap is looked for, and the music change.</summary>
    private const double TapWindowSeconds = 0.6;
    private const double ChangeWindowSeconds = 4;

    /// <summary>The stretch of the tap that is matched against the mix, in seconds.</summary>
    private const double TapMatchSeconds = 0.05;

    /// <summary>A mix this quiet is silence: the mixer writes exact zeros when nothing sounds.</summary>
    private const float Silence = 1f / 32768;

    public static void Measure(Report report)
    {
        var tap = ArtLibrary.Shared.FindSound(Tap) ?? throw new InvalidOperationException($"No sound {Tap}.");
        using var desktop = new VirtualDesktop();
        var wave = Path.Combine(desktop.Home, "mix.wav");
        var config = Path.Combine(desktop.Home, "alsoft.conf");
        // The device runs at the tap's own rate, so that its samples can be matched one for one.
        File.WriteAllText(
            config,
            $"[general]\ndrivers=wave\nfrequency={tap.SampleRate}\nchannels=stereo\nsample-type=float32\n"
            + $"[wave]\nfile={wave}\n");
        using var guide = new TestGame();
        using var window = new RealWindow(desktop, new EnvironmentSetting("ALSOFT_DRIVERS", "wave"),
            new EnvironmentSetting("ALSOFT_CONF", config));
        window.WaitForTitle(guide);
        var header = WaveHeader.Read(wave);
        // What the mixer had written when the display had the click's release, on which a button acts: the mix goes
        // out as it is written.
        var clickFrame = 0;
        window.ClickAt(guide, guide.Locate(TestGame.StartCaption), () =>
            clickFrame = header.FramesIn(new FileInfo(wave).Length));
        // A first run may be asked whether to download everything first; the terms follow either answer.
        var changeFrame = clickFrame;
        while (IsAsked(guide))
        {
            window.Click(guide, NotNow);
            changeFrame = header.FramesIn(new FileInfo(wave).Length);
        }

        guide.WaitForScene(SceneName.UserEntry);
        Thread.Sleep(TimeSpan.FromSeconds(ChangeWindowSeconds));
        var mix = header.ReadMono(wave);
        window.Close();

        var rate = (double)header.SampleRate;
        report.Note("device: frames a second", rate, "Hz");
        var onset = BestMatch(mix, Mono(tap.Samples, tap.Channels), clickFrame, (int)(TapWindowSeconds * rate), rate);
        report.Check("a click to its effect sound", (onset - clickFrame) * 1000 / rate, "ms", ClickBudget);
        var gap = LongestSilence(mix, changeFrame, (int)(ChangeWindowSeconds * rate));
        var change = "a change of music (title to terms): silence between the tracks";
        report.Check(change, gap * 1000 / rate, "ms", GapBudget);
    }

    private static bool IsAsked(TestGame guide)
    {
        guide.Play(1);
        guide.WaitUntil(() => guide.Scene != SceneName.Title || guide.CanTap(NotNow), seconds: 120);
        return guide.Scene == SceneName.Title;
    }

    /// <summary>
    /// Where in the mix the sound begins that looks most like the clip, by normalised correlation. A mix with nothing
    /// like the clip in reach, such as silence, has no such place: it would read as a tap at the very click.
    /// </summary>
    private static int BestMatch(float[] mix, float[] clip, int from, int reach, double rate)
    {
        var length = Math.Min(clip.Length, (int)(TapMatchSeconds * rate));
        var clipEnergy = Math.Sqrt(clip.AsSpan(0, length).ToArray().Sum(static sample => (double)sample * sample));
        var (best, bestScore) = (from, double.MinValue);
        for (var start = from; start < Math.Min(mix.Length - length, from + reach); start++)
        {
            double product = 0, energy = 0;
            for (var i = 0; i < length; i++)
            {
                product += mix[start + i] * clip[i];
                energy += mix[start + i] * mix[start + i];
            }

            var score = energy > 0 ? product / (Math.Sqrt(energy) * clipEnergy) : 0;
            if (score > bestScore)
                (best, bestScore) = (start, score);
        }

        return bestScore > 0
            ? best
            : throw new InvalidOperationException($"No tap sounded within {reach / rate:0.0} s of the click.");
    }

    private static int LongestSilence(float[] mix, int from, int reach)
    {
        int longest = 0, run = 0;
        for (var i = from; i < Math.Min(mix.Length, from + reach); i++)
        {
            run = Math.Abs(mix[i]) < Silence ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    private static float[] Mono(short[] samples, int channels)
    {
        var mono = new float[samples.Length / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            for (var channel = 0; channel < channels; channel++)
                mono[i] += samples[i * channels + channel] / 32768f / channels;
        }

        return mono;
    }

    /// <summary>The layout of the mixer's wave file, whose header is written as the device opens.</summary>
    private sealed record WaveHeader(int SampleRate, int Channels, int BytesPerSample, bool IsFloat, long DataStart)
    {
        private const ushort FloatFormat = 3;
        private const ushort ExtensibleFormat = 0xFFFE;

        public static WaveHeader Read(string file)
        {
            var bytes = Head(file);
            var (rate, channels, bits, isFloat) = (0, 0, 0, false);
            for (var at = 12; at + 8 <= bytes.Length;)
            {
                var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
                var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
                var body = bytes.AsSpan(at + 8);
                if (id == "fmt ")
                {
                    var format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                    channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                    rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                    bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                    // An extensible header names its format in the first two bytes of its subtype.
                    isFloat = format == FloatFormat
                        || (format == ExtensibleFormat && BinaryPrimitives.ReadUInt16LittleEndian(body[24..]) == 3);
                }
                else if (id == "data")
                {
                    return new WaveHeader(rate, channels, bits / 8, isFloat, at + 8);
                }

                at += 8 + size;
            }

            throw new InvalidOperationException($"{file} has no sound in it.");
        }

        public int FramesIn(long fileLength) => (int)((fileLength - DataStart) / (Channels * BytesPerSample));

        public float[] ReadMono(string file)
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            var frames = FramesIn(bytes.Length);
            var mono = new float[frames];
            var frameBytes = Channels * BytesPerSample;
            for (var frame = 0; frame < frames; frame++)
            {
                for (var channel = 0; channel < Channels; channel++)
                {
                    var sample = bytes.AsSpan((int)DataStart + frame * frameBytes + channel * BytesPerSample);
                    mono[frame] += (IsFloat
                        ? BinaryPrimitives.ReadSingleLittleEndian(sample)
                        : BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f) / Channels;
                }
            }

            return mono;
        }

        private static byte[] Head(string file)
        {
            for (var start = Stopwatch.GetTimestamp(); ; Thread.Sleep(50))
            {
                if (File.Exists(file))
                {
                    using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                    var bytes = new byte[Math.Min(stream.Length, 256)];
                    stream.ReadExactly(bytes);
                    if (bytes.Length >= 64)
                        return bytes;
                }

                if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromSeconds(60))
                    throw new InvalidOperationException($"The mixer wrote no {file}.");
            }
        }
    }
}
