/*
 * Lets the player take placed furnishings back into the stock from the item list. Building the
 * view makes the buttons, and each page fill sets which of them can be tapped. A tap starts a
 * routine, kept in a field shared by the tap guard and the closing code, that moves copies from
 * the room's edit list to the stock's edit list. The routine then either sends the list back to
 * its resource phase, to be rebuilt, or only refreshes the buttons. Finishing and being closed
 * early share one clean-up, which drops the routine and the loading mask.
 */
namespace Wendra.Game.Interior;

// The remove bar: the player's own furnishings go back to the stock, of every category or of one row, one a frame.
public sealed partial class InteriorItemSelect
{
    /// <summary>The remove buttons' ids, which are the categories that they take back; All takes every one.</summary>
    public enum AllRemoveTargetKind
    {
        /// <summary>
        /// The value is cast straight to InteriorCategory, so the numbers here must match that
        /// enum; All has to equal None, which CategoryRemove reads as no filter.
        /// </summary>
        All = 0,
        Ceiling = 3,
        FloorObject = 4,
        WallObject = 5,
    }

    /// <summary>
    /// All stands first because AddRemoveBar leaves x unmoved for it and steps one button width
    /// right for each of the others.
    /// </summary>
    private static readonly (AllRemoveTargetKind Kind, string Button)[] RemoveButtons =
    [
        (AllRemoveTargetKind.All, "button_392"), (AllRemoveTargetKind.Ceiling, "button_393"),
        (AllRemoveTargetKind.FloorObject, "button_394"), (AllRemoveTargetKind.WallObject, "button_395"),
    ];

    private readonly Dictionary<AllRemoveTargetKind, Gui3DTextureBase> _removeButtons = [];
    private Routine? _removal;

    /// <summary>Whether a removal is stepping through the room; the remove buttons wait for it.</summary>
    public bool IsRemoving => _removal is { IsDone: false };

    private void AddRemoveBar(GuiView view)
    {
        var barSize = new Vector2(0.4f * view.Width, 0.13f * view.Height);
        var bar = view.Part(barSize, (0.5, 0.92));
        bar.Frame("parts_182", barSize, Place.Center);
        var onBar = bar.Nearer();
        var icon = onBar.Picture("parts_181", (0.02, 0.5), Anchor.MiddleLeft).Named("removeIcon");
        var x = icon.Position.X + 1.2f * Pictures.Get("button_392_0").Size.X * ScreenLayout.GuiScale;
        _removeButtons.Clear();
        foreach (var (kind, name) in RemoveButtons)
        {
            var button = onBar.Button(name, (0, 0.5), sound: null, () => OnRemove(kind));
            // With buttons 100 wide and a start at x = 50, they land at 50, 150, 250 and 350.
            if (kind != AllRemoveTargetKind.All)
                x += button.Width;
            button.Owner.Position = button.Position with { X = x };
            _removeButtons[kind] = button;
        }
    }

    private void OnRemove(AllRemoveTargetKind kind)
    {
        // A second routine would replace the handle in _removal, and StopRemoval could then no
        // longer stop the first.
        if (IsRemoving)
            return;
        SoundPlayer.PlaySE("ok");
        _removal = StartRoutine(CategoryRemove((InteriorCategory)kind));
    }

    /// <summary>A category can be taken back while the room holds a copy of it that the player placed.</summary>
    private void ChangeRemoveButtonActives()
    {
        var own = parentBase.EditPutInteriorList.Where(IsOwnUsable)
            .Select(placed => InteriorSlots.CategoryOf(placed.InteriorId)).ToHashSet();
        foreach (var (kind, button) in _removeButtons)
        {
            // All lights up for a category without a button too: if the only own copy is a Frame,
            // All is enabled and the other three are not.
            var enabled = kind == AllRemoveTargetKind.All ? own.Count > 0 : own.Contains((InteriorCategory)kind);
            button.ChangeTexture(enabled ? Gui3DTextureBase.NormalLook : Gui3DTextureBase.DisabledLook);
            button.Touchable = enabled;
        }
    }

