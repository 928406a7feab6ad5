namespace Wendra.Engine.Routines;

/// <summary>
/// Something that happens once, such as an answer coming in. A routine that waits for it goes on in the frame in which
/// it is raised, even when another routine raises it after this one was stepped in that frame.
/// </summary>
public sealed class Signal
{
    private Action? _raised;

    public bool IsRaised { get; private set; }

    public void Raise()
    {
        if (IsRaised)
            return;
        IsRaised = true;
        var waiting = _raised;
        _raised = null;
        waiting?.Invoke();
    }

    internal void Listen(Action listener)
    {
        if (!IsRaised)
            _raised += listener;
    }

    internal void Forget(Action listener) => _raised -= listener;
}
