using System.Text.RegularExpressions;

namespace Wendra.Art.Sounds;

/// <summary>How notes and chords are spelled. Pitches count semitones, with middle C ("c4") at 60.</summary>
internal static partial class Notation
{
    public const int ConcertA = 69;

    private const string Scale = "c d ef g a b";

    // The steps of each kind of chord above its root, for the degrees 1, 3, 5, 7 and 8.
    private const string Degrees = "13578";

    private static readonly Dictionary<string, int[]> Chords = new()
    {
        [""] = [0, 4, 7, 12, 12],
        ["m"] = [0, 3, 7, 12, 12],
        ["7"] = [0, 4, 7, 10, 12],
        ["m7"] = [0, 3, 7, 10, 12],
        ["maj7"] = [0, 4, 7, 11, 12],
    };

    /// <summary>The pitch of a note such as "f#4" or "bb5".</summary>
    public static int Pitch(string note)
    {
        var (semitone, octave) = Split(note);
        return semitone + 12 * ((int)ArtText.Number(octave) + 1);
    }

    /// <summary>The pitch of a chord's degree. Roots from G up drop an octave, to stay in range.</summary>
    public static int Pitch(string degree, string chord, int octave)
    {
        var (root, kind) = Split(chord);
        if (!Chords.TryGetValue(kind, out var steps) || degree is not [var digit] || !Degrees.Contains(digit))
            throw new FormatException($"\"{chord}\" is not a chord with a degree \"{degree}\".");
        return root - (root >= Scale.IndexOf('g') ? 12 : 0) + 12 * (octave + 1) + steps[Degrees.IndexOf(digit)];
    }

    private static (int Semitone, string Suffix) Split(string name)
    {
        if (Name().Match(name) is not { Success: true, Groups: var parts })
            throw new FormatException($"\"{name}\" is not a note.");
        var accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return (Scale.IndexOf(char.ToLowerInvariant(name[0])) + accidental, parts[3].Value);
    }

    [GeneratedRegex("^([a-gA-G])([#b]?)(.*)$")]
    private static partial Regex Name();
}
