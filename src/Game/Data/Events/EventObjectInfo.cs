namespace Wendra.Game.Data.Events;

/// <summary>A farm object that takes part in an event.</summary>
public sealed class EventObjectInfo : IAnswerRecord
{
    public int eventId;
    public int objectId;
    public int param0;
    public int param1;

    public void Read(JsonObject row)
    {
        eventId = row.Int("event_id");
        objectId = row.Int("object_id");
        param0 = row.Int("param_0");
        param1 = row.Int("param_1");
    }
}
