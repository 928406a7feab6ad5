namespace Wendra.Game.Menu.Settings;

/// <summary>A room whose wallpaper the settings' interior switch turns white, found by its object's name.</summary>
public interface IWhiteBackdrop
{
    public const string ObjectName = "RoomBackdrop";

    void SetCurtainWhiteRender(bool white);
}
