namespace Wendra.Game.Gui.Shows;

/// <summary>What all level-up shows share: an animation that no touch gets past, and then a window.</summary>
public abstract class LevelShow : SlidePopup
{
    protected const int TextSize = 56;

    private static readonly Vector2 AuthoredSize = new(1134, 640);

    /// <summary>Plays the show. The callback runs once, after its window has gone.</summary>
    public void StartShow(Action onClosed)
    {
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false, false);
        Shell.Loading.ClearTips();
        ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
        Owner.SetActive(true);
        StartRoutine(Run(onClosed));
    }

    /// <summary>Plays a full-screen animation once. One that cannot be loaded is over at once.</summary>
    protected static IEnumerator<Wait> Animate(GuiView showGui, string path, Action<int>? onFrame = null)
    {
        var animation = AnimControl.InstantiateAnimation(path);
        showGui.Put(animation.Owner, Place.Center).Scale = showGui.Size / AuthoredSize;
        animation.Play();
        while (animation.IsPlaying)
        {
            onFrame?.Invoke(animation.Frame);
            yield return Wait.Frame;
        }

        SceneObjects.ParentCancelAndDelete(animation.Owner);
    }

    /// <summary>What comes before the window.</summary>
    protected virtual IEnumerator<Wait> Prelude(GuiView showGui)
    {
        SoundPlayer.StopMusic();
        SoundPlayer.PlaySE("levelup");
        return Animate(showGui, PathDefine.AprefabLevelup);
    }

    protected override GuiView Prepare(GuiView screen)
    {
        var view = base.Prepare(screen);
        view.Picture("levelup_crest", (0.5, 0.965));
        view.Button("button_193", (0.5, 0.15), "tap", OnYes);
        return view;
    }

    protected virtual void OnYes() => Hide();

    private static void ResumeMusic()
    {
        var isOwn = GameData.Navigation.SelectUserId == 0 || GameData.Navigation.SelectUserId == Player.Id;
        if (isOwn || GameData.Navigation.SelectFarmType != FarmType.Single)
            SoundPlayer.PlayMusic(FarmTraits.Of(GameData.Navigation.SelectFarmType).Music);
    }

    private IEnumerator<Wait> Run(Action onClosed)
    {
        var showGui = new GuiView(Owner, Plane.Layer, Plane.Depth, "showGUI");
        showGui.Curtain().Renderer.Visible = false;
        yield return Wait.For(Prelude(showGui));
        showGui.Destroy();
        ResumeMusic();
        Open(onClosed);
    }
}
