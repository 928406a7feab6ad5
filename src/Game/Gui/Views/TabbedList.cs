namespace Wendra.Game.Gui.Views;

/// <summary>A tab of a <see cref="TabbedList{TKind}"/>, and what it says when it has nothing to list.</summary>
public record ListTab<TKind>(TKind Kind, string Picture, string WhenEmpty);

/// <summary>The list of a whole scene: it scrolls behind the scene's frame, with tabs down its left edge.</summary>
public sealed class TabbedList<TKind> where TKind : struct, Enum
{
    private const float ListDepth = 15;
    private const int EmptyTextSize = 56;

    private readonly Gui3DTextBase _explainListText;
    private readonly Func<string> _whenEmpty;

    /// <param name="endArrowOnFill">How much of the last row hides before a new list shows its down mark.</param>
    public TabbedList(
        GuiView window,
        string background,
        IReadOnlyList<ListTab<TKind>> tabs,
        Func<TKind> chosen,
        Action<TKind> choose,
        float endArrowOnFill = 0.3f)
    {
        Tabs = window.Tabs(tabs.Select(tab => (tab.Kind, tab.Picture)), chosen, choose);
        List = DragList.Create(window.AtDepth(ListDepth),
            new() { Background = background, MarksOn = window, EndArrowOnFill = endArrowOnFill });
        _explainListText = window.Text("", EmptyTextSize, Place.Center);
        _whenEmpty = () => tabs.First(tab => tab.Kind.Equals(chosen())).WhenEmpty;
    }

    public IReadOnlyDictionary<TKind, Gui3DTextureBase> Tabs { get; }
    public DragList List { get; }

    /// <summary>Lists the chosen tab's entries in rows as high as a picture, or says that there are none.</summary>
    public void Fill(int count, string rowPicture, Action<GuiView, int> build, Action<int> onTap, int lanes = 1)
    {
        var row = Pictures.Get(rowPicture).Size * ScreenLayout.GuiScale;
        List.Fill(count, lanes == 1 ? row with { X = List.Rows.Width } : row, lanes, build, onTap);
        _explainListText.ChangeText(count == 0 ? _whenEmpty() : "");
    }
}
