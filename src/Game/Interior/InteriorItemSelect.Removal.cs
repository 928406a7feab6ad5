namespace Wendra.Game.Interior;

// The remove bar: the player's own furnishings go back to the stock, of every category or of one row, one a frame.
public sealed partial class InteriorItemSelect
{
    /// <summary>The remove buttons' ids, which are the categories that they take back; All takes every one.</summary>
    public enum AllRemoveTargetKind
    {
        All = 0,
        Ceiling = 3,
        FloorObj = 4,
        WallObj = 5,
    }

    private static readonly (AllRemoveTargetKind Kind, string Button)[] RemoveButtons =
    [
        (AllRemoveTargetKind.All, "button_392"), (AllRemoveTargetKind.Ceiling, "button_393"),
        (AllRemoveTargetKind.FloorObj, "button_394"), (AllRemoveTargetKind.WallObj, "button_395"),
    ];

    private readonly Dictionary<AllRemoveTargetKind, GUI3DTextureBase> removeButtons = [];
    private Routine? removal;

    /// <summary>Whether a removal is stepping through the room; the remove buttons wait for it.</summary>
    public bool IsRemoving => removal is { IsDone: false };

    private void AddRemoveBar(GuiView view)
    {
        var barSize = new Vector2(0.4f * view.Width, 0.13f * view.Height);
        var bar = view.Part(barSize, (0.5, 0.92));
        bar.Frame("parts_182", barSize, Place.Center);
        var onBar = bar.Nearer();
        var icon = onBar.Picture("parts_181", (0.02, 0.5), Anchor.MiddleLeft).Named("removeIcon");
        var x = icon.Position.X + 1.2f * Pictures.Get("button_392_0").Size.X * CommonFunc.ScaleGUI;
        removeButtons.Clear();
        foreach (var (kind, name) in RemoveButtons)
        {
            var button = onBar.Button(name, (0, 0.5), sound: null, () => OnRemove(kind));
            if (kind != AllRemoveTargetKind.All)
                x += button.Width;
            button.Owner.Position = button.Position with { X = x };
            removeButtons[kind] = button;
        }
    }

    private void OnRemove(AllRemoveTargetKind kind)
    {
        if (IsRemoving)
            return;
        SoundPlayer.playSE("ok");
        removal = StartRoutine(categoryRemove((InteriorCategory)kind));
    }

    /// <summary>A category can be taken back while the room holds a copy of it that the player placed.</summary>
    private void changeRemoveButtonActives()
    {
        var own = parentBase.m_editPutInteriorList.Where(IsOwnUsable)
            .Select(placed => InteriorSlots.CategoryOf(placed.interiorId)).ToHashSet();
        foreach (var (kind, button) in removeButtons)
        {
            var enabled = kind == AllRemoveTargetKind.All ? own.Count > 0 : own.Contains((InteriorCategory)kind);
            button.ChangeTexture(enabled ? GUI3DTextureBase.NormalLook : GUI3DTextureBase.DisabledLook);
            button.Touchable = enabled;
        }
    }

    private bool IsOwnUsable(UserPutInterior placed)
    {
        var kind = InteriorSlots.CategoryOf(placed.interiorId);
        var record = UserData.getPutInteriorCategoryFieldId(placed.fieldId, kind, parentBase.m_editPutInteriorList);
        return placed.fieldId >= 0 && record.ownerId == Player.id
            && checkUsableScene(GameData.getMasterInteriorData(placed.interiorId), parentBase.m_interiorViewScene);
    }

    /// <summary>Takes copies back from the last slot down, one a frame; others' copies and a full stock stay.</summary>
    private IEnumerator<Wait> categoryRemove(InteriorCategory category)
    {
        var room = parentBase;
        var listChanged = false;
        CommonFunc.loadScreenIndicator(true);
        Shell.loadMaskActive(true);
        for (var i = room.m_editPutInteriorList.Count - 1; i >= 0; i--)
        {
            if (i >= room.m_editPutInteriorList.Count)
                continue;
            var placed = room.m_editPutInteriorList[i];
            var data = GameData.getMasterInteriorData(placed.interiorId);
            if ((category != InteriorCategory.None && data.category != category)
                || !checkUsableScene(data, room.m_interiorViewScene) || placed.fieldId < 0)
                continue;
            (room.m_selectItemId, room.m_selectFieldId, room.m_selectKind) = (data.id, placed.fieldId, data.category);
            var record =
                UserData.getPutInteriorCategoryFieldId(placed.fieldId, data.category, room.m_editPutInteriorList);
            if (record.ownerId != Player.id)
            {
                Shell.RiseMessagePop("自分の所有物ではないインテリアがあります", is_red: true);
                continue;
            }

            (room.m_baseSelectItemId, room.m_baseSelectFieldId) = (record.interiorId, placed.fieldId);
            if (!UserData.checkRemoveInterior(room.m_selectItemId, Player.interiorCap, room.m_editHaveInteriorList))
            {
                Shell.RiseMessagePop("インテリア倉庫がいっぱいで撤去できないインテリアがあります", is_red: true);
                continue;
            }

            room.deleteObjAnimation(room.m_selectKind, room.m_baseSelectFieldId);
            UserData.setPutRemoveInterior(room.m_baseSelectFieldId, room.m_selectKind, room.m_editPutInteriorList);
            room.settingObjectMask(room.m_selectKind, false, true);
            UserData.AddInteriorItem(room.m_selectItemId, 1, room.m_editHaveInteriorList);
            room.clearEditObjectData();
            (room.m_selectFieldId, room.m_selectItemId, room.m_baseSelectItemId, room.m_baseSelectFieldId) =
                (-1, -1, -1, -1);
            listChanged |= data.category == room.selectTab;
            yield return Wait.Frame;
        }

        if (listChanged)
            ctrl_status = CtrlStatus.ResourceCheck;
        else
            changeRemoveButtonActives();
        EndRemoval();
    }

    /// <summary>Closing the list ends a removal where it stands, and takes its mask away.</summary>
    private void StopRemoval()
    {
        if (removal is null)
            return;
        removal.Stop();
        EndRemoval();
    }

    private void EndRemoval()
    {
        removal = null;
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }
}
