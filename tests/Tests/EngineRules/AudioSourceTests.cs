/*
 * Checks which calls an AudioSource makes on its voices, and when a SoundClip makes its samples.
 * The test class is itself the audio output: Open hands out a Voice that writes its calls, with
 * the clip's name, to the log that Heard reads and empties.
 */
using Wendra.Engine.Audio;
using Wendra.Engine.Devices;

namespace Wendra.Tests.EngineRules;

public sealed class AudioSourceTests : StageTest, IAudioOutput
{
    [Fact]
    public void One_shots_overlap_a_pause_resumes_and_destruction_silences_all()
    {
        RunScope.Set(new Device { DataFolder = "", Audio = this });
        var source = new SceneObject("audio").Add(new AudioSource { Clip = Clip("tune") });
        source.Play();
        source.PlayOneShot(Clip("a"));
        source.PlayOneShot(Clip("b"));
        source.Pause();
        source.Play();
        Assert.Equal("tune.play a.play b.play tune.pause tune.play", Heard());

        source.Owner.Destroy();
        Step();
        Assert.Equal("tune.end a.end b.end", Heard());
    }

    [Fact]
    public void A_clip_made_ahead_lets_go_of_its_samples_for_good_once_the_card_holds_them()
    {
        var made = 0;
        // The sample's value is the number of times the maker has run, so it shows which run it
        // came from.
        var clip = new SoundClip("chime", 8000, 1, () => [(short)++made]);
        clip.Prepare();
        Assert.True(clip.IsReady);

        clip.LetGoOfSamples();
        clip.Prepare();
        Assert.False(clip.IsReady);
        // Count before reading Samples: that read runs the maker again and gives 2.
        Assert.Equal(1, made);
        Assert.Equal([2], clip.Samples);
    }

    IVoice IAudioOutput.Open(SoundClip clip) => new Voice(what => Note($"{clip.Name}.{what}"));

    private static SoundClip Clip(string name) => new(name, 8000, 1, () => []);

    private sealed class Voice(Action<string> note) : IVoice
    {
        public float Volume { get; set; }
        public bool Loop { get; set; }
        /// <summary>
        /// A voice that does not end by itself leaves destruction as the cause of each "end".
        /// </summary>
        public bool HasEnded => false;

        public void Play() => note("play");

        public void Pause() => note("pause");

        public void Dispose() => note("end");
    }
}
