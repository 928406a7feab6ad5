using System.Text.Json;

namespace Wendra.Game.Interior;

/// <summary>Asks before the edited room is saved, and sends what changed as one difference.</summary>
public sealed class InteriorSaveConfirm(InteriorManager parentBase) : SlidePopup
{
    private const int TextSize = 52;

    /// <summary>Placements of the edited room that the stored one lacks.</summary>
    public List<UserPutInterior> m_addList { get; } = [];

    /// <summary>Stored placements that the edited room lacks, with the keys by which the server knows them.</summary>
    public List<UserPutInterior> m_removeList { get; } = [];

    protected override PopupShape Shape => new(0.47535f, 0.57291f, Layer: LayerName.GUI) { Depth = -4 };

    /// <summary>The difference of a working list from a stored one, matched by item, slot and category.</summary>
    public static bool calcPutInteriorChangeBaseEdit(
        List<UserPutInterior> stored, List<UserPutInterior> edited, List<UserPutInterior> addList,
        List<UserPutInterior> removeList)
    {
        addList.Clear();
        removeList.Clear();
        removeList.AddRange(stored.Where(placed => !edited.Any(other => Same(placed, other))));
        addList.AddRange(edited.Where(placed => !stored.Any(other => Same(placed, other))));
        return addList.Count > 0 || removeList.Count > 0;
    }

    /// <summary>The fields of "interior.change"; keys are written as JSON strings, whatever they hold.</summary>
    public static Dictionary<string, object> ChangeFields(
        int scene, List<UserPutInterior> addList, List<UserPutInterior> removeList)
    {
        var fields = new Dictionary<string, object> { ["scene"] = scene };
        if (removeList.Count > 0)
            fields["remove"] = JsonSerializer.Serialize(removeList.Select(placed => new[] { placed.key }));
        if (addList.Count > 0)
            fields["add"] =
                JsonSerializer.Serialize(addList.Select(placed => new[] { placed.fieldId, placed.interiorId }));
        return fields;
    }

    /// <summary>Fills the lists from the room's working copy; runs before every opening.</summary>
    public void setInfo() =>
        calcPutInteriorChangeBaseEdit(
            UserData.m_putInterior, parentBase.m_editPutInteriorList, m_addList, m_removeList);

    protected override void OnOpened()
    {
        base.OnOpened();
        setInfo();
    }

    protected override void InitView(GuiView view)
    {
        view.Text("設置したインテリアを保存しますか？", TextSize, (0.5, 0.55), Anchor.UpperCenter)
            .Wrapped(0.95f * view.Width);
        view.YesNo((0.75, 0.2), OnYes, OnNo);
    }

    private void OnYes()
    {
        CommonFunc.loadScreenIndicator(true);
        if (m_addList.Count == 0 && m_removeList.Count == 0)
        {
            changeBeforeFunc();
            return;
        }

        Api.Call("interior.change", ChangeFields(parentBase.SceneParameter, m_addList, m_removeList), _ =>
            {
                DebugLog.Info("RequestInteriorChange ok");
                Shell.loadAndServerObjActive(false);
                Shell.loadMaskActive(false);
                changeBeforeFunc();
            },
            onRefused: _ => parentBase.interiorServer.Stopped(),
            afterError: parentBase.interiorServer.BackToOwnRoom);
        // The circle only marks the tap; the request shows its own wait.
        CommonFunc.loadScreenIndicator(false);
    }

    private void OnNo() => Hide();

    /// <summary>Redraws the changed slots at once, then reloads the room for the keys of the new placements.</summary>
    private void changeBeforeFunc()
    {
        var room = parentBase;
        room.interiorGUI.ShowMainGroup();
        foreach (var placed in m_removeList)
            room.deleteObjAnimation(InteriorSlots.CategoryOf(placed.interiorId), placed.fieldId);
        foreach (var placed in m_addList)
            room.setObjAnimation(InteriorSlots.CategoryOf(placed.interiorId), placed.fieldId, placed.interiorId);
        room.clearEditObjectData();
        (room.m_selectFieldId, room.m_selectItemId, room.m_selectKind) = (-1, -1, InteriorCategory.None);
        room.settingObjectMask(InteriorCategory.None, true, false);
        room.setCurtain(InteriorCategory.None, false);
        Hide();
        room.ChangePhase(InteriorManager.Phase.Init);
        CommonFunc.loadScreenIndicator(false);
    }

    private static bool Same(UserPutInterior one, UserPutInterior other) =>
        one.interiorId == other.interiorId && one.fieldId == other.fieldId
        && InteriorSlots.CategoryOf(one.interiorId) == InteriorSlots.CategoryOf(other.interiorId);
}
