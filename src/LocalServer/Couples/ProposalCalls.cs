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
        Refusal.IfFailed(Proposal.Send(call.World, call.Player, call.Other(request.UserId)));
        // A proposal always waits for its answer; the wedding is seen through the friend list.
        return new ProposeAnswer { Auto = false };
    }

    [Api]
    private static CallAnswer Cancel(Call call, CancelProposalRequest request)
    {
        Refusal.IfFailed(Proposal.Withdraw(call.World, call.Player, call.Other(request.UserId)));
        return new CallAnswer();
    }

    [Api]
    private static CallAnswer Close(Call call, CloseProposalRequest request)
    {
        Refusal.IfFailed(Proposal.Close(call.World, call.Player, call.Other(request.UserId)));
        return new CallAnswer();
    }

    [Api("friend.reply_proposal")]
    private static void Reply(Call call)
    {
        var accept = call.Params.Flag("reply");
        var (world, player, proposer) = (call.World, call.Player, call.Target());
        Refusal.IfFailed(Proposal.Answer(world, player, proposer, accept, out var couple));
        if (couple is not null)
            Wedding.Tell(call, couple, proposer);
    }

    [Api("friend.proposal_list")]
    private static void List(Call call)
    {
        var (world, player) = (call.World, call.Player);
        var senders = Proposal.Awaiting(world, player).Select(proposal => world.Player(proposal.FromId)).ToList();
        var pages = (senders.Count + PageSize - 1) / PageSize;
        var page = Math.Clamp(call.Params.Int("p", 0), 0, Math.Max(0, pages - 1));
        var sent = Proposal.SentBy(world, player);
        call.Reply(new
        {
            status = Status(world, player),
            recv = senders.Skip(page * PageSize).Take(PageSize).Select(user => Row(world, player, user)),
            send = sent is null ? null : Row(world, player, world.Player(sent.ToId)),
            total_results = senders.Count,
            total_pages = pages,
            page,
        });
    }

    /// <summary>The friend counters with the player's proposals, couple and divorce.</summary>
    public static JsonObject Status(World world, Player player)
    {
        var status = new JsonObject();
        Wire.Merge(status, UserRows.Counters(world, player), world.Zone);
        Wire.Merge(status, Marriage.StatusKeys(world, player), world.Zone);
        return status;
    }

    private static JsonObject Row(World world, Player viewer, Player user)
    {
        return FriendJson.Row(world, viewer, user);
    }
}
