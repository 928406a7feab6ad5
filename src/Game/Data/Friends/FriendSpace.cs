namespace Wendra.Game.Data.Friends;

/// <summary>The next step of friend capacity that can be bought.</summary>
public sealed class FriendSpace : IAnswerRecord
{
    public int grade;
    public int cap;
    public int price;

    public void Read(JsonObject row)
    {
        grade = row.Int("grade");
        cap = row.Int("cap");
        price = row.Int("price");
    }
}
