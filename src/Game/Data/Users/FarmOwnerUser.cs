namespace Wendra.Game.Data.Users;

/// <summary>An owner of the farm on show.</summary>
public sealed class FarmOwnerUser : IAnswerRecord
{
    public int userId;
    public string name = "";
    public int level;
    public SexEnum sex;
    public PartEnum part;
    public int houseGrade;

    public void Read(JsonObject row)
    {
        userId = row.Int("user_id");
        name = row.Text("name");
        level = row.Int("level");
        sex = row.Enum<SexEnum>("sex");
        part = row.Enum("part", PartEnum.None);
        houseGrade = row.Int("house_grade");
    }
}
