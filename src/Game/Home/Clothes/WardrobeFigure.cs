using Wendra.Art.Avatars;
using Wendra.Game.Avatar;
using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Couples;
using Wendra.Protocol.Avatars;

namespace Wendra.Game.Home.Clothes;

/// <summary>
/// The wardrobe's avatar panel: the figure in the outfit being dressed, what stands behind and before it, the name of
/// the part last put on, the lines of the sets worn, and the looks at it on the whole screen, alone or beside the
/// partner's, whom the wardrobe's answer names.
/// </summary>
public sealed class WardrobeFigure(MyHomeClothes screen)
{
    private const float AvatarScale = 0.46f;

    /// <summary>The sets' button wears the picture of the take-off button.</summary>
    private const string SeriesButton = "button_368";

    private static readonly Place FigureFeet = Place.At(0.5, 0);

    private AvatarEdit? _avatar;

    /// <summary>Where the figure stands, for a twin dressed ahead.</summary>
    private GuiView? _figureSpot;

    /// <summary>A hidden twin in the outfit that the figure is to put on, while the window paints it.</summary>
    private AvatarEdit? _dressedAhead;
    private AnimControl? _avatarObjectBackground;
    private AnimControl? _avatarObjectFT;
    private GuiView? _seriesLines;

    /// <summary>The worn parts that the holders before and behind the figure show; -1 for none.</summary>
    private (int Back, int Front) _shownDecorations = (-1, -1);

    private PopupCloth? _clothPreview;
    private PopupProfile? _partnerPreview;

    /// <summary>The name under the figure: the part last put on, or a category's worn one.</summary>
    public string ItemName { get; set; } = "";

    public bool IsSeriesListShown { get; private set; }

    /// <summary>The partner, as far as the wardrobe's answer names them: id (-1 for none) and sex.</summary>
    public UserStatus? PartnerStatus { get; private set; }

    public UserWearAvatar? PartnerWearAvatar { get; private set; }

    public List<CoupleChatUserData> CoupleUserData { get; private set; } = [];

    public CoupleRole Part { get; private set; } = CoupleRole.None;

    /// <summary>The avatar on the whole screen, alone or beside the partner's.</summary>
    public PopupCloth AvaPrevPopupCloth => _clothPreview ??= new PopupCloth();

    /// <summary>The spouse on the whole screen, beside the player's avatar.</summary>
    private PopupProfile AvaPrevPopupPartner => _partnerPreview ??= new PopupProfile();

    private static Vector2 Screen => ScreenLayout.ScreenSize;

    private UserWearAvatar Outfit => screen.WearAvatar;

    /// <summary>Starts a showing with the sets' lines closed and no name under the figure.</summary>
    public void Start() => (IsSeriesListShown, ItemName) = (false, "");

    /// <summary>Lets go of the view's objects as it is torn down, the twin dressed ahead among them.</summary>
    public void Forget()
    {
        DropDressedAhead();
        (_seriesLines, _avatar, _avatarObjectBackground, _avatarObjectFT, _figureSpot) = (null, null, null, null, null);
    }

    public void Destroy()
    {
        _clothPreview?.Destroy();
        _partnerPreview?.Destroy();
    }

    public void Add(GuiView view)
    {
        var size = new Vector2(0.293f, 0.67f) * Screen;
        var panel = view.Fill("parts_014").Sized(size).Named("AvatarPanel");
        panel.Aligned(Anchor.MiddleCenter, view.Point((0.8336, 0.5117)));
        panel.OnTap("tap", OnAvatarTap);
        view.Bind(() => panel.Tinted(SceneObjects.GetSexBackgroundColor(Player.Sex)));
        var figure = view.Over(panel);

        // What lies behind the figure fills the panel's width.
        var backdrop = figure.Nearer().Put(AnimControl.Create().Owner, Place.Center);
        backdrop.Scale *= size.X / AvatarCanvas.Size.X;
        _avatarObjectBackground = backdrop.Get<AnimControl>()!;
        _figureSpot = figure.Nearer(2);
        _avatar = AvatarEdit.Instantiate(_figureSpot, Outfit, FigureFeet, AvatarScale);
        _avatar.AnimControl.Resume();
        _avatarObjectFT = Holder(figure.Nearer(3));
        view.Text(() => ItemName, 42, (0.8336, 0.1342)).ShrunkToFit(size.X);

        var seriesButton = figure.Nearer(4).Button(SeriesButton, (0, 1), null, OnSeriesButton,
            Anchor.UpperLeft).Named("SeriesButton");
        figure.Bind(() => seriesButton.Shown = Outfit.SeriesIds.Count > 0);
        _seriesLines = figure.Nearer(5).Group("Series");
        figure.Bind(FillSeriesLines);

        AnimControl Holder(GuiView at)
        {
            var holder = at.Put(AnimControl.Create().Owner, Place.Center);
            holder.Scale *= ScreenLayout.GuiScale * AvatarScale;
            return holder.Get<AnimControl>()!;
        }
    }

    /// <summary>Opens or closes the lines of the sets; with no set worn they stay closed.</summary>
    public void SetSeriesList(bool isActive) => IsSeriesListShown = isActive && Outfit.SeriesIds.Count > 0;

