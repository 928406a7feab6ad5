namespace Wendra.Protocol.Farms;

/// <summary>One open cell of land, with the level that its use has earned it.</summary>
public sealed record FarmLand
{
    public int FieldId { get; init; }

    /// <summary>0 flat, 1 plowed.</summary>
    public int Status { get; init; }

    public int Level { get; set; } = 1;

    public long ExpBase { get; init; }

    /// <summary>Seconds of use counted towards the next level.</summary>
    public long ExpNow { get; init; }

    public long ExpNext { get; set; } = 1;
}
