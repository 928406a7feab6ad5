/*
 * Collects resource names from the C# source under src by regular expression and checks that each
 * resolves. The source texts are read once into a static array, stripped of comment lines, and
 * shared by the tests. Each test hands a pattern and a lookup to one helper, which reports the
 * unresolved names with their files.
 */
using System.Text.RegularExpressions;
using Wendra.Art;
using Wendra.Game.App.Animation;
using Wendra.Game.App.Sound;

namespace Wendra.Tests.Art;

/// <summary>Reads the source for names of resources, so that one on a rarely opened screen cannot be missing.</summary>
public partial class NamedResourceTests
{
    private static readonly ArtLibrary Library = ArtLibrary.Shared;

    private static readonly (string File, string Text)[] Sources =
    [
        .. Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetFileName(file), Comment().Replace(File.ReadAllText(file), ""))),
    ];

    [Fact]
    public void Every_named_picture_exists()
    {
        using var run = new RunScope();
        RunScope.Set<IAssetSource>(Library);
        var paths = Library.Pictures.Entries.Select(entry => entry.Path).ToList();

        // A name passes as a stem too: button_022 is accepted if some path ends in button_022_0,
        // and so is a name ending in _ or _0 that digits follow directly.
        AssertAllExist(PictureName(), name => Pictures.Find(name) is not null || IsStem(name));

        // Code appends a look or a digit to many names.
        bool IsStem(string name) => paths.Any(path =>
            Regex.IsMatch(path, $@"(^|/){Regex.Escape(name)}(_|(?<=_|_0))\d+$", RegexOptions.IgnoreCase));
    }

    [Fact]
    public void Every_named_animation_exists()
    {
        // The table of paths also serves screens that are yet to come, so only the entries in use count.
        AssertAllExist(AnimationPath(), Exists, except: nameof(PathDefine) + ".cs");
        // The constant is read by reflection, so a missing or null one fails; its path may be
        // whole or relative to PathDefine.Effect.
        AssertAllExist(AnimationConstant(), name =>
            typeof(PathDefine).GetField(name)?.GetValue(null) is string path
            && (Exists(path) || Exists(PathDefine.Effect + path)));

        static bool Exists(string path) =>
            Library.FindAnimation(path) is not null || Library.FindTexture(path) is not null;
    }

    [Fact]
    public void Every_named_sound_is_in_the_table() => AssertAllExist(SoundName(), SoundTable.Paths.ContainsKey);

    private static void AssertAllExist(Regex pattern, Func<string, bool> exists, string? except = null)
    {
        // Group 1 of each pattern must hold the bare name. A name used in two files is reported
        // for both.
        var uses = Sources.Where(source => source.File != except)
            .SelectMany(source => pattern.Matches(source.Text).Select(match => (source.File, match.Groups[1].Value)))
            .Distinct();
        LibraryTests.AssertNone(uses.Where(use => !exists(use.Value)).Select(use => $"{use.File}: {use.Value}"));
    }

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    /// <summary>
    /// The closing quote must follow the name directly, so interpolated names with a brace are not
    /// checked.
    /// </summary>
    [GeneratedRegex("""
        "(Image/[\w/]*\w|parts_\w+|(?:b_)?(?:button|btn|wnd|parts|tab|window|icon|num)_?[a-z_]*\d\w*)"
        """)]
    private static partial Regex PictureName();

    [GeneratedRegex("""
        "(Animation/[\w/ ]*\w)"
        """)]
    private static partial Regex AnimationPath();

    [GeneratedRegex(@"PathDefine\.(APREFAB_\w+)")]
    private static partial Regex AnimationConstant();

    [GeneratedRegex("""
        (?:playSE\(|playBGM\(|[sS]ound(?::| =) )"(\w+)"
        """)]
    private static partial Regex SoundName();
}
