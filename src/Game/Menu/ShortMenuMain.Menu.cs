/*
 * Builds the panel of scene buttons and moves it between open, hidden behind a pop-up, and closed.
 * BuildMenu has to run first, as it fills _menuButtons, through which OpenMenu later sets each
 * button's visibility and lock. ReturnToMenu, GiveWayToPopup and CloseMenu change the panel
 * together with SetModal, so that the scene is locked while the panel or its pop-up is up and
 * released on closing. A tap on an entry ends in a scene change or in the settings.
 */
namespace Wendra.Game.Menu;

// The panel of ways to the other scenes.
public sealed partial class ShortMenuMain
{
    private const int Columns = 5;

    /// <summary>The panel lies just behind the plate, which stays readable.</summary>
    private const float MenuDepth = 0.01f;

    private static readonly Vector2 MenuShare = new(0.90981f, 0.95208f);

    /// <summary>The frame goes round the buttons in the panel's corner, and ends above the status bar.</summary>
    private static readonly Vector2 FrameShare = new(1.04f, 0.965f);

    private readonly Dictionary<MoveScene, Gui3DTextureBase> _menuButtons = [];
    private GuiView? _menuWindow;
    private AnimControl? _tutorialCursor;

    /// <summary>
    /// Null until BuildMenu has run, which leaves the panel inactive.
    /// </summary>
    public SceneObject? MenuPanel { get; private set; }

    /// <summary>Brings the panel back after such a pop-up.</summary>
    public void ReturnToMenu()
    {
        SetModal(true);
        MenuPanel?.SetActive(true);
    }

    private void BuildMenu(GuiView group)
    {
        MenuPanel = group.Root;
        var window = _menuWindow = group.AtDepth(MenuDepth).Part(group.Size * MenuShare, Place.Center);
        var frame = window.Part(window.Size * FrameShare, (0.5, 0.54));
        frame.Frame("window_016", frame.Size, Place.Center).Nearer(-1).Solid();
        var titleObject = window.Picture("parts_134", (0, 1), Anchor.UpperLeft);
        titleObject.Moved(titleObject.Width / 2, 0);
        var closeButton = window.Button("button_011", (1, 1), "tap", CloseMenu, Anchor.UpperRight);
        var snsButton = window.Over(closeButton).Button("button_b003", Place.Center, "tap", OnInvite);
        snsButton.Moved(-0.9f * snsButton.Width, 0.08f * snsButton.Height)
            .ShownIf(UserData.BannerInfoList.Exists(banner => banner.Link == LinkKind.WebViewSns));

        foreach (var (index, entry) in MenuEntry.All.Index())
        {
            // Fills rows of five from the left. Index 7 gives row 1 and column 2, so the button
            // stands at x = 3/6 = 0.5 and y = 0.75 - 0.25 = 0.5.
            var (row, column) = Math.DivRem(index, Columns);
            var at = Place.At((column + 1.0) / (Columns + 1), 0.75 - 0.25 * row);
            _menuButtons[entry.Kind] =
                window.Button(entry.Picture, at, "tap", () => OnMenuAs(entry)).LeadsTo(entry.LeadsTo);
        }

        // MenuEntry.All must contain a LivingChat entry, or this lookup throws.
        var badge = window.Over(_menuButtons[MoveScene.LivingChat]).Picture("icon_015", (0, 1));
        badge.Moved(badge.Width / 4, -badge.Height / 4);
        // Bound, not set once, so that the badge follows marriage and new chats after the panel is
        // built.
        window.Bind(() => badge.Shown = Player.IsMarried && UserData.FarmCouple.NewChat);
        MenuPanel.SetActive(false);
    }

    private void OpenMenu()
    {
        SceneChanges.LoadScreenIndicator(false);
        ReturnToMenu();
        var inTutorial = Player.InTutorial;
        // Marriage and the tutorial can change between openings, so visibility, look and touch are
        // set anew for each button. A locked button stays in view but takes no taps.
        foreach (var entry in MenuEntry.All)
        {
            var isLocked = inTutorial && entry.LockedInTutorial;
            var button = _menuButtons[entry.Kind].ShownIf(!entry.ForCouples || Player.IsMarried);
            button.ChangeTexture(isLocked ? Gui3DTextureBase.LockedLook : Gui3DTextureBase.NormalLook);
            button.Touchable = !isLocked;
        }

        // An arrow left over from the tutorial is hidden once the tutorial has ended.
        if (!inTutorial)
            _tutorialCursor?.Owner.SetActive(false);
        else if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Clothes
            && Stage.Scenes.ActiveName != SceneName.MyHome)
            PointAtClothes();
        Refresh();
    }

    /// <summary>Hides the panel for a pop-up that takes its place. The scene stays dimmed and locked.</summary>
    private void GiveWayToPopup()
    {
        SetModal(true);
        MenuPanel?.SetActive(false);
    }

    private void PointAtClothes()
    {
        // A single arrow serves later openings too; without this check each opening would add
        // another on top.
        if (_tutorialCursor is not null || _menuWindow is null)
            return;
        _tutorialCursor = AddEffect(_menuWindow.Over(_menuButtons[MoveScene.Clothes]), PathDefine.AprefabArrow, (1, 0));
        _tutorialCursor.LoopPlay();
    }

    private void CloseMenu()
    {
        MenuPanel?.SetActive(false);
        SetModal(false);
    }

    private void OnMenuAs(MenuEntry entry)
    {
        // An entry without a destination opens the settings, which take the panel's place and
        // return to it.
        if (entry.Go is not { } go)
        {
            OpenSettings();
            return;
        }

        // Closing comes first because it gives touch back to the farm. ChangeScene then takes it
        // away again if a load mask is up; in the other order the farm would stay touchable during
        // the load.
        CloseMenu();
        ChangeScene(go);
    }
}
