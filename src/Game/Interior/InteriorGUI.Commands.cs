/*
 * Runs the room editor's commands on working copies of the placed items and the stock, leaving the
 * stored lists as the way back. OnMakeover makes the copies; an item is then picked from the stock
 * or touched in the room, and set, cancelled or removed, which ends in EndSelection. The steps
 * share the room's selection: m_select* holds the item, slot and category, and m_baseSelect* the
 * place a placed item came from, or -1 for one from the stock. OnObjSet tells a move from a new
 * placement by that pair, so both ways of picking must write it.
 */
namespace Wendra.Game.Interior;

// The editor's commands: start, the item list, a picked or touched item, set, cancel, remove, save and leave.
public sealed partial class InteriorGUI
{
    private InteriorManager Room => parentBase;

    /// <summary>Starts editing on copies of the stored room and stock.</summary>
    private void OnMakeover()
    {
        SoundPlayer.playSE("tap");
        ShowEditingBar();
        Room.m_editPutInteriorList.Refill(UserData.m_putInterior.Select(Copy));
        Room.m_editHaveInteriorList.Refill(UserData.m_haveInterior.Select(Copy));
        Room.clearEditObjectData();
        ClearSelection();
        Room.setTouchKindActive(InteriorCategory.None, false);
    }

    private void OnItemList()
    {
        SoundPlayer.playSE("tap");
        setBtn(BtnKind.Sub);
        setSubGUI(false);
        setObjGUI(false, false);
        var picker = Room.interiorItemSelect;
        picker.setActive(true);
        picker.setInfo(0, 0);
        Room.clearEditObjectData();
        picker.ChangeEndBtnFunc(OnItemListBackBtn);
        picker.Rise();
        // Emptying the edit holders leaves m_selectKind alone, so the category in hand stays in
        // sight behind the list.
        if (Room.m_selectKind != InteriorCategory.None)
            Room.settingObjectMask(Room.m_selectKind, false, true);
    }

    /// <summary>
    /// Drops the category but not the edit: the working lists keep what was set so far.
    /// </summary>
    private void OnItemListBackBtn()
    {
        SoundPlayer.playSE("back");
        Room.interiorItemSelect.Hide();
        Shell.miniMesWnd.Hide();
        LeaveCategory();
        ShowEditingBar();
    }

    /// <summary>An item from the stock: shown on its proposed slot, to be set, moved or cancelled.</summary>
    public void itemSelectPossessionChoice()
    {
        var (item, kind) = (Room.m_selectItemId, Room.m_selectKind);
        // Only a starting place; OnObjSet tests the slot where the item ends up.
        var slot = InteriorSlots.ProposedSlot(Room.m_editPutInteriorList, item, kind);
        Room.setEditInteriorData(item, slot, kind);
        Room.setSelectInteriorView(Room.m_selectFieldId, Room.m_editPutInterior, false);
        Room.setEditSelectFrame(kind, item);
        Room.interiorItemSelect.Hide();
        ShowEditingBar();
        // Must follow ShowEditingBar, which turns the object buttons off.
        setObjGUI(true, false);
        Room.settingObjectMask(kind, false, false);
        Room.setCurtain(kind, true);
        Room.setTouchKindActive(InteriorCategory.None, false);
        (Room.m_baseSelectItemId, Room.m_baseSelectFieldId) = (-1, -1);
    }

    /// <summary>A placed item picked from the list: its category answers touches, and it is touched.</summary>
    public void itemSelectInstatllChoice(int itemId, int fieldId, InteriorCategory kind)
    {
        (Room.m_selectItemId, Room.m_selectFieldId, Room.m_selectKind) = (itemId, fieldId, kind);
        // Done before the touch because OnInteriorTouch may refuse the item and return early; the
        // category is then already shown and answering touches.
        Room.settingObjectMask(kind, false, true);
        Room.setTouchKindActive(kind, false);
        Room.interiorItemSelect.Hide();
        ShowEditingBar();
        OnInteriorTouch(kind, fieldId);
    }

