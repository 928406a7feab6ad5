namespace Wendra.Engine.Routines;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(long frames, object? target, double? seconds = null)
    {
        FrameCount = frames;
        Target = target;
        Duration = seconds;
    }

    public static Wait Frame => Frames(1);

    internal long FrameCount { get; }

    /// <summary>For a delay in seconds, which is counted in frames at the rate in force when it begins.</summary>
    internal double? Duration { get; }

    /// <summary>A condition, nested steps, another routine or a signal; null for a plain delay.</summary>
    internal object? Target { get; }

    public static Wait Frames(long count) => new(Math.Max(1, count), null);

    public static Wait Seconds(double seconds) => new(1, null, seconds);

    /// <summary>Tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs nested steps as part of this routine, which goes on in the frame in which they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, steps);

    /// <summary>Goes on in the frame in which a separately started routine ends.</summary>
    public static Wait For(Routine routine) => new(0, routine);

    /// <summary>Goes on at once if the signal has been raised, else in the frame in which it is.</summary>
    public static Wait For(Signal signal) => new(0, signal);
}
