/*
 * Holds the sent proposal's state; each Read overwrites both values, and a null expiry becomes
 * DateText.None instead of keeping an older date.
 */
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>The proposal that the player has sent.</summary>
public sealed class ProposeInfo
{
    public int ProposalStatus { get; set; }
    public string ProposalExpiry { get; set; } = "";

    public void Read(SentProposal proposal)
    {
        ProposalStatus = proposal.Status;
        ProposalExpiry = proposal.Expiry ?? DateText.None;
    }
}
