namespace Wendra.Game.Data.Events;

/// <summary>A crop that takes part in an event.</summary>
public sealed class EventCropInfo : IAnswerRecord
{
    public int EventId;
    public int CropId;
    public int Param0;
    public int Param1;

    public void Read(JsonObject row)
    {
        EventId = row.Int("event_id");
        CropId = row.Int("crop_id");
        Param0 = row.Int("param_0");
        Param1 = row.Int("param_1");
    }
}
