namespace Wendra.LocalServer.Residents;

/// <summary>How long a resident lets something wait before acting on it, at the least and at the most.</summary>
public readonly record struct Delay(TimeSpan Shortest, TimeSpan Longest);
