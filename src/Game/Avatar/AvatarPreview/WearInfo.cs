namespace Wendra.Game.Avatar.AvatarPreview;

/// <summary>
/// The list of what each avatar of a preview wears, a line for each category. Where it lies on dark row
/// backgrounds, a swipe slides each row over its avatar's frame and back; let go half-way, it slides on by itself.
/// </summary>
public sealed class WearInfo : Component
{
    private const int FontSize = 50;
    private const float SingleOriginX = 0.54f;
    private const float TextInset = 0.6f;
    private const float TextShare = 0.8f;
    private const float RowPitch = -5;
    private const float RowLift = -0.0025f;
    private const float TextLift = -0.0026f;
    private const float SlideSpeed = 30;
    private const float PlatePadding = 16;
    private const float PlateBehind = 0.0001f;
    private const string Separator = "：";

    /// <summary>A clip that spares the whole screen wherever the preview stands: twice the screen's size.</summary>
    private const float OpenClip = 2;

    /// <summary>The categories in the order of the lines.</summary>
    private static readonly AvatarCategory[] LineCategories =
    [
        AvatarCategory.Top, AvatarCategory.Bottom, AvatarCategory.Socks, AvatarCategory.Shoes,
        AvatarCategory.Hair_orn, AvatarCategory.Neck_orn, AvatarCategory.Rhand_orn,
        AvatarCategory.Lhand_orn, AvatarCategory.Face, AvatarCategory.Hair, AvatarCategory.Face_orn,
        AvatarCategory.Eye, AvatarCategory.Nose, AvatarCategory.Mouth, AvatarCategory.Wing,
        AvatarCategory.Front, AvatarCategory.Back,
    ];

    private readonly List<Gui3DTextureBase> _background = [];
    private readonly List<Gui3DTextBase> _itemNames = [];

    /// <summary>Each row's clip, and the size of its frame, to which it clips the row on its background.</summary>
    private readonly List<(ClipArea Clip, Vector2 Frame)> _clips = [];

    /// <summary>The single form's own plate under its names, where no row background lies.</summary>
    private Gui3DTextureBase? _plate;
    private PopupBase _parent = null!;
    private float _correctXSpeed;
    private bool _isReady;
    private bool _isCorrect;
    private int _lastMoveDir = -1;

    public SceneObject Gui { get; private set; } = null!;

    /// <summary>The slide: 0 closed, down to minus <see cref="MoveXMax"/> fully opened.</summary>
    public float MoveX { get; private set; }

    /// <summary>How far a row slides: the width of the first frame.</summary>
    public float MoveXMax { get; private set; }

    /// <summary>Whether the last move reached the opened end.</summary>
    public bool IsOpened { get; private set; }

    public IReadOnlyList<Gui3DTextBase> Texts => _itemNames;

    public static WearInfo Instantiate(PopupBase baseObject)
    {
        var owner = new SceneObject(nameof(WearInfo), baseObject.PopupGui) { Layer = LayerName.Popup };
        var panel = owner.Add<WearInfo>();
        panel.Init(baseObject);
        return panel;
    }

    /// <summary>
    /// A line for each category worn, in the list's order: its label and the name of the first part worn in it. A
    /// category with nothing worn has no line, so that the list holds no gaps.
    /// </summary>
    public static string WornText(UserWearAvatar wear)
    {
        var parts = wear.ItemIds.Select(GameData.Masters.GetMasterAvatarData).Where(part => part.Id != -1).ToList();
        return string.Join('\n', LineCategories
            .Select(category => (category, part: parts.Find(part => part.Category == category)))
            .Where(entry => entry.part is not null)
            .Select(entry =>
                ItemNames.GetItemKindNameFromCategory(ItemKind.Avatar, (int)entry.category, shortName: true)
                + Separator + entry.part!.Name));
    }

