namespace Wendra.Game.Data.Player.Couple;

/// <summary>The player's couple, as the couple farm knows it.</summary>
public sealed class FarmCouple
{
    public int level { get; set; }
    public long expNow { get; set; }
    public long expNext { get; set; }

    /// <summary>Points that wait to raise the couple farm's land level.</summary>
    public int farmPt { get; set; }

    public string divorceDttm { get; set; } = "";
    public int divorceUserId { get; set; }
    public int fieldMax { get; set; }

    // What the partner's harvests have earned for the player since the last visit.
    public long savingsExp { get; set; }
    public long savingsMoney { get; set; }

    // The farm points that the latest couple level-up gave, and the level that gives the next.
    public int addFarmPt { get; set; }
    public int nextFarmPtLevel { get; set; }

    /// <summary>The couple chat has something unread.</summary>
    public bool newChat { get; set; }

    public void clear() => Read([]);

    internal void Read(JsonObject data)
    {
        level = data.Int("level");
        expNow = data.Long("exp_now");
        expNext = data.Long("exp_next");
        farmPt = data.Int("farm_pt");
        divorceUserId = data.Int("divorce_user_id");
        fieldMax = data.Int("field_max");
        savingsExp = data.Long("savings_exp");
        savingsMoney = data.Long("savings_money");
        newChat = data.Bool("new_chat");
        divorceDttm = data.Text("divorce_dttm", DateText.None);
        addFarmPt = nextFarmPtLevel = 0;
    }
}
