namespace Wendra.Engine.Text;

/// <summary>Draws a block of text with one of its nine points on the object's origin.</summary>
public sealed class TextRenderer(string text, TextStyle style) : Renderer
{
    private TextTexture? _texture;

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

    public override Rect LocalBounds => Rect.Around(Anchor.ToCenter(Texture.Layout.Size), Texture.Layout.Size);

    private TextTexture Texture => _texture ??= new TextTexture(Text, TextStyle);

    protected internal override void Draw(DrawList list)
    {
        if (Text.Length > 0)
            list.Add(Texture, Rect.Around(LocalBounds.Center, Texture.Size), Rect.Unit, Color, Style);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            _texture = null;
        setting = value;
    }
}
