namespace Wendra.Protocol.Stock;

/// <summary>
/// What the player holds of one master row, as the warehouse lists it. Each kind names its id in its own way; the
/// lock and the last change stand after the counts.
/// </summary>
public abstract record HeldRow
{
    /// <summary>The id of the master row, whatever the kind calls it.</summary>
    [JsonIgnore]
    public abstract int HeldId { get; }

    /// <summary>1 while any piece is locked against sale.</summary>
    [JsonPropertyName("lock_flg")]
    [JsonPropertyOrder(1)]
    public int Locked { get; set; }

    /// <summary>The last change, as a local date and time.</summary>
    [JsonPropertyName("update_dttm")]
    [JsonPropertyOrder(1)]
    public string UpdatedAt { get; set; } = "";
}

/// <summary>A holding of a single count.</summary>
public abstract record CountedRow : HeldRow
{
    [JsonPropertyOrder(-1)]
    public int Num { get; init; }
}

/// <summary>A holding counted by rank, B, A and S: harvests and products. The ranks stand before the id.</summary>
public abstract record RankedRow : HeldRow
{
    [JsonPropertyOrder(-1)]
    public int RankBNum { get; init; }

    [JsonPropertyOrder(-1)]
    public int RankANum { get; init; }

    [JsonPropertyOrder(-1)]
    public int RankSNum { get; init; }
}

/// <summary>Seeds and harvests of one crop, by rank.</summary>
public sealed record HeldCrop : RankedRow
{
    [JsonPropertyOrder(-2)]
    public int SeedNum { get; init; }

    public int CropId { get; init; }

    [JsonIgnore]
    public override int HeldId => CropId;
}

/// <summary>An animal product, by rank.</summary>
public sealed record HeldProduct : RankedRow
{
    public int ProductId { get; init; }

    [JsonIgnore]
    public override int HeldId => ProductId;
}

public sealed record HeldObject : CountedRow
{
    public int ObjectId { get; init; }

    [JsonIgnore]
    public override int HeldId => ObjectId;
}

public sealed record HeldAvatarItem : CountedRow
{
    public int AvatarItemId { get; init; }

    /// <summary>When the part was last put on, as a local date and time; absent in the warehouse's lists.</summary>
    [JsonPropertyName("use_dttm")]
    [JsonPropertyOrder(2)]
    public string? UsedAt { get; init; }

    [JsonIgnore]
    public override int HeldId => AvatarItemId;
}

public sealed record HeldSupportItem : CountedRow
{
    public int SupportItemId { get; init; }

    [JsonIgnore]
    public override int HeldId => SupportItemId;
}

public sealed record HeldInteriorItem : CountedRow
{
    public int InteriorItemId { get; init; }

    [JsonIgnore]
    public override int HeldId => InteriorItemId;
}

public sealed record HeldAnimal : CountedRow
{
    public int AnimalId { get; init; }

    [JsonIgnore]
    public override int HeldId => AnimalId;
}

public sealed record HeldCage : CountedRow
{
    public int CageId { get; init; }

    [JsonIgnore]
    public override int HeldId => CageId;
}
