namespace Wendra.Game.Data.Player;

/// <summary>A level-up that waits to be shown on the farm; it is pending while its level is above 0.</summary>
public abstract class LevelUpShowInfo
{
    public int Level { get; set; }
    public long Exp { get; set; }

    /// <summary>The server tells this rise at each arrival until it hears that its show plays.</summary>
    public bool KeptByServer { get; set; }

    public virtual void Reset() => (Level, Exp, KeptByServer) = (-1, -1, false);
}

/// <summary>A level-up of a shared farm, whose show names the level that brings the next farm points.</summary>
public abstract class SharedLevelUpShowInfo : LevelUpShowInfo
{
    public int NextFarmPtLevel { get; set; }

    public override void Reset()
    {
        base.Reset();
        NextFarmPtLevel = -1;
    }
}

/// <summary>A rise of a farm's land level, whose show may announce added fields.</summary>
public abstract class LandLevelUpShowInfo : LevelUpShowInfo
{
    public bool AddsGround { get; set; }
}

/// <summary>The player's farm level has risen.</summary>
public sealed class UserFarmLevelUpShowInfo : LevelUpShowInfo;

/// <summary>The couple level has risen.</summary>
public sealed class UserCoupleLevelUpShowInfo : SharedLevelUpShowInfo;

/// <summary>The couple farm has grown.</summary>
public sealed class UserCoupleFarmLevelUpShowInfo : LandLevelUpShowInfo;

/// <summary>The resort farm has grown.</summary>
public sealed class UserResortFarmLevelUpShowInfo : LandLevelUpShowInfo;

/// <summary>The own farm has grown.</summary>
public sealed class UserOwnFarmLevelUpShowInfo : LandLevelUpShowInfo
{
    public override void Reset()
    {
        base.Reset();
        AddsGround = true;
    }
}
