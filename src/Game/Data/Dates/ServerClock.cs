namespace Wendra.Game.Data.Dates;

/// <summary>The server's time as its last answer gave it. It stands still between answers.</summary>
public static class ServerClock
{
    /// <summary>The far past before the first answer; the device's time when an answer's clock was empty.</summary>
    public static DateTime Now => GameData.Server.RequestedAt switch
    {
        "" => Device.Current.LocalTime,
        var text => DateText.Parse(text),
    };
}
