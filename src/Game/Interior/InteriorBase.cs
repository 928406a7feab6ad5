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

    public Phase m_phase { get; private set; }

    public InteriorManager interiorManager { get; private set; } = null!;

    protected override void OnStart()
    {
        DebugLog.Info("InteriorBase Start");
        Shell.changeSceneFarmBGIsActive(Stage.Scenes.ActiveName);
        _changePhase(Phase.Update);
        SoundPlayer.playBGM("marriage");
        interiorManager = InteriorManager.Instantiate(InteriorScene.None);
        Shell.loadAndServerObjActive(false);
    }

    protected override void OnUpdate()
    {
        if (m_phase != Phase.Update)
            return;
        interiorManager.setActive(false);
        interiorManager.setActive(true);
        interiorManager.ChangePhase(InteriorManager.Phase.Init);
        interiorManager.setBtn(true);
        _changePhase(Phase.Wait);
    }

    private void _changePhase(Phase next)
    {
        DebugLog.Phase(nameof(InteriorBase), next);
        m_phase = next;
    }
}
