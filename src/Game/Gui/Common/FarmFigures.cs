using Wendra.Protocol.Calendar;

namespace Wendra.Game.Gui.Common;

// The farm's grid and the bonuses of the objects on it. Where no fields are given, the farm on show is meant.
public static class FarmFigures
{
    /// <summary>The largest field id (-1 without fields) or, with <paramref name="plus"/>, the one after it.</summary>
    public static int GetMaxFieldId(List<MasterField>? fields = null, bool plus = false) =>
        (fields ?? GameData.CurrentFarmFields).Select(field => field.Id).Append(-1).Max() + (plus ? 1 : 0);

    /// <summary>Whether an object gives a harvest, HP or friendship bonus now.</summary>
    public static bool CheckObjectEffect(int objectId, EventKind kind) => kind switch
    {
        EventKind.ObjectHarvest => GetObjectHarvestUp(objectId) > 0,
        EventKind.ObjectFAH or EventKind.ObjectFriendship =>
            GameData.Events.RunningEvents(kind).Any(running => EventRows(running, objectId).Any()),
        _ => false,
    };

    /// <summary>An object's harvest bonus with that of every running event, in tenths of a percent.</summary>
    public static int GetObjectHarvestUp(int objectId) =>
        Math.Max(0, GetObjectHarvestPercent(objectId)) + GameData.Events.RunningEvents(EventKind.ObjectHarvest)
            .Sum(running => EventRows(running, objectId).FirstOrDefault(row => row.Param0 > 0)?.Param0 ?? 0);

    /// <summary>An object's own harvest bonus, in tenths of a percent.</summary>
    public static int GetObjectHarvestPercent(int id) => GameData.Masters.GetMasterObjectData(id).HarvestUp;

    private static IEnumerable<CampaignObject> EventRows(CampaignRow running, int objectId) =>
        GameData.Events.EventObjectInfo.Where(row => row.EventId == running.Id && row.ObjectId == objectId);
}
