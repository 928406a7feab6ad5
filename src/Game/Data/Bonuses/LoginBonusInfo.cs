namespace Wendra.Game.Data.Bonuses;

/// <summary>A login bonus and the player's progress in it.</summary>
public sealed class LoginBonusInfo : IAnswerRecord
{
    /// <summary>1 counts days in all, 2 days in a row, 3 is the monthly calendar.</summary>
    public int type;

    public string name = "";
    public string text = "";
    public string stDttm = "";
    public string edDttm = "";
    public List<ItemInfo> thisItems = [];
    public List<ItemInfo> nextItems = [];

    /// <summary>The whole table of rewards.</summary>
    public List<LoginBonusItemInfo> lists = [];

    public int step;

    public void Read(JsonObject row)
    {
        type = row.Int("type");
        name = row.Text("name");
        text = row.Text("text");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
        thisItems = row.Records<ItemInfo>("this_items");
        nextItems = row.Records<ItemInfo>("next_items");
        lists = row.Records<LoginBonusItemInfo>("list");
        step = row.Int("step");
    }
}
