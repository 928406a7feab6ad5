using Wendra.Engine.Touch;

namespace Wendra.Engine.Web;

/// <summary>A scrolling web page at a fixed place of the screen. It runs no scripts.</summary>
public sealed partial class WebView : Renderer, ITouchListener
{
    private const float WheelStep = 60;
    private const float TapSlack = 8;
    private const float GlideKept = 0.88f;
    private const float ThumbWidth = 6;
    private const float ShortestThumb = 36;

    private readonly Vector2 _size;
    private readonly Collider _collider;
    private readonly PageTheme _theme;
    private PageLayout? _page;
    private float _glide;
    private float _dragged;

    private WebView(Collider collider, PageTheme theme)
    {
        this._collider = collider;
        this._theme = theme;
        _size = collider.Size;
    }

    /// <summary>Asked every frame. A hidden page goes on loading.</summary>
    public Func<bool> IsShown { get; set; } = () => true;

    /// <summary>How far the page has moved up, in screen pixels.</summary>
    public float Scroll
    {
        get;
        private set => field = Math.Clamp(value, 0, Overflow);
    }

    /// <summary>Whether a page is being fetched or laid out and none is there to show yet.</summary>
    public bool IsLoading => _isBegun && _page is null;

    /// <summary>The width of the view in a page's own pixels.</summary>
    public int PageWidth => (int)(_size.X / Css.Pixel);

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, _size);

    private float Overflow => Math.Max(0, (_page?.Height ?? 0) - _size.Y);

    /// <summary>Makes an empty view over an area in screen pixels, on a root object of its own.</summary>
    public static WebView Create(Rect screenArea, int layer, PageTheme theme)
    {
        var owner = new SceneObject(nameof(WebView)) { Layer = layer };
        owner.MoveTo(screenArea.Center - owner.Stage.ScreenSize / 2);
        owner.Add(new ClipArea { Size = screenArea.Size });
        var view = owner.Add(new WebView(owner.Add(new Collider { Size = screenArea.Size, Touchable = false }), theme));
        view.Visible = false;
        return view;
    }

    public void OnTouch(TouchEvent touch)
    {
        if (Stage.Touch.Finger is not { } finger)
            return;
        switch (touch)
        {
            case TouchEvent.Down:
                _dragged = 0;
                break;
            case TouchEvent.Drag:
                _dragged += finger.Delta.Length();
                Scroll += _glide = finger.Delta.Y;
                break;
            case TouchEvent.UpAsButton when _dragged < TapSlack && LinkAt(finger.Position) is { } link:
                Follow(link);
                break;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        // Until a page is there, what lies behind the view shows, rather than a blank box.
        if (_page is null)
            return;
        list.Add(SolidTexture.White, LocalBounds, Rect.Unit, _page.Background);
        foreach (var item in _page.Items)
            list.Add(item.Texture, ToLocal(item.Area), Rect.Unit, item.Tint);
        // The bar says that there is more to see: a page whose margins alone reach beyond the view has none.
        if (Overflow == 0 || _page.ContentHeight <= _size.Y)
            return;

        var length = Math.Max(ShortestThumb, _size.Y * _size.Y / _page.Height);
        var y = _size.Y / 2 - length - (_size.Y - length) * Scroll / Overflow;
        var thumb = new Rect(_size.X / 2 - ThumbWidth * 1.5f, y, ThumbWidth, length);
        list.Add(SolidTexture.White, thumb, Rect.Unit, _theme.Thumb);
    }

    protected override void OnUpdate()
    {
        Visible = _collider.Touchable = IsShown();
        var touch = Stage.Touch;
        if (touch.Wheel != 0 && touch.HitAt(touch.Position) == _collider)
            Scroll -= touch.Wheel * WheelStep;
        if (!touch.IsHeld)
            Scroll += _glide = Math.Abs(_glide) < 1 ? 0 : _glide * GlideKept;
    }

    private Rect ToLocal(Rect area) => area with { X = area.X - _size.X / 2, Y = _size.Y / 2 + Scroll - area.Top };

    private string? LinkAt(Vector2 screenPoint) => _page?.Items
        .FindLast(item => item.Link is not null && ToLocal(item.Area).Contains(screenPoint - ScreenArea.Center)).Link;
}
