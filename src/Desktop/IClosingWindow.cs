namespace Wendra.Desktop;

/// <summary>
/// The window as the game closes: its run ends first, and the window is torn down once the server has closed.
/// </summary>
public interface IClosingWindow : IDisposable
{
    /// <summary>
    /// Ends the game's run once the loop has ended: the screens save their settings, and open requests are dropped.
    /// </summary>
    void EndPlay();
}
