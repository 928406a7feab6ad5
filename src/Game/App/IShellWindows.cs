namespace Wendra.Game.App;

/// <summary>
/// The windows that every scene shares, as the shell and the calls open them. The GUI makes them, so they are reached
/// through this, which the game sets in the run as it starts.
/// </summary>
public interface IShellWindows
{
    /// <summary>Shows the error window. Its button closes it and then runs the callback.</summary>
    void ShowError(string text, Action? then);

    /// <summary>
    /// Closes what a session left up at its end: the error window without doing what its button would, and the retry
    /// window giving up the calls that wait on it.
    /// </summary>
    void DropErrors();

    /// <summary>Shows a toast in that colour for so many seconds.</summary>
    void ShowMessage(string text, Color color, float seconds);

    /// <summary>Asks whether a call that met a fault is to be sent again.</summary>
    void AskToRetry(string text, Action retry, Action abandon);

    /// <summary>The trial store's own question before a purchase.</summary>
    void AskToBuy(string product, int yen, Action ok, Action cancel);

    /// <summary>
    /// A tip told by the bird in the corner, or one left unseen for the window to paint ahead. Returns what takes it
    /// away.
    /// </summary>
    Action ShowTip(SceneObject parent, string tip, bool seen);

    /// <summary>Closes the web page and share pop-ups as a scene ends, and lets go of the page.</summary>
    void HideWebPages();

    /// <summary>Lays the windows out for a new shape of the screen; one that failed calls wait for stays.</summary>
    void Rebuild();
}
