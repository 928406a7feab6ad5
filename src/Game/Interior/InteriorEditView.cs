namespace Wendra.Game.Interior;

/// <summary>
/// What the editor shows of the room: the selection in its edit holder, its frame and moves, which holders show, the
/// dimming, and which touch quads answer.
/// </summary>
public sealed class InteriorEditView(InteriorManager room)
{
    private const float FrameBandHeight = 1.0f;

    private static readonly InteriorCategory[] TouchOrder =
    [
        InteriorCategory.Frame, InteriorCategory.WallPattern, InteriorCategory.FloorPattern,
        InteriorCategory.Ceiling, InteriorCategory.Wall, InteriorCategory.Floor,
    ];

    /// <summary>Empties the edit holders and the selection, and hides its frame and the move quads.</summary>
    public void ClearEditObjectData()
    {
        foreach (var holder in EditHolders)
            holder?.DestroyAnimation();
        room.EditPutInterior.Clear();
        View.ParentEditSelectBackground?.Hidden();
        View.InteriorMoveCollisionObject?.Hidden();
        View.InteriorMoveScrollObject?.Hidden();
    }

    /// <summary>
    /// Lets the placed items of one category answer touches: each covered slot's quad reports the item's first
    /// slot, and nothing else answers. None answers nowhere.
    /// </summary>
    public void SetTouchKindActive(InteriorCategory kind, bool everyKind)
    {
        foreach (var category in TouchOrder)
        {
            var on = everyKind || kind == category;
            var quads = View.Installs.Where(quad => quad.Category == category).ToList();
            foreach (var quad in quads)
                SetInstallActiveIndex(quad, on, quad.Index);
            if (!on)
                continue;
            foreach (var quad in quads)
                SetInstallActiveIndex(quad, false, quad.Index);
            foreach (var item in UserData.GetPutInteriorCategoryList(category, room.EditPutInteriorList))
            {
                var width = InteriorSlots.IsRow(category) ? Math.Max(1, InteriorSlots.Width(item.InteriorId)) : 1;
                var covering = quads.Where(quad => quad.Index >= item.FieldId && quad.Index < item.FieldId + width);
                foreach (var quad in covering)
                    SetInstallActiveIndex(quad, true, item.FieldId);
            }
        }
    }

    public void SetInstallActiveIndex(InteriorInstall installObject, bool isActive, int index)
    {
        installObject.Owner.SetActive(isActive);
        installObject.BaseInteriorIndex = isActive ? index : installObject.Index;
    }

    /// <summary>
    /// Shows or hides every holder. Hiding keeps the two patterns and the edited category in sight, and the frame
    /// only when <paramref name="frameActive"/>.
    /// </summary>
    public void SettingObjectMask(InteriorCategory kind, bool isActive, bool frameActive)
    {
        var (holders, figures) = (View.Holders, View.UserObjects);
        SetMaskList(holders.All, isActive);
        SetMaskList(figures, isActive);
        if (isActive)
            return;
        SetMaskList([holders.WallPattern, holders.FloorPattern], true);
        switch (kind)
        {
            case InteriorCategory.Frame:
                SetMask(holders.Frame?.Owner, frameActive);
                break;
            case InteriorCategory.Avatar:
                SetMaskList(figures, true);
                break;
            case InteriorCategory.Ceiling or InteriorCategory.Floor or InteriorCategory.Wall:
                SetMaskList(holders.HoldersOf(kind), true);
                break;
        }
    }

    /// <summary>Dims the band that the edited category does not use.</summary>
    public void SetCurtain(InteriorCategory kind, bool isActive)
    {
        View.CurtainDefault3DWall?.Hidden();
        View.CurtainDefault3DFloor?.Hidden();
        if (!isActive)
            return;
        if (kind is InteriorCategory.Ceiling or InteriorCategory.Wall)
            View.CurtainDefault3DFloor?.ShownIf(true);
        else if (kind == InteriorCategory.Floor)
            View.CurtainDefault3DWall?.ShownIf(true);
    }

    /// <summary>Shows the selected item in its category's edit holder, over the slot it stands on.</summary>
    public void SetSelectInteriorView(int fieldId, UserPutInterior upData, bool touched)
    {
        var kind = InteriorSlots.CategoryOf(upData.InteriorId);
        if (EditHolderOf(kind) is not { } edit)
            return;
        if (InteriorSlots.IsRow(kind))
        {
            if (touched)
                View.SetPutInteriorIsActiveCategoryFieldId(kind, fieldId, false);
            if (View.Holders.HolderOf(kind, fieldId) is { } slot)
                edit.Owner.Position = slot.Owner.Position with { Z = edit.Owner.Position.Z };
        }
        else
        {
            View.SetPutInteriorIsActiveCategoryFieldId(kind, 0, false);
        }

        FigureObjects.SetInteriorObjectCore(edit, upData.InteriorId, kind);
    }

