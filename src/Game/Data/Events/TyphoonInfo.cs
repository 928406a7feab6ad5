namespace Wendra.Game.Data.Events;

/// <summary>The typhoons that hit the farm since the last visit.</summary>
public sealed class TyphoonInfo : IAnswerRecord
{
    public int Num;
    public int Guard;

    /// <summary>2 when a beginner's farm was spared.</summary>
    public int Result;

    /// <summary>Charms used up.</summary>
    public int Use;

    public int CropDamage;
    public int AnimalDamage;

    public void Read(JsonObject row)
    {
        Num = row.Int("num");
        Guard = row.Int("guard");
        Result = row.Int("result");
        Use = row.Int("use");
        CropDamage = row.Int("crop_damage");
        AnimalDamage = row.Int("animal_damage");
    }
}
