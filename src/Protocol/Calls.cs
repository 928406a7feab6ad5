using Wendra.Protocol.Friends;
using Wendra.Protocol.Shop;

namespace Wendra.Protocol;

/// <summary>The calls that go through the contract, by their wire names.</summary>
public static class Calls
{
    public static readonly Call<ProductsRequest, ProductsAnswer> ShopProducts = new("shop.get_product");
    public static readonly Call<BuyRequest, BuyAnswer> ShopBuy = new("shop.buy");

    public static readonly Call<SendRequest, CallAnswer> FriendRequest = new("friend.request");
    public static readonly Call<CancelRequest, CallAnswer> FriendCancelRequest = new("friend.cancel_request");
    public static readonly Call<ReplyRequest, CallAnswer> FriendReplyRequest = new("friend.reply_request");
    public static readonly Call<LeaveRequest, CallAnswer> FriendLeave = new("friend.leave");
    public static readonly Call<UpgradeSpaceRequest, UpgradeSpaceAnswer> FriendUpgradeSpace =
        new("friend.upgrade_space");
    public static readonly Call<RequestListRequest, RequestListAnswer> FriendRequestList =
        new("friend.request_list");

    /// <summary>Every call above, for the server to find its handlers by.</summary>
    public static IReadOnlyList<CallContract> All { get; } = 
    [
        ShopProducts, ShopBuy,
        FriendRequest, FriendCancelRequest, FriendReplyRequest, FriendLeave, FriendUpgradeSpace, FriendRequestList,
    ];
}
