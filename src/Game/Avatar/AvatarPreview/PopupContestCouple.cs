namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// A couple side by side, the husband on the left, each with a row of what they wear that slides over their frame
/// under a sideways swipe. The wife stands nearer, her row with her.
/// </summary>
public sealed class PopupContestCouple : PopupBase
{
    private static readonly float[] initZPos = [0, -5];

    private readonly Portrait[] portraits;

    public PopupContestCouple()
        : base(ViewType.CoupleWearInfo, 2)
    {
        portraits = [Carried("husband", InfoID.Husband, -1), Carried("wife", InfoID.Wife, 1)];
        wearInfo = WearInfo.Instantiate(this);
        ChangeViewState(false);
    }

    /// <summary>Puts the two members into their slots and shows them.</summary>
    public void setInfo(UserStatus husbandInfo, UserWearAvatar husbandAvatar, UserStatus wifeInfo,
        UserWearAvatar wifeAvatar)
    {
        (userInfo[0], userInfo[1]) = (husbandInfo, wifeInfo);
        (avatarInfo[0], avatarInfo[1]) = (husbandAvatar, wifeAvatar);
        wearInfo?.setInfo();
        UpdateView();
    }

    public override GuiElement GetAvaFrameObj(int idx) => portraits[idx].avaFrame;

    protected override void Fill()
    {
        foreach (var (slot, portrait) in portraits.Index())
            portrait.Fill(userInfo[slot], avatarInfo[slot]);
    }

    protected override void ChangeViewState(bool flg)
    {
        foreach (var portrait in portraits)
            portrait.Show(flg);
    }

    /// <summary>The two frames stand either side of the middle and share one border.</summary>
    private Portrait Carried(string name, InfoID slot, int side)
    {
        var portrait = Portrait.Fetched(Portraits.Group(name), OnPictureArrived);
        portrait.Carrier.Translate(side * portrait.HalfPitch, 0, initZPos[(int)slot]);
        return portrait;
    }
}
