namespace Wendra.Game.Title;

/// <summary>The title's step that fetches the running events, which the farm and the shops consult by date.</summary>
internal static class TitleEventData
{
    public static Wait getEventInfoData() =>
        DataCall.Ask("data.get_event", [], failureText: null, getRequestEventInfoData);

    private static void getRequestEventInfoData(JsonObject answer)
    {
        var game = AppFunc.getGameData();
        game.m_eventInfo.Clear();
        game.m_eventCropInfo.Clear();
        game.m_eventObjectInfo.Clear();
        game.setEventInfo(game.m_eventInfo, answer["events"]);
        game.setEventCropInfo(game.m_eventCropInfo, answer["crops"]);
        game.setEventObjectInfo(game.m_eventObjectInfo, answer["objects"]);
    }
}
