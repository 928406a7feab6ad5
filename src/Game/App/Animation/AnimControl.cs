namespace Wendra.Game.App.Animation;

/// <summary>Holds one animation under its object, and the settings that carry over to the next one loaded.</summary>
public sealed class AnimControl : Component
{
    /// <summary>The player of the loaded animation; ask it whether it still plays.</summary>
    public AnimationPlayer? Root { get => field.Exists() ? field : null; private set; }

    public SceneObject? RootSceneObject => Root?.Owner;
    public string AnimName => Root?.Clip.Name ?? "";

    /// <summary>Empty when the animation did not come from the built-in resources.</summary>
    public string LoadPath { get; private set; } = "";

    /// <summary>The speed, which the next animation loaded keeps; 0 freezes the animation on its frame.</summary>
    public float CommonRateTime
    {
        get;
        set
        {
            field = value;
            Root?.Speed = value;
        }
    } = 1;

    public bool ShowValue { get; private set; } = true;
    public bool PauseValue { get; private set; }

    /// <summary>How many times the last play was to run; 0 is without end.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Hiding stops the animation, and showing plays it on from there.</summary>
    public bool AutoStop { get; set; }

    /// <summary>Grows with each load or emptying that is asked for, so that a waiting load sees it is late.</summary>
    internal int NewestRequest { get; set; }

    public bool IsPlaying => Root is { IsPlaying: true };

    public bool HFlip
    {
        get => Owner.Scale.X < 0;
        set => Owner.Scale = Owner.Scale with { X = MathF.CopySign(Owner.Scale.X, value ? -1 : 1) };
    }

    /// <summary>Destroys the holder when the loaded animation has played to its end.</summary>
    public bool DestroyAtEnd
    {
        get => Root?.Ended is not null;
        set => Root?.Ended = value ? _ => Owner.Destroy() : null;
    }

    /// <summary>Makes an empty holder on its parent's layer.</summary>
    public static AnimControl Create(SceneObject? parent = null) =>
        new SceneObject(nameof(AnimControl), parent).Add<AnimControl>();

    /// <summary>Makes a holder with a built-in animation, which loops until it is told otherwise.</summary>
    public static AnimControl InstantiateAnimation(string path, SceneObject? parent = null)
    {
        var control = Create(parent);
        control.Load(path);
        return control;
    }

    public bool Load(string? path) => !string.IsNullOrEmpty(path) && Load(Assets.Animation(path), path);

    /// <summary>Replaces the animation. Without a clip, the earlier one stays.</summary>
    public bool Load(AnimationClip? clip, string path = "")
    {
        if (clip is null)
        {
            DebugLog.Warning($"AnimControl Load ({path}) / clip is null");
            return false;
        }

        DestroyAnimation();
        Root = new SceneObject(clip.Name, Owner).Add(new AnimationPlayer(clip));
        LoadPath = path;
        InitSetting();
        return true;
    }

    public void DestroyAnimation()
    {
        NewestRequest++;
        SceneObjects.ParentCancelAndDelete(RootSceneObject);
        Root = null;
        LoadPath = "";
    }

    /// <summary>Plays from a frame so many times; 0 times is without end.</summary>
    public void Play(int frameOffset = 0, int timesPlay = 1)
    {
        if (Root is null)
            return;
        PlayCount = timesPlay;
        Root.Play(frameOffset, timesPlay);
    }

    public void LoopPlay(int frameOffset = 0) => Play(frameOffset, timesPlay: 0);

    public void Stop() => Root?.Stop();

    public void Pause() => Root?.Paused = PauseValue = true;

    public void Resume() => Root?.Paused = PauseValue = false;

    /// <summary>The frame shown; setting one plays on from there.</summary>
    public int Frame
    {
        get => Root?.Frame ?? 0;
        set => Play(value, PlayCount);
    }

    public int EndFrame => Root?.LastFrame ?? 0;

    public void Show(bool shown)
    {
        ShowValue = shown;
        if (AutoStop && shown)
            Play(Frame, PlayCount);
        else if (AutoStop)
            Stop();
        RootSceneObject?.SetActive(shown);
        Root?.Visible = shown;
    }

    public bool ContainsName(string name) => AnimName.Contains(name, StringComparison.Ordinal);

    private void InitSetting()
    {
        if (Root is null)
            return;
        Owner.SetLayerRecursively(Owner.Layer);
        Root.Speed = CommonRateTime;
        Root.Paused = PauseValue;
        Root.Visible = ShowValue;
    }
}
