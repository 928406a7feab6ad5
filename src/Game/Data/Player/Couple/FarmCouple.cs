namespace Wendra.Game.Data.Player.Couple;

/// <summary>The player's couple, as the couple farm knows it.</summary>
public sealed class FarmCouple
{
    public int Level { get; set; }
    public long ExpNow { get; set; }
    public long ExpNext { get; set; }

    /// <summary>Points that wait to raise the couple farm's land level.</summary>
    public int FarmPt { get; set; }

    public string DivorceDttm { get; set; } = "";
    public int DivorceUserId { get; set; }
    public int FieldMax { get; set; }

    // What the partner's harvests have earned for the player since the last visit.
    public long SavingsExp { get; set; }
    public long SavingsMoney { get; set; }

    // The farm points that the latest couple level-up gave, and the level that gives the next.
    public int AddFarmPt { get; set; }
    public int NextFarmPtLevel { get; set; }

    /// <summary>The couple chat has something unread.</summary>
    public bool NewChat { get; set; }

    public void Clear() => Read([]);

    internal void Read(JsonObject data)
    {
        Level = data.Int("level");
        ExpNow = data.Long("exp_now");
        ExpNext = data.Long("exp_next");
        FarmPt = data.Int("farm_pt");
        DivorceUserId = data.Int("divorce_user_id");
        FieldMax = data.Int("field_max");
        SavingsExp = data.Long("savings_exp");
        SavingsMoney = data.Long("savings_money");
        NewChat = data.Bool("new_chat");
        DivorceDttm = data.Text("divorce_dttm", DateText.None);
        AddFarmPt = NextFarmPtLevel = 0;
    }
}
