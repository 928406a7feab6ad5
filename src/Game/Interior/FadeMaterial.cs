namespace Wendra.Game.Interior;

/// <summary>Fades a set of renderers in or out over thirty steps, one each time its owner steps it.</summary>
public sealed class FadeMaterial
{
    public const int FADE_FRAME = 30;

    // The step is a fixed 1/30, so that a fade reaches its end on exactly the thirtieth step.
    private const float Step = 1f / FADE_FRAME;

    private readonly List<Renderer> materials = [];

    public float alpha { get; private set; }

    /// <summary>Going from 1 down to 0.</summary>
    public bool fadeIn { get; private set; }

    /// <summary>Going from 0 up to 1.</summary>
    public bool fadeOut { get; private set; }

    public void AddMaterialList(Renderer? mat)
    {
        if (mat is not null && !materials.Contains(mat))
            materials.Add(mat);
    }

    /// <summary>True fades from opaque to clear, false from clear to opaque, from the next step on.</summary>
    public void Start(bool fadein)
    {
        (fadeIn, fadeOut) = (fadein, !fadein);
        alpha = fadein ? 1 : 0;
    }

    public void Update()
    {
        if (!fadeIn && !fadeOut)
            return;
        alpha += fadeOut ? Step : -Step;
        if (alpha <= 0)
            (fadeIn, alpha) = (false, 0);
        else if (alpha >= 1)
            (fadeOut, alpha) = (false, 1);
        setFadeAlphaMaterial();
    }

    public void setFadeAlphaMaterial()
    {
        foreach (var material in materials.Where(material => material.Exists()))
            material.Alpha = alpha;
    }
}
