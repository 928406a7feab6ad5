using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Interior;

namespace Wendra.Game.Interior;

/// <summary>Asks before the edited room is saved, and sends what changed as one difference.</summary>
public sealed class InteriorSaveConfirm(InteriorManager parentBase) : SlidePopup
{
    private const int TextSize = 52;

    /// <summary>Placements of the edited room that the stored one lacks.</summary>
    public List<UserPutInterior> AddList { get; } = [];

    /// <summary>Stored placements that the edited room lacks, with the keys by which the server knows them.</summary>
    public List<UserPutInterior> RemoveList { get; } = [];

    protected override PopupShape Shape => new(0.47535f, 0.57291f, Layer: LayerName.Gui) { Depth = -4 };

    /// <summary>The difference of a working list from a stored one, matched by item, slot and category.</summary>
    public static bool CalcPutInteriorChangeBaseEdit(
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
    public static ChangeRequest ChangeFields(
        int scene, List<UserPutInterior> addList, List<UserPutInterior> removeList) => new(
        scene,
        removeList.Count > 0 ? JsonSerializer.Serialize(removeList.Select(placed => new[] { placed.Key })) : null,
        addList.Count > 0
            ? JsonSerializer.Serialize(addList.Select(placed => new[] { placed.FieldId, placed.InteriorId }))
            : null);

    /// <summary>Fills the lists from the room's working copy; runs before every opening.</summary>
    public void ListChanges() =>
        CalcPutInteriorChangeBaseEdit(
            UserData.PutInterior, parentBase.EditPutInteriorList, AddList, RemoveList);

    protected override void OnOpened()
    {
        base.OnOpened();
        ListChanges();
    }

    protected override void InitView(GuiView view)
    {
        view.Text("設置したインテリアを保存しますか？", TextSize, (0.5, 0.55), Anchor.UpperCenter)
            .Wrapped(0.95f * view.Width);
        view.YesNo((0.75, 0.2), OnYes, OnNo);
    }

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        if (AddList.Count == 0 && RemoveList.Count == 0)
        {
            ChangeBeforeFunc();
            return;
        }

        Api.Call(Calls.InteriorChange, ChangeFields(parentBase.SceneParameter, AddList, RemoveList), _ =>
            {
                DebugLog.Info("RequestInteriorChange ok");
                Shell.Loading.LoadAndServerObjectActive(false);
                Shell.Loading.LoadMaskActive(false);
                ChangeBeforeFunc();
            },
            onRefused: _ => parentBase.InteriorServer.Stopped(),
            afterError: parentBase.InteriorServer.BackToOwnRoom);
        // The circle only marks the tap; the request shows its own wait.
        SceneChanges.LoadScreenIndicator(false);
    }

    private void OnNo() => Hide();

    /// <summary>Redraws the changed slots at once, then reloads the room for the keys of the new placements.</summary>
    private void ChangeBeforeFunc()
    {
        var room = parentBase;
        room.InteriorGui.ShowMainGroup();
        foreach (var placed in RemoveList)
            room.View.DeleteObjectAnimation(InteriorSlots.CategoryOf(placed.InteriorId), placed.FieldId);
        foreach (var placed in AddList)
            room.View.SetObjectAnimation(InteriorSlots.CategoryOf(placed.InteriorId), placed.FieldId,
                placed.InteriorId);
        room.EditView.ClearEditObjectData();
        (room.SelectFieldId, room.SelectItemId, room.SelectKind) = (-1, -1, InteriorCategory.None);
        room.EditView.SettingObjectMask(InteriorCategory.None, true, false);
        room.EditView.SetCurtain(InteriorCategory.None, false);
        Hide();
        room.ChangePhase(InteriorManager.Phase.Init);
        SceneChanges.LoadScreenIndicator(false);
    }

    private static bool Same(UserPutInterior one, UserPutInterior other) =>
        one.InteriorId == other.InteriorId && one.FieldId == other.FieldId
        && InteriorSlots.CategoryOf(one.InteriorId) == InteriorSlots.CategoryOf(other.InteriorId);
}
