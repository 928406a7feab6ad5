namespace Wendra.Game.Interior;

/// <summary>
/// A room: whose it is and which, the editor's working copies and selection, and every object of its view. Three
/// hosts make one each: the scene "Interior", the board's thread view and the couple room. Once a frame its phases
/// load the placement, fetch the pictures that the device lacks, draw the room and load the owned items.
/// </summary>
public sealed partial class InteriorManager : Component
{
    public const float SS_ANIME_SCALE = 0.75f;

    public Phase m_phase { get; private set; }

    /// <summary>The host: None for the scene "Interior", else the scene that shows the room behind its list.</summary>
    public InteriorScene m_interiorCallScene { get; private set; }

    /// <summary>Which room is shown and saved: a player's own (BBSReply) or a couple's (LivingChat).</summary>
    public InteriorScene m_interiorViewScene { get; set; }

    public InteriorCategory m_selectKind { get; set; }
    public int m_selectItemId { get; set; } = -1;
    public int m_selectFieldId { get; set; } = -1;

    /// <summary>Item and slot of the placement that the selection came from; -1 for an item from the stock.</summary>
    public int m_baseSelectItemId { get; set; } = -1;

    public int m_baseSelectFieldId { get; set; } = -1;

    /// <summary>The editor's copy of the room's placements, on which every slot rule and change works.</summary>
    public List<UserPutInterior> m_editPutInteriorList { get; } = [];

    /// <summary>The editor's copy of the owned items: one less as an item goes in, one more as it comes out.</summary>
    public List<UserHaveInterior> m_editHaveInteriorList { get; } = [];

    /// <summary>The selection as a placement of the player's.</summary>
    public UserPutInterior m_editPutInterior { get; } = new();

    /// <summary>The item list's tab, which outlives the list.</summary>
    public InteriorCategory selectTab { get; set; } = InteriorCategory.Frame;

    public int m_userId0 { get; private set; } = -1;
    public int m_userId1 { get; private set; } = -1;
    public int m_userId2 { get; private set; } = -1;

    public InteriorGUI interiorGUI { get; private set; } = null!;
    public InteriorItemSelect interiorItemSelect { get; private set; } = null!;
    public InteriorSaveConfirm interiorSaveConfirm { get; private set; } = null!;
    public InteriorServer interiorServer { get; private set; } = null!;

    /// <summary>What the room's loads and saves send as "scene".</summary>
    public int SceneParameter => (int)m_interiorViewScene;

    /// <summary>Makes a room, hidden, for a host.</summary>
    public static InteriorManager Instantiate(InteriorScene scene)
    {
        var owner = new SceneObject(nameof(InteriorManager));
        var room = owner.Add<InteriorManager>();
        room.m_interiorCallScene = scene;
        room.m_interiorViewScene = scene == InteriorScene.None ? InteriorScene.BBSReply : scene;
        room.setInit();
        return room;
    }

    public void setInit()
    {
        interiorGUI = InteriorGUI.Instantiate(this);
        interiorItemSelect = InteriorItemSelect.Instantiate(this);
        interiorSaveConfirm = GuiScreen.Instantiate(Owner, new InteriorSaveConfirm(this));
        interiorServer = new InteriorServer(this);
        (m_userId0, m_userId1, m_userId2) = (-1, -1, -1);
        Owner.SetActive(false);
    }

    /// <summary>Shows the room with a freshly built view, or tears the view down.</summary>
    public void setActive(bool isActive)
    {
        Owner.SetActive(isActive);
        if (isActive)
        {
            InitView();
            CommonFunc.loadScreenIndicator(false);
            return;
        }

        interiorGUI.setActive(false);
        DestroyView();
    }

    public void ChangePhase(Phase next) => _changePhase(next);

    /// <summary>Loads the placed and the owned items again, as when the room is shown.</summary>
    public void ReloadRoom() => _changePhase(Phase.Init);

    /// <summary>The room's last save as its own load found it; empty until the placement has arrived.</summary>
    public string LoadedUpdated { get; internal set; } = "";

    /// <summary>
    /// For a host that keeps the room's last "interior_updated" from its own answers: a new one that is not empty
    /// reloads the room, unless the room's own load has that one or is still to ask. Returns the value to keep.
    /// </summary>
    public string ReloadWhenUpdated(string kept, string updated)
    {
        var loadsAnyway = m_phase is Phase.Init or Phase.getPutData;
        if (updated.Length > 0 && updated != kept && updated != LoadedUpdated && !loadsAnyway)
            ReloadRoom();
        return updated;
    }

    /// <summary>A single owner's room, as the board's thread view shows it.</summary>
    public void setInfo(int userId, SexEnum sex, bool editFlag)
    {
        (m_userId0, m_userId1, m_userId2) = (userId, -1, -1);
        if (userId == Player.id)
            interiorGUI.setEditUser();
        selectTab = InteriorCategory.Frame;
    }

    /// <summary>A couple's room, with the two of them standing in it when they are shown.</summary>
    public void setInfo(int userId1, SexEnum sex1, bool active1, int userId2, SexEnum sex2, bool active2, bool editFlag)
    {
        (m_userId0, m_userId1, m_userId2) = (-1, userId1, userId2);
        var version = DateText.Stamp(ServerClock.Now);
        ShowAvatar(1, userId1, sex1, active1, version);
        ShowAvatar(2, userId2, sex2, active2, version);
        if (Player.id == userId1 || Player.id == userId2)
            interiorGUI.setEditUser();
    }

    /// <summary>Shows or hides the controls for a host; the white curtain covers the room while they are off.</summary>
    public void setBtn(bool isActive)
    {
        setCurtainWhiteRender(!isActive);
        interiorGUI.Owner.SetActive(isActive);
        interiorGUI.ResetHostButtons();
    }

    /// <summary>Leaves any editing without saving, as the editing bar's back button does.</summary>
    public void setEndBtn() => interiorGUI.mainBackBtn?.FireUpAsButton();

    /// <summary>Makes the board button the host's way back.</summary>
    public void setGUIBBSFunc(GUIDefine.OnMouseDelegate<GuiElement> func) => interiorGUI.BBSBtn?.SetOnMouseFunc(func);

    /// <summary>Makes the couple-room button the host's way back.</summary>
    public void setGUILivingFunc(GUIDefine.OnMouseDelegate<GuiElement> func) =>
        interiorGUI.livingBtn?.SetOnMouseFunc(func);

    public void setCurtainWhiteRender(bool isActive)
    {
        if (CurtainWhite is null)
            return;
        CurtainWhite.Renderer.Visible = isActive && GameData.m_interiorWhiteBGSetting.viewFlag != 0;
    }

    public bool checkEditBaseInteriorInfoEqual() =>
        m_selectItemId == m_baseSelectItemId && m_selectFieldId == m_baseSelectFieldId;

    protected override void OnDestroy() => setActive(false);
}
