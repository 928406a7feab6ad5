namespace Wendra.Game.Farm.Cells;

// Making cells. Each factory replaces the cell that held the square before.
public abstract partial class FarmCollider
{
    /// <summary>A cell's object is scaled to the cell's height, and a cell is twice as wide as high.</summary>
    private static readonly Vector2 TouchArea = new(2, 1);

    public static SceneObject Create_Soil(MainFarmBase farm, int fieldId) => Create("soil", new Soil(farm, fieldId));

    public static SceneObject Create_Field(MainFarmBase farm, int fieldId) => Create("field", new Field(farm, fieldId));

    public static SceneObject Create_Crop(MainFarmBase farm, UserPutCrop crop) =>
        Create("crop", new Crop(farm, crop.fieldId));

    public static SceneObject Create_Animal(MainFarmBase farm, UserPutAnimal animal) =>
        Create("animal", new Animal(farm, animal.fieldId));

    /// <summary>An object that does not fit takes its base cell only.</summary>
    public static void setObjectCollider(MainFarmBase farm, UserPutObject placed, bool fits = true)
    {
        foreach (var id in fits ? FarmObject.FootprintOf(placed) : [placed.fieldId])
            Create("obj", new InstallObject(farm, id, placed));
    }

    /// <summary>A pen takes its ring and leaves the inside to the animals; one that does not fit, its base.</summary>
    public static void setCageColliders(MainFarmBase farm, UserPutCage pen, bool fits = true)
    {
        foreach (var id in fits ? FarmObject.RingOf(pen).Select(part => part.FieldId) : [pen.fieldId])
            Create("cage", new Cage(farm, id, pen));
    }

    /// <summary>The house's squares are no rows of the field table: their ids follow its last.</summary>
    public static void setHouseCollider(MainFarmBase farm, AppMasterFarmHouse house)
    {
        const int Side = AppDefine.HOUSE_COLLIDER_XY;
        farm.Grid.house0Fields.Clear();
        for (var square = 0; square < Side * Side; square++)
        {
            var id = HouseObject.FirstFieldId + square;
            farm.Grid.house0Fields.Add(new() { id = id, x = house.x + square % Side, y = house.y + square / Side });
            Create("house", new HouseObject(farm, id));
        }
    }

    /// <summary>Turns the cells of the object or pen based on a field back into flat land.</summary>
    internal static void FreeCells(MainFarmBase farm, int baseFieldId)
    {
        foreach (var id in farm.Grid.farmColliders.IdsOf<PlacedCell>(cell => cell.baseFieldId == baseFieldId))
            Create_Soil(farm, id);
    }

    private static SceneObject Create(string kind, FarmCollider cell)
    {
        var farm = cell.parentFarm;
        var square = new SceneObject($"{kind}Collider_{cell.fieldId:d3}", farm.Grid.parentColliders)
        {
            LocalPosition = farm.Grid.ConvertFieldIDToPosition(cell.fieldId).WithZ(AppDefine.FARM_DEPTH_COLLIDER),
            Scale = new Vector2(farm.Grid.CellSize.Y),
        };
        square.Add(new DiamondCollider { Size = TouchArea });
        square.Add(cell);
        return farm.Grid.farmColliders.Replace(cell.fieldId, square);
    }
}
