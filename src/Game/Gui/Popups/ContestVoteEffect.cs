namespace Wendra.Game.Gui.Popups;

/// <summary>The flourish that plays once where a yell was given, and then takes itself down.</summary>
public sealed class ContestVoteEffect : GuiScreen
{
    private const float Enlargement = 1.05f;

    private (Vector3 Position, int Layer) _place;
    private AnimControl? _yellEffect;

    private enum Phase { Update, Wait }

    protected override (int Layer, float Depth) Plane => (_place.Layer, _place.Position.Z);

    /// <summary>Plays at a world position, in place of a flourish that is still playing.</summary>
    public void Disp(Vector3 position, int layer)
    {
        _place = (position, layer);
        DebugLog.Popup(this, rising: true);
        SetActive(true);
        Shell.LoadMaskActive(false);
    }

    public void Hide()
    {
        DebugLog.Popup(this, rising: false);
        SetActive(false);
    }

    protected override void InitView(GuiView view)
    {
        _yellEffect = AnimControl.InstantiateAnimation(PathDefine.AprefabBonusGet);
        view.Put(_yellEffect.Owner, Place.Center.Plus(_place.Position.X, _place.Position.Y));
        _yellEffect.Owner.Scale *= ScreenLayout.ScaleGUI * Enlargement;
        _yellEffect.Play();
        LogPhase(Phase.Update);
    }

    protected override void OnUpdate()
    {
        if (_yellEffect is { IsPlaying: true })
            return;
        LogPhase(Phase.Wait);
        Hide();
    }
}
