using Wendra.Art.Avatars;

namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// One framed avatar of a preview, back to front: the square tinted by sex, what stands behind the figure, the
/// figure itself (dressed here, or the user's picture from the server), what stands before it, and the frame.
/// Everything hangs under one carrier, so that moving the carrier moves the whole portrait.
/// </summary>
public sealed class Portrait
{
    public const float SquareScale = 2.5f;

    private const float FrameWidth = 1.13f;
    private const float FrameHeight = 1.11f;

    private Portrait(GuiView carrier)
    {
        Carrier = carrier.Root;
        var square = carrier.Picture(PopupBase.AtlasName + "/ava_white", Place.Center, scale: SquareScale);
        AvaBase = square.Named("avaBase");
        var on = carrier.Over(square);
        FigureScale = square.Height / AvatarCanvas.Size.Y;
        AvaBackground = Holder(Cut(on.Nearer(2), square), "avaBG", square.Width / AvatarCanvas.Size.X);
        AvaFT = Holder(on.Nearer(4), "avaFT", FigureScale);
        AvaFrame = on.Nearer(9).Picture(PopupBase.AtlasName + "/parts_155", Place.Center, scale: SquareScale)
            .Scaled(FrameWidth, FrameHeight).Named("avaFrame");
        Figure = on.Nearer(3);
    }

    public SceneObject Carrier { get; }
    public Gui3DTextureBase AvaBase { get; }
    public AnimControl AvaBackground { get; }
    public AnimControl AvaFT { get; }
    public Gui3DTextureBase AvaFrame { get; }

    /// <summary>The figure dressed on the device, for the previews that compose it.</summary>
    public AvatarEdit? Avatar { get; private set; }

    /// <summary>The user's picture, for the previews that fetch it.</summary>
    public Gui3DTextureBase? AvatarImage { get; private set; }

    /// <summary>Whether the picture has arrived since it was last asked for.</summary>
    public bool IsDownloadReady { get; private set; }

    /// <summary>Width of the frame's border on one side: half the difference of frame and square.</summary>
    public float BorderWidth => (AvaFrame.Width - AvaBase.Width) * 0.5f;

    /// <summary>How far two portraits stand from the middle between them when they share one border.</summary>
    public float HalfPitch => (AvaFrame.Width - BorderWidth) / 2;

    private float FigureScale { get; }
    private GuiView Figure { get; }

    /// <summary>Counts the pictures asked for: one painted ahead shows only if it is still the one wanted.</summary>
    private int _asked;

    /// <summary>Whether an arrived picture is being painted ahead, foreseen while it does not show.</summary>
    private bool _isPaintingAhead;

    /// <summary>A portrait whose figure is dressed from the worn set.</summary>
    public static Portrait Composed(GuiView carrier)
    {
        var portrait = new Portrait(carrier);

        // The figure's middle stands on the square's middle, whatever its height.
        var scale = portrait.FigureScale / ScreenLayout.GuiScale;
        var feet = Place.Center.Plus(0, -AvatarCanvas.MiddleHeight * portrait.FigureScale);
        portrait.Avatar = AvatarEdit.Instantiate(portrait.Figure, new UserWearAvatar(), feet, scale);
        portrait.Avatar.AnimControl.Resume();
        return portrait;
    }

    /// <summary>A portrait of the user's picture, with what stands before and behind it once that is in.</summary>
    public static Portrait Fetched(GuiView carrier, Action onArrived)
    {
        var portrait = new Portrait(carrier);
        var picture = portrait.AvatarImage =
            portrait.Figure.Fill(PopupBase.AtlasName + "/ava_white").Named("avatarImg");
        picture.Renderer.Visible = false;
        picture.DownloadFinished = (_, _) => Shell.CoroutineManager.StartRoutine(portrait.ShowOncePainted(onArrived));
        return portrait;
    }

