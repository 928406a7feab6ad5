namespace Wendra.Game.Data.Friends;

/// <summary>A rise of the marriage level that waits to be shown.</summary>
public sealed class KLevelUpInfo : IAnswerRecord
{
    /// <summary>The level reached, or 0 when nothing waits.</summary>
    public int klevel;

    /// <summary>Friend slots gained.</summary>
    public int addFriendPow;

    public void Read(JsonObject row)
    {
        klevel = row.Int("klevel");
        addFriendPow = row.Int("add_friend_pow");
    }

    public void clear() => klevel = addFriendPow = 0;
}
