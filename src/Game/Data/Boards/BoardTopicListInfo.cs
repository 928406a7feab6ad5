namespace Wendra.Game.Data.Boards;

/// <summary>One line of a topic list.</summary>
public sealed class BoardTopicListInfo : BoardTopic
{
    public int UserId;
    public string CreateDttm = "";

    public override void Read(JsonObject row)
    {
        base.Read(row);
        UserId = row.Int("writer_user_id");
        CreateDttm = row.Text("create_dttm");
    }
}