    /// <summary>
    /// An arrived picture stays out of sight while the window paints it, and shows in the frame after, as a fetched
    /// picture shows a moment after its answer: the frame of the answer would otherwise wait for its painting. The
    /// object is put aside rather than its renderer hidden, so that it is drawn as it will show when it is foreseen.
    /// </summary>
    private IEnumerator<Wait> ShowOncePainted(Action onArrived)
    {
        var picture = AvatarImage!;
        var request = _asked;
        _isPaintingAhead = true;
        picture.Owner.SetActive(false);
        picture.Renderer.Visible = true;
        yield return Wait.For(picture.Stage.PaintAhead([picture.Owner]));
        if (request != _asked || picture.IsDestroyed)
            yield break;
        StopPaintingAhead();
        IsDownloadReady = true;
        onArrived();
    }

    private void StopPaintingAhead()
    {
        if (!_isPaintingAhead || AvatarImage is not { } picture)
            return;
        _isPaintingAhead = false;
        picture.Renderer.Visible = false;
        picture.Owner.SetActive(true);
    }

    /// <summary>Shows a user as they are dressed. A fetched picture stays hidden until it arrives.</summary>
    public void Fill(UserStatus user, UserWearAvatar wear, bool isAsync = true)
    {
        AvaBase.Tinted(SceneObjects.GetSexBackgroundColor(user.Sex));
        Avatar?.SetAnimationTexture(wear);
        if (AvatarImage is { } picture)
        {
            IsDownloadReady = false;
            _asked++;
            StopPaintingAhead();
            AvaBackground.DestroyAnimation();
            AvaFT.DestroyAnimation();
            picture.Renderer.Visible = false;
            picture.SetUserAvatarTexture(user.Id, wear.Hash, TextureSizeKind.M, user.Sex);
        }

        FigureObjects.SetAvatarObject(AvaBackground, wear.ItemIds, AvatarCategory.Back, isAsync);
        FigureObjects.SetAvatarObject(AvaFT, wear.ItemIds, AvatarCategory.Front, isAsync);
    }

    /// <summary>Shows or hides the portrait; a picture on its way leaves only the square and the frame.</summary>
    public void Show(bool flg)
    {
        AvaBase.Shown = flg;
        AvaFrame.Shown = flg;
        var figure = flg && (AvatarImage is null || IsDownloadReady);
        Avatar?.Owner.SetActive(flg);
        if (AvatarImage is { } picture)
        {
            picture.Renderer.Visible = figure || _isPaintingAhead;

            // A picture that takes touches takes them only while it shows, or it would keep the screen beneath
            // from the finger once the preview is put away.
            if (picture.Owner.Get<Collider>() is { } area)
                area.Touchable = figure;
        }

        AvaBackground.Show(figure);
        AvaFT.Show(figure);
    }

    /// <summary>Moves the whole portrait so that its frame's lower left corner lies on a world point.</summary>
    public void MoveFrameCorner(Vector2 corner) =>
        Carrier.Translate(corner.X - AvaFrame.Bounds.Min.X, corner.Y - AvaFrame.Bounds.Min.Y, 0);

    /// <summary>
    /// The scenery behind the figure is drawn on the figure's sheet, which is narrower than the square: it is widened
    /// to the square's width, and what then rises above the square or hangs below it is cut off at its edges.
    /// </summary>
    private static GuiView Cut(GuiView view, Gui3DTextureBase square)
    {
        var cut = view.Group("avaBGCut");
        var world = cut.Root.World;
        var area = Rect.Between(world.ToLocal(square.Bounds.Min), world.ToLocal(square.Bounds.Max));
        var clip = cut.Root.Add<ClipArea>();
        (clip.Center, clip.Size) = (area.Center, area.Size);
        return cut;
    }

    private static AnimControl Holder(GuiView at, string name, float scale)
    {
        var holder = AnimControl.Create();
        holder.AutoStop = true;
        at.Put(holder.Owner, Place.Center).Scale *= scale;
        holder.Owner.Name = name;
        return holder;
    }
}
