using Wendra.Game.Friend.Marriage;

namespace Wendra.Game.Friend;

// The proposal list, the wedding with its result, and the applause for friends' weddings.
public sealed partial class FriendBase : IDivorceHost
{
    public FriendProposeList friendProposeList => field ??= GuiScreen.Instantiate(GUI, new FriendProposeList(this));

    public FriendBless friendBless => field ??= GuiScreen.Instantiate(Owner, new FriendBless(this));

    public WeddingShow proposeShow => field ??= GuiScreen.Instantiate(GUI, new WeddingShow(this));

    public ProposeResult proposeResult => field ??= GuiScreen.Instantiate(Owner, new ProposeResult());

    /// <summary>The status bar comes back with the window's going; the friend screens lie open beneath.</summary>
    public void OnDivorceDeclined()
    {
    }

    public void AfterDivorceApplied() => FriendDivorces.ToFriendList();

    /// <summary>Plays the player's own wedding, the player's figure in the part that the answer gave.</summary>
    private void StartWedding()
    {
        var data = GameData;
        var own = data.m_proposePart == PartEnum.None ? PartEnum.Husband : data.m_proposePart;
        var partner = data.m_propUserStatus;
        DebugLog.Info($"propose show\nuid:{Player.id} usex:{Player.sex} id:{partner.id} sex:{partner.sex}");
        proposeShow.setAvatar(UserData.m_wearAvatar, own);
        proposeShow.setAvatar(data.m_propUserAvatar, own == PartEnum.Husband ? PartEnum.Wife : PartEnum.Husband);
        proposeShow.Begin();
    }
}
