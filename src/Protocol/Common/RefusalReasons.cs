namespace Wendra.Protocol.Common;

/// <summary>
/// What a refusal adds to say which rule was broken, so that the player is told why: a name, a text, or the place of
/// a fixture on the farm. Each is the call's own number, and only the one that applies is sent.
/// </summary>
public sealed record RefusalReasons : CallAnswer
{
    public int? NameError { get; init; }

    public int? TextError { get; init; }

    public int? SetError { get; init; }
}
