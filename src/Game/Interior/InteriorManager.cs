using Wendra.Game.Download;

namespace Wendra.Game.Interior;

/// <summary>
/// A room: whose it is and which, the editor's working copies and selection, and the controls its hosts use. Three
/// hosts make one each: the scene "Interior", the board's thread view and the couple room. Once a frame its phases
/// load the placement, fetch the pictures that the device lacks, draw the room and load the owned items.
/// </summary>
public sealed class InteriorManager : Component
{
    /// <summary>The room's states, from a reload to rest; Stop waits out the error window of a failed call.</summary>
    public enum Phase
    {
        Init = 0,
        GetHaveData = 1,
        GetHaveDataWait = 2,
        GetPutData = 3,
        GetPutDataWait = 4,
        ResourceCheck = 5,
        DownloadExec = 8,
        DownloadEnd = 9,
        SetData = 10,
        ViewData = 11,
        UpdateMsk = 12,
        Update = 13,
        Stop = 15,
    }

    private Routine? _download;

    public Phase CurrentPhase { get; private set; }

    /// <summary>The host: None for the scene "Interior", else the scene that shows the room behind its list.</summary>
    public InteriorScene InteriorCallScene { get; private set; }

    /// <summary>Which room is shown and saved: a player's own (OwnBoardReply) or a couple's (LivingChat).</summary>
    public InteriorScene InteriorViewScene { get; set; }

    public InteriorCategory SelectKind { get; set; }
    public int SelectItemId { get; set; } = -1;
    public int SelectFieldId { get; set; } = -1;

    /// <summary>Item and slot of the placement that the selection came from; -1 for an item from the stock.</summary>
    public int BaseSelectItemId { get; set; } = -1;

    public int BaseSelectFieldId { get; set; } = -1;

    /// <summary>The editor's copy of the room's placements, on which every slot rule and change works.</summary>
    public List<UserPutInterior> EditPutInteriorList { get; } = [];

    /// <summary>The editor's copy of the owned items: one less as an item goes in, one more as it comes out.</summary>
    public List<UserHaveInterior> EditHaveInteriorList { get; } = [];

    /// <summary>The selection as a placement of the player's.</summary>
    public UserPutInterior EditPutInterior { get; } = new();

    /// <summary>The item list's tab, which outlives the list.</summary>
    public InteriorCategory SelectTab { get; set; } = InteriorCategory.Frame;

    public int UserId0 { get; private set; } = -1;
    public int UserId1 { get; private set; } = -1;
    public int UserId2 { get; private set; } = -1;

    public InteriorGui InteriorGui { get; private set; } = null!;
    public InteriorItemSelect InteriorItemSelect { get; private set; } = null!;
    public InteriorSaveConfirm InteriorSaveConfirm { get; private set; } = null!;
    public InteriorServer InteriorServer { get; private set; } = null!;

    /// <summary>The room's objects and what is drawn in them.</summary>
    public InteriorView View => field ??= new InteriorView(this);

    /// <summary>What the editor shows of a selection over the room.</summary>
    public InteriorEditView EditView => field ??= new InteriorEditView(this);

    /// <summary>What the room's loads and saves send as "scene".</summary>
    public int SceneParameter => (int)InteriorViewScene;

    /// <summary>Makes a room, hidden, for a host.</summary>
    public static InteriorManager Instantiate(InteriorScene scene)
    {
        var owner = new SceneObject(nameof(InteriorManager));
        var room = owner.Add<InteriorManager>();
        room.InteriorCallScene = scene;
        room.InteriorViewScene = scene == InteriorScene.None ? InteriorScene.BoardReply : scene;
        room.BuildParts();
        return room;
    }

    public void BuildParts()
    {
        InteriorGui = InteriorGui.Instantiate(this);
        InteriorItemSelect = InteriorItemSelect.Instantiate(this);
        InteriorSaveConfirm = GuiScreen.Instantiate(Owner, new InteriorSaveConfirm(this));
        InteriorServer = new InteriorServer(this);
        (UserId0, UserId1, UserId2) = (-1, -1, -1);
        Owner.SetActive(false);
    }

    /// <summary>Shows the room with a freshly built view, or tears the view down.</summary>
    public void SetActive(bool isActive)
    {
        Owner.SetActive(isActive);
        if (isActive)
        {
            ChangePhase(Phase.Init);
            View.Build();
            InteriorGui.SetActive(true);
            SceneChanges.LoadScreenIndicator(false);
            return;
        }

        InteriorGui.SetActive(false);
        View.Destroy();
    }

    public void ChangePhase(Phase next)
    {
        DebugLog.Phase(nameof(InteriorManager), next);
        CurrentPhase = next;
    }

    /// <summary>Loads the placed and the owned items again, as when the room is shown.</summary>
    public void ReloadRoom() => ChangePhase(Phase.Init);

    /// <summary>The room's last save as its own load found it; empty until the placement has arrived.</summary>
    public string LoadedUpdated { get; internal set; } = "";

