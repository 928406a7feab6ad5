namespace Wendra.Game.Data.Dates;

/// <summary>The server's time as the client knows it: set by each answer, and running on between them.</summary>
public static class ServerClock
{
    /// <inheritdoc cref="Stores.ServerState.Now"/>
    public static DateTime Now => GameData.Server.Now;

    /// <inheritdoc cref="Stores.ServerState.AnswerTime"/>
    public static DateTime AtLastAnswer => GameData.Server.AnswerTime;
}
