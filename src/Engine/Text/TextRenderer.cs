namespace Wendra.Engine.Text;

/// <summary>Draws a block of text with one of its nine points on the object's origin.</summary>
public sealed class TextRenderer(string text, TextStyle style) : Renderer
{
    private TextTexture? _texture;
    private TextTexture[]? _coming;

    public string Text
    {
        get;
        set => Change(ref field, value);
    } = text;

    public TextStyle TextStyle
    {
        get;
        set => Change(ref field, value);
    } = style;

    public Anchor Anchor { get; set; } = Anchor.MiddleCenter;

    /// <summary>
    /// Texts that it may soon show in place of its own, such as the counter of the pages either side: the window
    /// paints them ahead, at the size at which they would show here, so that the frame that changes the text need
    /// not paint and upload the new one.
    /// </summary>
    public IReadOnlyList<string> Coming
    {
        get;
        set
        {
            if (field.SequenceEqual(value))
                return;
            field = value;
            _coming = null;
        }
    } = [];

    public override Rect LocalBounds => AreaOf(Texture.Layout.Size);

    private TextTexture Texture => _texture ??= new TextTexture(Text, TextStyle);

    protected internal override void Draw(DrawList list)
    {
        if (Text.Length > 0)
            list.Add(Texture, Rect.Around(LocalBounds.Center, Texture.Size), Rect.Unit, Color, Style);
        if (Coming.Count == 0)
            return;
        _coming ??=
            [.. Coming.Where(text => text.Length > 0 && text != Text).Select(text => new TextTexture(text, TextStyle))];
        foreach (var coming in _coming)
            list.Foresee(coming, Rect.Around(AreaOf(coming.Layout.Size).Center, coming.Size));
    }

    private Rect AreaOf(Vector2 laidOut) => Rect.Around(Anchor.ToCenter(laidOut), laidOut);

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            (_texture, _coming) = (null, null);
        setting = value;
    }
}
