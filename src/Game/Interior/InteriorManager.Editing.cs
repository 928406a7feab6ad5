namespace Wendra.Game.Interior;

// What the editor does to the room: the selection, its frame and moves, which holders show, the dimming, the touch.
public sealed partial class InteriorManager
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
        EditPutInterior.Clear();
        ParentEditSelectBG?.Hidden();
        InteriorMoveCollisionObj?.Hidden();
        InteriorMoveScrollObj?.Hidden();
    }

    /// <summary>
    /// Lets the placed items of one category answer touches: each covered slot's quad reports the item's first
    /// slot, and nothing else answers. None answers nowhere.
    /// </summary>
    public void SetTouchKindActive(InteriorCategory kind, bool allFlag)
    {
        foreach (var category in TouchOrder)
        {
            var on = allFlag || kind == category;
            var quads = Installs.Where(quad => quad.Category == category).ToList();
            foreach (var quad in quads)
                SetInstallActiveIdx(quad, on, quad.Idx);
            if (!on)
                continue;
            foreach (var quad in quads)
                SetInstallActiveIdx(quad, false, quad.Idx);
            foreach (var item in UserData.GetPutInteriorCategoryList(category, EditPutInteriorList))
            {
                var width = InteriorSlots.IsRow(category) ? Math.Max(1, InteriorSlots.Width(item.InteriorId)) : 1;
                var covering = quads.Where(quad => quad.Idx >= item.FieldId && quad.Idx < item.FieldId + width);
                foreach (var quad in covering)
                    SetInstallActiveIdx(quad, true, item.FieldId);
            }
        }
    }

    public void SetInstallActiveIdx(InteriorInstall installObj, bool isActive, int idx)
    {
        installObj.Owner.SetActive(isActive);
        installObj.BaseInteriorIdx = isActive ? idx : installObj.Idx;
    }

    /// <summary>
    /// Shows or hides every holder. Hiding keeps the two patterns and the edited category in sight, and the frame
    /// only when <paramref name="frameActive"/>.
    /// </summary>
    public void SettingObjectMask(InteriorCategory kind, bool isActive, bool frameActive)
    {
        SetMaskList([FrameObj, WallPatternObj, FloorPatternObj, .. CeilingObjs, .. FloorObjs, .. WallObjs], isActive);
        SetMaskList(UserObjs, isActive);
        if (isActive)
            return;
        SetMaskList([WallPatternObj, FloorPatternObj], true);
        switch (kind)
        {
            case InteriorCategory.Frame:
                SetMask(FrameObj?.Owner, frameActive);
                break;
            case InteriorCategory.Avatar:
                SetMaskList(UserObjs, true);
                break;
            case InteriorCategory.Ceiling or InteriorCategory.Floor or InteriorCategory.Wall:
                SetMaskList(HoldersOf(kind), true);
                break;
        }
    }

    /// <summary>Dims the band that the edited category does not use.</summary>
    public void SetCurtain(InteriorCategory kind, bool isActive)
    {
        CurtainDefault3DWall?.Hidden();
        CurtainDefault3DFloor?.Hidden();
        if (!isActive)
            return;
        if (kind is InteriorCategory.Ceiling or InteriorCategory.Wall)
            CurtainDefault3DFloor?.ShownIf(true);
        else if (kind == InteriorCategory.Floor)
            CurtainDefault3DWall?.ShownIf(true);
    }

    public void SetEditInteriorData(int itemId, int fieldid, InteriorCategory kind)
    {
        (SelectItemId, SelectFieldId, SelectKind) = (itemId, fieldid, kind);
        EditPutInterior.Clear();
        (EditPutInterior.InteriorId, EditPutInterior.FieldId) = (itemId, fieldid);
        EditPutInterior.OwnerId = Player.Id;
    }

    /// <summary>Shows the selected item in its category's edit holder, over the slot it stands on.</summary>
    public void SetSelectInteriorView(int fieldId, UserPutInterior upData, bool touchFlag)
    {
        var kind = InteriorSlots.CategoryOf(upData.InteriorId);
        if (EditHolderOf(kind) is not { } edit)
            return;
        if (InteriorSlots.IsRow(kind))
        {
            if (touchFlag)
                SetPutInteriorIsActiveCategoryFieldId(kind, fieldId, false);
            if (HolderOf(kind, fieldId) is { } slot)
                edit.Owner.Position = slot.Owner.Position with { Z = edit.Owner.Position.Z };
        }
        else
        {
            SetPutInteriorIsActiveCategoryFieldId(kind, 0, false);
        }

        FigureObjects.SetInteriorObjectCore(edit, upData.InteriorId, kind);
    }

    /// <summary>Frames the selection: its slots and the full height for a row item, the band for a pattern.</summary>
    public void SetEditSelectFrame(InteriorCategory kind, int itemId)
    {
        if (EditHolderOf(kind) is not { } edit || ParentEditSelectBG is null)
            return;
        var (baseWidth, baseHeight) = kind switch
        {
            InteriorCategory.FloorPattern => (1f, InteriorSlots.InteriorFloorPatternY),
            InteriorCategory.WallPattern => (1f, InteriorSlots.InteriorWallpatternY),
            _ when InteriorSlots.IsRow(kind) => (InteriorSlots.SlotWidth, FrameBandHeight),
            _ => (1f, FrameBandHeight),
        };
        var width = baseWidth * Math.Max(InteriorSlots.Width(itemId), 1) * RoomSize.X;
        var size = new Vector2(width, baseHeight * RoomSize.Y);
        var anchor = edit.Owner.Position.XY();
        var centre = kind switch
        {
            InteriorCategory.Ceiling or InteriorCategory.Wall => anchor + new Vector2(size.X / 2, -size.Y / 2),
            InteriorCategory.Floor => anchor + size / 2,
            _ => anchor,
        };
        ParentEditSelectBG.Size = size;
        ParentEditSelectBG.Owner.MoveTo(centre);
        ParentEditSelectBG.Shown = true;
        if (InteriorMoveCollisionObj is { } move)
        {
            move.Owner.MoveTo(centre);
            move.Size = size;
            move.Shown = true;
        }

        InteriorMoveScrollObj?.ShownIf(true);
        InteriorGUI.MoveObjectGroup(centre.X);
    }

    /// <summary>Moves the selection, its frame, the move quad and the object group to an x.</summary>
    public void TransEditInterior(float posX)
    {
        if (ParentEditSelectBG is null)
            return;
        var was = ParentEditSelectBG.Owner.Position.X;
        foreach (var moved in new SceneObject?[] { ParentEditSelectBG.Owner, InteriorMoveCollisionObj?.Owner })
            moved?.Position = moved.Position with { X = posX };
        InteriorGUI.MoveObjectGroup(posX);
        var edit = EditHolderOf(SelectKind) ?? FrameEditObj;
        edit?.Owner.Translate(posX - was, 0, 0);
    }

    /// <summary>Snaps the selection to the slot nearest its left edge, and stores that slot.</summary>
    public void CalcEditMoveEndFieldId(float posX, float length)
    {
        if (Background is null)
            return;
        var left = Background.Position.X - RoomSize.X / 2;
        var slotWidth = InteriorSlots.IsRow(SelectKind) ? InteriorSlots.SlotWidth * RoomSize.X : RoomSize.X;
        var slots = Math.Max(1, InteriorSlots.Slots(SelectKind));
        SelectFieldId = InteriorSlots.SnapSlot(posX - length / 2, left, slotWidth, slots);
        TransEditInterior(left + slotWidth * SelectFieldId + length / 2);
    }

    private IEnumerable<AnimControl?> EditHolders =>
        [FrameEditObj, WallPatternEditObj, FloorPatternEditObj, CeilingEditObj, FloorEditObj, WallEditObj];

    private AnimControl? EditHolderOf(InteriorCategory kind) => kind switch
    {
        InteriorCategory.Frame => FrameEditObj,
        InteriorCategory.FloorPattern => FloorPatternEditObj,
        InteriorCategory.WallPattern => WallPatternEditObj,
        InteriorCategory.Ceiling => CeilingEditObj,
        InteriorCategory.Floor => FloorEditObj,
        InteriorCategory.Wall => WallEditObj,
        _ => null,
    };
}
