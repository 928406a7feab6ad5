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
    private readonly Portrait _portrait;

    public PopupOutfit()
        : base(ViewType.Single, 1)
    {
        _portrait = Portrait.Composed(Portraits);
        _portrait.AvaBase.Solid();
        SetTouchSet(_portrait.AvaFrame, swipe: false);
        ChangeViewState(false);
    }

    public override GuiElement GetAvaFrameObject(int index) => _portrait.AvaFrame;

    protected override void Fill() => _portrait.Fill(UserInfo[0], AvatarInfo[0], isAsync: false);

    protected override void ChangeViewState(bool flg) => _portrait.Show(flg);
}

/// <summary>
/// A user's picture in the screen's lower left corner with the list of what they wear: the user card's, and the
/// contest's for one entrant. A tap on the frame closes it too.
/// </summary>
public sealed class PopupContestSingle : PopupBase
{
    private readonly Portrait _portrait;

    public PopupContestSingle()
        : base(ViewType.SingleWearInfo, 1)
    {
        _portrait = Portrait.Fetched(Portraits.Group("avatar"), OnPictureArrived);
        _portrait.AvaBase.Solid();
        _portrait.AvatarImage?.Solid();
        SetTouchSet(_portrait.AvaFrame, swipe: false);
        _portrait.MoveFrameCorner(View.Point(Place.At(0, 0)));
        WearInfo = WearInfo.Instantiate(this);
        ChangeViewState(false);
    }

    public override GuiElement GetAvaFrameObject(int index) => _portrait.AvaFrame;

    protected override void Fill() => _portrait.Fill(UserInfo[0], AvatarInfo[0]);

    protected override void ChangeViewState(bool flg) => _portrait.Show(flg);
}
