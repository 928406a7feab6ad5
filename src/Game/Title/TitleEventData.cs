using Wendra.Game.Download;
using Wendra.Protocol;

namespace Wendra.Game.Title;

/// <summary>The title's step that fetches the running events, which the farm and the shops consult by date.</summary>
internal static class TitleEventData
{
    public static Wait LoadEvents() =>
        DataCall.Ask(Calls.Events.Name, [], failureText: null,
            answer => GameData.Events.SetEvents(Calls.Events.ReadAnswer(answer, WireContext.Wire)));
}
