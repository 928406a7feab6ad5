namespace Wendra.LocalServer.Players;

/// <summary>How much experience each level asks for. Experience starts again from 0 at every level.</summary>
public sealed class LevelCurve(int maxLevel, Func<long, long> expToLeave)
{
    public static LevelCurve Farm { get; } = new(Rules.MaxLevel, level => 5 * (level + 1) * (level + 2));

    public static LevelCurve Marriage { get; } = new(100, level => 20 * level);

    public static LevelCurve Couple { get; } = new(100, level => 25 * level * (level + 1));

    /// <summary>A cell's experience is the seconds for which something has grown on it.</summary>
    public static LevelCurve Land { get; } = new(100, level => 1800 * level);

    public int MaxLevel { get; } = maxLevel;

    public long Next(int level) => expToLeave(level);

    /// <summary>
    /// The experience of the next level as the answers tell it: at the top level there is none to reach, which they
    /// tell as 0, so that the profile says the level is at its largest.
    /// </summary>
    public long NextToReach(int level) => level < MaxLevel ? Next(level) : 0;

    public LevelExp Add(int level, long exp, long gain)
    {
        exp += gain;
        while (level < MaxLevel && exp >= Next(level))
            exp -= Next(level++);
        return new(level, Math.Min(exp, Next(level)));
    }
}

/// <summary>A level, and the experience gathered towards the next one.</summary>
public readonly record struct LevelExp(int Level, long Exp);