    /// <summary>
    /// For a host that keeps the room's last "interior_updated" from its own answers: a new one that is not empty
    /// reloads the room, unless the room's own load has that one or is still to ask. Returns the value to keep.
    /// </summary>
    public string ReloadWhenUpdated(string kept, string updated)
    {
        var loadsAnyway = CurrentPhase is Phase.Init or Phase.GetPutData;
        if (updated.Length > 0 && updated != kept && updated != LoadedUpdated && !loadsAnyway)
            ReloadRoom();
        return updated;
    }

    /// <summary>A single owner's room, as the board's thread view shows it.</summary>
    public void SetInfo(int userId)
    {
        (UserId0, UserId1, UserId2) = (userId, -1, -1);
        if (userId == Player.Id)
            InteriorGui.ShowMakeoverButton();
        SelectTab = InteriorCategory.Frame;
    }

    /// <summary>A couple's room, with the two of them standing in it when they are shown.</summary>
    public void SetInfo(int userId1, Gender sex1, bool active1, int userId2, Gender sex2, bool active2)
    {
        (UserId0, UserId1, UserId2) = (-1, userId1, userId2);
        var version = DateText.Stamp(ServerClock.AtLastAnswer);
        View.ShowAvatar(1, userId1, sex1, active1, version);
        View.ShowAvatar(2, userId2, sex2, active2, version);
        if (Player.Id == userId1 || Player.Id == userId2)
            InteriorGui.ShowMakeoverButton();
    }

    /// <summary>Shows or hides the controls for a host; the white curtain covers the room while they are off.</summary>
    public void SetButton(bool isActive)
    {
        View.SetCurtainWhiteRender(!isActive);
        InteriorGui.Owner.SetActive(isActive);
        InteriorGui.ResetHostButtons();
    }

    /// <summary>Leaves any editing without saving, as the editing bar's back button does.</summary>
    public void PressBackButton() => InteriorGui.MainBackButton?.FireUpAsButton();

    /// <summary>Makes the board button the host's way back.</summary>
    public void SetGuiBoardFunc(GuiDefine.MouseHandler<GuiElement> func) =>
        InteriorGui.BoardButton?.SetOnMouseFunc(func);

    /// <summary>Makes the couple-room button the host's way back.</summary>
    public void SetGuiLivingFunc(GuiDefine.MouseHandler<GuiElement> func) =>
        InteriorGui.LivingButton?.SetOnMouseFunc(func);

    public void SetEditInteriorData(int itemId, int fieldId, InteriorCategory kind)
    {
        (SelectItemId, SelectFieldId, SelectKind) = (itemId, fieldId, kind);
        EditPutInterior.Clear();
        (EditPutInterior.InteriorId, EditPutInterior.FieldId) = (itemId, fieldId);
        EditPutInterior.OwnerId = Player.Id;
    }

    public bool CheckEditBaseInteriorInfoEqual() =>
        SelectItemId == BaseSelectItemId && SelectFieldId == BaseSelectFieldId;

    protected override void OnDestroy() => SetActive(false);

    protected override void OnUpdate()
    {
        switch (CurrentPhase)
        {
            case Phase.Init:
                View.Holders.Clear();
                EditView.ClearEditObjectData();
                ChangePhase(Phase.GetPutData);
                break;
            case Phase.GetPutData when !ApiRequest.Instance.IsBusy:
                ChangePhase(Phase.GetPutDataWait);
                InteriorServer.RequestRoom(() => ChangePhase(Phase.ResourceCheck));
                break;
            case Phase.ResourceCheck:
                _download = StartRoutine(EntryResource());
                ChangePhase(Phase.DownloadExec);
                break;
            case Phase.DownloadExec when _download is not { IsDone: false }:
                ChangePhase(Phase.DownloadEnd);
                break;
            case Phase.DownloadEnd:
                ChangePhase(Phase.ViewData);
                Shell.Loading.LoadAndServerObjectActive(false);
                break;
            case Phase.ViewData:
                View.SetPutView(UserData.PutInterior, InteriorCategory.None, paintedFirst: true);
                InteriorGui.SetButton(InteriorGui.ButtonKind.Main);
                ChangePhase(Phase.GetHaveData);
                break;
            case Phase.GetHaveData when !ApiRequest.Instance.IsBusy:
                ChangePhase(Phase.GetHaveDataWait);
                InteriorServer.RequestInteriorItems(() => ChangePhase(Phase.SetData));
                break;
            case Phase.SetData:
                EditView.SetTouchKindActive(InteriorCategory.None, false);
                InteriorGui.ShowMainButtons();
                EditPutInteriorList.Clear();
                EditHaveInteriorList.Clear();
                ChangePhase(Phase.UpdateMsk);
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadAndServerObjectActive(false);
                Shell.Loading.LoadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
        }
    }

    /// <summary>Fetches the animations of the placed items that the device lacks; none in the tutorial.</summary>
    private IEnumerator<Wait> EntryResource()
    {
        DebugLog.Info("========================================================\nentryResource");
        yield return DownloadGate.For(interiors: UserData.PutInterior.Select(item => item.InteriorId));
        DebugLog.Info("========================================================");
    }
}
