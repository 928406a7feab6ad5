using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>The greeting that the player shows to others.</summary>
public static class ProfileCalls
{
    /// <summary>The greeting's length in UTF-16 units: all that the greeting editor lets a player type.</summary>
    public const int CommentLimit = 150;

    [Api]
    private static SetCommentAnswer SetComment(Call call, SetCommentRequest request)
    {
        var comment = TypedText.OneLine(request.Comment);
        RefusalException.IfFailed(TypedText.Refusal(comment, CommentLimit));
        call.Player.Comment = comment;
        return new() { Comment = comment };
    }
}
