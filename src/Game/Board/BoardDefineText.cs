/*
 * Builds a picker with category tabs on one side and the chosen category's headings and phrases on
 * the other. The chosen category id lives in GameData.Navigation.FixTextKind, which the tabs and
 * the phrase list both read, while the selected phrase is kept here. A tap on a tab changes that
 * id and refills the list; a tap on a phrase ends in Copy, which closes the picker and runs the
 * caller's callback. SetInfo is the way in, since it records the screens that Close shows again.
 */
using Wendra.Game.Menu;

namespace Wendra.Game.Board;

/// <summary>
/// Ready-made phrases by category. A tap on one copies it, brings back the screen that opened the picker and says so;
/// the player then pastes it where they write.
/// </summary>
public sealed class BoardDefineText(MenuScene parentBase) : GuiScreen
{
    /// <summary>The bit of the phrases that the boards offer; 0 offers a phrase everywhere.</summary>
    private const int OfferedBit = 2;

    /// <summary>What the picker shows as it opens, which a button that opens it has painted while held.</summary>
    public static readonly string[] Opening = ["window_027"];

    private SceneObject? _caller;
    private SceneObject? _beside;
    private Action _onCopied = () => { };
    /// <summary>
    /// Id of the highlighted phrase, or -1 for none.
    /// </summary>
    private int _selectId = -1;
    private DragList? _phrases;

    /// <summary>Opens over a screen, which stays built but hidden, with what is behind it, until it closes.</summary>
    public void SetInfo(SceneObject callingScreen, Action copied, SceneObject? behind = null)
    {
        (_caller, _onCopied, _beside) = (callingScreen, copied, behind);
        _caller.SetActive(false);
        _beside?.SetActive(false);
        SetActive(true);
    }

    protected override void InitView(GuiView view)
    {
        _selectId = -1;
        var categories = GameData.Masters.FixedPhraseCategories;
        // The first category is chosen on building, whatever was chosen before; with no categories
        // the id becomes -1.
        GameData.Navigation.FixTextKind = categories.Count > 0 ? categories[0].Id : -1;
        view.AtDepth(20).Picture(Opening[0], Place.Center);
        view.Button("button_332", (1, 1), "tap", OnBoard, Anchor.UpperRight);

        var tabArea = view.Part(ScreenLayout.ScreenSize * new Vector2(0.21309f, 0.73425f), (0.1593, 0.4734));
        var tabs = DragList.Create(tabArea, new() { Background = "parts_060" });
        var tab = Pictures.Get("tab_054_0").Size * ScreenLayout.GuiScale;
        // A cell spans the tab area's width, but the label shrinks to 0.9 of the picture's width,
        // because the picture hangs at the cell's right edge.
        tabs.Fill(categories.Count, tab with { X = tabArea.Width }, 1, (cell, index) =>
        {
            var category = categories[index];
            var picture = cell.Picture(Pictures.Looks("tab_054"), (1, 0.5), Anchor.MiddleRight);
            cell.Bind(() => picture.ChangeTexture(category.Id == GameData.Navigation.FixTextKind ? 0 : 1));
            cell.Over(picture).Nearer().Text(category.Name, 56, Place.Center).ShrunkToFit(0.9f * tab.X);
        }, index => OnTabTap(categories[index].Id, tabs));

        var listArea = view.Part(ScreenLayout.ScreenSize * new Vector2(0.66966f, 0.71966f), (0.6016, 0.4734));
        _phrases = DragList.Create(listArea, new() { Background = "parts_066" });
        FillList();
    }

    /// <summary>
    /// Scene is tested as a bit mask: 6 (binary 110) contains bit 2 and is offered, 5 (binary 101)
    /// is not.
    /// </summary>
    private static bool IsOffered(MasterFixedPhrase phrase) => phrase.Scene == 0 || (phrase.Scene & OfferedBit) != 0;

    /// <summary>The headings of the chosen category, each followed by its phrases.</summary>
    private static List<(MasterFixedPhraseSubCategory Heading, MasterFixedPhrase? Phrase)> Rows() =>
    [
        .. GameData.Masters.FixedPhraseSubCategories.Where(heading => heading.Cid == GameData.Navigation.FixTextKind)
            .SelectMany(heading => GameData.Masters.FixedPhrases
                .Where(phrase => phrase.Scid == heading.Id && IsOffered(phrase))
                .Select(phrase => (heading, (MasterFixedPhrase?)phrase)).Prepend((heading, null))),
    ];

    private void FillList()
    {
        if (_phrases is null)
            return;
        // Both callbacks below index this one snapshot, so a tapped row matches the row drawn. A
        // heading is a row with a null phrase, and stays even if none of its phrases is offered.
        var rows = Rows();
        var row = Pictures.Get("parts_072_0").Size * ScreenLayout.GuiScale;
        _phrases.Fill(rows.Count, new Vector2(_phrases.Rows.Width, row.Y), 1, (cell, index) =>
        {
            var (heading, phrase) = rows[index];
            if (phrase is null)
            {
                cell.Fill("parts_071");
                cell.Nearer().Text(heading.Name, 56, Place.Center);
                return;
            }

            var plate = cell.Picture(Pictures.Looks("parts_072"), Place.Center).Sized(cell.Size);
            cell.Bind(() => plate.ChangeTexture(phrase.Id == _selectId ? 2 : 0));
            cell.Nearer().Text(phrase.Text, 52, (0.09, 0.5), Anchor.MiddleLeft).ShrunkToFit(0.7f * cell.Width);
            var copy = cell.Nearer().Button("button_056", (1, 0.5), null, () => Copy(phrase), Anchor.MiddleRight);
            cell.Bind(() => copy.Shown = phrase.Id == _selectId);
        }, index =>
        {
            // Taps on heading rows do nothing.
            if (rows[index].Phrase is { } phrase)
                OnListTap(phrase);
        });
    }

    private void OnTabTap(int categoryId, DragList tabs)
    {
        if (categoryId == GameData.Navigation.FixTextKind)
            return;
        SoundPlayer.PlaySE("tap");
        // Set before the refresh and the refill, which both read it. Clearing the selection keeps
        // the old category's phrase from staying selected.
        GameData.Navigation.FixTextKind = categoryId;
        _selectId = -1;
        tabs.Rows.Refresh();
        FillList();
    }

    /// <summary>
    /// Selects and copies in one tap. The row's own copy button matters when the picker stays open,
    /// as after an empty phrase.
    /// </summary>
    private void OnListTap(MasterFixedPhrase phrase)
    {
        SoundPlayer.PlaySE("tap");
        _selectId = phrase.Id;
        _phrases?.Rows.Refresh();
        Copy(phrase);
    }

    private void Copy(MasterFixedPhrase phrase)
    {
        // An empty phrase leaves the clipboard untouched and the picker open.
        if (phrase.Text == "")
        {
            SoundPlayer.PlaySE("error");
            Shell.ShowError("何も入力されていません");
            return;
        }

        SoundPlayer.PlaySE("ok");
        DeviceServices.SetClipBoard(phrase.Text, showWindow: false);
        // Closing first means the calling screen is active again when its callback runs.
        Close();
        _onCopied();
        Shell.RiseMessagePopup($"{phrase.Text}\nをコピーしました");
    }

    /// <summary>
    /// Leaves without copying, so the callback is not run.
    /// </summary>
    private void OnBoard()
    {
        Close();
    }

    private void Close()
    {
        SetActive(false);
        _caller?.SetActive(true);
        _beside?.SetActive(true);
        parentBase.ShortMenu.ShortMenuActive(true, false);
    }
}
