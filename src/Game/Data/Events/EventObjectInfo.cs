namespace Wendra.Game.Data.Events;

/// <summary>A farm object that takes part in an event.</summary>
public sealed class EventObjectInfo : IAnswerRecord
{
    public int EventId;
    public int ObjectId;
    public int Param0;
    public int Param1;

    public void Read(JsonObject row)
    {
        EventId = row.Int("event_id");
        ObjectId = row.Int("object_id");
        Param0 = row.Int("param_0");
        Param1 = row.Int("param_1");
    }
}
