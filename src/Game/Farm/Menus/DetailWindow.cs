
namespace Wendra.Game.Farm.Menus;

/// <summary>Shows an entry of a stock menu, and asks whether to use it or says why it cannot be used.</summary>
public sealed class DetailWindow : SlidePopup
{
    private const float ItemPedScale = 0.6f;
    private const int ItemNameFontSize = 53;
    private const int ItemExplainFontSize = 40;
    private const float PictureSize = 150;
    private const double ButtonY = 0.115;

    private ItemKind _kind;
    private int _id;
    private Offer _offer = new("", "");
    private Action _onYes = () => { };

    protected override PopupShape Shape =>
        new(0.43375f, 0.95291f, Layer: LayerName.Gui) { Center = (0.5, 0.525), HidesStatusButtons = true };

    private static bool InLesson => GameData.Tutorial.TutorialKindId
        is TutorialQuestKind.Plant or TutorialQuestKind.Cage or TutorialQuestKind.Graze;

    /// <summary>After Yes the window stays until it is hidden, since the cell may still refuse.</summary>
    public void Show(ItemKind kind, int id, Offer offer, Action onYes, Action onClosed)
    {
        (_kind, _id, _offer, _onYes) = (kind, id, offer, onYes);
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        var pedestal = screen * new Vector2(0.6f, 0.2f) * ItemPedScale;
        view.Frame("b_parts000", pedestal, (0.5, 0.81), scale: ItemPedScale);
        var name = ItemNames.GetItemName(_kind, _id, isEasyRank: true);
        view.Text(name, ItemNameFontSize, (0.5, 0.935), Anchor.UpperCenter).ShrunkToFit(view.Width * 0.85f);

        view.Picture("menu_spotlight", (0.5, 0.7));
        view.Picture("item_m", (0.5, 0.7)).Sized(PictureSize, PictureSize).ShowItem(_kind, _id);

        var plate = view.Frame("b_parts001", screen * new Vector2(0.32f, 0.18f), (0.5, 0.355));
        view.Text(_offer.Question, ItemExplainFontSize, (0.5, 0.55), Anchor.UpperCenter).Wrapped(plate.Width);
        view.Over(plate).Text(_offer.Explanation, ItemExplainFontSize, Place.Center, align: TextAlignment.Left)
            .Wrapped(plate.Width * 0.8f).ShrunkToFit(plate.Width, plate.Height * 0.85f);

        if (_offer.Caution is { } caution)
        {
            view.Text(caution, 42, (0.5, 0.235), Anchor.UpperCenter, color: Color.Red);
            view.CloseButton((0.5, ButtonY), OnEnd);
            return;
        }

        view.Button("button_023", (0.25, ButtonY), "back", OnEnd);
        var yesButton = view.Button("button_022", (0.75, ButtonY), null, _onYes);
        if (InLesson)
            view.PointAtButton(yesButton);
        // The menu's entries lie under the yes button: the second tap of a double tap on one would answer unasked.
        SettlingSheet.Over(view);
    }

    private void OnEnd()
    {
        Hide();
        Shell.MiniMessageWindow.Hide();
    }
}
