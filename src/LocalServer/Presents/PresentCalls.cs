using Wendra.LocalServer.SavedItems;
using Wendra.Protocol.Presents;

namespace Wendra.LocalServer.Presents;

/// <summary>Giving presents and listing those received.</summary>
internal static class PresentCalls
{
    [Api]
    private static PresentSendAnswer Send(Call call, PresentSendRequest request)
    {
        var recipient = call.Other(request.UserId, Presents.NotAFriend);
        var kind = Parameters.Defined<ItemKind>(request.ItemKind);
        var gained = Presents.Send(call.World, call.Player, recipient, kind, request.ItemId, pay: request.PayHp == 1);

        // Giving is courting: the sender earns as many marriage points as the present brings friendship.
        call.GainMarriageExp(gained);
        return new PresentSendAnswer { Friendship = gained };
    }

    /// <summary>The gift box: presents received and not yet taken, with everyone who sent them.</summary>
    [Api]
    private static GiftBoxAnswer List(Call call, GiftBoxRequest request)
    {
        var (world, player) = (call.World, call.Player);
        var waiting = GiftBox.Waiting(world, player, GiftBox.ListedAtOnce + 1);
        var listed = waiting.Take(GiftBox.ListedAtOnce).ToList();
        var senders = world.Players(
            [.. Present.Players(listed.Select(present => present.SenderId))]);
        return new GiftBoxAnswer
        {
            Presents = [.. listed.Select(present => present.Row<WaitingPresent>() with
            {
                SenderId = present.ListedSenderId,
                Text = GiftBox.Text(world, present),
                Expiry = call.Moment(present.SentAt + GiftBox.KeptFor),
            })],
            More = waiting.Count > listed.Count,
            Friends = FriendJson.Rows(world, player, senders),
        };
    }

    /// <summary>Takes presents into the warehouse as far as it has room; those that do not fit keep waiting.</summary>
    [Api]
    private static PresentReceiptAnswer Receive(Call call, PresentReceiveRequest request)
    {
        var receipt = Receipt.Take(call, Parameters.IntsOf(request.Ids), GiftBox.Waiting(call.World, call.Player)
            .Select(present => new WaitingGoods(
                present.Id, new Goods(present.Kind, present.ItemId, present.Count), () => present.Received = true)));
        return new PresentReceiptAnswer { Received = receipt.Received, Over = receipt.Over };
    }
}
