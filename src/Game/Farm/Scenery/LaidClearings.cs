using Wendra.Art.Scenery;

namespace Wendra.Game.Farm.Scenery;

/// <summary>
/// The props of the clearings last laid out, for the next entry into the same farm at the same level: a farm's
/// thousands of props fill arrays on the large object heap, which were laid out again, the same, at every entry. It
/// holds the last three, of some 200-300 KB each, one of them the farm's on show.
/// </summary>
internal sealed class LaidClearings
{
    private const int MostKept = 3;

    private readonly Lock _gate = new();

    /// <summary>The one laid out or asked for last at the end.</summary>
    private readonly List<(Clearing Clearing, Landscape Landscape, LaidProp[] Props)> _kept = [];

    /// <summary>The props of a clearing of a landscape in their order, laid out unless kept; on any thread.</summary>
    public LaidProp[] Of(Clearing clearing, Landscape landscape)
    {
        lock (_gate)
        {
            var index = _kept.FindIndex(kept => kept.Landscape == landscape && kept.Clearing.IsLike(clearing));
            if (index >= 0)
            {
                var kept = _kept[index];
                _kept.RemoveAt(index);
                _kept.Add(kept);
                return kept.Props;
            }
        }

        var props = PropRenderer.Lay(clearing.Arrange(landscape));
        lock (_gate)
        {
            if (_kept.Count == MostKept)
                _kept.RemoveAt(0);
            _kept.Add((clearing, landscape, props));
        }

        return props;
    }
}
