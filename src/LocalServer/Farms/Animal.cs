namespace Wendra.LocalServer.Farms;

/// <summary>An animal in a pen. All times are seconds still to run.</summary>
[Table("animals")]
public sealed class Animal
{
    /// <summary>The client shows the wish to be petted from this value down.</summary>
    private const int LoveWanted = 7200;

    private const int LoveWhenPetted = 10800;
    private const int ShipmentsInALife = 5;
    private const int FoodPerRank = 3600;

    [Key]
    public int Id { get; init; }

    public int FarmId { get; init; }

    public int FieldId { get; set; }

    public int AnimalId { get; set; }

    /// <summary>Who put it up; null for one put up before this was kept, which counts as its pen owner's.</summary>
    public int? OwnerId { get; init; }

    public bool Reversed { get; set; }

    /// <summary>Until a young animal is grown, or a grown one has its product; hunger stops it.</summary>
    public int Growth { get; set; }

    public int Food { get; set; }

    public int Love { get; set; } = LoveWanted;

    /// <summary>How many shipments are still to come.</summary>
    public int Shipments { get; set; } = ShipmentsInALife;

    /// <summary>Its last meal was of rank A or S.</summary>
    public bool WellFed { get; set; }

    /// <summary>Petted since the last shipment.</summary>
    public bool Petted { get; set; }

    /// <summary>An item has promised rank S for the next shipment.</summary>
    public bool RankFixed { get; set; }

    /// <summary>Hit by a typhoon since the last shipment.</summary>
    public bool Damaged { get; set; }

    public AnimalRow Master => Masters.Animals[AnimalId];

    public bool IsFinished => !Master.IsYoung && Shipments <= 0;

    public bool IsReady => !Master.IsYoung && Shipments > 0 && Growth <= 0;

    /// <summary>The last shipment is a young animal, so that the herd goes on.</summary>
    public bool BearsYoung => Shipments == 1 && Master.ChildId >= 0 && !RankFixed;

    public CropRank ProductRank => RankFixed ? CropRank.S : CropRank.B + (WellFed ? 1 : 0) + (Petted ? 1 : 0);

    public void Feed(CropRank rank)
    {
        Food = Math.Max(Food, FoodPerRank * (int)rank);
        WellFed = rank >= CropRank.A;
    }

    public void Pet()
    {
        Love = LoveWhenPetted;
        Petted = true;
    }

    public void BeginNextProduct()
    {
        Shipments--;
        Growth = Master.GrowthMax;
        Petted = RankFixed = Damaged = false;
    }

    /// <summary>Grows at once; what a young animal has over counts towards its first product.</summary>
    public void Boost(int seconds)
    {
        Growth -= seconds;
        if (Growth <= 0 && Master.IsYoung)
        {
            AnimalId = Master.ParentId;
            Growth += Master.GrowthMax;
        }

        Growth = Math.Max(0, Growth);
    }

    public void Advance(int seconds)
    {
        Boost(Math.Min(Food, seconds));
        Food = Math.Max(0, Food - seconds);
        Love = Math.Max(0, Love - seconds);
    }
}
