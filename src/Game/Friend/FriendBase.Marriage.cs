using Wendra.Game.Friend.Marriage;

namespace Wendra.Game.Friend;

// The proposal list, the wedding with its result, and the applause for friends' weddings.
public sealed partial class FriendBase : IDivorceHost
{
    public FriendProposeList FriendProposeList => field ??= GuiScreen.Instantiate(Gui, new FriendProposeList(this));

    public FriendBless FriendBless => field ??= GuiScreen.Instantiate(Owner, new FriendBless(this));

    public WeddingShow ProposeShow => field ??= GuiScreen.Instantiate(Gui, new WeddingShow(this));

    public ProposeResult ProposeResult => field ??= GuiScreen.Instantiate(Owner, new ProposeResult());

    /// <summary>The status bar comes back with the window's going; the friend screens lie open beneath.</summary>
    public void OnDivorceDeclined()
    {
    }

    public void AfterDivorceApplied() => Destinations.Friends();

    /// <summary>Plays the player's own wedding, the player's figure in the part that the answer gave.</summary>
    private void StartWedding()
    {
        var data = GameData;
        var own = data.Proposal.ProposePart == CoupleRole.None ? CoupleRole.Husband : data.Proposal.ProposePart;
        var partner = data.Proposal.PropUserStatus;
        DebugLog.Info($"propose show\nuid:{Player.Id} usex:{Player.Sex} id:{partner.Id} sex:{partner.Sex}");
        ProposeShow.SetAvatar(UserData.WearAvatar, own);
        ProposeShow.SetAvatar(
            data.Proposal.PropUserAvatar, own == CoupleRole.Husband ? CoupleRole.Wife : CoupleRole.Husband);
        ProposeShow.Begin();
    }
}
