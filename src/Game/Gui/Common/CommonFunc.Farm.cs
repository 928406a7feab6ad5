using Wendra.Art.Items;
using Wendra.Game.Data.Events;

namespace Wendra.Game.Gui.Common;

// The farm's grid and the bonuses of the objects on it. Where no fields are given, the farm on show is meant.
public static partial class CommonFunc
{
    /// <summary>The largest field id (-1 without fields) or, with <paramref name="plus"/>, the one after it.</summary>
    public static int getMaxFieldId(List<AppMasterField>? fields = null, bool plus = false) =>
        (fields ?? GameData.getNowFarm()).Select(field => field.id).Append(-1).Max() + (plus ? 1 : 0);

    /// <summary>The id of the field at a grid position, or -1.</summary>
    public static int getFieldId(int x, int y, List<AppMasterField>? fields = null) =>
        (fields ?? GameData.getNowFarm()).Find(field => field.x == x && field.y == y)?.id ?? -1;

    /// <summary>A field by its id, which is also its position in the farm's table.</summary>
    public static AppMasterField? getField(int fieldId) => GameData.getNowFarm().ElementAtOrDefault(fieldId);

    /// <summary>How many columns and rows the fields and the houses take up.</summary>
    public static void fieldXYNum(
        out int xNum, out int yNum, IReadOnlyList<AppMasterField> fields, IReadOnlyList<AppMasterFarmHouse> houses)
    {
        xNum = CountLines(fields.Select(field => field.x), houses.Select(house => house.x));
        yNum = CountLines(fields.Select(field => field.y), houses.Select(house => house.y));

        static int CountLines(IEnumerable<int> fieldLines, IEnumerable<int> houseLines) =>
            houseLines.SelectMany(first => Enumerable.Range(first, AppDefine.HOUSE_COLLIDER_XY))
                .Union(fieldLines).Count();
    }

    /// <summary>Whether an object gives a harvest, HP or friendship bonus now.</summary>
    public static bool checkObjectEffect(int objectId, EventKind kind) => kind switch
    {
        EventKind.ObjectHarvest => getObjectHarvestUp(objectId) > 0,
        EventKind.ObjectFAH or EventKind.ObjectFriendship =>
            GameData.RunningEvents(kind).Any(running => EventRows(running, objectId).Any()),
        _ => false,
    };

    /// <summary>An object's harvest bonus with that of every running event, in tenths of a percent.</summary>
    public static int getObjectHarvestUp(int objId) =>
        Math.Max(0, getObjectHarvestPercent(objId)) + GameData.RunningEvents(EventKind.ObjectHarvest)
            .Sum(running => EventRows(running, objId).FirstOrDefault(row => row.param0 > 0)?.param0 ?? 0);

    /// <summary>An object's own harvest bonus, in tenths of a percent.</summary>
    public static int getObjectHarvestPercent(int id) => GameData.getMasterObjectData(id).harvestUp;

    /// <summary>The name of a crop's animation at growth stage 0 to 3.</summary>
    public static string getCropAnimationId(int id, int growth) => ItemPaths.CropStageName(id, growth);

    private static IEnumerable<EventObjectInfo> EventRows(EventInfo running, int objectId) =>
        GameData.m_eventObjectInfo.Where(row => row.eventId == running.id && row.objectId == objectId);
}
