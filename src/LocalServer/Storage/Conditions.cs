using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Wendra.LocalServer.Storage;

/// <summary>Conditions put together from parts, each with its holes, which stay parameters.</summary>
public static partial class Conditions
{
    /// <summary>All of the parts, which are true together.</summary>
    public static FormattableString All(IEnumerable<FormattableString> parts) =>
        parts.Any() ? Joined(" AND ", parts, format => $"({format})") : $"TRUE";

    /// <summary>The condition followed by a tail such as ORDER BY and LIMIT, which may have holes of its own.</summary>
    public static FormattableString Then(FormattableString condition, FormattableString tail) =>
        Joined(" ", [condition, tail], format => format);

    /// <summary>The holes of each part are renumbered after those of the parts before it.</summary>
    private static FormattableString Joined(
        string separator, IEnumerable<FormattableString> parts, Func<string, string> wrapped)
    {
        List<object?> arguments = [];
        List<string> formats = [];
        foreach (var part in parts)
        {
            var shift = arguments.Count;
            formats.Add(wrapped(Hole().Replace(part.Format, hole =>
                $"{{{int.Parse(hole.Groups[1].Value, CultureInfo.InvariantCulture) + shift}}}")));
            arguments.AddRange(part.GetArguments());
        }

        return FormattableStringFactory.Create(string.Join(separator, formats), [.. arguments]);
    }

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Hole();
}
