namespace Wendra.Game.Data.Boards;

/// <summary>One line of a topic list.</summary>
public sealed class BoardTopicListInfo : BoardTopic
{
    public int userId;
    public string createDttm = "";

    public override void Read(JsonObject row)
    {
        base.Read(row);
        userId = row.Int("writer_user_id");
        createDttm = row.Text("create_dttm");
    }
}
