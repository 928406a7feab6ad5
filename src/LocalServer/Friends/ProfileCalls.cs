namespace Wendra.LocalServer.Friends;

/// <summary>The greeting that the player shows to others.</summary>
public static class ProfileCalls
{
    /// <summary>The greeting's length in UTF-16 units: all that the greeting editor lets a player type.</summary>
    public const int CommentLimit = 150;

    private const int Empty = 1, TooLong = 2;

    [Api("user.set_comment")]
    private static void SetComment(Call call)
    {
        var comment = call.Params.Text("comment", "").Replace("\n", "").Replace("\r", "");
        Refusal.If(comment.Trim().Length == 0, Empty);
        Refusal.If(comment.Length > CommentLimit, TooLong);
        call.Player.Comment = comment;
        call.Reply(new { comment });
    }
}
