namespace Wendra.Game.App.Animation;

/// <summary>Holds one animation under its object, and the settings that carry over to the next one loaded.</summary>
public sealed class AnimControl : Component
{
    /// <summary>The player of the loaded animation; ask it whether it still plays.</summary>
    public AnimationPlayer? root { get => field.Exists() ? field : null; private set; }

    public SceneObject? rootSceneObject => root?.Owner;
    public string animName => root?.Clip.Name ?? "";

    /// <summary>Empty when the animation did not come from the built-in resources.</summary>
    public string loadPath { get; private set; } = "";

    public float commonRateTime { get; private set; } = 1;
    public bool show { get; private set; } = true;
    public bool pause { get; private set; }

    /// <summary>How many times the last play was to run; 0 is without end.</summary>
    public int playCount { get; private set; }

    /// <summary>Hiding stops the animation, and showing plays it on from there.</summary>
    public bool autoStop { get; set; }

    /// <summary>Grows with each load or emptying that is asked for, so that a waiting load sees it is late.</summary>
    internal int NewestRequest { get; set; }

    public bool IsPlaying => root is { IsPlaying: true };

    public bool hFlip
    {
        get => Owner.Scale.X < 0;
        set => Owner.Scale = Owner.Scale with { X = MathF.CopySign(Owner.Scale.X, value ? -1 : 1) };
    }

    /// <summary>Destroys the holder when the loaded animation has played to its end.</summary>
    public bool destroyAtEnd
    {
        get => root?.Ended is not null;
        set => root?.Ended = value ? _ => Owner.Destroy() : null;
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
    public bool Load(AnimationClip? obj, string path = "")
    {
        if (obj is null)
        {
            DebugLog.Warning($"AnimControl Load ({path}) / obj is null");
            return false;
        }

        DestroyAnimation();
        root = new SceneObject(obj.Name, Owner).Add(new AnimationPlayer(obj));
        loadPath = path;
        InitSetting();
        return true;
    }

    public void DestroyAnimation()
    {
        NewestRequest++;
        CommonFunc.parentCancelAndDelete(rootSceneObject);
        root = null;
        loadPath = "";
    }

    /// <summary>Plays from a frame so many times; 0 times is without end.</summary>
    public void Play(int frameOffset = 0, int timesPlay = 1)
    {
        if (root is null)
            return;
        playCount = timesPlay;
        root.Play(frameOffset, timesPlay);
    }

    public void LoopPlay(int frameOffset = 0) => Play(frameOffset, timesPlay: 0);

    public void Stop() => root?.Stop();

    public void Pause() => root?.Paused = pause = true;

    public void Resume() => root?.Paused = pause = false;

    /// <summary>Sets the speed; 0 freezes the animation on its frame.</summary>
    public void SetRateTime(float rateTime) => root?.Speed = commonRateTime = rateTime;

    public void SetFrame(int frame) => Play(frame, playCount);

    public int GetFrame() => root?.Frame ?? 0;

    public int GetEndFrame() => root?.LastFrame ?? 0;

    public void Show(bool flg)
    {
        show = flg;
        if (autoStop && flg)
            SetFrame(GetFrame());
        else if (autoStop)
            Stop();
        rootSceneObject?.SetActive(flg);
        root?.Visible = flg;
    }

    public bool ContainsName(string name) => animName.Contains(name, StringComparison.Ordinal);

    private void InitSetting()
    {
        if (root is null)
            return;
        Owner.SetLayerRecursively(Owner.Layer);
        root.Speed = commonRateTime;
        root.Paused = pause;
        root.Visible = show;
    }
}
