namespace Wendra.Engine.Typing;

/// <summary>The three tones of a plate: its light top, its deep foot, and its outline.</summary>
public readonly record struct PlateTones(Color Light, Color Deep, Color Outline);

/// <summary>What the input bar says and how it is coloured. The game hands over its own.</summary>
public sealed record InputBarLook
{
    /// <summary>Shown in the empty field.</summary>
    public required string Hint { get; init; }

    public required string Confirm { get; init; }
    public required string Cancel { get; init; }

    /// <summary>The text, the caret and every outline.</summary>
    public required Color Ink { get; init; }

    public required Color HintInk { get; init; }

    /// <summary>The line under what the input method is still converting.</summary>
    public required Color Underline { get; init; }

    /// <summary>The well in which the text stands.</summary>
    public required Color Paper { get; init; }

    public required PlateTones Frame { get; init; }
    public required PlateTones ConfirmButton { get; init; }
    public required PlateTones CancelButton { get; init; }
}