    /// <summary>A placed item touched in the room; another player's is refused.</summary>
    public void OnInteriorTouch(InteriorCategory kind, int fieldId)
    {
        var record = UserData.getPutInteriorCategoryFieldId(fieldId, kind, Room.m_editPutInteriorList);
        if (record.ownerId != Player.id)
        {
            Shell.RiseMessagePop("自分の所有物ではありません", is_red: true);
            return;
        }

        Room.setEditInteriorData(record.interiorId, fieldId, kind);
        Room.setSelectInteriorView(Room.m_selectFieldId, Room.m_editPutInterior, true);
        Room.setEditSelectFrame(kind, record.interiorId);
        ShowEditingBar();
        setObjGUI(true, true);
        Room.settingObjectMask(kind, false, false);
        Room.setCurtain(kind, true);
        // While one item is held, no other placed item answers a touch. EndSelection turns touches
        // on again.
        Room.setTouchKindActive(InteriorCategory.None, false);
        (Room.m_baseSelectItemId, Room.m_baseSelectFieldId) = (record.interiorId, fieldId);
        // Comes after the mask, which brings the category's holders back into sight; otherwise the
        // placed item would show beside its copy in the edit holder.
        Room.setPutInteriorIsActiveCategoryFieldId(kind, fieldId, false);
    }

    /// <summary>
    /// Puts the selection where it stands. The selection snaps before the slot is tested, so an item dragged off its
    /// place is judged where it will land. A new frame or pattern takes the place of the player's own.
    /// </summary>
    private void OnObjSet()
    {
        SoundPlayer.playSE("tap");
        var (kind, item) = (Room.m_selectKind, Room.m_selectItemId);
        Snap();
        var hasBase = Room.m_baseSelectItemId >= 0 && Room.m_baseSelectFieldId >= 0;
        var basePlacement = hasBase
            ? UserData.getPutInteriorCategoryList(kind, Room.m_editPutInteriorList)
                .FindLast(placed => placed.fieldId == Room.m_baseSelectFieldId)
            : null;
        // The item leaves the list during the test so that it does not block itself: one two slots
        // wide, moving from slot 3 to slot 4, still covers slot 4 at its old place. It is put back
        // before either refusal can return, so a refused set loses nothing.
        if (basePlacement is not null)
            Room.m_editPutInteriorList.Remove(basePlacement);
        var fits = InteriorSlots.getInteriorInstallSpaceIds(
            Room.m_editPutInteriorList,
            InteriorSlots.getInteriorSpaceIdxs(Room.m_editPutInteriorList, kind),
            item,
            kind);
        if (basePlacement is not null)
            Room.m_editPutInteriorList.Add(basePlacement);
        // Only row items can be refused here, and not one that checkEditBaseInteriorInfoEqual
        // finds equal to its base. A refusal leaves the selection open, to be moved and set again.
        if (!fits.Contains(Room.m_selectFieldId) && InteriorSlots.IsRow(kind) && !Room.checkEditBaseInteriorInfoEqual())
        {
            Shell.RiseMessagePop("インテリアが置けません", is_red: true);
            return;
        }

        // Read before the removal below, since its id is still needed to return the old item to
        // the stock. A negative id counts as nothing placed.
        var replaced = InteriorSlots.IsSingle(kind)
            ? UserData.getPutInteriorCategoryFieldId(0, kind, Room.m_editPutInteriorList)
            : null;
        if (replaced is { interiorId: >= 0 } && replaced.ownerId != Player.id && replaced != basePlacement)
        {
            Shell.RiseMessagePop("自分の所有物ではありません", is_red: true);
            return;
        }

        // The old picture goes before the new one is drawn, as both may be on the same slot.
        if (Room.m_baseSelectItemId >= 0 || Room.m_baseSelectFieldId >= 0)
            Room.deleteObjAnimation(kind, Room.m_baseSelectFieldId);
        // Removal comes before the install for the same reason: an item set back on its own slot
        // would otherwise be taken out again.
        if (InteriorSlots.IsSingle(kind))
            UserData.setPutRemoveInterior(0, kind, Room.m_editPutInteriorList);
        else if (hasBase)
            UserData.setPutRemoveInterior(Room.m_baseSelectFieldId, kind, Room.m_editPutInteriorList);
        Room.setObjAnimation(kind, Room.m_selectFieldId, item);
        Room.settingObjectMask(kind, false, true);
        // The stock changes only for an item that came from it. With 3 of a new frame in stock,
        // setting one leaves 2 and gives the replaced frame back as 1 more; moving a placed item
        // changes neither count.
        if (!hasBase && replaced is { interiorId: >= 0 })
            UserData.AddInteriorItem(replaced.interiorId, 1, Room.m_editHaveInteriorList);
        UserData.setPutInstallInterior(item, Room.m_selectFieldId, Room.m_editPutInteriorList);
        if (!hasBase)
            UserData.SubInteriorItem(item, 1, Room.m_editHaveInteriorList);
        EndSelection(kind);
    }

    /// <summary>
    /// No list needs undoing: a touched item's placement stays in the working list until a set or
    /// removal takes it out, so it only has to be shown again.
    /// </summary>
    private void OnObjCancel()
    {
        SoundPlayer.playSE("back");
        Room.settingObjectMask(Room.m_selectKind, false, true);
        EndSelection(Room.m_selectKind);
    }

