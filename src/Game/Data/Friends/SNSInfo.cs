namespace Wendra.Game.Data.Friends;

/// <summary>The texts that the share pop-up shows and posts.</summary>
public sealed class SNSInfo : IAnswerRecord
{
    public string description = "";
    public string postText = "";

    public void Read(JsonObject row)
    {
        description = row.Text("description");
        postText = row.Text("post_text");
    }

    public void clear() => description = postText = "";
}