    public void Init(PopupBase baseObject)
    {
        _parent = baseObject;
        var view = new GuiView(Owner, LayerName.Popup, 0, "WareInfoGUI");
        Gui = view.Root;
        Gui.SetActive(false);
        var couple = _parent.ViewType == ViewType.CoupleWearInfo;
        if (!couple && _parent.ViewType != ViewType.SingleWearInfo)
            return;
        if (!couple)
            Gui.Translate(ScreenLayout.SetGui3DPosition(SingleOriginX, 0.5f).X, 0, 0);

        for (var index = 0; index < (couple ? 2 : 1); index++)
        {
            var frame = _parent.GetAvaFrameObject(index);
            var rowView = ClippedTo(view, frame.Bounds, index);
            // The row's plate is as large as the frame, and drawn inside its rounded rim.
            var row = rowView.Picture(PopupBase.AtlasName + "/black_row", Place.Center).Sized(frame.Bounds.Size)
                .Named("InfoBG:" + index);
            var rowDepth = RowPitch * index + RowLift;
            row.Position = frame.Bounds.Center.WithZ((float)Gui.World.Depth) + new Vector3(row.Width, 0, rowDepth);
            row.Shown = couple;
            if (index == 0)
                MoveXMax = row.Width;

            var text = rowView.Text(" ", FontSize, Place.Center, Anchor.MiddleLeft, TextAlignment.Left, Color.White)
                .Named("TextObject_" + index);
            text.Id = index;
            if (couple)
            {
                var at = frame.Bounds.Center + new Vector2(TextInset * row.Width, 0);
                text.Position = at.WithZ((float)Gui.World.Depth + RowPitch * index + TextLift);
            }

            _background.Add(row);
            _itemNames.Add(text);
        }

        ClipRows();

        if (!couple)
        {
            _plate = view.Picture(PopupBase.AtlasName + "/black_margin", Place.Center).Named("InfoPlate");
            _plate.ChangeColor(new Color(1, 1, 1, 0.8f));
            _plate.Shown = false;
        }
    }

    /// <summary>
    /// A row on its background waits beside its frame, over the partner's frame or off the screen: it is seen only
    /// where it has slid in over its own frame. A single preview's names shown alone stand beside the frame, uncut.
    /// </summary>
    private GuiView ClippedTo(GuiView view, Rect frame, int index)
    {
        var rowView = view.Group("Row" + index);
        var clip = rowView.Root.Add<ClipArea>();
        clip.Center = rowView.Root.World.ToLocal(frame.Center);
        _clips.Add((clip, frame.Size));
        return rowView;
    }

    /// <summary>Confines each row to its frame while it lies on its background, and spares it otherwise.</summary>
    private void ClipRows()
    {
        foreach (var (index, (clip, frame)) in _clips.Index())
            clip.Size = _background[index].Shown ? frame : OpenClip * ScreenLayout.ScreenSize;
    }

    /// <summary>The single form's plate fits its names, unless they lie on their row background.</summary>
    private void FitPlate()
    {
        if (_plate is null || _itemNames.Count == 0)
            return;
        var names = _itemNames[0];
        _plate.Shown = !_background[0].Shown && names.Text.Length > 0;
        if (!_plate.Shown)
            return;
        var bounds = names.Bounds;
        _plate.Sized(bounds.Size + new Vector2(2 * PlatePadding));
        _plate.Owner.MoveTo(bounds.Center);
        _plate.Owner.LocalPosition = _plate.Owner.LocalPosition with { Z = names.Owner.LocalPosition.Z + PlateBehind };
    }

    /// <summary>Writes each slot's lines from the preview's worn sets.</summary>
    public void ShowWornItems()
    {
        for (var slot = 0; slot < _itemNames.Count && slot < _parent.AvatarInfo.Count; slot++)
        {
            var text = _itemNames[slot];
            text.ChangeText(WornText(_parent.AvatarInfo[slot]));

            // The lines stay on their row background, which is as large as the frame.
            text.ShrunkToFit(TextShare * MoveXMax, TextShare * _background[slot].Height);
        }

        FitPlate();
        _isReady = true;
    }

    public void Swipe(float diffX)
    {
        DebugLog.Info("WearInfo Swiped!!");
        _lastMoveDir = diffX < 0 ? -1 : 1;
        if (MoveX <= -MoveXMax && diffX < 0 || diffX > 0 && MoveX >= 0)
            return;
        Move(diffX);
    }