    /// <summary>Frames the selection: its slots and the full height for a row item, the band for a pattern.</summary>
    public void SetEditSelectFrame(InteriorCategory kind, int itemId)
    {
        if (EditHolderOf(kind) is not { } edit || View.ParentEditSelectBackground is null)
            return;
        var (baseWidth, baseHeight) = kind switch
        {
            InteriorCategory.FloorPattern => (1f, InteriorSlots.InteriorFloorPatternY),
            InteriorCategory.WallPattern => (1f, InteriorSlots.InteriorWallPatternY),
            _ when InteriorSlots.IsRow(kind) => (InteriorSlots.SlotWidth, FrameBandHeight),
            _ => (1f, FrameBandHeight),
        };
        var width = baseWidth * Math.Max(InteriorSlots.Width(itemId), 1) * View.RoomSize.X;
        var size = new Vector2(width, baseHeight * View.RoomSize.Y);
        var anchor = edit.Owner.Position.XY();
        var centre = kind switch
        {
            InteriorCategory.Ceiling or InteriorCategory.Wall => anchor + new Vector2(size.X / 2, -size.Y / 2),
            InteriorCategory.Floor => anchor + size / 2,
            _ => anchor,
        };
        View.ParentEditSelectBackground.Size = size;
        View.ParentEditSelectBackground.Owner.MoveTo(centre);
        View.ParentEditSelectBackground.Shown = true;
        if (View.InteriorMoveCollisionObject is { } move)
        {
            move.Owner.MoveTo(centre);
            move.Size = size;
            move.Shown = true;
        }

        View.InteriorMoveScrollObject?.ShownIf(true);
        room.InteriorGui.MoveObjectGroup(centre.X);
    }

    /// <summary>Moves the selection, its frame, the move quad and the object group to an x.</summary>
    public void TransEditInterior(float positionX)
    {
        if (View.ParentEditSelectBackground is null)
            return;
        var was = View.ParentEditSelectBackground.Owner.Position.X;
        var frameAndQuad = new SceneObject?[] { View.ParentEditSelectBackground.Owner,
            View.InteriorMoveCollisionObject?.Owner };
        foreach (var moved in frameAndQuad)
            moved?.Position = moved.Position with { X = positionX };
        room.InteriorGui.MoveObjectGroup(positionX);
        var edit = EditHolderOf(room.SelectKind) ?? View.FrameEditObject;
        edit?.Owner.Translate(positionX - was, 0, 0);
    }

    /// <summary>Snaps the selection to the slot nearest its left edge, and stores that slot.</summary>
    public void CalcEditMoveEndFieldId(float positionX, float length)
    {
        if (View.Background is null)
            return;
        var roomWidth = View.RoomSize.X;
        var left = View.Background.Position.X - roomWidth / 2;
        var slotWidth = InteriorSlots.IsRow(room.SelectKind) ? InteriorSlots.SlotWidth * roomWidth : roomWidth;
        var slots = Math.Max(1, InteriorSlots.Slots(room.SelectKind));
        room.SelectFieldId = InteriorSlots.SnapSlot(positionX - length / 2, left, slotWidth, slots);
        TransEditInterior(left + slotWidth * room.SelectFieldId + length / 2);
    }

    private static void SetMask(SceneObject? sceneObject, bool isActive) => sceneObject?.SetActive(isActive);

    private static void SetMaskList(IEnumerable<Component?> parts, bool isActive)
    {
        foreach (var part in parts)
            SetMask(part?.Owner, isActive);
    }

    private InteriorView View => room.View;

    private IEnumerable<AnimControl?> EditHolders =>
    [
        View.FrameEditObject, View.WallPatternEditObject, View.FloorPatternEditObject, View.CeilingEditObject,
            View.FloorEditObject,
        View.WallEditObject,
    ];

    private AnimControl? EditHolderOf(InteriorCategory kind) => kind switch
    {
        InteriorCategory.Frame => View.FrameEditObject,
        InteriorCategory.FloorPattern => View.FloorPatternEditObject,
        InteriorCategory.WallPattern => View.WallPatternEditObject,
        InteriorCategory.Ceiling => View.CeilingEditObject,
        InteriorCategory.Floor => View.FloorEditObject,
        InteriorCategory.Wall => View.WallEditObject,
        _ => null,
    };
}
