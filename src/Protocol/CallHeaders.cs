namespace Wendra.Protocol;

/// <summary>What a call tells beside its form: how the server knows it from another, and the answers missed.</summary>
public static class CallHeaders
{
    /// <summary>The same in every sending of one call, so that the server tells a call sent again from a second one.
    /// </summary>
    public const string Key = "Idempotency-Key";

    /// <summary>
    /// The keys, joined by commas, of the device's latest calls whose answers it has not taken in: one that waits to be
    /// sent again, and one given up. What such an answer handed out has not reached the player.
    /// </summary>
    public const string Missed = "Missed-Answers";

    /// <summary>The most keys of missed answers that a call tells, the newest.</summary>
    public const int MostMissed = 16;
}
