/*
 * Ties the wire name of each friend or user call to its request and answer types, so that one
 * field fixes all three. Calls is one partial class, so a field name must be unique throughout it.
 */
using Wendra.Protocol.Friends;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<SendRequest, CallAnswer> FriendRequest = new("friend.request");
    public static readonly Call<CancelRequest, CallAnswer> FriendCancelRequest = new("friend.cancel_request");
    public static readonly Call<ReplyRequest, CallAnswer> FriendReplyRequest = new("friend.reply_request");
    public static readonly Call<LeaveRequest, CallAnswer> FriendLeave = new("friend.leave");
    public static readonly Call<UpgradeSpaceRequest, UpgradeSpaceAnswer> FriendUpgradeSpace =
        new("friend.upgrade_space");
    /// <summary>
    /// Serves both directions: Kind 0 asks for the requests received, 1 for those sent.
    /// </summary>
    public static readonly Call<RequestListRequest, RequestListAnswer> FriendRequestList =
        new("friend.request_list");
    public static readonly Call<CheckAdviceRequest, CheckAdviceAnswer> FriendCheckAdvice =
        new("friend.check_advice");
    /// <summary>
    /// The wire name starts with "user.", not "friend.", although its records sit in the Friends
    /// namespace.
    /// </summary>
    public static readonly Call<GoodRequest, GoodAnswer> UserGood = new("user.good");
    public static readonly Call<SetCommentRequest, SetCommentAnswer> UserSetComment = new("user.set_comment");
    public static readonly Call<FriendListRequest, FriendListAnswer> FriendList = new("friend.list");
    public static readonly Call<SearchRequest, SearchAnswer> FriendSearch = new("friend.search");
    public static readonly Call<ContactRequest, ContactAnswer> UserContact = new("user.get_contact");
}
