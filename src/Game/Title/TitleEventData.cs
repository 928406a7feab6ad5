using Wendra.Game.Download;

namespace Wendra.Game.Title;

/// <summary>The title's step that fetches the running events, which the farm and the shops consult by date.</summary>
internal static class TitleEventData
{
    public static Wait GetEventInfoData() =>
        DataCall.Ask("data.get_event", [], failureText: null, GetRequestEventInfoData);

    private static void GetRequestEventInfoData(JsonObject answer)
    {
        GameData.EventInfo.Clear();
        GameData.EventCropInfo.Clear();
        GameData.EventObjectInfo.Clear();
        GameData.SetEventInfo(GameData.EventInfo, answer["events"]);
        GameData.SetEventCropInfo(GameData.EventCropInfo, answer["crops"]);
        GameData.SetEventObjectInfo(GameData.EventObjectInfo, answer["objects"]);
    }
}