    private bool IsOwnUsable(UserPutInterior placed)
    {
        var kind = InteriorSlots.CategoryOf(placed.InteriorId);
        // Ownership is read from the record found by slot and category, and only after the slot
        // has proved not to be negative.
        var record = UserData.GetPutInteriorCategoryFieldId(placed.FieldId, kind, parentBase.EditPutInteriorList);
        return placed.FieldId >= 0 && record.OwnerId == Player.Id
            && CheckUsableScene(GameData.Masters.GetMasterInteriorData(placed.InteriorId),
                parentBase.InteriorViewScene);
    }

    /// <summary>Takes copies back from the last slot down, one a frame; others' copies and a full stock stay.</summary>
    private IEnumerator<Wait> CategoryRemove(InteriorCategory category)
    {
        var room = parentBase;
        var listChanged = false;
        SceneChanges.LoadScreenIndicator(true);
        Shell.Loading.LoadMaskActive(true);
        for (var i = room.EditPutInteriorList.Count - 1; i >= 0; i--)
        {
            // The count is read again because the list can shrink between frames: if 3 entries are
            // left when i is 3, that step is skipped and the walk goes on at 2.
            if (i >= room.EditPutInteriorList.Count)
                continue;
            var placed = room.EditPutInteriorList[i];
            var data = GameData.Masters.GetMasterInteriorData(placed.InteriorId);
            if ((category != InteriorCategory.None && data.Category != category)
                || !CheckUsableScene(data, room.InteriorViewScene) || placed.FieldId < 0)
                continue;
            (room.SelectItemId, room.SelectFieldId, room.SelectKind) = (data.Id, placed.FieldId, data.Category);
            var record =
                UserData.GetPutInteriorCategoryFieldId(placed.FieldId, data.Category, room.EditPutInteriorList);
            if (record.OwnerId != Player.Id)
            {
                Shell.RiseMessagePopup("自分の所有物ではないインテリアがあります", isRed: true);
                continue;
            }

            (room.BaseSelectItemId, room.BaseSelectFieldId) = (record.InteriorId, placed.FieldId);
            // Asked anew for each copy, since every one taken back adds to the stock.
            if (!UserData.CanStoreInterior(room.SelectItemId, Player.InteriorCap, room.EditHaveInteriorList))
            {
                Shell.RiseMessagePopup("インテリア倉庫がいっぱいで撤去できないインテリアがあります", isRed: true);
                continue;
            }

            // The calls below take their slot, kind and item from the selection fields, so those
            // are reset to -1 only afterwards.
            room.View.DeleteObjectAnimation(room.SelectKind, room.BaseSelectFieldId);
            UserData.SetPutRemoveInterior(room.BaseSelectFieldId, room.SelectKind, room.EditPutInteriorList);
            room.EditView.SettingObjectMask(room.SelectKind, false, true);
            UserData.AddInteriorItem(room.SelectItemId, 1, room.EditHaveInteriorList);
            room.EditView.ClearEditObjectData();
            (room.SelectFieldId, room.SelectItemId, room.BaseSelectItemId, room.BaseSelectFieldId) =
                (-1, -1, -1, -1);
            listChanged |= data.Category == room.SelectTab;
            yield return Wait.Frame;
        }

        // Only a change in the shown tab needs a new page, and FillList then refreshes the buttons
        // itself; otherwise they are refreshed here.
        if (listChanged)
            CurrentControllerStatus = ControllerStatus.ResourceCheck;
        else
            ChangeRemoveButtonActives();
        EndRemoval();
    }

    /// <summary>Closing the list ends a removal where it stands, and takes its mask away.</summary>
    private void StopRemoval()
    {
        // With no removal held, the indicator and mask are left alone, as they may belong to a
        // page being loaded.
        if (_removal is null)
            return;
        _removal.Stop();
        // A stopped routine does not reach its own last line, so the clean-up is called here.
        EndRemoval();
    }

    private void EndRemoval()
    {
        _removal = null;
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }
}
