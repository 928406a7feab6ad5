using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>The greeting that the player shows to others.</summary>
public static class ProfileCalls
{
    /// <summary>The greeting's length in UTF-16 units: all that the greeting editor lets a player type.</summary>
    public const int CommentLimit = 150;

    /// <summary>The third the client words as a forbidden word.</summary>
    private const int Empty = 1, TooLong = 2, Unfit = 3;

    [Api]
    private static SetCommentAnswer SetComment(Call call, SetCommentRequest request)
    {
        var comment = TypedText.OneLine(request.Comment);
        RefusalException.If(comment.Trim().Length == 0, Empty);
        RefusalException.If(comment.Length > CommentLimit, TooLong);
        RefusalException.Unless(TypedText.IsFit(comment), Unfit);
        call.Player.Comment = comment;
        return new() { Comment = comment };
    }
}
