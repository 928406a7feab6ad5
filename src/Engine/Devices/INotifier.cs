namespace Wendra.Engine.Devices;

/// <summary>Shows messages on the desktop, outside the game's window.</summary>
public interface INotifier
{
    void Show(string title, string body);
}
