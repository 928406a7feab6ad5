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

    private AnimControl? _avatarShow;
    private Action? _done;

    protected override ScreenPlane Plane => new(LayerName.Popup, -20);

    /// <summary>Plays the show; the callback runs once at its end, before the music comes back.</summary>
    public void StartShow(Action? onEnd)
    {
        DebugLog.Info($"==== startShow : {GetType().FullName}");
        _done = onEnd;
        SetActive(true);
        ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
        SoundPlayer.StopMusic();
        SoundPlayer.PlaySE("notice");
        _avatarShow?.Play();
        DebugLog.Phase(nameof(EngageShow), Phase.Update);
        Shell.Loading.LoadMaskActive(false, false);
        Shell.Loading.ClearTips();
    }

    protected override void InitView(GuiView view)
    {
        view.Curtain().Solid();
        _avatarShow = AnimControl.InstantiateAnimation(PathDefine.AprefabPropose);
        view.Nearer().Put(_avatarShow.Owner, Place.Center).Scale = view.Size / AuthoredSize;
        _avatarShow.Pause();
    }

    protected override void OnUpdate()
    {
        if (_avatarShow is null || _avatarShow.IsPlaying)
            return;
        var callback = _done;
        _done = null;
        _avatarShow = null;
        DebugLog.Phase(nameof(EngageShow), Phase.Wait);
        ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        callback?.Invoke();
        SoundPlayer.PlayMusic("marriage");
        SetActive(false);
    }
}
