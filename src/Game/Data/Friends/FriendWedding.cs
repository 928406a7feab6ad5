namespace Wendra.Game.Data.Friends;

/// <summary>A wedding of friends that the player can attend.</summary>
public sealed class FriendWedding : IAnswerRecord
{
    public int couple_idx;
    public string name_0 = "";
    public string name_1 = "";
    public PartEnum part_0;
    public PartEnum part_1;

    public void Read(JsonObject row)
    {
        couple_idx = row.Int("couple_idx", -1);
        name_0 = row.Text("name_0");
        name_1 = row.Text("name_1");
        part_0 = row.Enum("part_0", PartEnum.None);
        part_1 = row.Enum("part_1", PartEnum.None);
    }
}
