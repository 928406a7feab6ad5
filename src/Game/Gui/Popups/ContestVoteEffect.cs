namespace Wendra.Game.Gui.Popups;

/// <summary>The flourish that plays once where a yell was given, and then takes itself down.</summary>
public sealed class ContestVoteEffect : GuiScreen
{
    private const float Enlargement = 1.05f;

    private (Vector3 Position, int Layer) _place;
    private AnimControl? _yellEffect;

    private enum Phase { Update, Wait }

    protected override ScreenPlane Plane => new(_place.Layer, _place.Position.Z);

    /// <summary>Plays at a world position, in place of a flourish that is still playing.</summary>
    public void Show(Vector3 position, int layer)
    {
        _place = (position, layer);
        DebugLog.Popup(this, rising: true);
        SetActive(true);
        Shell.Loading.LoadMaskActive(false);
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
        _yellEffect.Owner.Scale *= ScreenLayout.GuiScale * Enlargement;
        KeepWhole(_yellEffect);
        _yellEffect.Play();
        LogPhase(Phase.Update);
    }

    /// <summary>
    /// Moves the flourish in from a side of the screen that would cut it, by as much as it reaches beyond that side
    /// in any of its frames: a yell given near the edge still shows its words whole.
    /// </summary>
    private static void KeepWhole(AnimControl flourish)
    {
        if (flourish.Root is not { } player)
            return;
        var reach = player.Bounds;
        for (var frame = 1; frame <= player.LastFrame; frame++)
        {
            player.Frame = frame;
            reach = reach.Union(player.Bounds);
        }

        player.Frame = 0;
        var half = ScreenLayout.ScreenSize.X / 2;
        var shift = Math.Max(0, -half - reach.X) - Math.Max(0, reach.Right - half);
        flourish.Owner.LocalPosition += new Vector3(shift, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (_yellEffect is { IsPlaying: true })
            return;
        LogPhase(Phase.Wait);
        Hide();
    }
}
