/*
 * Measures the age of a login against the server clock, sorts it into one of three states and maps
 * that state to a texture name.
 */
namespace Wendra.Game.Gui.Common;

/// <summary>The lamp beside a user that tells how recently they were online.</summary>
public static class Lamp
{
    public enum State { In3Minute, Less1Day, Over1Day }

    private const string UnknownLogin = "2016-05-01 00:00:00";

    /// <summary>
    /// The day test must come first, since an age of two days also passes the four-minute one. An
    /// age of 3 minutes 59 seconds still gives In3Minute.
    /// </summary>
    public static State GetState(string? lastLoginAt) =>
        (ServerClock.Now - DateText.Parse(string.IsNullOrEmpty(lastLoginAt) ? UnknownLogin : lastLoginAt)) switch
        {
            { TotalDays: >= 1 } => State.Over1Day,
            { TotalMinutes: >= 4 } => State.Less1Day,
            _ => State.In3Minute,
        };

    public static string GetTextureName(string? lastLoginAt) => GetTextureNameCore(GetState(lastLoginAt));

    public static string GetTextureNameCore(State state) => state switch
    {
        State.In3Minute => "icon_038_2",
        State.Less1Day => "icon_038_1",
        _ => "icon_038_0",
    };
}
