using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A suggested partner.</summary>
public sealed class FriendAdvice : IAnswerRecord
{
    public int UserId;
    public string Name = "";
    public SexEnum Sex;

    public static FriendAdvice From(AdvisedFriend row) =>
        new() { UserId = row.UserId, Name = row.Name, Sex = (SexEnum)row.Sex };

    public void Read(JsonObject row)
    {
        UserId = row.Int("user_id");
        Name = row.Text("name");
        Sex = row.Enum<SexEnum>("sex");
    }
}
