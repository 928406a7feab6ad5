namespace Wendra.Game.Interior;

// The editor's commands: start, the item list, a picked or touched item, set, cancel, remove, save and leave.
public sealed partial class InteriorGui
{
    private InteriorManager Room => ParentBase;

    /// <summary>
    /// Starts editing on copies of the stored room and stock, once both have arrived: a load still under way, as
    /// after a save, would empty the copies as it ends, and a save from them would clear the room.
    /// </summary>
    private void OnMakeover()
    {
        if (Room.CurrentPhase != InteriorManager.Phase.Update)
            return;
        SoundPlayer.PlaySE("tap");
        ShowEditingBar();
        Room.EditPutInteriorList.Refill(UserData.PutInterior.Select(Copy));
        Room.EditHaveInteriorList.Refill(UserData.HaveInterior.Select(Copy));
        Room.EditView.ClearEditObjectData();
        ClearSelection();
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
    }

    private void OnItemList()
    {
        SoundPlayer.PlaySE("tap");
        SetButton(ButtonKind.Sub);
        SetSubGui(false);
        SetObjectGui(false, false);
        var picker = Room.InteriorItemSelect;
        picker.SetActive(true);
        picker.SetInfo();
        Room.EditView.ClearEditObjectData();
        picker.ChangeEndButtonFunc(OnItemListBackButton);
        picker.Rise();
        if (Room.SelectKind != InteriorCategory.None)
            Room.EditView.SettingObjectMask(Room.SelectKind, false, true);
    }

    private void OnItemListBackButton()
    {
        SoundPlayer.PlaySE("back");
        Room.InteriorItemSelect.Hide();
        Shell.MiniMessageWindow.Hide();
        LeaveCategory();
        ShowEditingBar();
    }

    /// <summary>An item from the stock: shown on its proposed slot, to be set, moved or cancelled.</summary>
    public void ItemSelectPossessionChoice()
    {
        var (item, kind) = (Room.SelectItemId, Room.SelectKind);
        var slot = InteriorSlots.ProposedSlot(Room.EditPutInteriorList, item, kind);
        Room.InteriorItemSelect.Hide();
        Edit(item, slot, kind, placed: false);
    }

    /// <summary>A placed item picked from the list: its category answers touches, and it is touched.</summary>
    public void ItemSelectInstallChoice(int itemId, int fieldId, InteriorCategory kind)
    {
        (Room.SelectItemId, Room.SelectFieldId, Room.SelectKind) = (itemId, fieldId, kind);
        Room.EditView.SettingObjectMask(kind, false, true);
        Room.EditView.SetTouchKindActive(kind, false);
        Room.InteriorItemSelect.Hide();
        ShowEditingBar();
        OnInteriorTouch(kind, fieldId);
    }

    /// <summary>A placed item touched in the room; another player's is refused.</summary>
    public void OnInteriorTouch(InteriorCategory kind, int fieldId)
    {
        var record = UserData.GetPutInteriorCategoryFieldId(fieldId, kind, Room.EditPutInteriorList);
        if (record.OwnerId != Player.Id)
        {
            Shell.RiseMessagePopup("自分の所有物ではありません", isRed: true);
            return;
        }

        Edit(record.InteriorId, fieldId, kind, placed: true);
        Room.View.SetPutInteriorIsActiveCategoryFieldId(kind, fieldId, false);
    }

    /// <summary>
    /// Takes an item into the editing frame on a slot, with the editing bar and the item's buttons; only a placed
    /// one can be taken away, and it is kept as the base that a cancel puts back.
    /// </summary>
    private void Edit(int item, int slot, InteriorCategory kind, bool placed)
    {
        Room.SetEditInteriorData(item, slot, kind);
        Room.EditView.SetSelectInteriorView(Room.SelectFieldId, Room.EditPutInterior, touched: placed);
        Room.EditView.SetEditSelectFrame(kind, item);
        ShowEditingBar();
        SetObjectGui(true, showsRemove: placed);
        Room.EditView.SettingObjectMask(kind, false, false);
        Room.EditView.SetCurtain(kind, true);
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
        (Room.BaseSelectItemId, Room.BaseSelectFieldId) = placed ? (item, slot) : (-1, -1);
    }

