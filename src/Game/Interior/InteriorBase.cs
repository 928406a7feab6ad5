namespace Wendra.Game.Interior;

/// <summary>The root of the scene "Interior", the player's own room: it makes the room and starts it.</summary>
public sealed class InteriorBase : Component
{
    /// <summary>Update builds and starts the room once; then the scene waits.</summary>
    public enum Phase
    {
        Update = 0,
        Wait = 1,
    }

    public Phase CurrentPhase { get; private set; }

    public InteriorManager InteriorManager { get; private set; } = null!;

    protected override void OnStart()
    {
        DebugLog.Info("InteriorBase Start");
        Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(Stage.Scenes.ActiveName);
        ChangePhase(Phase.Update);
        SoundPlayer.PlayMusic("marriage");
        InteriorManager = InteriorManager.Instantiate(InteriorScene.None);
        Shell.Loading.LoadAndServerObjectActive(false);
    }

    protected override void OnUpdate()
    {
        if (CurrentPhase != Phase.Update)
            return;
        InteriorManager.SetActive(false);
        InteriorManager.SetActive(true);
        InteriorManager.ChangePhase(InteriorManager.Phase.Init);
        InteriorManager.SetButton(true);
        ChangePhase(Phase.Wait);
    }

    private void ChangePhase(Phase next)
    {
        DebugLog.Phase(nameof(InteriorBase), next);
        CurrentPhase = next;
    }
}
