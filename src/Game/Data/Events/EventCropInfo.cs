namespace Wendra.Game.Data.Events;

/// <summary>A crop that takes part in an event.</summary>
public sealed class EventCropInfo : IAnswerRecord
{
    public int eventId;
    public int cropId;
    public int param0;
    public int param1;

    public void Read(JsonObject row)
    {
        eventId = row.Int("event_id");
        cropId = row.Int("crop_id");
        param0 = row.Int("param_0");
        param1 = row.Int("param_1");
    }
}
