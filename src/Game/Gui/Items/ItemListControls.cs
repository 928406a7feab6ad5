using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Gui.Items;

/// <summary>
/// The buttons over an item list: the sort of objects and avatar parts, and the sex filter and the name search of
/// the parts. A change asks the list to show its first page again.
/// </summary>
/// <param name="tab">The tab on show.</param>
/// <param name="settings">The stored choice of that tab's kind.</param>
/// <param name="withLock">Whether avatar parts may be sorted locked first.</param>
/// <param name="changed">Shows the first page again, without building the cells afresh.</param>
/// <param name="bySex">
/// Whether the parts can be filtered by sex; without it, in the wardrobe, the search follows the sort, and a key of the
/// farm's kept in its file stays where it is.
/// </param>
public sealed class ItemListControls(
    Func<ItemTab> tab, Func<ListConfig> settings, bool withLock, Action changed, bool bySex = true)
{
    private const string ClearedSearch = "検索が解除されました。\nタブを変更したときは、再度検索してください。";
    private const float ClearedSearchSeconds = 3.5f;
    private const string NoKeywordPicture = "button_408_2";
    private const string KeywordPicture = "button_408_1";

    /// <summary>The sort button shares its pictures with the farm's menus, which have more room for them.</summary>
    private const float SortScale = 0.72f;

    private Gui3DTextureBase? _sortButton;
    private Gui3DTextureBase? _keywordButton;
    private KeyboardField? _keyBoard;
    private bool _statusButtonsWereShown;

    /// <summary>The name searched among the avatar parts; null or empty for none.</summary>
    public string? Keyword { get; private set; }

    public bool IsSearching => !string.IsNullOrEmpty(Keyword);

    private AvaOptFilter Filter => (AvaOptFilter)settings().OptFilter;

    /// <summary>Puts the buttons in a row from a place, so far apart, with a keyboard for the search.</summary>
    public void Add(GuiView view, Place at, float spacing)
    {
        Keyword = null;
        _sortButton = view.Picture(ItemOrders.Picture(Sort.UpdateTimeDesc), at, scale: SortScale).Named("SortButton");
        _sortButton.OnTap(null, OnSort);
        _keywordButton = view.Picture(NoKeywordPicture, at.Plus((bySex ? 3 : 1) * spacing, 0)).Named("KeywordButton");
        _keywordButton.OnTap(null, OnKeyword);
        _keyBoard = KeyboardField.Create(view, OnKeywordTyped);
        _keyBoard.WhenCanceled = CanceledText.Reopened;
        _keyBoard.Closed = () => ShortMenuFunc.SetShortMenuActive(_statusButtonsWereShown);
        view.Bind(() =>
        {
            var shown = tab().Tab;
            _sortButton.Shown = shown is WarehouseKind.Object or WarehouseKind.Avatar;
            _keywordButton.Shown = shown == WarehouseKind.Avatar;
        });
        if (bySex)
            AddSexFilter(view, at, spacing);
        InitSortButton();
    }

    private void AddSexFilter(GuiView view, Place at, float spacing)
    {
        var filWomButton = view.Picture(Pictures.Looks("button_386"), at.Plus(spacing, 0)).Named("button_386");
        filWomButton.OnTap(null, () => OnFilter(Gender.Woman));
        var filManButton = view.Picture(Pictures.Looks("button_387"), at.Plus(2 * spacing, 0)).Named("button_387");
        filManButton.OnTap(null, () => OnFilter(Gender.Man));
        view.Bind(() =>
        {
            filWomButton.Shown = filManButton.Shown = tab().Tab == WarehouseKind.Avatar;
            filWomButton.ChangeTexture(SexFilter.Look(Filter, Gender.Woman));
            filManButton.ChangeTexture(SexFilter.Look(Filter, Gender.Man));
        });
    }

    /// <summary>The positions whose names hold the keyword, on the avatar tab; all of them elsewhere.</summary>
    public List<int> Matching(List<int> active, Func<int, string> name) =>
        !IsSearching || tab().Tab != WarehouseKind.Avatar
            ? active
            : [.. active.Where(at => ItemKeyword.Matches(name(at), Keyword))];

    /// <summary>Shows the current key on the sort button.</summary>
    public void InitSortButton()
    {
        if (ItemOrders.Picture(settings().Sort) is { Length: > 0 } picture)
            _sortButton?.ChangeMaterialTexture(Pictures.Get(picture));
    }

    /// <summary>Drops the search, with a word to the player when asked.</summary>
    public void ClearKeyword(bool showMessage)
    {
        if (!IsSearching)
            return;
        Keyword = null;
        _keywordButton?.ChangeMaterialTexture(Pictures.Get(NoKeywordPicture));
        if (!showMessage)
            return;
        Shell.MiniMessageWindow.ChangeExplain(ClearedSearch);
        Shell.MiniMessageWindow.ChangeColor(Color.White);
        Shell.MiniMessageWindow.Rise(ClearedSearchSeconds);
    }

    /// <summary>Has the lists sorted again when they go locked first, as locks may have changed meanwhile.</summary>
    public void ResortLocks()
    {
        if (settings().Sort == Sort.LockItem)
            UserData.ItemIndex.ChangeSort(Sort.LockItem, force: true);
    }

    private void OnSort()
    {
        SoundPlayer.PlaySE("tap");
        var config = settings();
        var next = ItemOrders.Next(config.Sort, tab().Kind, withLock, fromEffect: bySex);
        if (next != config.Sort)
        {
            config.Sort = next;
            InitSortButton();
        }

        changed();
    }

    private void OnFilter(Gender sex)
    {
        SoundPlayer.PlaySE("tap");
        settings().OptFilter = (int)SexFilter.Toggle(Filter, sex);
        ResortLocks();
        changed();
    }

    private void OnKeyword()
    {
        if (_keyBoard is not { IsOpen: false } field)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info("key");

        // The keyboard's curtain dims the whole screen, and the status bar's buttons would stand bright above it.
        _statusButtonsWereShown = ShortMenuFunc.IsShortMenuActive;
        ShortMenuFunc.SetShortMenuActive(false);
        field.Open(Keyword ?? "");
    }

    private void OnKeywordTyped(string text)
    {
        text = ItemKeyword.FromKeyboard(text);
        DebugLog.Info("keyboard text : " + text);
        if (text == (Keyword ?? ""))
            return;
        Keyword = text;
        _keywordButton?.ChangeMaterialTexture(Pictures.Get(IsSearching ? KeywordPicture : NoKeywordPicture));
        changed();
    }
}
