namespace Wendra.Harness;

/// <summary>The game did something that a player must never meet.</summary>
public sealed class JourneyException(string message) : Exception(message);
