namespace Wendra.Game.Data.Bonuses;

/// <summary>A login bonus and the player's progress in it.</summary>
public sealed class LoginBonusInfo : IAnswerRecord
{
    /// <summary>The types: the days in all, the days in a row, and the days of the month.</summary>
    public const int Total = 1, Series = 2, Calendar = 3;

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