    /// <summary>Lets a row released half-way slide on towards the end it last moved to.</summary>
    public void XPositionCorrection()
    {
        var remaining = MoveXMax - Math.Abs(MoveX);
        if (remaining <= 0 || remaining >= MoveXMax)
            return;
        _correctXSpeed = ScreenLayout.GuiScale * SlideSpeed * _lastMoveDir;
        _isCorrect = true;
    }

    public void SetActive(bool active) => Gui.SetActive(active);

    public void SetBackgroundActives(bool active)
    {
        _background.ForEach(row => row.Shown = active);
        ClipRows();
        FitPlate();
    }

    /// <summary>Puts the names onto their row backgrounds, or back onto the panel's own plane.</summary>
    public void SetPositionItemNames(bool activeBackground)
    {
        foreach (var (index, text) in _itemNames.Index())
        {
            var at = text.Owner.LocalPosition;
            text.Owner.LocalPosition = at with { Z = activeBackground ? RowPitch * index + TextLift : 0 };
        }
    }

    /// <summary>Closes the rows at once.</summary>
    public void ResetPosition()
    {
        Move(-MoveX);
        _correctXSpeed = 0;
        _isCorrect = false;
    }

    /// <summary>Copies the name of the worn part under a held point; false when there is none.</summary>
    public bool CopyHoldItemNameToClipboard(Vector3 holdPosition)
    {
        foreach (var text in _itemNames)
        {
            if (!text.Owner.IsActive || NameAt(text, holdPosition.XY()) is not { } name)
                continue;
            var cut = name.IndexOf(Separator, StringComparison.Ordinal);
            DeviceServices.SetClipBoard(cut < 0 ? name : name[(cut + Separator.Length)..]);
            return true;
        }

        return false;
    }

    protected override void OnUpdate()
    {
        if (!_isReady || !_isCorrect || _correctXSpeed == 0)
            return;
        if (MoveX <= -MoveXMax && _correctXSpeed < 0 || MoveX >= 0 && _correctXSpeed > 0)
        {
            _correctXSpeed = 0;
            _isCorrect = false;
            return;
        }

        _correctXSpeed = Move(_correctXSpeed);
        if (DebugLog.IsChatty)
            DebugLog.Info($"anim ratio: {SlideRatio}");
    }

    /// <summary>How far the running slide has come: opening from closed, or closing from open.</summary>
    private float SlideRatio => _correctXSpeed < 0
        ? (MoveX < 0 ? -MoveX / MoveXMax : 0)
        : (MoveXMax + MoveX > 0 ? (MoveXMax + MoveX) / MoveXMax : 0);

    /// <summary>The line under a point, where the line's words reach that far.</summary>
    private static string? NameAt(Gui3DTextBase text, Vector2 point)
    {
        var bounds = text.Bounds;
        if (!bounds.Contains(point))
            return null;
        var lines = text.Text.Split('\n');
        var full = ScreenLayout.GetFontBoundSize(text.Text, text.Size).X;

        // A shrunken text draws every line smaller alike.
        var shrink = full > 0 ? bounds.Width / full : 1;
        var lineHeight = bounds.Height / lines.Length;
        for (var i = 0; i < lines.Length; i++)
        {
            var (top, bottom) = (bounds.Max.Y - i * lineHeight, bounds.Max.Y - (i + 1) * lineHeight);
            var width = ScreenLayout.GetFontBoundSize(lines[i], text.Size).X * shrink;
            if (lines[i].Length > 0 && point.Y <= top && point.Y >= bottom && point.X < bounds.Min.X + width)
                return lines[i];
        }

        return null;
    }

    /// <summary>Moves the rows within the slide's range, and returns how far they went.</summary>
    private float Move(float step)
    {
        var next = MoveX + step;
        if (next <= -MoveXMax)
        {
            step -= next + MoveXMax;
            next = -MoveXMax;
            IsOpened = true;
        }
        else if (next >= 0)
        {
            step -= next;
            next = 0;
            IsOpened = false;
        }

        MoveX = next;
        foreach (var row in _background)
            row.Moved(step, 0);
        foreach (var text in _itemNames)
            text.Moved(step, 0);
        return step;
    }
}
