namespace Wendra.Game.App.Services;

/// <summary>A milestone of a player, with its values.</summary>
public sealed record AttributionEvent(string Name, int CustomerId, IReadOnlyDictionary<string, string> Values);

/// <summary>The desktop's attribution client. It notes the events of the run; none leaves the machine.</summary>
public sealed class AttributionClient
{
    private readonly List<AttributionEvent> _events = [];

    public IReadOnlyList<AttributionEvent> Events => _events;

    public void Track(AttributionEvent milestone)
    {
        DebugLog.Info($"{milestone.Name} {string.Join(' ', milestone.Values)}");
        _events.Add(milestone);
    }
}
