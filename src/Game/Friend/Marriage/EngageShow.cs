namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// The short show after a proposal has gone out: a ring over a dark curtain to a jingle. Its end hands back to the
/// scene that played it, then the love music comes back. No touch gets past it.
/// </summary>
public sealed class EngageShow : GuiScreen
{
    private static readonly Vector2 AuthoredSize = new(1134, 640);

    private enum Phase
    {
        Update,
        Wait,
    }

    private AnimControl? avatarShow;
    private Action? done;

    protected override (int Layer, float Depth) Plane => (LayerName.PopUp, -20);

    /// <summary>Plays the show; the callback runs once at its end, before the music comes back.</summary>
    public void startShow(Action? onEnd)
    {
        DebugLog.Info($"==== startShow : {GetType().FullName}");
        done = onEnd;
        setActive(true);
        ShortMenuFunc.setShortMenuActive(false, ShortMenuFunc.WholeBar);
        SoundPlayer.stopBGM();
        SoundPlayer.playSE("notice");
        avatarShow?.Play();
        DebugLog.Phase(nameof(EngageShow), Phase.Update);
        Shell.loadMaskActive(false, false);
        Shell.clearTips();
    }

    protected override void InitView(GuiView view)
    {
        view.Curtain().Solid();
        avatarShow = AnimControl.InstantiateAnimation(PathDefine.APREFAB_PROPOSE);
        view.Nearer().Put(avatarShow.Owner, Place.Center).Scale = view.Size / AuthoredSize;
        avatarShow.Pause();
    }

    protected override void OnUpdate()
    {
        if (avatarShow is null || avatarShow.IsPlaying)
            return;
        var callback = done;
        done = null;
        avatarShow = null;
        DebugLog.Phase(nameof(EngageShow), Phase.Wait);
        ShortMenuFunc.setShortMenuActive(true, ShortMenuFunc.WholeBar);
        callback?.Invoke();
        SoundPlayer.playBGM("marriage");
        setActive(false);
    }
}