    /// <summary>Draws the outfit being dressed, on the figure, the whole-screen look and the holders.</summary>
    public void Dress()
    {
        _avatar?.SetAnimationTexture(Outfit);
        AvaPrevPopupCloth.SetInfo(Player, Outfit);
        ShowDecorations();
    }

    /// <summary>Puts the outfit on the figure as the first page shows, the twin's pictures already painted.</summary>
    public void Show()
    {
        _avatar?.SetAnimationTexture(Outfit, _dressedAhead);
        AvaPrevPopupCloth.SetInfo(Player, UserData.WearAvatar);
        _shownDecorations = (-1, -1);
        ShowDecorations();
    }

    /// <summary>
    /// A hidden figure in the outfit where the shown one stands, for the window to paint: the pictures it reads are
    /// the same as the shown figure reads for that outfit.
    /// </summary>
    /// <returns>The twin's object, or null where the figure has no place.</returns>
    public SceneObject? DressAhead()
    {
        DropDressedAhead();
        if (_figureSpot is not { } spot)
            return null;
        _dressedAhead = AvatarEdit.Instantiate(spot, Outfit, FigureFeet, AvatarScale);
        _dressedAhead.Owner.SetActive(false);
        return _dressedAhead.Owner;
    }

    /// <summary>
    /// Destroys the twin, and lets the window go of what it painted for it unless the figure shows that in this frame,
    /// as when the wardrobe closes before its page has shown.
    /// </summary>
    public void DropDressedAhead()
    {
        if (_dressedAhead is not { } twin)
            return;
        twin.Owner.Stage.LetGo(twin.Owner);
        twin.Owner.Destroy();
        _dressedAhead = null;
    }

    /// <summary>Takes the spouse's id, sex and clothes from the couple's list; the name is not needed here.</summary>
    /// <returns>Whether the list names a spouse.</returns>
    public bool ReadPartner(Spouses partner)
    {
        PartnerStatus = new UserStatus { Id = -1 };
        CoupleUserData = [.. partner.Users.Select(CoupleChatUserData.From)];
        foreach (var user in CoupleUserData)
        {
            if (user.UserId == Player.Id)
                Part = user.Part;
            else
                (PartnerStatus.Id, PartnerStatus.Sex) = (user.UserId, user.Sex);
        }

        if (PartnerStatus.Id == -1)
            return false;
        PartnerWearAvatar = UserWearAvatar.From(partner.PartnerAvatar);
        return true;
    }

    /// <summary>The outfit beside the partner's, the husband on the left.</summary>
    public void ShowBesidePartner()
    {
        if (PartnerStatus is not { } partner || PartnerWearAvatar is not { } partnerWear)
            return;
        AvaPrevPopupPartner.SetInfo(partner, partnerWear);
        if (Part == CoupleRole.Husband)
            AvaPrevPopupCloth.LinkRight(AvaPrevPopupPartner);
        else
            AvaPrevPopupPartner.LinkRight(AvaPrevPopupCloth);
        AvaPrevPopupCloth.SetActiveState(true);
        AvaPrevPopupPartner.SetActiveState(true);
    }

    private void OnAvatarTap() => AvaPrevPopupCloth.ShowAlone();

    private void OnSeriesButton()
    {
        screen.StopGlides();
        SetSeriesList(!IsSeriesListShown);
        screen.Refresh();
    }

    /// <summary>Loads the holders again whose worn part changed, whichever part took its place.</summary>
    private void ShowDecorations()
    {
        var worn = (Dressing.Decoration(Outfit.ItemIds, AvatarCategory.Back),
            Dressing.Decoration(Outfit.ItemIds, AvatarCategory.Front));
        if (worn.Item1 != _shownDecorations.Back && _avatarObjectBackground is { } back)
            FigureObjects.SetAvatarObject(back, Outfit.ItemIds, AvatarCategory.Back);
        if (worn.Item2 != _shownDecorations.Front && _avatarObjectFT is { } front)
            FigureObjects.SetAvatarObject(front, Outfit.ItemIds, AvatarCategory.Front);
        _shownDecorations = worn;
    }

    /// <summary>A line for each set that the outfit completes, stacked up from the panel's foot.</summary>
    private void FillSeriesLines()
    {
        if (_seriesLines is not { } lines)
            return;
        lines.Clear();
        if (!IsSeriesListShown)
            return;
        foreach (var (row, id) in Outfit.SeriesIds.Index())
        {
            var series = GameData.Masters.GetMasterAvatarSeriesData(id);
            var plate = lines.Picture("parts_110", Place.At(0.5, 0), Anchor.LowerCenter);
            plate.Sized(lines.Width, plate.Height).Moved(0, row * plate.Height);
            var line = lines.Nearer().Over(plate);
            line.Text(series.Name, 44, (0.0247, 0.5), Anchor.MiddleLeft).ShrunkToFit(0.7f * plate.Width);
            line.Text($"+ {series.Atr}", 44, (0.9753, 0.5), Anchor.MiddleRight);
        }
    }
}
