using Wendra.Game.Download;

namespace Wendra.Game.Title;

/// <summary>The title's step that fetches the running events, which the farm and the shops consult by date.</summary>
internal static class TitleEventData
{
    public static Wait getEventInfoData() =>
        DataCall.Ask("data.get_event", [], failureText: null, getRequestEventInfoData);

    private static void getRequestEventInfoData(JsonObject answer)
    {
        GameData.m_eventInfo.Clear();
        GameData.m_eventCropInfo.Clear();
        GameData.m_eventObjectInfo.Clear();
        GameData.setEventInfo(GameData.m_eventInfo, answer["events"]);
        GameData.setEventCropInfo(GameData.m_eventCropInfo, answer["crops"]);
        GameData.setEventObjectInfo(GameData.m_eventObjectInfo, answer["objects"]);
    }
}
