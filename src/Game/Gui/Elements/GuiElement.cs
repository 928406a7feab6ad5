namespace Wendra.Game.Gui.Elements;

/// <summary>What pictures, texts and frames share. Each sits on a scene object of its own.</summary>
public abstract class GuiElement : Component, ITouchListener
{
    /// <summary>The caller's identifier, such as a tab kind or a list index.</summary>
    public int Id { get; set; }

    public int SubId { get; set; }
    public GuiDefine.MouseHandler<GuiElement> OnMouse { get; set; }

    public abstract Renderer Renderer { get; }

    /// <summary>The area in world units.</summary>
    public Rect Bounds => Renderer.Bounds;

    public float Width => Bounds.Width;
    public float Height => Bounds.Height;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>Whether the element's own object is active.</summary>
    public bool Shown
    {
        get => Owner.ActiveSelf;
        set => Owner.SetActive(value);
    }

    /// <summary>Whether touches stop here. Elements start untouchable and become touchable with a callback.</summary>
    public bool Touchable
    {
        get => Owner.Get<Collider>() is { Touchable: true };
        set
        {
            (Owner.Get<Collider>() ?? Owner.Add<Collider>()).Touchable = value;
            FitCollider();
        }
    }

    /// <summary>Replaces all seven callbacks.</summary>
    public void SetOnMouseFunc(GuiDefine.MouseHandler<GuiElement> callbacks)
    {
        OnMouse = callbacks;
        Touchable = true;
    }

    /// <summary>Runs the element's action as a tap would.</summary>
    public void FireUpAsButton() => OnMouse.OnUpAsButton?.Invoke(this);

    public virtual void OnTouch(TouchEvent touch) => OnMouse[touch]?.Invoke(this);

    protected void FitCollider()
    {
        if (Owner.Get<Collider>() is not { } collider)
            return;
        collider.Center = Renderer.LocalBounds.Center;
        collider.Size = Renderer.LocalBounds.Size;
    }

    protected override void OnDestroy() => OnMouse = default;
}
