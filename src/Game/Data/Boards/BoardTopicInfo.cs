namespace Wendra.Game.Data.Boards;

/// <summary>The topic at the head of a thread.</summary>
public sealed class BoardTopicInfo : BoardTopic
{
    public int OwnerUserId;
    public int WriteUserId;
    public string TimeDttm = "";

    public override void Read(JsonObject row)
    {
        base.Read(row);
        OwnerUserId = row.Int("owner_user_id");
        WriteUserId = row.Int("writer_user_id");
        TimeDttm = row.Text("create_dttm");
    }
}