    /// <summary>
    /// Puts the selection where it stands. The selection snaps before the slot is tested, so an item dragged off its
    /// place is judged where it will land. A new frame or pattern takes the place of the player's own.
    /// </summary>
    private void OnObjectSet()
    {
        SoundPlayer.PlaySE("tap");
        var (kind, item) = (Room.SelectKind, Room.SelectItemId);
        Drag.Snap();
        var hasBase = Room.BaseSelectItemId >= 0 && Room.BaseSelectFieldId >= 0;
        var basePlacement = hasBase
            ? UserData.GetPutInteriorCategoryList(kind, Room.EditPutInteriorList)
                .FindLast(placed => placed.FieldId == Room.BaseSelectFieldId)
            : null;
        if (basePlacement is not null)
            Room.EditPutInteriorList.Remove(basePlacement);
        var fits = InteriorSlots.GetInteriorInstallSpaceIds(
            Room.EditPutInteriorList,
            InteriorSlots.GetInteriorSpaceIndices(Room.EditPutInteriorList, kind),
            item,
            kind);
        if (basePlacement is not null)
            Room.EditPutInteriorList.Add(basePlacement);
        if (!fits.Contains(Room.SelectFieldId) && InteriorSlots.IsRow(kind) && !Room.CheckEditBaseInteriorInfoEqual())
        {
            Shell.RiseMessagePopup("インテリアが置けません", isRed: true);
            return;
        }

        var replaced = InteriorSlots.IsSingle(kind)
            ? UserData.GetPutInteriorCategoryFieldId(0, kind, Room.EditPutInteriorList)
            : null;
        if (replaced is { InteriorId: >= 0 } && replaced.OwnerId != Player.Id && replaced != basePlacement)
        {
            Shell.RiseMessagePopup("自分の所有物ではありません", isRed: true);
            return;
        }

        if (Room.BaseSelectItemId >= 0 || Room.BaseSelectFieldId >= 0)
            Room.View.DeleteObjectAnimation(kind, Room.BaseSelectFieldId);
        if (InteriorSlots.IsSingle(kind))
            UserData.SetPutRemoveInterior(0, kind, Room.EditPutInteriorList);
        else if (hasBase)
            UserData.SetPutRemoveInterior(Room.BaseSelectFieldId, kind, Room.EditPutInteriorList);
        Room.View.SetObjectAnimation(kind, Room.SelectFieldId, item);
        Room.EditView.SettingObjectMask(kind, false, true);
        if (!hasBase && replaced is { InteriorId: >= 0 })
            UserData.AddInteriorItem(replaced.InteriorId, 1, Room.EditHaveInteriorList);
        UserData.SetPutInstallInterior(item, Room.SelectFieldId, Room.EditPutInteriorList);
        if (!hasBase)
            UserData.SubInteriorItem(item, 1, Room.EditHaveInteriorList);
        EndSelection(kind);
    }

    private void OnObjectCancel()
    {
        SoundPlayer.PlaySE("back");
        Room.EditView.SettingObjectMask(Room.SelectKind, false, true);
        EndSelection(Room.SelectKind);
    }

    /// <summary>Takes a placed item back to the stock, if the warehouse has room for it.</summary>
    private void OnObjectRemove()
    {
        SoundPlayer.PlaySE("back");
        var kind = Room.SelectKind;
        if (!UserData.CanStoreInterior(Room.SelectItemId, Player.InteriorCap, Room.EditHaveInteriorList))
        {
            Shell.RiseMessagePopup("インテリア倉庫がいっぱいです", isRed: true);
            return;
        }

        Drag.Snap();
        if (Room.BaseSelectItemId >= 0 || Room.BaseSelectFieldId >= 0)
            Room.View.DeleteObjectAnimation(kind, Room.BaseSelectFieldId);
        UserData.SetPutRemoveInterior(Room.BaseSelectFieldId, kind, Room.EditPutInteriorList);
        Room.EditView.SettingObjectMask(kind, false, true);
        UserData.AddInteriorItem(Room.SelectItemId, 1, Room.EditHaveInteriorList);
        EndSelection(kind);
    }

    private void OnSave()
    {
        SoundPlayer.PlaySE("tap");
        Room.View.ParentEditSelectBackground?.Hidden();
        Room.InteriorSaveConfirm.Open();
        Room.SelectTab = InteriorCategory.Frame;
        ShowEditingBar();
        Room.EditView.ClearEditObjectData();
        if (Room.SelectKind != InteriorCategory.None)
            Room.EditView.SettingObjectMask(Room.SelectKind, false, true);
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
    }

    /// <summary>Leaves editing without saving: the stored room is shown again and nothing is sent.</summary>
    private void OnMainBack()
    {
        SoundPlayer.PlaySE("tap");
        SetButton(ButtonKind.Main);
        SetSubGui(false);
        SetObjectGui(false, false);
        Room.SelectTab = InteriorCategory.Frame;
        LeaveCategory();
        Room.View.SetPutView(UserData.PutInterior, InteriorCategory.None);
    }

    private void ShowEditingBar()
    {
        SetButton(ButtonKind.Sub);
        SetSubGui(true);
        SetObjectGui(false, false);
    }

    /// <summary>Everything shown again, nothing dimmed, nothing selected and nothing answering touches.</summary>
    private void LeaveCategory()
    {
        Room.EditView.SettingObjectMask(InteriorCategory.None, true, false);
        Room.EditView.SetCurtain(InteriorCategory.None, false);
        Room.EditView.ClearEditObjectData();
        Room.EditView.SetTouchKindActive(InteriorCategory.None, false);
        ClearSelection();
    }

    /// <summary>After a set, a cancel or a removal the category stays in touch mode.</summary>
    private void EndSelection(InteriorCategory kind)
    {
        SetObjectGui(false, false);
        Room.EditView.ClearEditObjectData();
        (Room.SelectFieldId, Room.SelectItemId) = (-1, -1);
        (Room.BaseSelectItemId, Room.BaseSelectFieldId) = (-1, -1);
        Room.EditView.SetTouchKindActive(kind, false);
    }

    private void ClearSelection() =>
        (Room.SelectItemId, Room.SelectFieldId, Room.SelectKind) = (-1, -1, InteriorCategory.None);

    private static UserPutInterior Copy(UserPutInterior item) => new(item.InteriorId)
    {
        FieldId = item.FieldId,
        OwnerId = item.OwnerId,
        Key = item.Key,
    };

    private static UserHaveInterior Copy(UserHaveInterior item) => new()
    {
        InteriorId = item.InteriorId,
        Count = item.Count,
    };
}
