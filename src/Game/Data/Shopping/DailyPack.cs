namespace Wendra.Game.Data.Shopping;

/// <summary>A pack that delivers diamonds day by day.</summary>
public class DailyPack : IAnswerRecord
{
    public int id = -1;

    /// <summary>Diamonds in each delivery.</summary>
    public int gold;

    /// <summary>Days in all.</summary>
    public int num;

    public virtual void Read(JsonObject row)
    {
        id = row.Int("id", -1);
        gold = row.Int("gold");
        num = row.Int("num");
    }
}
