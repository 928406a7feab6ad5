using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Stores;

/// <summary>The player to whom a proposal is made, or from whom it came, and what goes with it.</summary>
public sealed class Proposal
{
    public UserStatus PropUserStatus { get; set; } = new();
    public UserWearAvatar? PropUserAvatar { get; set; }

    /// <summary>The items offered with a proposal.</summary>
    public List<ItemRow> ProposeItems { get; set; } = [];

    public CoupleRole ProposePart { get; set; } = CoupleRole.None;
}
