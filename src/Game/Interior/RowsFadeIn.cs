namespace Wendra.Game.Interior;

/// <summary>
/// Brings a list's rows in from clear over a second: the rows built after a reload start the fade, and rows built
/// while it runs (an older page fetched meanwhile) join it.
/// </summary>
public sealed class RowsFadeIn
{
    private FadeMaterial _fade = new();

    /// <summary>The rows built by the next answer fade in.</summary>
    public bool Pending { get; set; }

    public void Update() => _fade.Update();

    /// <summary>Forgets a fade that is still running, as a list that closes does.</summary>
    public void Reset() => _fade = new FadeMaterial();

    /// <summary>Takes in the rows under <paramref name="shown"/>; a pending fade waits for a list with rows.</summary>
    public void Take(GuiView shown, bool hasRows = true)
    {
        if (Pending && hasRows)
        {
            Pending = false;
            _fade = new FadeMaterial();
            _fade.Start(toClear: false);
        }
        else if (!_fade.IsAppearing)
        {
            return;
        }

        foreach (var renderer in shown.Root.GetInTree<Renderer>())
            _fade.AddMaterialList(renderer);
        _fade.ApplyAlpha();
    }
}
