/*
 * Numbers the actions for each kind of farm cell in an enum nested in that cell's class. A number
 * means something only together with its kind: 10 is MOVE for a Cage but GROWWORM for a Crop.
 */
namespace Wendra.Game.Farm.Cells;

public static partial class FarmObject
{
    /// <summary>The kind of cell that a running action applies to. Houses run no action.</summary>
    public enum ClassId { NONE, SOIL, FIELD, CROP, OBJECT, CAGE, ANIMAL }
}

public sealed partial class Soil
{
    public enum ActionNo { PLOW, OBJE }
}

public sealed partial class Field
{
    public enum ActionNo { PLANT, TREAD }
}

public sealed partial class Crop
{
    /// <summary>
    /// Values count up from 0 by position, so a name inserted midway renumbers those after it.
    /// </summary>
    public enum ActionNo { NONE, WATERING, RID, HARVST, REMOVE, BIRD, ITEM, FERTILIZER, GUARD, FIXRANK, GROWWORM }
}

public sealed partial class InstallObject
{
    public enum ActionNo { MOVE = 10, REMOVE = 15, SETUP = 20, REVERSE = 25, REMOVE_ALL = 30 }
}

public sealed partial class Cage
{
    public enum ActionNo { MOVE = 10, REMOVE = 15, SETUP = 20, REVERSE = 25, REMOVE_ALL = 30 }
}

public sealed partial class Animal
{
    public enum ActionNo { MOVE = 10, GRAZE = 20, REVERSE = 25, SELL = 26, SHIP = 27, FOOD = 28, LOVE = 29, ITEM = 30 }
}

public sealed partial class HouseObject
{
    public enum ActionNo { HOUSE, WAREHOUSE, FIELD, FIELDLEVEL }
}
