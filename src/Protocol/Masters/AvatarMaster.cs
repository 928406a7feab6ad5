namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of avatar parts.</summary>
public sealed record AvatarMaster : GoodsMaster
{
    public int Rarity { get; init; }

    /// <summary>The part of the figure that it dresses; tops when left out.</summary>
    public int Category { get; set; } = 5;

    public int Type { get; init; }

    /// <summary>The bits of the other categories that it covers.</summary>
    public int Occupy { get; init; }

    public int Layer { get; init; }

    public int ExLayer { get; init; }

    /// <summary>1 for men, 2 for women, 0 for both.</summary>
    public int Sex { get; init; }

    public int Color { get; init; }

    /// <summary>Absent for most parts, which need no words.</summary>
    public string? Text { get; init; }

    /// <summary>Whether only a married player may wear it.</summary>
    public int? Married { get; init; }

    /// <summary>What wearing it adds to the maximum HP; absent, like the next three, when it adds none.</summary>
    public int? AddAp { get; init; }

    public int? AddStr { get; init; }

    public int? AddInt { get; init; }

    /// <summary>Sense.</summary>
    public int? AddAtr { get; init; }

    /// <summary>The friendship that giving it brings.</summary>
    public long? Friendship { get; init; }
}
