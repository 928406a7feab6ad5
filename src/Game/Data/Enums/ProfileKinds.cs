namespace Wendra.Game.Data.Enums;

/// <summary>The profile that a screen of the friend scene opens, which leads back to that screen.</summary>
public static class ProfileKinds
{
    /// <summary>The profile opened from the screen; None from a screen that opens none of its own.</summary>
    public static ProfileKind Profile(this FriendKind kind) => kind switch
    {
        FriendKind.FriendList => ProfileKind.Friend,
        FriendKind.Search => ProfileKind.Search,
        FriendKind.ApplyConfirm => ProfileKind.ApplyReply,
        FriendKind.ProposeList => ProfileKind.Propose,
        _ => ProfileKind.None,
    };
}