    /// <summary>Takes a placed item back to the stock, if the warehouse has room for it.</summary>
    private void OnObjRemove()
    {
        SoundPlayer.playSE("back");
        var kind = Room.m_selectKind;
        if (!UserData.checkRemoveInterior(Room.m_selectItemId, Player.interiorCap, Room.m_editHaveInteriorList))
        {
            Shell.RiseMessagePop("インテリア倉庫がいっぱいです", is_red: true);
            return;
        }

        Snap();
        if (Room.m_baseSelectItemId >= 0 || Room.m_baseSelectFieldId >= 0)
            Room.deleteObjAnimation(kind, Room.m_baseSelectFieldId);
        // Uses the slot the item was picked from, not the one it was dragged to: picked at slot 2
        // and dragged to 5, it is slot 2 that is freed.
        UserData.setPutRemoveInterior(Room.m_baseSelectFieldId, kind, Room.m_editPutInteriorList);
        Room.settingObjectMask(kind, false, true);
        UserData.AddInteriorItem(Room.m_selectItemId, 1, Room.m_editHaveInteriorList);
        EndSelection(kind);
    }

    /// <summary>
    /// Stores nothing itself but opens the confirmation. An item still in hand is dropped, not set,
    /// so the working list keeps its last set place.
    /// </summary>
    private void OnSave()
    {
        SoundPlayer.playSE("tap");
        Room.parentEditSelectBG?.Hidden();
        Room.interiorSaveConfirm.Open();
        Room.selectTab = InteriorCategory.Frame;
        ShowEditingBar();
        Room.clearEditObjectData();
        if (Room.m_selectKind != InteriorCategory.None)
            Room.settingObjectMask(Room.m_selectKind, false, true);
        Room.setTouchKindActive(InteriorCategory.None, false);
    }

    /// <summary>Leaves editing without saving: the stored room is shown again and nothing is sent.</summary>
    private void OnMainBack()
    {
        SoundPlayer.playSE("tap");
        setBtn(BtnKind.Main);
        setSubGUI(false);
        setObjGUI(false, false);
        Room.selectTab = InteriorCategory.Frame;
        LeaveCategory();
        // Edits went to the copies, so drawing the stored list is enough to undo them on screen.
        // OnMakeover refills the working lists next time.
        Room.setPutView(UserData.m_putInterior, InteriorCategory.None);
    }

    private void ShowEditingBar()
    {
        setBtn(BtnKind.Sub);
        setSubGUI(true);
        setObjGUI(false, false);
    }

    /// <summary>Everything shown again, nothing dimmed, nothing selected and nothing answering touches.</summary>
    private void LeaveCategory()
    {
        // When showing, the mask returns before it looks at the category, so None is enough here.
        Room.settingObjectMask(InteriorCategory.None, true, false);
        Room.setCurtain(InteriorCategory.None, false);
        Room.clearEditObjectData();
        Room.setTouchKindActive(InteriorCategory.None, false);
        ClearSelection();
    }

    /// <summary>After a set, a cancel or a removal the category stays in touch mode.</summary>
    private void EndSelection(InteriorCategory kind)
    {
        setObjGUI(false, false);
        Room.clearEditObjectData();
        (Room.m_selectFieldId, Room.m_selectItemId) = (-1, -1);
        (Room.m_baseSelectItemId, Room.m_baseSelectFieldId) = (-1, -1);
        // Runs after the lists have changed, because the touch quads are worked out from the
        // working list: an item two slots wide set at slot 3 makes quads 3 and 4 answer, both
        // reporting 3. m_selectKind is kept, unlike in ClearSelection.
        Room.setTouchKindActive(kind, false);
    }

    /// <summary>
    /// Uses -1 because 0 is a valid slot. The base pair is not reset here; the next pick writes it.
    /// </summary>
    private void ClearSelection() =>
        (Room.m_selectItemId, Room.m_selectFieldId, Room.m_selectKind) = (-1, -1, InteriorCategory.None);

    /// <summary>
    /// A new record rather than a shared one, so that editing does not reach the stored room. A
    /// field added to the record must be copied here too, or the edit loses it.
    /// </summary>
    private static UserPutInterior Copy(UserPutInterior item) => new(item.interiorId)
    {
        fieldId = item.fieldId,
        ownerId = item.ownerId,
        key = item.key,
    };

    private static UserHaveInterior Copy(UserHaveInterior item) => new()
    {
        interiorId = item.interiorId,
        num = item.num,
    };
}
