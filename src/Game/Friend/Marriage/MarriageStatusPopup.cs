namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// A column of marriage statuses to pick one from. It serves the player's own status and the search's condition,
/// where "指定しない" is offered too. There is no cancel: the pick when it closes is the answer.
/// </summary>
public sealed class MarriageStatusPopup : SlidePopup
{
    /// <summary>The picker of the player's own status, which offers no "指定しない".</summary>
    public const int OwnStatus = 0;

    public const int SearchFilter = 1;

    private const float EntryWidth = 0.55f;

    private int _scene;
    private Action _callback = () => { };

    /// <summary>The status picked; the host reads it when the picker closes.</summary>
    public MarriageStatus SelectId { get; private set; }

    /// <summary>For the player's own status, in the home scene, the status bar's buttons make way.</summary>
    protected override PopupShape Shape => new(0.47535f, 0.94291f)
    {
        Depth = -7, HidesStatusButtons = _scene == OwnStatus,
    };

    public void Show(MarriageStatus selectId, int scene, Action callback)
    {
        (SelectId, _scene, _callback) = (selectId, scene, callback);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Picture("b_parts014", (0.5, 0.9), scale: 0.9f);
        view.Frame("b_parts000", ScreenLayout.ScreenSize * new Vector2(0.4f, 0.1f), (0.5, 0.8));
        view.CloseButton((0.5, 0.15), () =>
        {
            Hide();
            _callback();
        });

        var statuses = Enum.GetValues<MarriageStatus>().Where(status => _scene != OwnStatus || status != 0).ToList();
        var list = view.Group("List");
        var entrySize = Pictures.Get("btn_cmn_001_0").Size;
        var scale = EntryWidth * view.Width / (entrySize.X * ScreenLayout.GuiScale);
        var height = entrySize.Y * ScreenLayout.GuiScale * scale;
        foreach (var (index, status) in statuses.Index())
        {
            // The column's middle stands half an entry above the window's.
            var at = Place.Center.Plus(0, statuses.Count * height / 2 - index * height);
            var entry = list.Button("btn_cmn_001", at, "tap", () => Pick(status), scale: scale);
            list.Over(entry).Nearer().Text(ItemNames.GetMarriageStatusName(status), 48, Place.Center);
            // The chosen entry keeps its look: the release that chose it would otherwise turn it back to normal.
            list.Bind(() =>
            {
                entry.ChangeTexture(status == SelectId ? Gui3DTextureBase.PressedLook : Gui3DTextureBase.NormalLook);
                entry.Touchable = entry.IsButton = status != SelectId;
            });
        }

        void Pick(MarriageStatus status)
        {
            DebugLog.Info($"OnListTap : {(int)status}");
            SelectId = status;
            list.Refresh();
        }
    }
}
