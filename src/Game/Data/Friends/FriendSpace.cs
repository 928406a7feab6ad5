using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>The next step of friend capacity that can be bought.</summary>
public sealed class FriendSpace
{
    public int Grade { get; set; }
    public int Cap { get; set; }
    public int Price { get; set; }

    public static FriendSpace From(SpaceOffer offer) =>
        new() { Grade = offer.Grade, Cap = offer.Cap, Price = offer.Price };
}
