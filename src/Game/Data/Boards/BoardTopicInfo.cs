namespace Wendra.Game.Data.Boards;

/// <summary>The topic at the head of a thread.</summary>
public sealed class BoardTopicInfo : BoardTopic
{
    public int ownerUserId;
    public int writeUserId;
    public string timeDttm = "";

    public override void Read(JsonObject row)
    {
        base.Read(row);
        ownerUserId = row.Int("owner_user_id");
        writeUserId = row.Int("writer_user_id");
        timeDttm = row.Text("create_dttm");
    }
}
