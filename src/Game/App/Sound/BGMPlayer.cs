/*
 * Runs one track through a cycle of states: Wait, FadeIn, Playing, FadeOut and back to Wait. Play
 * and stop only start a change; update moves the volume and finishes it, so it must be called
 * every frame while a fade runs.
 */
using Wendra.Engine.Audio;

namespace Wendra.Game.App.Sound;

/// <summary>One music track with its fades. It holds an audio object only from its first play on.</summary>
internal sealed class BGMPlayer(SceneObject parent, string name, bool isLoopFlag)
{
    private AudioSource? source;
    private State state;
    private float fadeLength;
    private float elapsed;
    private float initVolume;

    private enum State { Wait, FadeIn, Playing, FadeOut }

    /// <summary>The track's name in the sound table. Emptied, the track cannot be started again.</summary>
    public string fileName { get; set; } = name;

    public void playBGM(float fadeTime)
    {
        // An unknown name or missing clip leaves this null, and the next play tries again.
        source ??= createAudioSource();
        // A track still fading out is not in Wait, so playing it then does nothing.
        if (source is null || state != State.Wait)
            return;
        source.Volume = fadeTime > 0 ? 0 : 1;
        source.Play();
        Enter(fadeTime > 0 ? State.FadeIn : State.Playing, fadeTime);
    }

    public void stopBGM(float fadeTime)
    {
        if (source is null || state is not (State.FadeIn or State.Playing))
            return;
        // The fade-out starts from the volume reached so far: stopped at 0.5, the track is at 0.25
        // halfway through.
        initVolume = source.Volume;
        Enter(State.FadeOut, fadeTime);
    }

    public void update()
    {
        if (source is null || state is not (State.FadeIn or State.FadeOut))
            return;
        elapsed += Stage.Current.DeltaTime;
        // Comparing first keeps a fade of length zero from dividing by zero; it ends at the next
        // update.
        var progress = elapsed >= fadeLength ? 1 : elapsed / fadeLength;
        source.Volume = state == State.FadeIn ? progress : initVolume * (1 - progress);
        if (progress < 1)
            return;
        if (state == State.FadeOut)
            source.Stop();
        state = state == State.FadeIn ? State.Playing : State.Wait;
    }

    /// <summary>Silences the track at once and gives up its audio object.</summary>
    public void destory()
    {
        source?.Stop();
        // The owner is the scene object made in createAudioSource, so the source goes with it.
        source?.Owner.Destroy();
        source = null;
        state = State.Wait;
    }

    private void Enter(State next, float fadeTime) => (state, fadeLength, elapsed) = (next, fadeTime, 0);

    private AudioSource? createAudioSource()
    {
        if (SoundTable.PathOf(fileName) is not { } path)
            return null;
        DebugLog.Info("BGM load : " + path);
        if (Assets.Sound(path) is { } clip)
            return new SceneObject("audioPlayer", parent).Add(new AudioSource { Clip = clip, Loop = isLoopFlag });
        DebugLog.Warning($"BGM {path} is not found.");
        return null;
    }
}
