namespace Wendra.Game.Data.Friends;

/// <summary>The texts that the share pop-up shows and posts.</summary>
public sealed class SNSInfo : IAnswerRecord
{
    public string Description = "";
    public string PostText = "";

    public void Read(JsonObject row)
    {
        Description = row.Text("description");
        PostText = row.Text("post_text");
    }

    public void Clear() => Description = PostText = "";
}
