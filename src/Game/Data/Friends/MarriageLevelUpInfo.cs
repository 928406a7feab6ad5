namespace Wendra.Game.Data.Friends;

/// <summary>A rise of the marriage level that waits to be shown.</summary>
public sealed class MarriageLevelUpInfo
{
    /// <summary>The level reached, or 0 when nothing waits.</summary>
    public int Klevel { get; set; }

    /// <summary>Friend slots gained.</summary>
    public int AddFriendPow { get; set; }

    public void Clear() => Klevel = AddFriendPow = 0;
}
