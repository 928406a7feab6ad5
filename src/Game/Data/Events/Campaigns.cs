using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Events;

/// <summary>What a campaign does and when, as the farm and the friend list ask it.</summary>
public static class Campaigns
{
    extension(CampaignRow row)
    {
        /// <summary>What the campaign does; its parameters mean what this kind makes of them.</summary>
        public EventKind EventKind => row.Kind is { } kind ? (EventKind)kind : EventKind.None;

        /// <summary>The start second is inside the window, the end second is not.</summary>
        public bool RunsAt(DateTime now) => DateText.Parse(row.Start) <= now && now < DateText.Parse(row.End);
    }
}
