namespace Wendra.Game.Data.Events;

/// <summary>The typhoons that hit the farm since the last visit.</summary>
public sealed class TyphoonInfo : IAnswerRecord
{
    public int num;
    public int guard;

    /// <summary>2 when a beginner's farm was spared.</summary>
    public int result;

    /// <summary>Charms used up.</summary>
    public int use;

    public int crop_damage;
    public int animal_damage;

    public void Read(JsonObject row)
    {
        num = row.Int("num");
        guard = row.Int("guard");
        result = row.Int("result");
        use = row.Int("use");
        crop_damage = row.Int("crop_damage");
        animal_damage = row.Int("animal_damage");
    }
}
