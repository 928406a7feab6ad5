/*
 * Turns text into clips in two cuts: Clips splits it at the headings, then ReadClip splits each
 * piece at its unindented lines, one node apiece. A node's first line holds its name and options,
 * which Apply folds in one by one; the indented lines below are tracks, read by ReadTrack and
 * stored by WithTrack. Parse reads the clips at once, while Entries pairs each path with a
 * delegate that reads its clip when called.
 */
using Wendra.Art.Svg;

namespace Wendra.Art.Animations;

/// <summary>Reads keyframe animations from text. art/README.md teaches the format.</summary>
public static class AnimationText
{
    /// <summary>The clips of a text, each under a heading "[path] frames".</summary>
    /// <param name="text">Such as a template from art/ with its blanks filled in.</param>
    /// <param name="findPicture">Supplies the picture for each name after "picture=".</param>
    public static IReadOnlyList<AnimationClip> Parse(string text, Func<string, Texture> findPicture) =>
        [.. Clips(text).Select(lines => ReadClip(lines, findPicture))];

    /// <summary>
    /// A heading of several paths split by commas gives one entry for each, all reading the same
    /// lines and differing only in Name. Lines without a heading are listed under the file's name,
    /// and ReadClip throws once their delegate runs.
    /// </summary>
    internal static IEnumerable<ArtEntry<AnimationClip>> Entries(string file, Func<string, Texture> findPicture) =>
        from lines in Clips(ArtFiles.Read(file))
        from path in (lines[0].Heading ?? file).Split(',')
        select new ArtEntry<AnimationClip>(
            path, file, lines[0].Number, () => ReadClip(lines, findPicture) with { Name = path });

    private static List<List<ArtLine>> Clips(string text) =>
        ArtText.Blocks(ArtText.Lines(text), line => line.Heading is not null);

    private static AnimationClip ReadClip(List<ArtLine> lines, Func<string, Texture> findPicture)
    {
        if (lines[0] is not { Heading: { } name, Words: [_, var frames] })
            throw new FormatException("An animation starts with \"[path] frames\".");
        List<AnimationNode> nodes = [];
        foreach (var block in ArtText.Blocks(lines.Skip(1), line => !line.Indented))
        {
            var node = new AnimationNode(block[0].Words[0]);
            foreach (var option in block[0].Words.Skip(1))
                node = Apply(node, option, nodes, findPicture);
            foreach (var line in block.Skip(1))
                node = WithTrack(node, line.Words[0], ReadTrack(line.Words[1..], line.Words[0] == "show"));
            // Added only once complete, so "like" and "parent" can reach earlier nodes but not the
            // node itself, and a parent's index is below its child's, as AnimationBundle demands
            // on reading.
            nodes.Add(node);
        }

        return new AnimationClip(name, (int)ArtText.Number(frames), nodes);
    }

    /// <summary>
    /// Order matters, as each option works on the node the ones before it left. "like" replaces
    /// everything but the name, "picture" resets the pivot, and "delay" shifts only the tracks set
    /// so far, so "x=5" after it is not delayed.
    /// </summary>
    private static AnimationNode Apply(
        AnimationNode node, string option, List<AnimationNode> earlier, Func<string, Texture> findPicture)
    {
        return ArtText.Option(option) switch
        {
            ("like", var name) => earlier[IndexOf(name)] with { Name = node.Name },
            ("parent", var name) => node with { Parent = IndexOf(name) },
            ("picture", var names) => WithPictures(node, [.. names.Split(',').Select(findPicture)]),
            ("pivot", var point) => node with { Pivot = ArtText.Pair(point) },
            ("delay", var frames) => Delayed(node, (int)ArtText.Number(frames)),
            ({ } track, var value) => WithTrack(node, track, Track.Constant(ArtText.Number(value))),
            _ => throw new FormatException($"\"{option}\" is not an option."),
        };

        int IndexOf(string name) => earlier.FindIndex(other => other.Name == name) is >= 0 and var index
            ? index
            : throw new FormatException($"No node \"{name}\" comes before \"{node.Name}\".");
    }

    private static AnimationNode WithPictures(AnimationNode node, Texture[] pictures) =>
        node with { Pictures = pictures, Pivot = pictures[0] is SvgTexture drawing ? drawing.Pivot : new(0.5f) };

    private static AnimationNode WithTrack(AnimationNode node, string name, Track track) => name switch
    {
        "show" => node with { Picture = track },
        "x" => node with { X = track },
        "y" => node with { Y = track },
        "scale" => node with { ScaleX = track, ScaleY = track },
        "scalex" => node with { ScaleX = track },
        "scaley" => node with { ScaleY = track },
        "turn" => node with { Turn = track },
        "alpha" => node with { Alpha = track },
        _ => throw new FormatException($"\"{name}\" is not a track."),
    };

    /// <summary>
    /// Moves every key of all seven tracks by the same number of frames, which keeps their order:
    /// with a delay of 5, keys at 0 and 10 land on 5 and 15.
    /// </summary>
    private static AnimationNode Delayed(AnimationNode node, int frames)
    {
        return NodeTracks.With(node, [.. NodeTracks.Of(node).Select(Shift)]);

        Track Shift(Track track) => new([.. track.Keys.Select(key => key with { Frame = key.Frame + frames })]);
    }

    /// <summary>Keys are "frame:value". An ease between them holds for the rest of the line.</summary>
    private static Track ReadTrack(string[] words, bool stepped)
    {
        var ease = stepped ? Ease.Hold : Ease.Linear;
        List<Key> keys = [];
        foreach (var word in words)
        {
            if (word.Contains(':'))
            {
                var key = ArtText.Pair(word, ':');
                if (keys.Count > 0 && key.X <= keys[^1].Frame)
                    throw new FormatException($"The key {word} is out of order.");
                keys.Add(new Key((int)key.X, key.Y, ease));
                continue;
            }

            // An ease also changes the key just before it, since that key carries the ease towards
            // the next. In "0:0 10:5 Hold 20:1" on an "x" track, key 0 stays Linear while keys 10
            // and 20 get Hold.
            ease = ArtText.Choice<Ease>(word);
            if (keys.Count > 0)
                keys[^1] = keys[^1] with { Ease = ease };
        }

        return keys.Count > 0 ? new Track(keys) : throw new FormatException("A track needs a key.");
    }
}
