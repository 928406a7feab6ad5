namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>The wardrobe's look at the player, dressed on the device in the set being tried on.</summary>
public sealed class PopupCloth : PopupSingleBase
{
    public PopupCloth()
        : base(composed: true) => Rename(nameof(PopupCloth));
}

/// <summary>A user's picture beside what they wear: the profile's, the board owner's, the wardrobe's spouse.</summary>
public sealed class PopupProfile : PopupSingleBase
{
    public PopupProfile()
        : base(composed: false) => Rename(nameof(PopupProfile));
}

/// <summary>The outfit of a gacha on a figure, without the list. A tap on the frame closes it too.</summary>
public sealed class PopupOutfit : PopupBase
{
    private readonly Portrait portrait;

    public PopupOutfit()
        : base(ViewType.Single, 1)
    {
        portrait = Portrait.Composed(Portraits);
        portrait.avaBase.Solid();
        SetTouchSet(portrait.avaFrame, swipe: false);
        ChangeViewState(false);
    }

    public override GuiElement GetAvaFrameObj(int idx) => portrait.avaFrame;

    protected override void Fill() => portrait.Fill(userInfo[0], avatarInfo[0], isAsync: false);

    protected override void ChangeViewState(bool flg) => portrait.Show(flg);
}

/// <summary>
/// A user's picture in the screen's lower left corner with the list of what they wear: the user card's, and the
/// contest's for one entrant. A tap on the frame closes it too.
/// </summary>
public sealed class PopupContestSingle : PopupBase
{
    private readonly Portrait portrait;

    public PopupContestSingle()
        : base(ViewType.SingleWearInfo, 1)
    {
        portrait = Portrait.Fetched(Portraits.Group("avatar"), OnPictureArrived);
        portrait.avaBase.Solid();
        portrait.avatarImg?.Solid();
        SetTouchSet(portrait.avaFrame, swipe: false);
        portrait.MoveFrameCorner(View.Point(Place.At(0, 0)));
        wearInfo = WearInfo.Instantiate(this);
        ChangeViewState(false);
    }

    public override GuiElement GetAvaFrameObj(int idx) => portrait.avaFrame;

    protected override void Fill() => portrait.Fill(userInfo[0], avatarInfo[0]);

    protected override void ChangeViewState(bool flg) => portrait.Show(flg);
}
