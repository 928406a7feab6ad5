namespace Wendra.Game.Farm.Cells;

// Making cells. Each factory replaces the cell that held the square before.
public abstract partial class FarmCollider
{
    /// <summary>A cell's object is scaled to the cell's height, and a cell is twice as wide as high.</summary>
    private static readonly Vector2 TouchArea = new(2, 1);

    public static SceneObject CreateSoil(MainFarmBase farm, int fieldId) => Create("soil", new Soil(farm, fieldId));

    public static SceneObject CreateField(MainFarmBase farm, int fieldId) => Create("field", new Field(farm, fieldId));

    public static SceneObject CreateCrop(MainFarmBase farm, UserPutCrop crop) =>
        Create("crop", new Crop(farm, crop.FieldId));

    public static SceneObject CreateAnimal(MainFarmBase farm, UserPutAnimal animal) =>
        Create("animal", new Animal(farm, animal.FieldId));

    /// <summary>An object that does not fit takes its base cell only.</summary>
    public static void SetObjectCollider(MainFarmBase farm, UserPutObject placed, bool fits = true)
    {
        foreach (var id in fits ? FarmObject.FootprintOf(placed) : [placed.FieldId])
            Create("obj", new InstallObject(farm, id, placed));
    }

    /// <summary>A pen takes its ring and leaves the inside to the animals; one that does not fit, its base.</summary>
    public static void SetCageColliders(MainFarmBase farm, UserPutCage pen, bool fits = true)
    {
        foreach (var id in fits ? FarmObject.RingOf(pen).Select(part => part.FieldId) : [pen.FieldId])
            Create("cage", new Cage(farm, id, pen));
    }

    /// <summary>The house's squares are no rows of the field table: their ids follow its last.</summary>
    public static void SetHouseCollider(MainFarmBase farm, MasterFarmHouse house)
    {
        const int Side = FarmLayout.HouseColliderXy;
        farm.Grid.House0Fields.Clear();
        for (var square = 0; square < Side * Side; square++)
        {
            var id = HouseObject.FirstFieldId + square;
            farm.Grid.House0Fields.Add(new() { Id = id, X = house.X + square % Side, Y = house.Y + square / Side });
            Create("house", new HouseObject(farm, id));
        }
    }

    /// <summary>Turns the cells of the object or pen based on a field back into flat land.</summary>
    internal static void FreeCells(MainFarmBase farm, int baseFieldId)
    {
        foreach (var id in farm.Grid.FarmColliders.IdsOf<PlacedCell>(cell => cell.BaseFieldId == baseFieldId))
            CreateSoil(farm, id);
    }

    private static SceneObject Create(string kind, FarmCollider cell)
    {
        var farm = cell.ParentFarm;
        var square = new SceneObject($"{kind}Collider_{cell.FieldId:d3}", farm.Grid.ParentColliders)
        {
            LocalPosition = farm.Grid.ConvertFieldIdToPosition(cell.FieldId).WithZ(FarmLayout.FarmDepthCollider),
            Scale = new Vector2(farm.Grid.CellSize.Y),
        };
        square.Add(new DiamondCollider { Size = TouchArea });
        square.Add(cell);
        return farm.Grid.FarmColliders.Replace(cell.FieldId, square);
    }
}
