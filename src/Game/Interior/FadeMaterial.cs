namespace Wendra.Game.Interior;

/// <summary>Fades a set of renderers in or out over thirty steps, one each time its owner steps it.</summary>
public sealed class FadeMaterial
{
    public const int FadeFrame = 30;

    // The step is a fixed 1/30, so that a fade reaches its end on exactly the thirtieth step.
    private const float Step = 1f / FadeFrame;

    private readonly List<Renderer> _materials = [];

    public float Alpha { get; private set; }

    /// <summary>Going from 1 down to 0.</summary>
    public bool IsClearing { get; private set; }

    /// <summary>Going from 0 up to 1.</summary>
    public bool IsAppearing { get; private set; }

    public void AddMaterialList(Renderer? mat)
    {
        if (mat is not null && !_materials.Contains(mat))
            _materials.Add(mat);
    }

    /// <summary>True fades from opaque to clear, false from clear to opaque, from the next step on.</summary>
    public void Start(bool toClear)
    {
        (IsClearing, IsAppearing) = (toClear, !toClear);
        Alpha = toClear ? 1 : 0;
    }

    public void Update()
    {
        if (!IsClearing && !IsAppearing)
            return;
        Alpha += IsAppearing ? Step : -Step;
        if (Alpha <= 0)
            (IsClearing, Alpha) = (false, 0);
        else if (Alpha >= 1)
            (IsAppearing, Alpha) = (false, 1);
        ApplyAlpha();
    }

    public void ApplyAlpha()
    {
        foreach (var material in _materials.Where(material => material.Exists()))
            material.Alpha = Alpha;
    }
}
