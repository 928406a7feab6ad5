namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// A couple side by side, the husband on the left, each with a row of what they wear that slides over their frame
/// under a sideways swipe. The wife stands nearer, her row with her.
/// </summary>
public sealed class PopupContestCouple : PopupBase
{
    private static readonly float[] InitZPosition = [0, -5];

    private readonly Portrait[] _portraits;

    public PopupContestCouple()
        : base(ViewType.CoupleWearInfo, 2)
    {
        _portraits = [Carried("husband", InfoId.Husband, -1), Carried("wife", InfoId.Wife, 1)];
        WearInfo = WearInfo.Instantiate(this);
        ChangeViewState(false);
    }

    /// <summary>Puts the two members into their slots and shows them.</summary>
    public void SetInfo(UserStatus husbandInfo, UserWearAvatar husbandAvatar, UserStatus wifeInfo,
        UserWearAvatar wifeAvatar)
    {
        (UserInfo[0], UserInfo[1]) = (husbandInfo, wifeInfo);
        (AvatarInfo[0], AvatarInfo[1]) = (husbandAvatar, wifeAvatar);
        WearInfo?.ShowWornItems();
        UpdateView();
    }

    public override GuiElement GetAvaFrameObject(int index) => _portraits[index].AvaFrame;

    protected override void Fill()
    {
        foreach (var (slot, portrait) in _portraits.Index())
            portrait.Fill(UserInfo[slot], AvatarInfo[slot]);
    }

    protected override void ChangeViewState(bool flg)
    {
        foreach (var portrait in _portraits)
            portrait.Show(flg);
    }

    /// <summary>The two frames stand either side of the middle and share one border.</summary>
    private Portrait Carried(string name, InfoId slot, int side)
    {
        var portrait = Portrait.Fetched(Portraits.Group(name), OnPictureArrived);
        portrait.Carrier.Translate(side * portrait.HalfPitch, 0, InitZPosition[(int)slot]);
        return portrait;
    }
}
