namespace Wendra.Game.Data.Users;

/// <summary>An owner of the farm on show.</summary>
public sealed class FarmOwnerUser : IAnswerRecord
{
    public int UserId;
    public string Name = "";
    public int Level;
    public SexEnum Sex;
    public PartEnum Part;
    public int HouseGrade;

    public void Read(JsonObject row)
    {
        UserId = row.Int("user_id");
        Name = row.Text("name");
        Level = row.Int("level");
        Sex = row.Enum<SexEnum>("sex");
        Part = row.Enum("part", PartEnum.None);
        HouseGrade = row.Int("house_grade");
    }
}
