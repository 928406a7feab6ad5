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
    public void clearEditObjectData()
    {
        foreach (var holder in EditHolders)
            holder?.DestroyAnimation();
        m_editPutInterior.clear();
        parentEditSelectBG?.Hidden();
        interiorMoveCollisionObj?.Hidden();
        interiorMoveScrollObj?.Hidden();
    }

    /// <summary>
    /// Lets the placed items of one category answer touches: each covered slot's quad reports the item's first
    /// slot, and nothing else answers. None answers nowhere.
    /// </summary>
    public void setTouchKindActive(InteriorCategory kind, bool allFlag)
    {
        foreach (var category in TouchOrder)
        {
            var on = allFlag || kind == category;
            var quads = Installs.Where(quad => quad.m_category == category).ToList();
            foreach (var quad in quads)
                setInstallActiveIdx(quad, on, quad.m_idx);
            if (!on)
                continue;
            foreach (var quad in quads)
                setInstallActiveIdx(quad, false, quad.m_idx);
            foreach (var item in UserData.getPutInteriorCategoryList(category, m_editPutInteriorList))
            {
                var width = InteriorSlots.IsRow(category) ? Math.Max(1, InteriorSlots.Width(item.interiorId)) : 1;
                var covering = quads.Where(quad => quad.m_idx >= item.fieldId && quad.m_idx < item.fieldId + width);
                foreach (var quad in covering)
                    setInstallActiveIdx(quad, true, item.fieldId);
            }
        }
    }

    public void setInstallActiveIdx(InteriorInstall installObj, bool isActive, int idx)
    {
        installObj.Owner.SetActive(isActive);
        installObj.m_baseInteriorIdx = isActive ? idx : installObj.m_idx;
    }

    /// <summary>
    /// Shows or hides every holder. Hiding keeps the two patterns and the edited category in sight, and the frame
    /// only when <paramref name="frameActive"/>.
    /// </summary>
    public void settingObjectMask(InteriorCategory kind, bool isActive, bool frameActive)
    {
        setMaskList([frameObj, wallPatternObj, floorPatternObj, .. ceilingObjs, .. floorObjs, .. wallObjs], isActive);
        setMaskList(userObjs, isActive);
        if (isActive)
            return;
        setMaskList([wallPatternObj, floorPatternObj], true);
        switch (kind)
        {
            case InteriorCategory.Frame:
                setMask(frameObj?.Owner, frameActive);
                break;
            case InteriorCategory.Avatar:
                setMaskList(userObjs, true);
                break;
            case InteriorCategory.Ceiling or InteriorCategory.Floor or InteriorCategory.Wall:
                setMaskList(HoldersOf(kind), true);
                break;
        }
    }

    /// <summary>Dims the band that the edited category does not use.</summary>
    public void setCurtain(InteriorCategory kind, bool isActive)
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

    public void setEditInteriorData(int itemId, int fieldid, InteriorCategory kind)
    {
        (m_selectItemId, m_selectFieldId, m_selectKind) = (itemId, fieldid, kind);
        m_editPutInterior.clear();
        (m_editPutInterior.interiorId, m_editPutInterior.fieldId) = (itemId, fieldid);
        m_editPutInterior.ownerId = Player.id;
    }

    /// <summary>Shows the selected item in its category's edit holder, over the slot it stands on.</summary>
    public void setSelectInteriorView(int fieldId, UserPutInterior upData, bool touchFlag)
    {
        var kind = InteriorSlots.CategoryOf(upData.interiorId);
        if (EditHolderOf(kind) is not { } edit)
            return;
        if (InteriorSlots.IsRow(kind))
        {
            if (touchFlag)
                setPutInteriorIsActiveCategoryFieldId(kind, fieldId, false);
            if (HolderOf(kind, fieldId) is { } slot)
                edit.Owner.Position = slot.Owner.Position with { Z = edit.Owner.Position.Z };
        }
        else
        {
            setPutInteriorIsActiveCategoryFieldId(kind, 0, false);
        }

        CommonFunc.setInteriorObject(edit, upData.interiorId, kind);
    }

    /// <summary>Frames the selection: its slots and the full height for a row item, the band for a pattern.</summary>
    public void setEditSelectFrame(InteriorCategory kind, int itemId)
    {
        if (EditHolderOf(kind) is not { } edit || parentEditSelectBG is null)
            return;
        var (baseWidth, baseHeight) = kind switch
        {
            InteriorCategory.FloorPattern => (1f, InteriorSlots.INTERIOR_FLOOR_PATTERN_Y),
            InteriorCategory.WallPattern => (1f, InteriorSlots.INTERIOR_WALLPATTERN_Y),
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
        parentEditSelectBG.Size = size;
        parentEditSelectBG.Owner.MoveTo(centre);
        parentEditSelectBG.Shown = true;
        if (interiorMoveCollisionObj is { } move)
        {
            move.Owner.MoveTo(centre);
            move.Size = size;
            move.Shown = true;
        }

        interiorMoveScrollObj?.ShownIf(true);
        interiorGUI.MoveObjectGroup(centre.X);
    }

    /// <summary>Moves the selection, its frame, the move quad and the object group to an x.</summary>
    public void transEditInterior(float posX)
    {
        if (parentEditSelectBG is null)
            return;
        var was = parentEditSelectBG.Owner.Position.X;
        foreach (var moved in new SceneObject?[] { parentEditSelectBG.Owner, interiorMoveCollisionObj?.Owner })
            moved?.Position = moved.Position with { X = posX };
        interiorGUI.MoveObjectGroup(posX);
        var edit = EditHolderOf(m_selectKind) ?? frameEditObj;
        edit?.Owner.Translate(posX - was, 0, 0);
    }

    /// <summary>Snaps the selection to the slot nearest its left edge, and stores that slot.</summary>
    public void calcEditMoveEndFieldId(float posX, float length)
    {
        if (background is null)
            return;
        var left = background.Position.X - RoomSize.X / 2;
        var slotWidth = InteriorSlots.IsRow(m_selectKind) ? InteriorSlots.SlotWidth * RoomSize.X : RoomSize.X;
        var slots = Math.Max(1, InteriorSlots.Slots(m_selectKind));
        m_selectFieldId = InteriorSlots.SnapSlot(posX - length / 2, left, slotWidth, slots);
        transEditInterior(left + slotWidth * m_selectFieldId + length / 2);
    }

    private IEnumerable<AnimControl?> EditHolders =>
        [frameEditObj, wallPatternEditObj, floorPatternEditObj, ceilingEditObj, floorEditObj, wallEditObj];

    private AnimControl? EditHolderOf(InteriorCategory kind) => kind switch
    {
        InteriorCategory.Frame => frameEditObj,
        InteriorCategory.FloorPattern => floorPatternEditObj,
        InteriorCategory.WallPattern => wallPatternEditObj,
        InteriorCategory.Ceiling => ceilingEditObj,
        InteriorCategory.Floor => floorEditObj,
        InteriorCategory.Wall => wallEditObj,
        _ => null,
    };
}
