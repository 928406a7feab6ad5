/*
 * Carries a player's proposal calls to Proposal, whose rules residents share, and turns its codes
 * into answers or refusals. A proposal is sent, then withdrawn by its sender or answered by the
 * other player. One refused or expired keeps its sender from proposing again until Close removes
 * it.
 */
using Wendra.Protocol;
using Wendra.Protocol.Couples;

namespace Wendra.LocalServer.Couples;

/// <summary>Proposals sent, withdrawn, answered and listed.</summary>
internal static class ProposalCalls
{
    private const int PageSize = 20;

    [Api]
    private static ProposeAnswer Propose(Call call, ProposeRequest request)
    {
        call.Settle(request.UserId, Proposal.Send);
        // A proposal always waits for its answer; the wedding is seen through the friend list.
        return new ProposeAnswer { Auto = false };
    }

    [Api]
    private static CallAnswer Cancel(Call call, CancelProposalRequest request) =>
        call.Settle(request.UserId, Proposal.Withdraw);

    [Api]
    private static CallAnswer Close(Call call, CloseProposalRequest request) =>
        call.Settle(request.UserId, Proposal.Close);

    [Api]
    private static WeddingAnswer Reply(Call call, ReplyProposalRequest request)
    {
        var (world, player, proposer) = (call.World, call.Player, call.Other(request.UserId));
        RefusalException.IfFailed(Proposal.Answer(world, player, proposer, request.Accept, out var couple));
        // A no also succeeds with code 0 but leaves the couple null, so only a yes tells of a
        // wedding.
        return couple is null ? new WeddingAnswer() : Wedding.Tell(call, couple, proposer);
    }

    [Api]
    private static ProposalListAnswer List(Call call, ProposalListRequest request)
    {
        var (world, player) = (call.World, call.Player);
        // Newest first, and pending ones only, as Awaiting drops the refused and expired.
        var senders = Proposal.Awaiting(world, player).Select(proposal => world.Player(proposal.FromId)).ToList();
        var paging = new Paging(senders.Count, PageSize, request.Page);
        // Unlike those received, this may be refused or expired, so the sender can see the outcome
        // before closing it.
        var sent = Proposal.SentBy(world, player);
        return paging.Told(new ProposalListAnswer
        {
            Status = Marriage.Counts(world, player),
            Received = FriendJson.Rows(world, player, [.. paging.Of(senders)]),
            Sent = sent is null ? null : FriendJson.Row(world, player, world.Player(sent.ToId)),
        });
    }
}
