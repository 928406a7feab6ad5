namespace Wendra.Game.Gui.Popups;

/// <summary>The flourish that plays once where a yell was given, and then takes itself down.</summary>
public sealed class ContestVoteEffect : GuiScreen
{
    private const float Enlargement = 1.05f;

    private (Vector3 Position, int Layer) place;
    private AnimControl? yellEffect;

    private enum Phase { Update, Wait }

    protected override (int Layer, float Depth) Plane => (place.Layer, place.Position.Z);

    /// <summary>Plays at a world position, in place of a flourish that is still playing.</summary>
    public void Disp(Vector3 position, int layer)
    {
        place = (position, layer);
        DebugLog.Popup(this, rising: true);
        setActive(true);
        Shell.loadMaskActive(false);
    }

    public void Hide()
    {
        DebugLog.Popup(this, rising: false);
        setActive(false);
    }

    protected override void InitView(GuiView view)
    {
        yellEffect = AnimControl.InstantiateAnimation(PathDefine.APREFAB_BONUS_GET);
        view.Put(yellEffect.Owner, Place.Center.Plus(place.Position.X, place.Position.Y));
        yellEffect.Owner.Scale *= CommonFunc.ScaleGUI * Enlargement;
        yellEffect.Play();
        LogPhase(Phase.Update);
    }

    protected override void OnUpdate()
    {
        if (yellEffect is { IsPlaying: true })
            return;
        LogPhase(Phase.Wait);
        Hide();
    }
}
