using Wendra.Game.Data.IdxList;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Friend.Present;

// The page counter, the sort button of objects and avatar parts, and the sex filter and the name search of the parts.
public partial class FriendPresent
{
    private const string ClearedSearch = "検索が解除されました。\nタブを変更したときは、再度検索してください。";
    private const float ClearedSearchSeconds = 3.5f;

    /// <summary>The sort button shares its pictures with the farm's menus, which have more room for them.</summary>
    private const float SortScale = 0.72f;

    private GUI3DTextureBase? sortBtn;
    private GUI3DTextureBase? keywordBtn;
    private KeyboardField? keyBoard;

    /// <summary>The name searched among the avatar parts; null or empty for none.</summary>
    protected string? keyword { get; private set; }

    private AvaOptFilter Filter => (AvaOptFilter)listConf.optFilter;

    private void AddControls(GuiView view)
    {
        var counter = InFrame(0.5925, 0.805);
        pager.AddControls(view, counter, 46, 0.115f * scrollBGPresentWidth, OnPage, scale: 0.65f);

        var at = InFrame(0.08, 0.808);
        sortBtn = view.Picture(ItemOrders.Picture(Sort.UpdateTimeDesc), at, scale: SortScale).Named("SortButton");
        sortBtn.OnTap(null, OnSort);
        var filWomBtn = view.Picture(Pictures.Looks("button_386"), at.Plus(0.15f * scrollBGPresentWidth, 0))
            .Named("button_386");
        filWomBtn.OnTap(null, () => OnFilter(SexEnum.Woman));
        var filManBtn = view.Picture(Pictures.Looks("button_387"), at.Plus(0.30f * scrollBGPresentWidth, 0))
            .Named("button_387");
        filManBtn.OnTap(null, () => OnFilter(SexEnum.Man));
        keywordBtn = view.Picture("button_408_2", at.Plus(0.45f * scrollBGPresentWidth, 0)).Named("KeywordButton");
        keywordBtn.OnTap(null, OnKeyword);
        keyBoard = KeyboardField.Create(view, OnKeywordTyped);

        view.Bind(() =>
        {
            var tab = CurrentTab.Tab;
            sortBtn.Shown = tab is WarehouseKind.Object or WarehouseKind.Avatar;
            filWomBtn.Shown = filManBtn.Shown = keywordBtn.Shown = tab == WarehouseKind.Avatar;
            filWomBtn.ChangeTexture(SexFilter.Look(Filter, SexEnum.Woman));
            filManBtn.ChangeTexture(SexFilter.Look(Filter, SexEnum.Man));
        });
        initSortBtn();
    }

    /// <summary>Shows the current key on the sort button.</summary>
    protected void initSortBtn()
    {
        if (ItemOrders.Picture(listConf.sort) is { Length: > 0 } picture)
            sortBtn?.ChangeMaterialTexture(Pictures.Get(picture));
    }

    /// <summary>Drops the search, with a word to the player when asked.</summary>
    protected void clearKeyword(bool showMessage)
    {
        if (string.IsNullOrEmpty(keyword))
            return;
        keyword = null;
        keywordBtn?.ChangeMaterialTexture(Pictures.Get("button_408_2"));
        if (!showMessage)
            return;
        Shell.miniMesWnd.ChangeExplain(ClearedSearch);
        Shell.miniMesWnd.changeColor(Color.White);
        Shell.miniMesWnd.Rise(ClearedSearchSeconds);
    }

    private void OnSort()
    {
        SoundPlayer.playSE("tap");
        var next = ItemOrders.Next(listConf.sort, CurrentTab.Kind, withLock: false);
        if (next != listConf.sort)
        {
            listConf.sort = next;
            initSortBtn();
        }

        presentPageNum = 0;
        SetList(false);
    }

    private void OnFilter(SexEnum sex)
    {
        SoundPlayer.playSE("tap");
        listConf.optFilter = (int)SexFilter.Toggle(Filter, sex);
        presentPageNum = 0;
        SetList(false);
    }

    private void OnKeyword()
    {
        if (keyBoard is not { IsOpen: false } field)
            return;
        SoundPlayer.playSE("tap");
        DebugLog.Info("key");
        field.Open(keyword ?? "");
    }

    private void OnKeywordTyped(string text)
    {
        text = ItemKeyword.FromKeyboard(text);
        DebugLog.Info("keyboard text : " + text);
        if (text == (keyword ?? ""))
            return;
        keyword = text;
        keywordBtn?.ChangeMaterialTexture(Pictures.Get(text == "" ? "button_408_2" : "button_408_1"));
        presentPageNum = 0;
        SetList(false);
    }
}
